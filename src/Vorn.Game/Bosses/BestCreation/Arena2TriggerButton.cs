namespace Vorn.Bosses.BestCreation;

/// <summary>A record on the floor of the second arena. Only the lit ones may be stepped on.</summary>
public sealed class Arena2TriggerButton : Component
{
    public Action<Arena2TriggerButton>? OnCorrectPress;
    public Action? OnIncorrectPress;

    public Animator anim = null!;
    public bool isPressed;

    /// <summary>It is lit.</summary>
    public bool isActive;

    public void Unhook() => (OnCorrectPress, OnIncorrectPress) = (null, null);

    protected override void OnTriggerEnter(Collider other)
    {
        if (Core.Existing is not { GC.LevelStarted: true } core || other.Owner.Tag != "Player")
            return;

        core.Vibration.Vibrate(VibrationConstants.BestCreationArenaButtonHit);
        if (!isActive)
            OnIncorrectPress?.Invoke();
        else if (!isPressed)
            OnCorrectPress?.Invoke(this);
    }
}
