namespace Vorn.Levels.Elements;

/// <summary>Reports the cat's coming and going, to a turret or a script.</summary>
public sealed class CustomTrigger : PlayerSensor
{
    public Action<CustomTrigger>? OnTriggered;
    public Action? OnExitTrigger;
    public bool isUsed;

    [Authored] private Signal? _pressed;

    protected override void OnPlayerEnter()
    {
        _pressed?.Invoke();
        OnTriggered?.Invoke(this);
    }

    protected override void OnPlayerExit() => OnExitTrigger?.Invoke();
}
