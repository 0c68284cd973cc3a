namespace Vorn.Localization;

/// <summary>
/// Swaps a picture for the current language's own. That one lies in the language's folder of pictures and carries the
/// default one's name.
/// </summary>
public sealed class LocalizedAsset : Component
{
    /// <summary>An <see cref="Image"/>, a <see cref="Material"/> or a <see cref="SpriteRenderer"/>.</summary>
    public object? localizeTarget;

    public void LocalizeAsset()
    {
        switch (localizeTarget)
        {
            case null:
                Log.Error("LocalizedAsset target is null");
                break;
            case Image { Sprite: { } picture } image:
                image.Sprite = Language.GetAsset(picture.Name) ?? picture;
                break;
            case Image:
                break;
            case Material material:
                Localize(material);
                break;
            case SpriteRenderer renderer:
                if (renderer.Sprite is { } sprite)
                    renderer.Sprite = Language.GetAsset(sprite.Name) ?? sprite;
                if (renderer.Material is { } own)
                    Localize(own);
                break;
            default:
                Log.Error($"Could not localize this object type: {localizeTarget.GetType().Name}");
                break;
        }
    }

    protected override void Wake() => LocalizeAsset();

    private static void Localize(Material material)
    {
        if (material.MainPicture is { } main && material.GetSprite(main) is { } picture && Language.GetAsset(picture.Name) is { } own)
            material.SetSprite(main, own);
    }
}
