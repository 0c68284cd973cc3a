/*
 * Synthesises one note of one layer as alternating left and right samples. Render sets up phase,
 * tuning and side for each oscillator copy, then walks the frames: pitch, envelope slope and
 * cutoff are worked out once a block, while oscillators and effects run on each frame. Phases
 * count in cycles from 0 to 1, so a step is the share of a cycle that one frame advances. Each
 * side's filters live in a Shaper, which also applies the envelope level.
 */
namespace Vorn.Engine.Audio;

internal enum Wave { Sine, Triangle, Saw, Square, Noise, Metal }

internal enum Vowel { A, E, I, O, U }

/// <summary>One oscillator with its envelope and filters: a layer of a sound, or a part of an instrument.</summary>
internal sealed class Voice
{
    /// <summary>
    /// Frames between two updates of pitch, envelope and cutoff. A larger block costs less but
    /// makes quick attacks and glides coarser.
    /// </summary>
    private const int Block = 16;

    /// <summary>
    /// Indexed by the number of the Vowel, so the order must match that enum. X tunes the first
    /// band and Y the second.
    /// </summary>
    private static readonly Vector2[] Formants = [new(800, 1150), new(450, 1900), new(300, 2300), new(480, 820), new(330, 700)];
    private static readonly float[] MetalRatios = [1, 1.47f, 1.62f, 1.93f, 2.5f, 2.66f];

    public Wave Wave { get; set; }
    public float[]? Pitch { get; set; }
    public float? Length { get; set; }
    public float Gain { get; set; } = 1;
    public float Pan { get; set; }
    public float Attack { get; set; } = 0.002f;
    public float? Decay { get; set; }
    public float? Sustain { get; set; }
    public float Release { get; set; } = 0.02f;
    public float[]? Cutoff { get; set; }
    public float? Sweep { get; set; }
    public float Resonance { get; set; }
    public float HighPass { get; set; }
    public float Width { get; set; } = 0.5f;
    public int Unison { get; set; } = 1;
    public float Detune { get; set; } = 12;
    public float Transpose { get; set; }
    public float Sub { get; set; }
    public Vector2 Fm { get; set; }
    public Vector2 Vibrato { get; set; }
    public Vector2 Tremolo { get; set; }
    public Vector2 Drop { get; set; }
    public Vowel? Vowel { get; set; }
    public float Drive { get; set; }
    public int Crush { get; set; }
    public float At { get; set; }
    public int Repeat { get; set; } = 1;
    public float? Every { get; set; }
    public Melody? Notes { get; set; }

    /// <summary>
    /// The release comes on top of the held time: Length 0.3 with Release 0.02 gives 0.32 s,
    /// whatever the note asks for.
    /// </summary>
    public int FramesFor(float held) => Dsp.Frames((Length ?? held) + Release);

    /// <summary>
    /// A note in stereo, over the <see cref="FramesFor"/> frames of <paramref name="sound"/>. The voice's own pitch and
    /// length, where it has them, hold over the note's.
    /// </summary>
    public void Render(float hertz, float held, Span<float> sound)
    {
        held = Length ?? held;
        // The seed uses the voice's At, not the stroke's start, so repeated strokes of the same
        // pitch and length share a seed.
        var noise = new RandomSource((int)(hertz + 1000 * (At + held)));
        int count = Wave == Wave.Metal ? MetalRatios.Length : Math.Clamp(Unison, 1, 8);
        // Copies after the first start at random phases, so that they do not all peak together at
        // the onset.
        float[] phases = [.. Enumerable.Range(0, count).Select(i => i == 0 ? 0 : noise.Value)];
        // Spreads the copies evenly around the pitch: three copies at Detune 12 get -0.12, 0 and
        // 0.12. A single copy is set apart because count - 1 would be zero.
        float[] ratios = Wave == Wave.Metal ? MetalRatios : [.. phases.Select((_, i) => Dsp.Ratio(count == 1 ? 0 : Detune / 100 * (2f * i / (count - 1) - 1)))];
        // Even copies lean to one side and odd ones to the other. Dividing by the root of the
        // count keeps the loudness roughly steady as copies are added.
        Vector2[] sides = [.. phases.Select((_, i) => Dsp.Balance(count == 1 ? 0 : i % 2 - 0.5f) / MathF.Sqrt(count))];
        var (left, right) = (new Shaper(this), new Shaper(this));
        var pan = Dsp.Balance(Pan) * Gain;
        float step = 0, level = 0, climb = 0, subPhase = 0, fmPhase = 0, grain = 0;
        for (int frame = 0; frame < sound.Length / 2; frame++)
        {
            if (frame % Block == 0)
            {
                float time = (float)frame / AudioClip.SampleRate;
                // The drop fades exponentially; after Drop.Y seconds about 5% of Drop.X is left.
                float bend = Transpose + Vibrato.Y * MathF.Sin(MathF.Tau * Vibrato.X * time) + (Drop.Y > 0 ? Drop.X * MathF.Exp(-3 * time / Drop.Y) : 0);
                // The cap stays below half a cycle per frame, beyond which a pitch folds back
                // down.
                step = Math.Min((Pitch is null ? hertz : Along(Pitch, time / held)) * Dsp.Ratio(bend) / AudioClip.SampleRate, 0.45f);
                // Aims at the envelope one block ahead, so that level rises in a straight line and
                // arrives just as the next block starts.
                climb = (Envelope(time + (float)Block / AudioClip.SampleRate, held) - level) / Block;
                if (Cutoff is not null)
                {
                    float cutoff = Along(Cutoff, time / (Sweep ?? held));
                    left.Low.Tune(cutoff, Resonance);
                    right.Low.Tune(cutoff, Resonance);
                }
            }

            level += climb;
            // Scaled by level, so the modulation fades with the note. The shift bends only the
            // phase that is read, and the stored phases keep running evenly.
            float shift = Fm.Y == 0 ? 0 : Fm.Y * level * MathF.Sin(MathF.Tau * (fmPhase = Wrap(fmPhase + step * Fm.X))) / MathF.Tau;
            // Half the step puts this sine an octave below, equally on both sides.
            var sum = new Vector2(Sub == 0 ? 0 : Sub * MathF.Sin(MathF.Tau * (subPhase = Wrap(subPhase + step / 2))));
            for (int i = 0; i < count; i++)
            {
                float before = phases[i];
                phases[i] = Wrap(before + step * (Wave == Wave.Noise ? 2 : ratios[i]));

                // Noise with a pitch holds each value for half a cycle, which makes it rumble.
                grain = Wave == Wave.Noise && (Pitch is null || phases[i] < before) ? noise.Range(-1f, 1f) : grain;
                sum += sides[i] * (Wave == Wave.Noise ? grain : Oscillate(Wrap(phases[i] + shift), step * ratios[i]));
            }

            float shaped = left.Run(sum.X, level);
            sound[2 * frame] = shaped * pan.X;
            // A lone copy needs only the left Shaper, whose result serves both sides; the pan then
            // sets them apart.
            sound[2 * frame + 1] = (count == 1 ? shaped : right.Run(sum.Y, level)) * pan.Y;
        }
    }

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    /// <summary>Glides through frequencies, evenly to the ear.</summary>
    private static float Along(float[] stops, float share)
    {
        // Halfway from 200 to 800 gives 200 * 4^0.5 = 400, not 500. Stops below 1 count as 1, so
        // the ratio stays defined. There must be at least one stop.
        float at = Maths.Clamp01(share) * (stops.Length - 1);
        float from = Math.Max(stops[(int)at], 1), to = Math.Max(stops[Math.Min((int)at + 1, stops.Length - 1)], 1);
        return from * MathF.Pow(to / from, at % 1);
    }

