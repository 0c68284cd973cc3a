namespace Vorn.Engine.Audio;

/// <summary>Voices that play each note together.</summary>
[AssetFile(".instrument.yaml", Shared = true)]
internal sealed class Instrument(Voice[] voices)
{
    public static Instrument Read(Node node) => new(node.As<Voice[]>() is { Length: > 0 } voices ? voices : throw node.Error("there are no voices"));

    public float[] Render(float hertz, float held)
    {
        if (voices is [{ Repeat: 1, At: 0 } only])
        {
            return only.Render(hertz, held);
        }

        float[] note = new float[2 * voices.Max(voice => Start(voice, voice.Repeat - 1) + voice.FramesFor(held) + 1)];
        foreach (var voice in voices)
        {
            float[] stroke = voice.Render(hertz, held);
            for (int lap = 0; lap < voice.Repeat; lap++)
            {
                Dsp.Add(note, stroke, Start(voice, lap), Vector2.One);
            }
        }

        return note;
    }

    private static int Start(Voice voice, int lap) => Dsp.Frames(voice.At + lap * (voice.Every ?? 0));
}
