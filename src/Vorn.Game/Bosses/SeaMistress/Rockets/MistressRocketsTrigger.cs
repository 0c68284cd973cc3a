/*
 * Reports the player's first visit after being enabled, then shows the used material and ignores
 * further visits. OnEnable resets it, so a pad on a road segment works again when the pool
 * switches that segment back on.
 */
namespace Vorn.Bosses.SeaMistress.Rockets;

/// <summary>A pad on the road that calls for rockets, once each time its segment comes round.</summary>
public sealed class MistressRocketsTrigger : PlayerSensor
{
    /// <summary>
    /// Hides the inherited member of the same name; MistressHandler adds its choice of salvo here.
    /// </summary>
    public new Action? OnTriggerEnter;
    public Material normal = null!;
    public Material used = null!;
    public AudioClip? UseClip;

    [Authored] private Signal? _pressed;

    public bool IsUsed { get; private set; }

    protected override void OnEnable() => SetUsed(false);

    protected override void OnPlayerEnter()
    {
        if (IsUsed)
            return;
        SetUsed(true);
        if (UseClip is not null)
            Require<AudioSource>().PlayOneShot(UseClip);
        _pressed?.Invoke();
        OnTriggerEnter?.Invoke();
    }

    protected override void OnPlayerExit() { }

    private void SetUsed(bool isUsed)
    {
        IsUsed = isUsed;
        Require<SpriteRenderer>().Material = isUsed ? used : normal;
    }
}
