/*
 * Speak picks an installed voice for the current language and starts a speech task without waiting
 * for it; Update looks at the task each frame and plays the finished clip. _speaking holds only
 * the latest task, so a line that was skipped or replaced is not heard late. Without data or a
 * matching voice the line stays silent.
 */
namespace Vorn.Dialogues.Voices;

/// <summary>Reads each line aloud. On a machine without speech the line is only shown.</summary>
public sealed class CharacterLocatizedVoice : CharacterVoice
{
    [Authored] private CharacterLocalizedMelquin? _characterLocalizedVoiceData;
    private Task<AudioClip?>? _speaking;

    // Data written in place in a speaker's file has no file name of its own: the voice goes by its speaker's.
    private string DataName => _characterLocalizedVoiceData is { Name.Length: > 0 } data ? data.Name : Owner.Name;

    public override void Speak(string text)
    {
        Silence();
        if (_characterLocalizedVoiceData is not { } data)
            return;

        var speech = Machine.Current.Speech;
        if (data.GetSpeakerVoice(speech.Voices, Language.CurrentLanguage()) is not { } voice)
        {
            Log.Error("Not find voice for: " + DataName);
            return;
        }

        Log.Warning($"Find voice for: {DataName} Voice:{voice.Name}");
        VoiceSource.Pitch = data.Pitch;
        VoiceSource.Reverb = data.ReverbFilter;
        if (text.Length > 0 && speech.IsAvailable)
            _speaking = speech.Speak(text, voice, data.Rate, data.Pitch);
    }

    public override void Silence()
    {
        // Dropping the task does not cancel it, but Update no longer sees its clip.
        _speaking = null;
        VoiceSource.Stop();
    }

    public override void Check(ContentCheck check)
    {
        if (_characterLocalizedVoiceData is null)
            check.Report("CharacterLocatizedVoice needs its characterLocalizedVoiceData");
    }

    protected override void Wake()
    {
        if (_characterLocalizedVoiceData is null)
            Log.Error("NOT Find CharacterLocalizedVoiceData");
    }

    protected override void Update()
    {
        if (_speaking is not { IsCompleted: true } spoken)
            return;

        // Cleared before the result is examined, so that each task is handled once, whether it
        // succeeded or not.
        _speaking = null;
        // A failed or cancelled task, or one without a clip, leaves the line unspoken.
        if (spoken is not { IsCompletedSuccessfully: true, Result: { } clip })
            return;

        VoiceSource.Clip = clip;
        VoiceSource.Play();
    }
}
