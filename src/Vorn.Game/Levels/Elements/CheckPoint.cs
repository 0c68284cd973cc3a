namespace Vorn.Levels.Elements;

/// <summary>Where the cat comes back after a death, once it has been here.</summary>
public sealed class CheckPoint : Component
{
    public Action? OnUsed;
    public Collider? collider;
    public bool isUsed;

    [Authored] private SpriteRenderer? _pointSprite;
    [Authored] private SpriteRenderer? _usedSprite;

    public void Use()
    {
        collider?.Enabled = false;
        if (_pointSprite != null)
        {
            _pointSprite.Owner.SetActive(false);
            _usedSprite?.Owner.SetActive(true);
        }

        if (isUsed || OnUsed == null)
        {
            return;
        }

        isUsed = true;
        OnUsed();
    }
}
