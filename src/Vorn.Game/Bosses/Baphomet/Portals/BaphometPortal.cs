using Vorn.Bosses.Baphomet.Body;

namespace Vorn.Bosses.Baphomet.Portals;

/// <summary>A portal in the arena's rim. Once open it fires now and then, until bombs shut it for good.</summary>
public sealed class BaphometPortal : TimedComponent
{
    private const float WarningSeconds = 1;

    public Action? OnClosedEvent;
    public AnimationFinishEventObserver PhaseAnimationsObserver = null!;
    public PortalHealthBarHandler HealthBarHandler = null!;
    public BaphometHead BaphometHeadPart = null!;
    public int DefaultHP = 100;
    public float DamageShakeAmount = 1;
    public float CloseShakeAmount = 2;
    public float ShakeDuration = 1;
    public FeskShotCtrl ShootCannon = null!;
    public float MinRandomDelay = 20;
    public float MaxRandomDelay = 40;
    public AudioSource OneShotSource = null!;
    public AudioClip OpenClip = null!;
    public AudioClip HurtClip = null!;
    public AudioClip CloseClip = null!;

    private bool _isOpened;

    public int TotalHP { get; private set; }

    /// <summary>It glows, and is about to fire.</summary>
    public bool IsCharging { get; private set; }

    private Animator Looks => Require<Animator>();

    public bool IsOpened() => _isOpened;

    public bool IsDestroyed() => TotalHP == 0;

    public void Open()
    {
        _isOpened = true;
        PhaseAnimationsObserver.SetTrigger("T_OpenPortal");
        Looks.SetTrigger("T_Open");
        OneShotSource.PlayOneShot(OpenClip);
        AwaitVolley();
    }

    public void OnPortalOpenedAnimEvent()
    {
        HealthBarHandler.SetVisible(true);
        HealthBarHandler.Appear();
    }

    public void Hurt(int amount)
    {
        if (!_isOpened)
            return;

        TotalHP = Math.Max(0, TotalHP - amount);
        HealthBarHandler.UpdateSlider();
        if (IsDestroyed())
            Close();
        else
            Recoil(HurtClip, DamageShakeAmount);
    }

    public void HoldFire()
    {
        Routines.StopAll();
        IsCharging = false;
    }

    protected override void Wake() => TotalHP = DefaultHP;

    protected override void Start()
    {
        GetInChildren<BaphometPortalCollider>()!.OnHurt += Hurt;
        HealthBarHandler.Init();
        HealthBarHandler.SetVisible(false);
    }

    private void Close()
    {
        _isOpened = false;
        HoldFire();
        Looks.SetTrigger("T_Close");
        HealthBarHandler.Desappear();
        Recoil(CloseClip, CloseShakeAmount);
        OnClosedEvent?.Invoke();
    }

    private void Recoil(AudioClip clip, float shake)
    {
        OneShotSource.PlayOneShot(clip);
        Looks.SetTrigger("T_Hurt");
        PhaseAnimationsObserver.SetTrigger("T_DestroyPortal");
        Feedback.Shake(shake, ShakeDuration);
        BaphometHeadPart.PlayAngry();
    }

    // The cat's work is right under the portal, so the last second of the wait is a warning.
    private void AwaitVolley() => Routines.Wait(Chance.Range(MinRandomDelay, MaxRandomDelay) - WarningSeconds, () =>
    {
        IsCharging = true;
        Looks.SetTrigger("T_Charge");
        Routines.Wait(WarningSeconds, () =>
        {
            IsCharging = false;
            ShootCannon.StopShotRoutine();
            ShootCannon.StartShotRoutine();
            AwaitVolley();
        });
    });
}