    /// <summary>Rounds off a jump in a wave, which would otherwise whistle.</summary>
    private static float Soften(float phase, float step) =>
        phase < step ? -(1 - phase / step) * (1 - phase / step) : phase > 1 - step ? (1 + (phase - 1) / step) * (1 + (phase - 1) / step) : 0;

    /// <summary>
    /// Square and Metal share the last arm. Taking off 2 * Width centres the pulse on zero: at
    /// Width 0.25 it is 1.5 for a quarter of the cycle and -0.5 for the rest, before scaling.
    /// Triangle has no jump, so it needs no softening.
    /// </summary>
    private float Oscillate(float phase, float step) => Wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * phase),
        Wave.Triangle => 1 - 4 * Math.Abs(Wrap(phase + 0.25f) - 0.5f),
        Wave.Saw => 2 * phase - 1 - Soften(phase, step),
        _ => 0.7f * ((phase < Width ? 2 : 0) - 2 * Width + Soften(phase, step) - Soften(Wrap(phase + 1 - Width), step)),
    };

    private float Envelope(float time, float held)
    {
        // Attack and decay stop at the end of the held time, and the release falls from the level
        // reached there. With neither Decay nor Sustain, the level sinks along a square to zero at
        // that end; otherwise it nears Sustain, with about 2% of the way left after Decay seconds.
        float gated = Math.Min(time, held), since = gated - Attack;
        float level = since < 0 ? gated / Attack
            : Decay is null && Sustain is null ? MathF.Pow(1 - since / Math.Max(held - Attack, 1e-4f), 2)
            : float.Lerp(Sustain ?? 0, 1, MathF.Exp(-4 * since / Math.Max(Decay ?? 0.1f, 1e-4f)));
        float released = time <= held ? 1 : Maths.Clamp01(1 - (time - held) / Release);
        return level * released * released * (1 - Tremolo.Y * (0.5f - 0.5f * MathF.Cos(MathF.Tau * Tremolo.X * time)));
    }

    /// <summary>What one channel goes through after the oscillators.</summary>
    private sealed class Shaper
    {
        /// <summary>
        /// A field, because Filter is a value type: Render tunes it in place, and a property would
        /// hand out a copy.
        /// </summary>
        public Filter Low;

        private readonly Voice _voice;
        /// <summary>
        /// These cannot be readonly, or each call would change a copy and the filters would lose
        /// their state.
        /// </summary>
        private Filter _high, _first, _second;

        public Shaper(Voice voice)
        {
            _voice = voice;
            _high.Tune(voice.HighPass, 0);
            _first.Tune(Formants[(int)(voice.Vowel ?? 0)].X, 0.85f);
            _second.Tune(Formants[(int)(voice.Vowel ?? 0)].Y, 0.9f);
        }

        /// <summary>
        /// The level comes last, so Drive and Crush work on the full wave and their character does
        /// not change as the note fades. Crush 4 rounds to eighths, as 1 &lt;&lt; 3 is 8.
        /// </summary>
        public float Run(float sample, float level)
        {
            sample = _voice.Vowel is null ? sample : 3 * _first.BandPass(sample) + 2 * _second.BandPass(sample);
            sample = _voice.Cutoff is null ? sample : Low.LowPass(sample);
            sample = _voice.HighPass > 0 ? _high.HighPass(sample) : sample;
            sample = _voice.Drive > 0 ? MathF.Tanh(sample * (1 + _voice.Drive)) : sample;
            float steps = 1 << Math.Max(_voice.Crush - 1, 0);
            return (_voice.Crush > 0 ? MathF.Round(sample * steps) / steps : sample) * level;
        }
    }
}
