namespace Vorn.Engine.Content;

/// <summary>A file that the game reads for itself.</summary>
[AssetFile(".csv", ".xml", ".txt", Shared = true)]
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;

    public string Text => text;

    /// <summary>From the content folder, for telling where a mistake is.</summary>
    public string Path { get; private init; } = name;

    public static TextAsset Load(ContentFile file) => new(file.Name, file.Text) { Path = file.Path };
}
