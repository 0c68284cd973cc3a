namespace Vorn.Dialogues;

public sealed class UIAnswerElement : Component
{
    [Authored] private Text _textComponent = null!;

    public event Action<IDialogueReplic>? OnClickAction;

    public IDialogueReplic? Replic { get; private set; }

    public void Appear(IDialogueReplic replic)
    {
        Replic = replic;
        _textComponent.Value = replic.Text;
        Owner.SetActive(true);
    }

    public void Disappear()
    {
        Replic = null;
        Owner.SetActive(false);
    }

    private void OnClick()
    {
        if (Replic is not { } replic)
            return;

        replic.TryExecuteAction();
        OnClickAction?.Invoke(replic);
    }
}
