namespace Vorn.Engine.Audio;

/// <summary>One playing of a clip. The game keeps its time in seconds; the audio thread has its own place in the samples.</summary>
internal sealed class Playback(AudioClip clip, float volume, float start)
{
    private const float FadePerFrame = 1f / 256;

    private double _frame = start * AudioClip.SampleRate;
    private float _fade = 1;
    private PackedSound.Cursor? _cursor;

    public AudioClip Clip => clip;

    public float Seconds { get; private set; } = start;

    public bool Loops { get; set; }

    public bool IsStopped { get; set; }

    /// <summary>Set when it is handed to the audio thread.</summary>
    public Task<PackedSound>? Samples { get; set; }

    /// <summary>False once it has run out.</summary>
    public bool Pass(float seconds, bool loops)
    {
        Seconds = loops && clip.Length > 0 ? (Seconds + seconds) % clip.Length : Seconds + seconds;
        return Seconds < clip.Length;
    }

    /// <summary>Adds its sound to a stereo buffer. False once it is over.</summary>
    public bool AddTo(Span<float> buffer, float rate)
    {
        if (Samples is not { IsCompletedSuccessfully: true, Result: { Frames: > 0 } samples } || rate <= 0)
        {
            return !IsStopped && !(Samples!.IsCompleted && rate > 0);
        }

        var (cursor, frames) = (_cursor ??= PackedSound.Cursor.On(samples), samples.Frames);
        for (int i = 0; i < buffer.Length; i += 2, _frame += rate)
        {
            // A stop fades for a few milliseconds, so that it does not click.
            _fade -= IsStopped ? FadePerFrame : 0;
            if (_fade <= 0 || (_frame >= frames && !Loops))
            {
                _cursor = null;
                cursor.Release();
                return false;
            }

            _frame = _frame < frames ? _frame : _frame % frames;
            int at = (int)_frame, next = at + 1 < frames ? at + 1 : Loops ? 0 : at;
            float share = (float)(_frame - at), gain = volume * _fade / short.MaxValue;
            var ((left, right), (nextLeft, nextRight)) = (cursor[at], cursor[next]);
            buffer[i] += float.Lerp(left, nextLeft, share) * gain;
            buffer[i + 1] += float.Lerp(right, nextRight, share) * gain;
        }

        return true;
    }
}
