/*
 * Show restarts a routine that writes each digit, raises the tick and waits a real second, then
 * calls OnTimerFinished. Hide stops that routine, so a count-down cut short does not report its
 * end.
 */
namespace Vorn.Views;

/// <summary>The count-down between the menu and play.</summary>
public sealed class PauseView : UIWindowBase
{
    public int seconds = 3;
    public Action? OnTimerFinished;

    [Authored] private Text _secondsText = null!;
    [Authored] private Signal _onTick = new();

    private Routine? _countDown;

    public override void Show()
    {
        _countDown?.Stop();
        RootGroup.Alpha = 1;
        _countDown = StartRoutine(SetPauseSeconds());
    }

    public override void Hide()
    {
        base.Hide();
        RootGroup.Alpha = 0;
        _countDown?.Stop();
    }

    private IEnumerator<WaitFor> SetPauseSeconds()
    {
        for (var i = seconds; i > 0; i--)
        {
            // In the digit's colour the pause sign reads as two ones.
            _secondsText.Value = $"<color=#0080ff>| |</color> {i}";
            _onTick.Invoke();
            // Focus is checked only before each second's wait: a digit holds while the player is
            // away.
            while (!Core.Instance.appHasFocus)
                yield return WaitFor.NextFrame;
            yield return WaitFor.RealSeconds(1);
        }

        OnTimerFinished?.Invoke();
    }
}
