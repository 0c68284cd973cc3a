namespace Vorn.Engine.Content;

/// <summary>A file below the content folder.</summary>
public sealed class ContentFile
{
    private readonly Lazy<Node> _root;

    internal ContentFile(string fullPath, string path)
    {
        (FullPath, Path) = (fullPath, path);
        Folder = path[..(path.LastIndexOf('/') + 1)];
        Name = path[Folder.Length..].Split('.')[0];
        _root = new Lazy<Node>(() => YamlReader.Read(this));
    }

    /// <summary>From the content folder, with forward slashes.</summary>
    public string Path { get; }

    public string FullPath { get; }

    /// <summary>Without folders and extension.</summary>
    public string Name { get; }

    public string Text => File.ReadAllText(FullPath);

    /// <summary>The file read as YAML.</summary>
    public Node Root => _root.Value;

    internal string Folder { get; }

    /// <summary>A value at a line, for formats of the game's own: <c>file.At(line, name).As&lt;Sprite&gt;()</c>.</summary>
    public Node At(int line, string text) => new(this, line) { Scalar = text };
}
