using Vorn.Tools;

namespace Vorn.Game.Tests.Flow;

/// <summary>The shipped content, copied to a folder of its own for a test to add to or to break.</summary>
internal sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        using var shipped = new HeadlessGame();
        foreach (var file in shipped.Runtime.Library.Files)
            File.Copy(file.FullPath, Place(file.Path));
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("vorn-content-").FullName;

    /// <summary>The full path of a file of the copy, with the folders above it made.</summary>
    public string Place(string path)
    {
        var fullPath = Path.Join(Folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        return fullPath;
    }

    public void Write(string path, string text) => File.WriteAllText(Place(path), text);

    /// <summary>A run of the game on this content.</summary>
    public HeadlessGame Run(bool strict = true) => new(strict: strict, adjust: options => options with { ContentFolder = Folder });

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
