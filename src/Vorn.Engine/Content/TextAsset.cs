namespace Vorn.Engine.Content;

/// <summary>A file that the game reads for itself.</summary>
[AssetFile(".csv", ".xml", ".txt", Shared = true)]
public sealed class TextAsset(ContentFile file)
{
    public ContentFile File => file;

    public string Name => file.Name;

    public string Text { get; } = file.Text;

    public static TextAsset Load(ContentFile file) => new(file);
}
