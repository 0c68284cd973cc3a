namespace Vorn.Helpers.Jesus;

/// <summary>The angels that carry a broken shield away.</summary>
public sealed class JesusAngels : Component
{
    [Authored] public AnimationFinishEventObserver AnimationObserver = null!;

    protected override void Start() => AnimationObserver.OnFinishedAction += () => Owner.Destroy();
}
