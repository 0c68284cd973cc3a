using System.IO.Compression;
using System.Text;

namespace Vorn.Services.Bundles;

/// <summary>A ZIP file of pictures and texts, read whole. It is safe on any thread.</summary>
public sealed class AssetBundle
{
    private const int MaxPictureSide = 8192;

    private readonly OrderedDictionary<string, byte[]> _files = [];

    public AssetBundle(string path)
    {
        Name = Path.GetFileName(path);
        using var archive = ZipFile.OpenRead(path);
        foreach (var entry in archive.Entries.Where(entry => entry.Name.Length > 0))
        {
            using var packed = entry.Open();
            using var bytes = new MemoryStream();
            packed.CopyTo(bytes);
            _files[entry.FullName.ToLowerInvariant()] = bytes.ToArray();
        }
    }

    public string Name { get; }

    /// <summary>Full paths, in lower case.</summary>
    public IEnumerable<string> AssetNames => _files.Keys;

    public string? PathOf(string shortName) => AssetNames.FirstOrDefault(path => Path.GetFileNameWithoutExtension(path) == shortName);

    /// <summary>A picture is a <see cref="Sprite"/> and anything else a string; null when it is not of the type asked for.</summary>
    public T? Load<T>(string path) where T : class => Path.GetExtension(path) is ".png" or ".jpg" or ".jpeg" or ".webp"
        ? BitmapSprite.Decode(_files[path], MaxPictureSide) as T
        : Encoding.UTF8.GetString(_files[path]) as T;

    public T[] LoadAll<T>(string filter) where T : class =>
        [.. AssetNames.Where(path => path.Contains(filter)).Select(Load<T>).OfType<T>()];
}
