/*
 * Renders one note as stereo samples by mixing voices, each of which may strike several times. A
 * caller sizes a buffer with Frames and passes it to Render with the same held seconds, since the
 * two branch alike and must agree on the length.
 */
namespace Vorn.Engine.Audio;

/// <summary>Voices that play each note together.</summary>
[AssetFile(".instrument.yaml", Shared = true)]
internal sealed class Instrument(Voice[] voices)
{
    public static Instrument Read(Node node) => new(node.As<Voice[]>() is { Length: > 0 } voices ? voices : throw node.Error("there are no voices"));

    public int Frames(float held) => voices is [{ Repeat: 1, At: 0 } only]
        ? only.FramesFor(held)
        : voices.Max(voice => Start(voice, voice.Repeat - 1) + voice.FramesFor(held) + 1);

    /// <summary>A note over the <see cref="Frames"/> frames of <paramref name="note"/>.</summary>
    public void Render(float hertz, float held, Span<float> note)
    {
        if (voices is [{ Repeat: 1, At: 0 } only])
        {
            only.Render(hertz, held, note);
            return;
        }

        // Dsp.Add adds to what is there and wraps past the end, so the buffer must start silent
        // and be as long as Frames says.
        note.Clear();
        foreach (var voice in voices)
        {
            using Tape stroke = new(voice.FramesFor(held));
            voice.Render(hertz, held, stroke.Samples);
            for (int lap = 0; lap < voice.Repeat; lap++)
            {
                Dsp.Add(note, stroke.Samples, Start(voice, lap), Vector2.One);
            }
        }
    }

    private static int Start(Voice voice, int lap) => Dsp.Frames(voice.At + lap * (voice.Every ?? 0));
}
