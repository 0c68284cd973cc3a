/*
 * Builds a speaker's portrait and voice and moves the figure while it talks. Init has to come
 * first, since SpeakerId and Appear read the speaker it stores. UIDialoguePanel sets IsTalking
 * from the typewriter in every Update, and LateUpdate turns it into motion.
 */
using Vorn.Dialogues.Voices;

namespace Vorn.Dialogues;

/// <summary>A speaker's framed portrait in the dialogue panel, with its name and voice.</summary>
public sealed class UIDialogueTextSpeaker : Component
{
    [Authored] private Animator _animator = null!;
    [Authored] private SceneObject _figureRoot = null!;
    [Authored] private Text _title = null!;
    [Authored] private SceneObject[] _coloured = [];
    private DialogueSpeaker _speaker = null!;
    private CharacterVoice? _voice;
    /// <summary>
    /// Null for a figure without a part named "Mouth"; such a figure only bobs.
    /// </summary>
    private Transform? _mouth;
    private Vector3 _mouthAtRest;

    public string SpeakerId => _speaker.Name;

    public bool IsTalking { get; set; }

    public void Init(DialogueSpeaker speaker)
    {
        _speaker = speaker;
        _voice = speaker.Voice?.Spawn(Owner).Require<CharacterVoice>();
        // The voice takes the speaker's name because CharacterLocatizedVoice falls back on its
        // owner's name in the log.
        _voice?.Owner.Name = speaker.Name;
        foreach (var part in _coloured)
            part.Tint = speaker.Color;

        // Some dialogues are held in stopped time.
        var figure = speaker.Portrait.Spawn(_figureRoot);
        foreach (var animator in figure.GetAllInChildren<Animator>(true))
            animator.UpdateMode = UpdateMode.Unscaled;
        _mouth = FindMouth(figure)?.Transform;
        _mouthAtRest = _mouth?.LocalScale ?? Vector3.One;
    }

    public void Appear()
    {
        // Translated at each appearance, so a change of language shows the next time.
        _title.Value = DialogueText.Translate(_speaker.Title);
        _animator.SetBool("shown", true);
    }

    public void Disappear()
    {
        IsTalking = false;
        Silence();
        _animator.SetBool("shown", false);
    }

    public void Speak(string text) => _voice?.Speak(text);

    public void Silence() => _voice?.Silence();

    public override void Check(ContentCheck check) =>
        LetteringCheck.Fits(check, _title, DialogueText.Titles(), DialogueText.Sheet);

    protected override void LateUpdate()
    {
        // Swings between 0 and 1 about four times a second, in real time. At 1 the figure is
        // raised by 3 and the mouth is 0.9 times as wide and 1.7 times as tall as at rest; at 0
        // both are back at rest.
        var open = IsTalking ? MathF.Abs(MathF.Sin(Time.RealNow * 13)) : 0;
        _figureRoot.Transform.LocalPosition = new Vector3(0, open * 3, 0);
        _mouth?.LocalScale = _mouthAtRest * new Vector3(1 - open * 0.1f, 1 + open * 0.7f, 1);
    }

    /// <summary>
    /// Searches depth first and stops at the first match.
    /// </summary>
    private static SceneObject? FindMouth(SceneObject part) =>
        part.Name == "Mouth" ? part : part.Children.Select(FindMouth).FirstOrDefault(mouth => mouth is not null);
}
