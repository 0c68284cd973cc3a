using System.Text;

namespace Vorn.Engine.Platform;

/// <summary>The player's own files. Failures are <see cref="IOException"/>s, a lack of permission too.</summary>
public sealed class DataFolder(string path)
{
    public string Path { get; } = System.IO.Path.GetFullPath(path);

    public string PathOf(string name) => System.IO.Path.Join(Path, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Null when there is no such file.</summary>
    public string? ReadText(string name)
    {
        string? text = null;
        Touch(() => text = Exists(name) ? File.ReadAllText(PathOf(name)) : null);
        return text;
    }

    /// <summary>A crash or a full disk at any moment leaves the old file or the new one, whole.</summary>
    public void WriteText(string name, string text) => Touch(() =>
    {
        Directory.CreateDirectory(Path);
        string draft = PathOf(name + ".new");
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, PathOf(name), overwrite: true);
    });

    /// <summary>Renames a file that cannot be used, never over an earlier one, and gives its new name.</summary>
    public string SetAside(string name)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{name}.damaged-{number}").First(free => !Exists(free));
        Touch(() => File.Move(PathOf(name), PathOf(aside)));
        return aside;
    }

    public void Delete(string name)
    {
        if (Exists(name))
        {
            Touch(() => File.Delete(PathOf(name)));
        }
    }

    private static void Touch(Action access)
    {
        try
        {
            access();
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new IOException(denied.Message, denied);
        }
    }
}
