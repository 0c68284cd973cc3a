/*
 * Finds, builds and keeps the objects made from content files. Get and Find turn a path into a
 * file and go through Named to Load, which leaves shared kinds to the library and keeps the others
 * with the current run. Make builds what is not there yet, by the type's own Load method or
 * through Binder, and Binder comes back here when a field names an asset or holds one inline.
 */
using System.Reflection;

namespace Vorn.Engine.Content;

/// <summary>Loads assets by their path from the content folder, without the extension.</summary>
public static class Assets
{
    private static readonly RunLocal<RunAssets> OfThisRun = new(() => new());

    /// <summary>The content folder.</summary>
    public static string Root => Library.Folder;

    private static ContentLibrary Library => Runtime.Current.Library;

    public static T Get<T>(string path) where T : class =>
        Find<T>(path) ?? throw new ContentException($"There is no {typeof(T).Name} '{path}'.");

    /// <summary>
    /// For 'ui#arrow' the file is looked up as 'ui', while the whole text goes on so that Named can
    /// pick the part. Only an absent file gives null; a wrong type or an unknown part still throws.
    /// </summary>
    public static T? Find<T>(string path) where T : class =>
        Library.Find(path.Split('#')[0], KindOf(typeof(T)).Endings, null) is { } file ? (T)Named(file.At(1, path), typeof(T), file) : null;

    /// <summary>Every asset of the type in a folder and below it, in the order of their paths.</summary>
    public static List<T> GetAll<T>(string folder) where T : class
    {
        // The closing slash keeps 'enemies' from matching 'enemies2/'.
        string prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        var kind = KindOf(typeof(T));
        // Asset kinds are loaded as plain Asset because the file's own class decides what they
        // become. OfType then drops the other classes, where Named would throw.
        return
        [
            .. Library.Files
                .Where(file => file.Path.StartsWith(prefix, StringComparison.Ordinal) && kind.Holds(file))
                .Select(file => Load(file, typeof(T).IsAssignableTo(typeof(Asset)) || typeof(T).IsInterface ? typeof(Asset) : typeof(T)))
                .OfType<T>(),
        ];
    }

    /// <summary>Visits each template that this run has been asked for, those that the visits ask for included.</summary>
    internal static void ForEachTemplate(Action<Template> visit)
    {
        HashSet<Template> visited = [];
        // Add is true only for a template not seen before, so each search both finds and marks the
        // next one. Searching afresh each time lets a visit add templates to the collection.
        while (OfThisRun.Value.Templates.FirstOrDefault(visited.Add) is { } template)
        {
            Faults.Guard(() => visit(template));
        }
    }

    /// <summary>A scene has replaced the others.</summary>
    internal static void NextScene()
    {
        OfThisRun.Value.NextScene();
        Library.SharedAssets.NextScene();
    }

    internal static bool Holds(this AssetFileAttribute kind, ContentFile file) =>
        kind.Endings.Any(ending => file.Path.EndsWith(ending, StringComparison.Ordinal));

    internal static object Named(Node name, Type type) =>
        Named(name, type, Library.Require(name.WithText(name.Text.Split('#')[0]), KindOf(type).Endings));

    internal static object InPlace(Node node, Type type) => Warmed(
        KindOf(type).Shared ? node.Made(written => Binder.Create(written, type, null))
        : type == typeof(Template) ? OfThisRun.Value.Find(node) ?? OfThisRun.Value.Keep(node, Template.Read(node))
        : Binder.Create(node, type, null));

    internal static object Load(ContentFile file, Type type)
    {
        if (KindOf(type).Shared)
        {
            return Library.SharedAssets.Get(file, () => Make(file, type, null), KindOf(type).Lasting);
        }

        var loaded = OfThisRun.Value;
        try
        {
            // An asset is known before its fields are set, so that two may name each other.
            return loaded.Find(file) ?? loaded.Keep(file, Make(file, type, early => loaded.Keep(file, early)));
        }
        catch
        {
            // The early copy may be registered with only some fields set. Forgetting it makes the
            // next request build again instead of receiving a half-filled asset.
            loaded.Forget(file);
            throw;
        }
    }

    private static object Named(Node name, Type type, ContentFile file)
    {
        object asset = Load(file, type);
        if (asset is SvgSprite picture && name.Text.Split('#') is [_, var part])
        {
            asset = picture.Part(part) ?? throw name.Error($"{file.Path} has no single part '{part}'");
        }

        return type.IsInstanceOfType(asset) ? Warmed(asset) : throw name.Error($"{file.Path} is not a {type.Name}");
    }

    private static object Warmed(object asset)
    {
        (asset as IWarmable)?.WarmIfLive();
        return asset;
    }

    private static object Make(ContentFile file, Type type, Action<object>? created)
    {
        // A type's own Load gets no created callback, so Load above keeps its result only once it
        // is finished.
        if (Shape.Of(type).Load is { } load)
        {
            return load.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [file], null)!;
        }

        // A file that names its class is built from the widest type, so a class other than the one
        // asked for is still made, and Named then reports the mismatch.
        return Binder.Create(file.Root, file.Root["class"] is not null && !KindOf(type).Shared ? RootOf(type) : type, null, made =>
        {
            (made as Asset)?.Name = file.Name;
            created?.Invoke(made);
        });
    }

    private static Type RootOf(Type type) => type.IsInterface || type.IsAssignableTo(typeof(Asset)) ? typeof(Asset) : type;

    /// <summary>
    /// Types with no endings of their own use those of Asset.
    /// </summary>
    private static AssetFileAttribute KindOf(Type type) => Shape.Of(type).File ?? Shape.Of(typeof(Asset)).File!;
}
