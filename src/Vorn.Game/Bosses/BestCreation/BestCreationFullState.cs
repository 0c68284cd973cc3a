/*
 * Runs the boss's body phase. Activate hides the head and, after a delay, Appear shows the body,
 * subscribes to its OnShootComplete and sends it in from a random side. The animation-complete
 * callback fires the first volley; after that each finished volley reaches ShootComplete, which
 * waits and lets After choose the next one. Withdraw only triggers the leaving animation, and the
 * animation-finished callback then runs Deactivate, which hands over to the head state.
 */
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.BestCreation;

/// <summary>The body comes in from one side and fires up to seven volleys, standing or crossing the stage.</summary>
public sealed class BestCreationFullState : BossState<BestCreationAnimationHandler>
{
    private const int MostVolleys = 7;

    private int shootCount;
    private CustomCoroutine? _appearWait;

    public override int ID => (int)BestCreationState.Full;

    private BestCreationBody Body => Boss.body;

    public override void Activate()
    {
        Boss.head.ShowHead(false);
        // The handle is kept so that a forced stop can cancel the entrance before the body shows.
        _appearWait = Boss.Attack.Wait(Boss.FullStateAppearDelay, Appear);
    }

    public override void OnAnimationCompleteHandler() => Body.Shoot();

    public override void OnAnimationFinishedHandler() => Deactivate();

    public override void Deactivate()
    {
        End();
        Boss.SetCurrentState((int)BestCreationState.Head);
    }

    /// <summary>
    /// Unlike Deactivate, this leaves the boss in NoState, so the head state does not follow.
    /// </summary>
    public override void ForceDeactivate()
    {
        Withdraw();
        End();
        Boss.SetCurrentState(BossBase.NoState);
        Body.StopShooting();
        if (_appearWait is { } wait)
        {
            Log.Error("PREVENT THE WORSED!");
            Core.Instance.StopCoroutine(wait);
            _appearWait = null;
        }
    }

    private void End()
    {
        // Appear subscribes on each entrance; without this, the next one would count every volley
        // twice.
        Body.OnShootComplete -= ShootComplete;
        Boss.Attack.StopAll();
        shootCount = 0;
    }

    private void Appear()
    {
        Log.Warning("BODY APPEAR");
        Boss.bodyAnim.Owner.SetActive(true);

        // A forced stop may have told him to hide while he was not there.
        Boss.bodyAnim.ResetTrigger(HIDE_HASH);
        Body.OnShootComplete += ShootComplete;
        Boss.bodyAnim.SetTrigger(Chance.Range(0, 2) == 0 ? APPEAR_RIGHT_HASH : APPEAR_LEFT_HASH);
    }

    public enum Volley
    {
        Standing,
        Crossing,
        Withdraw,
    }

    /// <summary>What follows the given count of completed volleys, for a roll of 0 to 99.</summary>
    public static Volley After(int completed, int roll, int mostStandingAtTheEnd) =>
        completed >= MostVolleys || (roll >= 85 && completed > mostStandingAtTheEnd) ? Volley.Withdraw
        : roll is >= 50 and < 85 ? Volley.Crossing
        : Volley.Standing;

    private void ShootComplete() => Boss.Attack.Wait(Boss.FullStateShootsDelay, () =>
    {
        var roll = Chance.Range(0, 100);
        // The finished volley is counted before the choice. With a limit of 3, a roll of 90 gives
        // Standing after the third volley and Withdraw after the fourth; the seventh withdraws on
        // any roll.
        switch (After(++shootCount, roll, Boss.FullStateMaxFullShootCounts))
        {
            case Volley.Withdraw:
                Withdraw();
                break;
            case Volley.Crossing:
                Cross();
                break;
            default:
                Body.Shoot();
                break;
        }
    });

    private void Cross()
    {
        Boss.bodyAnim.SetTrigger(MOVE_HASH);
        // Waits in Boss.Attack, so End also cancels a moving shot that has not started yet.
        Boss.Attack.Wait(Boss.FullStateMovingShotDelay, () =>
        {
            Body.StartShootMoving();
            Boss.bossHandler.PlayAny(Boss.bossHandler.wooshesClips);
        });
    }

    private void Withdraw()
    {
        Boss.bodyAnim.SetTrigger(HIDE_HASH);
        Body.geometry.ReplaceTrigger(TO_BODY_HASH, TO_HEAD_HASH);
    }
}
