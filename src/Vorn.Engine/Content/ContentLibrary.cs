/*
 * Indexes the files below a content folder by their forward-slash path, and the scene files by
 * name as well, beside the types of the given assemblies and the engine's own. Open hands out one
 * library for a pairing of folder and assemblies, and the lookups work from the indexes that the
 * constructor fills. ReadScene goes from a name to the file's root node and keeps the expanded
 * result on that node. Templates and pictures are found by climbing from the asking file's folder
 * to the content root.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorn.Engine.Content;

/// <summary>A content folder and the classes it may name. It is read once, for all runs and threads of the process.</summary>
public sealed class ContentLibrary
{
    internal const string SceneEnding = ".scene.yaml";
    internal const string ProjectFile = "Project.asset.yaml";

    private static readonly ConcurrentDictionary<string, ContentLibrary> Opened = new();

    private readonly SortedDictionary<string, ContentFile> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ContentFile> _scenes = [];
    private readonly ILookup<string, Type> _classes;
    private readonly Lazy<Project> _project;

    private ContentLibrary(string folder, IEnumerable<Assembly> assemblies)
    {
        Folder = folder;
        foreach (string fullPath in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var file = new ContentFile(fullPath, Path.GetRelativePath(folder, fullPath).Replace('\\', '/'));
            _files[file.Path] = file;
            // Scenes are asked for by name alone, so two of them may not share one even in
            // different folders.
            if (file.Path.EndsWith(SceneEnding, StringComparison.Ordinal) && !_scenes.TryAdd(file.Name, file))
            {
                throw new ContentException(file.Path, 1, $"{_scenes[file.Name].Path} has the same name");
            }
        }

        // The engine's own assembly may also be among those given. Without Distinct its types
        // would be listed twice, and ClassNamed would call them ambiguous.
        Classes = [.. assemblies.Append(typeof(Runtime).Assembly).Distinct().SelectMany(assembly => assembly.GetTypes())];
        _classes = Classes.ToLookup(type => type.Name);
        SceneNames = new SortedSet<string>(_scenes.Keys, StringComparer.Ordinal);
        Expander = new Expander(this);
        // Read on first use, so a folder without the project file can be opened and fails only
        // when Project is asked for.
        _project = new(() => (_files.GetValueOrDefault(ProjectFile) ?? throw new ContentException($"{folder} has no {ProjectFile}."))
            .Root.As<Project>());
    }

    public string Folder { get; }

    public IReadOnlySet<string> SceneNames { get; }

    public IEnumerable<ContentFile> Files => _files.Values;

    internal IReadOnlyList<Type> Classes { get; }

    internal Project Project => _project.Value;

    internal Expander Expander { get; }

    internal SharedAssets SharedAssets { get; } = new();

    internal static ContentLibrary Open(string? folder, IReadOnlyList<Assembly> assemblies)
    {
        folder = Path.GetFullPath(folder ?? Locate());
        // The key holds the assemblies too, because the same folder can mean other classes with
        // other assemblies. Their order counts.
        return Directory.Exists(folder)
            ? Opened.GetOrAdd(string.Join('|', assemblies.Select(a => a.FullName).Append(folder)), _ => new(folder, assemblies))
            : throw new ContentException($"The content folder {folder} is missing.");
    }

    internal Node ReadScene(string name) =>
        (_scenes.GetValueOrDefault(name) ?? throw new ContentException($"There is no scene '{name}'.")).Root.Made(Expander.Expand);

    /// <summary>Looks beside a file, then in each folder above it.</summary>
    internal ContentFile? Find(string name, IReadOnlyList<string> endings, ContentFile? from)
    {
        // The folder must be empty or end in a slash. From "a/b/" the steps are "a/b/", "a/" and
        // "", where the search ends; the length check below has to come before the next step,
        // which would cut at -1.
        for (string folder = from?.Folder ?? ""; ; folder = folder[..(folder.AsSpan(0, folder.Length - 1).LastIndexOf('/') + 1)])
        {
            foreach (string ending in endings)
            {
                if (_files.TryGetValue(folder + name + ending, out var file))
                {
                    return file;
                }
            }

            if (folder.Length == 0)
            {
                return null;
            }
        }
    }

    internal ContentFile Require(Node name, params IReadOnlyList<string> endings) =>
        Find(name.Text, endings, name.File) ?? throw name.Error($"there is no file '{name.Text}{string.Join("' or '", endings)}'");

    /// <summary>
    /// Matches the bare class name without its namespace. Abstract classes and those of another
    /// kind are left out first, so they neither match nor make a name ambiguous.
    /// </summary>
    internal Type ClassNamed(Node name, Type kind) =>
        _classes[name.Text].Where(type => type.IsAssignableTo(kind) && !type.IsAbstract).ToArray() switch
        {
            [var type] => type,
            [] => throw name.Error($"there is no {kind.Name} class '{name.Text}'"),
            _ => throw name.Error($"several classes are called '{name.Text}'"),
        };

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Join(folder.FullName, "content", ProjectFile)))
            {
                return Path.Join(folder.FullName, "content");
            }
        }

        throw new ContentException("The content folder is missing beside the game.");
    }
}
