namespace Vorn.Engine.Content;

/// <summary>A file below the content folder.</summary>
public sealed class ContentFile : IForgettable
{
    private volatile Lazy<Node> _root;
    private int _lastUsed;

    internal ContentFile(string fullPath, string path)
    {
        (FullPath, Path) = (fullPath, path);
        Folder = path[..(path.LastIndexOf('/') + 1)];
        Name = path[Folder.Length..].Split('.')[0];
        _root = Unread();
    }

    /// <summary>From the content folder, with forward slashes.</summary>
    public string Path { get; }

    public string FullPath { get; }

    /// <summary>Without folders and extension.</summary>
    public string Name { get; }

    public string Text => File.ReadAllText(FullPath);

    /// <summary>The file read as YAML. What the game has made of it keeps what it needs.</summary>
    public Node Root
    {
        get
        {
            _lastUsed = Workshop.Era;
            return _root.Value;
        }
    }

    int IForgettable.LastUsed => _lastUsed;

    internal string Folder { get; }

    /// <summary>A value at a line, for formats of the game's own: <c>file.At(line, name).As&lt;Sprite&gt;()</c>.</summary>
    public Node At(int line, string text) => new(this, line) { Scalar = text };

    /// <summary>A long game reads every file, and the trees of those that no recent scene has used would only pile up.</summary>
    void IForgettable.Forget() => _root = Unread();

    private Lazy<Node> Unread() => new(() =>
    {
        var root = YamlReader.Read(this);
        Workshop.Hold(this);
        return root;
    });
}
