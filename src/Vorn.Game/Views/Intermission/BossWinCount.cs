namespace Vorn.Views.Intermission;

/// <summary>
/// Starts the boss-win count as its state of the score layout begins. The target is the run's new total, which only the
/// score keeper knows by then, so it cannot be written into the animation as a number.
/// </summary>
public sealed class BossWinCount : StateBehaviour
{
    public override void OnEnter(Animator animator) =>
        animator.GetInParent<SplashView>()?.WinBossScoreCounter(Core.Instance.Score.Score);
}
