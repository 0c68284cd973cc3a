/*
 * Relays calls by name from animations to delegates, and a call whose delegate is unset does
 * nothing. The delegates are plain fields, so assigning one replaces the handler before it. The
 * shake methods and SetTrigger need no handler: they act directly on the shared screen effect and
 * on this object's animator.
 */
namespace Vorn.Cutscenes;

/// <summary>Turns an animation's events into callbacks that code can set. The methods are what the animations call.</summary>
public sealed class AnimationFinishEventObserver : Component
{
    public Action? OnFinishedAction;
    public Action? OnStartedAction;
    public Action? OnFrameClosedFinish;
    public Action? OnFrameShrinkFinish;
    public Action? OnCanLoad;
    public Action? OnShowLevel;
    public Action? OnHide;
    public Action? OnScoring;
    public Action? LiveAdded;
    public Action? OnStartLider;
    public Action? OnReturnAction;

    public void OnAnimationFinished() => OnFinishedAction?.Invoke();

    public void OnAnimationStarted() => OnStartedAction?.Invoke();

    public void OnFrameClosed() => OnFrameClosedFinish?.Invoke();

    /// <summary>
    /// Raises the frame-shrink callback; OnFinishedAction belongs to OnAnimationFinished.
    /// </summary>
    public void OnAnimFinish() => OnFrameShrinkFinish?.Invoke();

    public void Load() => OnCanLoad?.Invoke();

    public void ShowLevel() => OnShowLevel?.Invoke();

    public void Hide() => OnHide?.Invoke();

    public void Scoring() => OnScoring?.Invoke();

    public void AddLive() => LiveAdded?.Invoke();

    public void StartSlider() => OnStartLider?.Invoke();

    public void Return() => OnReturnAction?.Invoke();

    public void SetScreenShakeWhenGatesOpen()
    {
        var effect = Core.Instance.refs.Grayscale;
        // SetScreenShake takes no argument, so the strength goes into the field first.
        effect.screenShake = 0.05f;
        effect.SetScreenShake();
    }

    public void ResetScreenShake() => Core.Instance.refs.Grayscale.ResetScreenShake();

    public void SetTrigger(string triggerName) => Require<Animator>().SetTrigger(triggerName);
}
