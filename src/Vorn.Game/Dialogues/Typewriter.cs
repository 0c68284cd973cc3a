namespace Vorn.Dialogues;

/// <summary>Uncovers a line letter by letter, in real time. The whole line is laid out at once, so no word jumps a row.</summary>
public sealed class Typewriter : Component
{
    [Authored] private Text _text = null!;
    private float _interval;
    private float _elapsed;

    public bool IsTyping { get; private set; }

    public void Type(string line, float delay)
    {
        _text.Value = line;
        _text.VisibleCharacters = 0;
        _interval = line is ['.' or ',' or '!', ..] ? 5 * delay : delay;
        _elapsed = 0;
        IsTyping = line.Length > 0;
    }

    public void Complete()
    {
        IsTyping = false;
        _text.VisibleCharacters = _text.Value.Length;
    }

    public override void Check(ContentCheck check) =>
        LetteringCheck.Fits(check, _text, DialogueText.Lines(), DialogueText.Sheet);

    protected override void Update()
    {
        if (!IsTyping)
            return;

        _elapsed += Time.RealDelta;
        var typed = 1 + (int)(_elapsed / _interval);
        if (typed < _text.Value.Length)
            _text.VisibleCharacters = typed;
        else
            Complete();
    }
}
