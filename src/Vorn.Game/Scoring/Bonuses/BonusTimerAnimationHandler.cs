/*
 * Shows the timer's progress by posing an animator. ShowTimer plays the appear state and keeps the
 * count of lives and both callbacks, which AppearFinish and DisappearFinish later invoke.
 * SetBonusProgress poses the drain state for that same count, and Disappear lets the animator run
 * on.
 */
namespace Vorn.Scoring.Bonuses;

/// <summary>Animates the HUD's bonus timer, which has an appear and a drain state for each count of lives.</summary>
public sealed class BonusTimerAnimationHandler : Component
{
    private int _lifesCount;
    private Action? _showCompleteCallback;
    private Action? _hideCompleteCallback;

    private Animator Animator => Require<Animator>();

    public void ShowTimer(int lifesCount, Action? showCompleteCallback, Action? hideCompleteCallback)
    {
        if (lifesCount <= 0)
        {
            return;
        }

        Animator.Speed = 1;
        Animator.Play($"Bonus_Timer_Appear_{lifesCount}");
        _lifesCount = lifesCount;
        _showCompleteCallback = showCompleteCallback;
        _hideCompleteCallback = hideCompleteCallback;
    }

    public void SetBonusProgress(float progress)
    {
        // Until ShowTimer has accepted a count there is no drain state to name.
        if (_lifesCount == 0)
        {
            return;
        }

        Animator.Play($"Bonus_Timer_Drain_{_lifesCount}", progress, 0);
        // Speed 0 holds the pose, so the timer moves only with the next call.
        Animator.Speed = 0;
    }

    public void Disappear() => Animator.Speed = 1;

    public void AppearFinish() => _showCompleteCallback?.Invoke();

    public void DisappearFinish() => _hideCompleteCallback?.Invoke();
}
