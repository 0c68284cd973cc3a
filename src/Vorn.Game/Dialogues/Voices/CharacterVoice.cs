namespace Vorn.Dialogues.Voices;

/// <summary>How a speaker's lines are heard, through the audio source beside it.</summary>
public abstract class CharacterVoice : Component
{
    protected AudioSource VoiceSource => Require<AudioSource>();

    public abstract void Speak(string text);

    /// <summary>Cuts a line short, for voices that take as long as the line.</summary>
    public virtual void Silence()
    {
    }
}
