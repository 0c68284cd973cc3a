namespace Vorn.Dialogues.Voices;

/// <summary>One grunt or chirp a line, whatever the line says.</summary>
public sealed class CharacterAudioClipVoice : CharacterVoice
{
    public AudioClip[] SpeakClips = [];

    public override void Speak(string text)
    {
        if (SpeakClips.Length == 0)
            return;

        VoiceSource.Clip = Chance.Cosmetic.Pick(SpeakClips);
        VoiceSource.Play();
    }
}
