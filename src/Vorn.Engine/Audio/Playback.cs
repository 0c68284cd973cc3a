namespace Vorn.Engine.Audio;

/// <summary>One playing of a clip. The game keeps its time in seconds; the audio thread has its own place in the samples.</summary>
internal sealed class Playback(AudioClip clip, float volume, float start)
{
    private const float FadePerFrame = 1f / 256;

    private double _frame = start * AudioClip.SampleRate;
    private float _fade = 1;

    public AudioClip Clip => clip;

    public float Seconds { get; private set; } = start;

    public bool Loops { get; set; }

    public bool IsStopped { get; set; }

    /// <summary>Set when it is handed to the audio thread.</summary>
    public Task<short[]>? Samples { get; set; }

    /// <summary>False once it has run out.</summary>
    public bool Pass(float seconds, bool loops)
    {
        Seconds = loops && clip.Length > 0 ? (Seconds + seconds) % clip.Length : Seconds + seconds;
        return Seconds < clip.Length;
    }

    /// <summary>Adds its sound to a stereo buffer. False once it is over.</summary>
    public bool AddTo(Span<float> buffer, float rate)
    {
        if (Samples is not { IsCompletedSuccessfully: true, Result: { Length: > 0 } samples } || rate <= 0)
        {
            return !IsStopped && !(Samples!.IsCompleted && rate > 0);
        }

        int frames = samples.Length / 2;
        for (int i = 0; i < buffer.Length; i += 2, _frame += rate)
        {
            // A stop fades for a few milliseconds, so that it does not click.
            _fade -= IsStopped ? FadePerFrame : 0;
            if (_fade <= 0 || (_frame >= frames && !Loops))
            {
                return false;
            }

            _frame = _frame < frames ? _frame : _frame % frames;
            int at = (int)_frame, next = at + 1 < frames ? at + 1 : Loops ? 0 : at;
            float share = (float)(_frame - at), gain = volume * _fade / short.MaxValue;
            buffer[i] += float.Lerp(samples[2 * at], samples[2 * next], share) * gain;
            buffer[i + 1] += float.Lerp(samples[2 * at + 1], samples[2 * next + 1], share) * gain;
        }

        return true;
    }
}
