/*
 * Plays one of two endings once the last life is lost. Enable in the other half of the class calls
 * a Begin method, which does its visible work at once and hands back an iterator. That iterator
 * does not run until the empty interlude has loaded. Both paths read _core and _view, which Enable
 * must set first, and both finish by showing the game-over window.
 */
namespace Vorn.Flow.GameStates;

// The plain ending, and the scare that takes its place while the lives are broken.
public sealed partial class GameOverState
{
    private const string White = "FFFFFFFF";

    private IEnumerator<WaitFor> BeginPlainEnding()
    {
        Silence();
        PlayLastLifeSound();
        _view.blackScreen.Require<SpriteRenderer>().Material = _view.blinkMat;
        _view.blackScreen.SetActive(true);
        // The marker takes the cat's place on screen but keeps its own depth.
        _view.catGameOverTr.Position = _core.PlayerController.Position.WithZ(_view.catGameOverTr.Position.Z);
        return PlainEnding();
    }

    private IEnumerator<WaitFor> PlainEnding()
    {
        _core.refs.ResetFadeAndShake();
        // With the 1.2 seconds below, the window comes up 3.7 real seconds after the interlude has
        // loaded.
        yield return WaitFor.RealSeconds(2.5f);
        _core.refs.Grayscale.StartFadeIn(White, 1, 1, 0, null);
        yield return WaitFor.RealSeconds(1.2f);
        MoveMarkerAway();
        _core.UI.ShowWindow(Windows.GAME_OVER);
        CoreUtils.SwitchAudioSourceClip(_view.source, _view.bored);
        _view.source.Loop = true;
    }

    private IEnumerator<WaitFor> BeginScreamerEnding()
    {
        MoveMarkerAway();
        _core.refs.Grayscale.StartFadeIn(White, 0.1f, 1, 0, null);
        // The index is drawn now, before the interlude loads, and picks both the video and its
        // sound, so the two lists must run in the same order.
        return ScreamerEnding(Chance.Range(0, _view.screamersVideo.Count));
    }

    private IEnumerator<WaitFor> ScreamerEnding(int index)
    {
        var refs = _core.refs;
        refs.Grayscale.ResetFade();
        yield return WaitFor.Seconds(0.5f);

        Silence();
        refs.ResetFadeAndShake();
        refs.CameraAnimator.SetBool(AnimatorConstants.BROKEN_HASH_UPPER, false);
        refs.Grayscale.SetBrockenScreen(0);
        _core.Vibration.Vibrate("StartScreamerRepeatRandomVibration");
        var video = _view.screamersVideo[index];
        refs.VideoPlayer.Play(video, new VideoPlayerManager.PlayVideoParams { Audio = _view.screamersAudio[index] }, null);
        yield return WaitFor.RealSeconds(video.Length);

        _core.UI.ShowWindow(Windows.GAME_OVER);
        refs.VideoPlayer.Desappear();
        _view.blackScreen.SetActive(true);
        _core.Vibration.Vibrate("StopScreamerRepeatRandomVibration");
        refs.CameraAnimator.SetTrigger(AnimatorConstants.IMMORTAL_SMALL_HASH_UPPER);
        Log.Info("OnComplete ShowScreamer");
    }

    /// <summary>
    /// The shift is relative; BeginPlainEnding sets x and y afresh, so there it does not add up.
    /// </summary>
    private void MoveMarkerAway() => _view.catGameOverTr.Position += new Vector3(999, 0, 0);

    private void Silence()
    {
        _core.LM.DisableSoundsGO();
        _core.GC.SetGlitchKoef(0);
    }

    // The window is still hidden and the level is about to go, so the sound needs an object of its own.
    private void PlayLastLifeSound()
    {
        var holder = new SceneObject("dramaticSource");
        holder.KeepAcrossLoads();
        var source = holder.Add<AudioSource>();
        source.Group = _view.source.Group;
        source.PlayOneShot(_view.lastLife);
        holder.Destroy(_view.lastLife.Length);
    }
}
