namespace Vorn.Dialogues;

public sealed class DialoguesSettings : Asset
{
    /// <summary>The frame that every speaker's portrait is set in.</summary>
    [Authored] public Template Portrait = null!;

    /// <summary>Played for an answer that has no sound of its own.</summary>
    [Authored] public AudioClip AnswerClip = null!;

    [Authored] public KeyInputEvent nextPhaseInputEvent = null!;

    public float clickDelay = 0.18f;
    public float textShowDelay = 0.05f;
}
