namespace Vorn.Effects;

/// <summary>Feeds its settings to a material. The effects of a camera share one, so that they cost a single pass.</summary>
public abstract class BaseCameraEffect : Component
{
    [Authored] public Material material = null!;

    protected abstract void OnUpdated();

    // Late, so that what an animator keyed in this frame is drawn in this frame, and at any time scale.
    protected override void LateUpdate() => OnUpdated();
}
