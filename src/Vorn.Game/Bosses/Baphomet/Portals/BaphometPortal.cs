/*
 * Keeps one portal's life: Wake fills its HP, Open starts the volleys, and Hurt takes HP off and
 * at zero closes it for good. Blasts come in through the child collider's OnHurt. OnClosedEvent
 * tells listeners of the closing, and they may then ask IsDestroyed.
 */
using Vorn.Bosses.Baphomet.Body;

namespace Vorn.Bosses.Baphomet.Portals;

/// <summary>A portal in the arena's rim. Once open it fires now and then, until bombs shut it for good.</summary>
public sealed class BaphometPortal : TimedComponent
{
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
    private bool _isDestroyed;

    public int TotalHP { get; private set; }

    private Animator Looks => Require<Animator>();

    public bool IsOpened() => _isOpened;

    public bool IsDestroyed() => _isDestroyed;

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

    // Whether a blast reaches the portal is up to its hit area, which its looks switch on only while it stands open.
    public void Hurt(int amount)
    {
        // With 100 HP, bombs of 25 leave 75, 50, 25 and 0, so the fourth closes the portal.
        TotalHP -= amount;
        if (TotalHP <= 0)
        {
            // Set before Close, whose event makes the battle phase ask which portals are
            // destroyed.
            _isDestroyed = true;
            // An overshoot is cut to zero, so the slider, updated after Close, doesn't get a
            // negative value.
            TotalHP = 0;
            Close();
        }
        else
        {
            OneShotSource.PlayOneShot(HurtClip);
            Recoil(DamageShakeAmount);
        }

        HealthBarHandler.UpdateSlider();
    }

    /// <summary>
    /// Done in Wake so that the HP is full before Start sets up the bar.
    /// </summary>
    protected override void Wake() => TotalHP = DefaultHP;

    protected override void Start()
    {
        // The true takes in inactive children, as the hit area is off until the portal opens.
        GetInChildren<BaphometPortalCollider>(true)!.OnHurt += Hurt;
        HealthBarHandler.Init();
        HealthBarHandler.SetVisible(false);
    }

    private void Close()
    {
        _isOpened = false;
        // Drops the waiting volley, and with it the chain that AwaitVolley keeps renewing.
        Routines.StopAll();
        OneShotSource.PlayOneShot(CloseClip);
        Looks.SetTrigger("T_Close");
        HealthBarHandler.Desappear();
        Recoil(CloseShakeAmount);
        // Last, since for the final portal the listener starts a cut scene that resets the shake,
        // and a recoil after that would shake over it.
        OnClosedEvent?.Invoke();
    }

    /// <summary>
    /// Serves a plain hit as well as the closing, so T_DestroyPortal is set by both, whatever its
    /// name suggests.
    /// </summary>
    private void Recoil(float shake)
    {
        Looks.SetTrigger("T_Hurt");
        PhaseAnimationsObserver.SetTrigger("T_DestroyPortal");
        Feedback.Shake(shake, ShakeDuration);
        BaphometHeadPart.PlayAngry();
    }

    /// <summary>
    /// Calls itself after each volley with a newly drawn delay, so by default the first comes 20 to
    /// 40 seconds after opening and others follow until Close.
    /// </summary>
    private void AwaitVolley() => Routines.Wait(Chance.Range(MinRandomDelay, MaxRandomDelay), () =>
    {
        ShootCannon.StopShotRoutine();
        ShootCannon.StartShotRoutine();
        AwaitVolley();
    });
}
