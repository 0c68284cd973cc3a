/*
 * Play shows the object, starts the clip in VideoPlayer and its sound beside it, and leaves a
 * routine waiting for the player to finish. That routine gives pausing back, calls the callback
 * and hides the object. Stop cuts the routine off first, so the callback is not called.
 */
namespace Vorn.Views.Video;

/// <summary>Shows a video over everything else.</summary>
public sealed class VideoPlayerManager : Component
{
    [Authored] public VideoPlayer VideoPlayer = null!;
    [Authored] private Image _playVideoImage = null!;
    [Authored] private AudioSource _audioSource = null!;
    private Routine? _waitCoroutine;

    public event Action<VideoClip>? OnStartPlayingVideo;

    // The intro plays before there is a game to lock.
    private static IGameControll? Control => Core.Existing?.GC;

    public void Play(VideoClip clip, PlayVideoParams parameters, Action? onVideoComplete = null)
    {
        Appear();
        Control?.canPause = false;
        _waitCoroutine?.Stop();
        VideoPlayer.Play(clip, parameters.Loop);
        _playVideoImage.Sprite = VideoPlayer.Texture;
        _playVideoImage.Color = Color.White;
        _audioSource.Stop();
        _audioSource.Clip = parameters.Audio;
        if (parameters.Audio is not null)
            _audioSource.Play();
        OnStartPlayingVideo?.Invoke(clip);
        _waitCoroutine = StartRoutine(Complete(onVideoComplete));
    }

    /// <summary>Hides the video at once, without its callback.</summary>
    public void Stop()
    {
        // Stopped before Desappear, which ends the player: the waiting routine could take that for
        // the clip's own end.
        _waitCoroutine?.Stop();
        Desappear();
    }

    public void Appear()
    {
        Owner.SetActive(true);
        _playVideoImage.Color = Color.Black;
    }

    public void Desappear()
    {
        VideoPlayer.Stop();
        _audioSource.Stop();
        Owner.SetActive(false);
    }

    private IEnumerator<WaitFor> Complete(Action? onVideoComplete)
    {
        // A looping clip is respawned within one call, so this wait lasts until something else
        // stops the player.
        yield return WaitFor.Condition(() => !VideoPlayer.IsPlaying);
        if (Control is { } control)
        {
            control.canPause = true;
            Core.Instance.refs.Grayscale.ResetFade();
        }

        onVideoComplete?.Invoke();
        // The callback may have started another video, which must stay on the screen.
        if (!VideoPlayer.IsPlaying)
            Desappear();
    }

    public struct PlayVideoParams(bool loop)
    {
        public bool Loop = loop;
        public AudioClip? Audio;

        public static PlayVideoParams GetDefaultParams() => new(false);
    }
}
