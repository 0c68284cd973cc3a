namespace Vorn.Engine.Content;

/// <summary>An asset with rules of its own for the checker.</summary>
public interface IChecked
{
    void Check(ContentCheck check);
}

/// <summary>Loads every content file without running it, and reports what does not resolve as faults of the current run.</summary>
public sealed class ContentCheck
{
    private readonly ContentLibrary _library = Runtime.Current.Library;
    private (string File, int Line) _place;

    private ContentCheck()
    {
    }

    /// <summary>The scene being checked, or null in a template or asset.</summary>
    public Scene? Scene { get; private set; }

    public static void Run()
    {
        var check = new ContentCheck();
        var kinds = check._library.Classes
            .Where(type => type.IsDefined(typeof(AssetFileAttribute), inherit: false))
            .Select(type => (Type: type, Files: Shape.Of(type).File!))
            .ToList();
        foreach (var file in check._library.Files)
        {
            (check._place, check.Scene) = ((file.Path, 1), null);
            Faults.Guard(() => check.CheckFile(file, kinds.Find(kind => kind.Files.Holds(file)).Type));
        }

        check.Scene = null;
        Assets.ForEachTemplate(template => check.CheckTree(template.BuildAside()));
    }

    /// <summary>Reports at the component or asset being checked.</summary>
    public void Report(string message) => Report(_place.File, _place.Line, message);

    public void Report(string file, int line, string message) => Faults.Report(new ContentException(file, line, message));

    private void CheckFile(ContentFile file, Type? type)
    {
        if (file.Path.EndsWith(ContentLibrary.SceneEnding, StringComparison.Ordinal))
        {
            Scene = Scene.Build(file.Name, _library.ReadScene(file.Name));
            CheckTree(Scene.Root);
        }
        else if (type == typeof(Template))
        {
            // Its references may lead out of it, so it is built where it is placed or named. One at the top is spawned by code.
            _ = file.Folder.Length == 0 ? Assets.Load(file, type) : file.Root;
        }
        else if (type is null)
        {
            Report("no kind of content has this file ending");
        }
        else if (file.Path != ContentLibrary.ProjectFile)
        {
            (Assets.Load(file, type) as IChecked)?.Check(this);
        }
    }

    private void CheckTree(SceneObject root)
    {
        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
        {
            _place = component.Source is { } source ? (source.File.Path, source.Line) : _place;
            Faults.Guard(() => component.Check(this));
        }
    }
}
