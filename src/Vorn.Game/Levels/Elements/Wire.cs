namespace Vorn.Levels.Elements;

/// <summary>Shows what a switch is joined to, and brightens as the switch is worked.</summary>
public sealed class Wire : Component
{
    [Authored] private TriggerElement _element = null!;

    protected override void Update() => Owner.Alpha = Maths.Lerp(0.55f, 1, _element.Progress);
}
