/*
 * Runs the timed phase in which clicks are counted and then turned into damage. StartAttak sets
 * the scene and queues the waits on _phase; Update counts the clicks until EndClicks, and EndPhase
 * closes the phase before OnComplete is raised. The blow itself comes from the animator, whose
 * event FinishAnimation reads clickCount. ForcedStopAttak cuts everything short without raising
 * OnComplete.
 */
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.BestCreation;

/// <summary>The slap phase. Every click is a slap, and the last blow deals the damage of them all.</summary>
public sealed partial class BestCreationAttackHandler : Component
{
    /// <summary>
    /// The hint comes at 1.5 seconds, the clicks end at AttackDuration, 9, and the phase at 11.
    /// AttackDuration must stay below PhaseSeconds, because EndPhase stops the wait for EndClicks.
    /// </summary>
    private const float PhaseSeconds = 11, HintDelay = 1.5f, HintAfterIdle = 0.25f;
    private const int NoSlap = -1;

    public Action? OnComplete;

    public BestCreationHandler handler = null!;
    public BestCreationAnimationHandler boss = null!;
    public Animator attakAnimator = null!;
    public SceneObject mouseClick = null!;
    public AudioClip hyperPowerSound = null!;
    public List<AudioClip> slapAClips = [], slapBClips = [], slapCClips = [];

    public float AttackClicksMultipler = 5;
    public float AttackDuration = 9;
    public float StartAttackFadeOutDuration = 1;

    /// <summary>The seconds of the closing fade.</summary>
    public float FinishAttackFadeInDelay = 1;

    /// <summary>Its amount.</summary>
    public float FinishAttackFadeInDuration = 1;

    private readonly RoutineGroup _phase = new();
    private int clickCount;
    private bool canShow;
    private float timeToNonClick;

    /// <summary>Clicks count.</summary>
    public bool isAttack { get; private set; }

    private static GrayscaleEffect Fade => Core.Instance.refs.Grayscale;

    public void StartAttak()
    {
        handler.Play(BestCreationHandler.Clip.SlapStart);
        handler.health.Show();
        boss.head.Owner.SetActive(false);
        boss.body.HideBody();
        Fade.StartFadeOut(StartAttackFadeOutDuration, 0);

        _phase.StopAll();
        // Must be true before StartClickCounter, whose routines run only while it holds.
        isAttack = true;
        attakAnimator.Owner.SetActive(true);
        attakAnimator.SetInt(SLAP_HASH, NoSlap);
        attakAnimator.SetTrigger(HYPERPOWER_HASH);
        StartClickCounter();
        _phase.Wait(HintDelay, () => mouseClick.SetActive(canShow = true));
        _phase.Wait(AttackDuration, EndClicks);
        _phase.Wait(PhaseSeconds, () =>
        {
            EndPhase();
            OnComplete?.Invoke();
        });
    }

    public void ForcedStopAttak()
    {
        EndPhase();
        boss.FinishCurrentState();
        boss.body.HideBody();
        // Asked for last, so that it replaces a state which the ending of the current one may have
        // started.
        boss.SetCurrentState((int)BestCreationState.Kill);
    }

    protected override void Update()
    {
        if (!isAttack)
            return;

        if (PlayersInput.GetMainActionDown())
        {
            // A click restarts the idle time and hides the hint, which returns after 0.25 seconds
            // without one, but not before canShow is set.
            timeToNonClick = 0;
            mouseClick.SetActive(false);
            clickCount++;
            SwitchPower();
        }
        else if (canShow && (timeToNonClick += Time.Delta) >= HintAfterIdle)
        {
            timeToNonClick = 0;
            mouseClick.SetActive(true);
        }
    }

    protected override void OnDestroy() => _phase.StopAll();

    private void EndClicks()
    {
        StopCounting();
        handler.health.Hide();
        Fade.StartFadeIn("FFFFFFFF", FinishAttackFadeInDelay, FinishAttackFadeInDuration, 0);
    }

    private void EndPhase()
    {
        _phase.StopAll();
        StopCounting();
        attakAnimator.SetTrigger(DEFOULT_HASH);
    }

    private void StopCounting()
    {
        isAttack = canShow = false;
        // The counts go back together: a second's clicks are clickCount minus tempClick, so an old
        // tempClick would spoil the next phase's first count.
        clickCount = tempClick = amoun = 0;
        handler.health.PowSlider.FillAmount = 0;
        mouseClick.SetActive(false);
    }

    // The rest are animation events.
    private void FinishAnimation()
    {
        Fade.ResetScreenShake();
        // EndClicks clears clickCount, so the event has to arrive before then to deal damage. At a
        // multiplier of 5, 30 clicks deal 150.
        boss.ApplyDamage(new DefaultBossDamage(MathF.Round(AttackClicksMultipler * clickCount)));
        attakAnimator.SetTrigger(IDLE_HASH);
        attakAnimator.SetInt(SLAP_HASH, NoSlap);
        Core.Instance.Vibration.Vibrate(VibrationConstants.BestCreationFaceHit);
    }

    private void PlaySlapAudio() => Smack(slapAClips, 0.1f);

    private void PlayHardSlapAudio() => Smack(slapBClips, 0.2f);

    /// <summary>
    /// Only the first clip is passed on, so slapCClips needs at least one entry.
    /// </summary>
    private void PlayMultipleSlapSound() => Smack(slapCClips[..1], 0.3f);

    private void PlaySoundOfHyper() => handler.OneShot.PlayOneShot(hyperPowerSound);

    private void Smack(List<AudioClip> clips, float shake)
    {
        handler.PlayAny(clips);
        Fade.StartScreenShake(shake, 0.8f);
    }
}
