namespace Vorn.Bosses.Slots;

/// <summary>Shows an object for as long as a trigger is armed.</summary>
public sealed class TriggerLamp : Component
{
    [Authored] private SceneTriggerSprite _trigger = null!;
    [Authored] private SceneObject _lamp = null!;

    protected override void Wake() => _trigger.OnToogleTriggerState += _lamp.SetActive;
}
