namespace Vorn.Dialogues;

/// <summary>An answer that the player may pick.</summary>
public interface IDialogueReplic
{
    int Index { get; }

    string Text { get; }

    string SpeakerID { get; }

    bool CanShowSpeaker { get; }

    AudioClip? ClickAudioClip { get; }

    void TryExecuteAction();
}
