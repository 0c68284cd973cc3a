namespace Vorn.Bosses.Priestess.Parts;

/// <summary>A spike in the floor. Its clips report how far out it is through the methods that end in _AE.</summary>
public abstract class SpikeBase : Component
{
    [Authored] private Animator _animator = null!;

    public enum SpikeStates
    {
        Disabled,
        Opening,
        Raising,
        Enabled,
        Closing,
    }

    public SpikeStates State { get; private set; }

    public virtual void OpenSpike()
    {
        _animator.ResetTrigger(AnimatorConstants.CLOSE_HASH);
        _animator.SetTrigger(AnimatorConstants.OPEN_HASH);
    }

    public virtual void CloseSpike()
    {
        _animator.ResetTrigger(AnimatorConstants.OPEN_HASH);
        _animator.SetTrigger(AnimatorConstants.CLOSE_HASH);
    }

    public virtual void Disabled_AE() => State = SpikeStates.Disabled;

    public void Opening_AE() => State = SpikeStates.Opening;

    public virtual void Raising_AE() => State = SpikeStates.Raising;

    public void Enabled_AE() => State = SpikeStates.Enabled;

    public void Closing_AE() => State = SpikeStates.Closing;
}
