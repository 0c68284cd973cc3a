/*
 * Plays the element's sounds through one source. PlayOnce lays a short clip over whatever plays,
 * while PlaySound restarts the clip that the source holds and does nothing when it holds none.
 */
namespace Vorn.Levels.Elements;

public sealed partial class TriggerElement
{
    public AudioClip? stepOn;
    public AudioClip? stepOff;
    public AudioClip? loop;
    public AudioClip? loopBack;
    public AudioClip? ding;
    public AudioClip? activate;

    [Authored] private AudioSource? _source;

    private Routine? _loopSwitch;

    public void PlaySound()
    {
        if (_source?.Clip == null)
        {
            return;
        }

        _source.Stop();
        _source.Mute = false;
        _source.Play();
    }

    public void OnPause(bool isPaused)
    {
        if (isPaused)
        {
            _source?.Pause();
        }
        else
        {
            // Only what the pause held goes on: a lever that has let go long since is not heard letting go again.
            _source?.UnPause();
        }
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (clip != null)
        {
            _source?.PlayOneShot(clip);
        }
    }

    private void Silence()
    {
        // A switch still waiting would otherwise put its clip on the source and start it after the
        // silence.
        _loopSwitch?.Stop();
        _source?.Stop();
        _source?.Clip = null;
    }

    /// <summary>
    /// The clip is set only once the wait is over, so the source keeps its current one until then.
    /// A null clip leaves PlaySound with nothing to start.
    /// </summary>
    private void SwitchLoopAfter(float seconds, AudioClip? clip)
    {
        _loopSwitch = StartRoutine(Switch());

        IEnumerator<WaitFor> Switch()
        {
            yield return WaitFor.Seconds(seconds);
            _source?.Clip = clip;
            PlaySound();
        }
    }
}
