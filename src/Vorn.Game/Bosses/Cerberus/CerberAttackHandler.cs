/*
 * Runs the kick phase as a chain of callbacks, once Init has supplied the level and the dog.
 * ShowTripAnimation plays the trip, whose end opens the kick view in AttackStarted; the end of the
 * start animation there leads to SetCanAttack, which lets clicks through. Update then turns clicks
 * into kicks until the pow bar runs out or the dog has no health left. Both endings pass through
 * EndKicking and AttackFinished.
 */
namespace Vorn.Bosses.Cerberus;

/// <summary>The kick phase: a trip to a view of its own, where every click kicks the dog until the pow bar has drained.</summary>
public sealed partial class CerberAttackHandler : Component
{
    private const float KickDamage = 3;

    // The hound cannot be kicked to death: it has to live to become the megaform.
    private const float HoundLastHp = 9;

    public Animator trip_animator = null!;
    public AnimationFinishEventObserver trip_observer = null!;

    /// <summary>Everything in the kick view; inactive outside it.</summary>
    public SceneObject view = null!;

    public int kicksPerSecond = 17;

    private CerberusHandler mainHandler = null!;
    private CerberusAnimationHandler cerberObserver = null!;
    private bool _attack;
    private float _lastClickTime;

    private static GrayscaleEffect grayScaleEffect => Core.Instance.refs.Grayscale;

    public void Init(CerberusHandler handler, CerberusAnimationHandler cerber)
    {
        mainHandler = handler;
        cerberObserver = cerber;
        trip_animator.Owner.SetActive(false);
    }

    /// <summary>Whether clicks are kicks.</summary>
    public bool InAttack() => _attack;

    public void ShowTripAnimation()
    {
        grayScaleEffect.ResetFade();
        trip_animator.Owner.SetActive(true);
        trip_observer.OnFinishedAction = AttackStarted;
    }

    protected override void Update()
    {
        if (!_attack)
            return;

        // At 17 kicks a second, a click less than about 0.06 s after the last kick is dropped: it
        // does no damage and is not counted.
        if (!PlayersInput.GetMainActionDown())
            WatchPace();
        else if (Time.Now - _lastClickTime >= 1f / kicksPerSecond)
            Kick();
    }

    private void AttackStarted()
    {
        mainHandler.pow_screen.Stop();
        mainHandler.sounds.PlayLoopByClipName(CerberusLoops.None);
        cerberObserver.PlayOnce(mainHandler.sounds.guitar_shred);
        trip_animator.Owner.SetActive(false);
        mainHandler.ShowShot(CerberusHandler.Shot.Kick);
        view.SetActive(true);
        cerber_animator.SetBool(AnimatorConstants.MEGAFORM_HASH, cerberObserver.isMegaform);
        attack_observer.OnFinishedAction = SetCanAttack;
        attack_animator.SetTrigger(AnimatorConstants.START_HASH);
    }

    private void SetCanAttack()
    {
        mainHandler.sounds.PlayLoopByClipName(CerberusLoops.Idle);
        // From here on the observer reports kicks. The legs are freed at once because the last
        // phase may have closed the view in the middle of a kick, leaving them marked as busy.
        attack_observer.OnFinishedAction = FreeLegs;
        FreeLegs();
        _attack = true;
        cerberObserver.powBarHandler.OnFinish = StartFade;
        cerberObserver.powBarHandler.Show();
        cerberObserver.healthBarHandler.OnShowHealthBar();
        mouseClick.SetActive(true);
        redArmy.Volume = 0;
        redArmy.Play();
    }

    private void Kick()
    {
        _lastClickTime = Time.Now;
        ShowKick();
        // A hound at 12 drops to 9 and stays there however long the kicking goes on; the megaform
        // can be kicked down to 0.
        if (cerberObserver.isMegaform || cerberObserver.Hp > HoundLastHp)
        {
            cerberObserver.ApplyDamage(new DefaultBossDamage(KickDamage));
            cerberObserver.healthBarHandler.SetSlider(cerberObserver.Hp);
        }

        if (cerberObserver.HealthController.HasHealth)
            return;

        EndKicking(0.25f);
        AttackFinished();
    }

    private void StartFade()
    {
        EndKicking(1);
        // The wait outlasts the one-second fade, so the view is closed only after the fade is
        // over.
        mainHandler.Routines.Wait(1.1f, AttackFinished);
    }

    private void EndKicking(float fadeSeconds)
    {
        _attack = false;
        // With the callback gone, the bar cannot start a second ending after a killing kick.
        cerberObserver.powBarHandler.OnFinish = null;
        grayScaleEffect.StartFadeIn("FFFFFFFF", fadeSeconds, 1, 0);
    }

    private void AttackFinished()
    {
        mouseClick.SetActive(false);
        view.SetActive(false);
        grayScaleEffect.ResetScreenShake();
        redArmy.Stop();
        // The dog goes first: its AttackFinished may kill it, and FinishAttack reads IsDead to
        // choose between battle and outro.
        cerberObserver.AttackFinished();
        mainHandler.FinishAttack();
    }
}
