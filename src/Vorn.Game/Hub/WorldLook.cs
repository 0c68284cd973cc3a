namespace Vorn.Hub;

/// <summary>How a world is shown outside itself.</summary>
public sealed class WorldLook
{
    public Color Color = Color.White;

    [Authored] public Sprite Emblem = null!;
}
