namespace Vorn.Flow.Controls;

// Leaving the menu starts a count-down. Play goes on at its end, or at a click.
public sealed partial class GameControl
{
    private const float ClickDelay = 0.05f;

    private MusicPitchRamp? _musicPitch;
    private CustomCoroutine? _clickDelay;
    private bool _isResuming;
    private bool _waitClick;
    private float _screenShake;
    private float _fadeIn;

    protected override bool TogglePauses => _isResuming || !IsPaused;

    /// <summary>
    /// The helpers' sounds are held too; the special levels leave theirs playing. So is an immortal cat's buzz, which the
    /// menu would otherwise sound under for as long as the held cat stays against its wall.
    /// </summary>
    protected override AudioSource[] PausedSources => [.. base.PausedSources, Refs.HelpersSfxSource, Refs.ImmortalGlitchSource];

    private PauseView Countdown => Core.UI.GetWindow<PauseView>(Windows.PAUSE)!;

    public override void Update()
    {
        if (_waitClick && (PlayersInput.GetMainActionDown() || Player.Lifes <= 0 && Keyboard.AnyPressed))
            Unpause();

        base.Update();
    }

    public override void InputPauseLevel(bool inputPause)
    {
        // A death switches the cameras too, and the end of slow time may allow pausing in the middle of one.
        // Only its last picture, which leaves the cameras to an open menu, may be paused.
        if (inputPause && !IsPaused && !Player.isAlive && !_isDeathPictureShown)
            return;

        if (Level.IgnorePauseTimer)
            SwitchMenu(inputPause, Windows.GAME);
        else if (inputPause)
            OpenMenu();
        else
            StartCountdown();
    }

    protected override void PauseGame(bool pause)
    {
        Refs.Grayscale.ResetScreenShake();
        base.PauseGame(pause);
        Core.EventsManager.OnPause?.Invoke(pause);
        Core.Score.LevelPaused(pause);
    }

    private void OpenMenu()
    {
        var effect = Refs.Grayscale;
        _screenShake = effect.screenShake;

        // The fade is only hidden. Cancelled, it would come back as a tint that nothing ever takes away.
        _fadeIn = effect.material.GetFloat(MaterialConstants.FADE_IN_ID);
        effect.material.SetFloat(MaterialConstants.FADE_IN_ID, 0);
        effect.material.SetFloat(MaterialConstants.FADE_IN_SECONDARY_ID, 0);
        CancelResume();
        Core.UI.HideWindow(Windows.PAUSE, 0);
        effect.ResetPauseMode();
        SwitchMenu(true, Windows.GAME);
    }

    private void StartCountdown()
    {
        var effect = Refs.Grayscale;
        effect.screenShake = _screenShake;
        effect.material.SetFloat(MaterialConstants.FADE_IN_ID, _fadeIn);
        Core.UI.HideWindow(Windows.MENU, 0);
        Refs.OverlayCamera.Enabled = false;
        effect.SetPauseMode(true);
        _isResuming = true;

        // The click that closed the menu must not also end the count-down.
        _clickDelay = Core.Wait(ClickDelay, () => _waitClick = true, ignorePause: true);
        Core.UI.ShowWindow(Windows.PAUSE);
    }

    protected override void LeaveMenu()
    {
        CancelResume();
        Refs.Grayscale.SetPauseMode(false);
        Core.UI.HideWindow(Windows.PAUSE, 0);
        base.LeaveMenu();
    }

    private void Unpause()
    {
        CancelResume();
        PauseGame(false);
        Refs.Grayscale.SetPauseMode(false);
        Core.UI.HideWindow(Windows.PAUSE, 0);
        Core.UI.ShowWindow(Windows.GAME);
        (_musicPitch ??= new MusicPitchRamp(Core)).Restart();
    }

    private void CancelResume()
    {
        Core.StopCoroutine(_clickDelay);
        _isResuming = _waitClick = false;
    }
}
