/*
 * Shows one answer and passes its click on to UIDialoguePanel, which fills it with Appear and
 * empties it with Disappear. Replic is null while it is hidden, and a click counts only once
 * IsReady.
 */
namespace Vorn.Dialogues;

public sealed class UIAnswerElement : Component
{
    // Whoever clicks quickly through the lines must not pick the answer that turns up under the pointer.
    private const float FadeSeconds = 0.4f;

    [Authored] private Text _textComponent = null!;
    private float _shownAt;
    /// <summary>
    /// An early click moves this but not _shownAt. Shown at 10.0 and clicked at 10.3, the answer is
    /// fully visible at 10.4 but ready only at 10.7.
    /// </summary>
    private float _quietSince;

    public event Action<IDialogueReplic>? OnClickAction;

    public IDialogueReplic? Replic { get; private set; }

    public bool IsReady => Replic is not null && Time.RealNow >= _quietSince + FadeSeconds;

    public void Appear(IDialogueReplic replic)
    {
        _shownAt = _quietSince = Time.RealNow;
        Replic = replic;
        _textComponent.Value = replic.Text;
        Owner.SetActive(true);
    }

    public void Disappear()
    {
        Replic = null;
        Owner.SetActive(false);
    }

    public override void Check(ContentCheck check) =>
        LetteringCheck.Fits(check, _textComponent, DialogueText.Answers(), DialogueText.Sheet);

    protected override void LateUpdate() => Owner.Alpha = Maths.Clamp01((Time.RealNow - _shownAt) / FadeSeconds);

    private void OnClick()
    {
        if (!IsReady || Replic is not { } replic)
        {
            _quietSince = Time.RealNow;
            return;
        }

        // The answer's action runs or is queued before the panel asks for the next line.
        replic.TryExecuteAction();
        OnClickAction?.Invoke(replic);
    }
}
