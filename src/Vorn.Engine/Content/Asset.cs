namespace Vorn.Engine.Content;

/// <summary>Settings kept in a file. Each run has its own copy, which all who name the file share.</summary>
[AssetFile(".asset.yaml")]
public abstract class Asset : IChecked
{
    /// <summary>The file's name.</summary>
    public string Name { get; internal set; } = "";

    public virtual void Check(ContentCheck check) { }
}
