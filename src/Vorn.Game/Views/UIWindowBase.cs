namespace Vorn.Views;

/// <summary>One screen of the game, shown and hidden through <see cref="UIManager"/>.</summary>
public abstract class UIWindowBase : Component
{
    private Routine? _fade;

    /// <summary>The canvas group on the window's own object.</summary>
    public CanvasGroup RootGroup => field ??= Require<CanvasGroup>();

    public virtual void Show()
    {
    }

    public virtual void Hide() => _fade?.Stop();

    public virtual bool IsVisible() => false;

    public void SetGroupAlpha(float value, float duration)
    {
        if (Get<CanvasGroup>() == null)
            return;
        _fade?.Stop();
        if (duration > 0)
            _fade = StartRoutine(ChangeSmoothGroupAlpha(value, duration));
        else
            RootGroup.Alpha = value;
    }

    /// <summary>Makes the window opaque and solid to the pointer, or neither.</summary>
    protected void SetShown(bool shown)
    {
        _fade?.Stop();
        RootGroup.Alpha = shown ? 1 : 0;
        RootGroup.BlocksRaycasts = shown;
    }

    private IEnumerator<WaitFor> ChangeSmoothGroupAlpha(float value, float duration)
    {
        // t counts in durations, yet is held against the duration itself: a fade of one second ends as t reaches 1.
        for (var t = 0f; t < duration;)
        {
            t += Time.Delta / duration;
            RootGroup.Alpha = Maths.Lerp(RootGroup.Alpha, value, Maths.Clamp01(t));
            yield return WaitFor.NextFrame;
        }
    }
}
