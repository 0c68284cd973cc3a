/*
 * Runs the laser attack in stages driven by events. Activate draws the number of loops and starts
 * the move to the centre; the mover's completion then starts the animation, the tint and the
 * sounds. Completed clips are counted until the beams go off, and the animation's finish event
 * returns her to Idle.
 */
using Vorn.Bosses.Priestess.Parts;
using static Vorn.Bosses.Priestess.PriestessAnimationHandler;
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Priestess.States;

/// <summary>She goes to the middle, and sweeps the arena with the beams of her wheel.</summary>
public sealed class PriestessLasersState : BossState<PriestessAnimationHandler>
{
    private const float TintDelay = 1.2f, TintEnd = 2.2f;

    private int _repeat_count;
    private int _repeat_target;

    public override int ID => (int)PriestessStates.Lasers;

    public override void Init(BossBase boss)
    {
        base.Init(boss);
        Boss.moveHadler.OnMoveComplete += () =>
        {
            // The subscription outlasts the state, and idle's moves raise the same event, so only
            // a move that ends while this state is current may start the beams.
            if (Boss.CurrentState == this)
                OnStopMove();
        };
    }

    public override void Activate()
    {
        Log.Info("[PRIESTESS] LasersState Activate");
        Boss.spikesHandler.HideSpikes();
        _repeat_count = 0;
        // The upper bound is exclusive: limits of 3 and 6 would give 3, 4 or 5 loops.
        _repeat_target = Chance.Range(Boss.lasersHandler.minLasersAttackRepeat, Boss.lasersHandler.maxLasersAttackRepeat);
        Boss.moveHadler.MoveToClosestRandCenterPos();
    }

    public override void OnAnimationCompleteHandler()
    {
        if (++_repeat_count < _repeat_target)
            return;

        Boss.lasersHandler.LasersOff();
        Boss.audioHandler.StopSound(1);
        Boss.audioHandler.PlaySound(PriestssSoundType.Laser_End, 0);
    }

    public override void OnAnimationFinishedHandler() => Deactivate();

    public override void Deactivate()
    {
        Log.Info("[PRIESTESS] LasersState Deactivate");
        Boss.fade.ResetFade();
        Boss.ResetToIdleState();
    }

    private void OnStopMove()
    {
        // Asked for at once, the fade-out would call off the fade-in that is still waiting.
        Boss.fade.StartFadeIn(Boss.lasersHandler.lasersAttackFadeColor, 1.5f, 0.4f, TintDelay);
        // The tint starts at 1.2 seconds and is fading out by 2.2, before its 1.5 seconds of
        // fade-in are over. The wait belongs to the state, so entering another one cancels it.
        Boss.StateRoutines.Wait(TintEnd, () => Boss.fade.StartFadeOut(0.5f, 0));
        Boss.animator.SetTrigger(LASERS_HASH);
        Boss.audioHandler.PlaySound(PriestssSoundType.Laser_Charge, 0);
        Boss.audioHandler.PlaySound(PriestssSoundType.Laser_Loop, 1, 1);
    }
}
