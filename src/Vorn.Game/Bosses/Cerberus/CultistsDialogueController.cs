/*
 * Shows one localised line in a window, typed out letter by letter while the cultist slides up
 * into view. Appear resets the window and triggers its opening animation, whose event OnAppear
 * then starts the slide and the text side by side. Disappear raises OnDialogueFinish and closes
 * the window. Closing destroys the parent object, so a window serves for one showing.
 */
using Vorn.Dialogues.Voices;

namespace Vorn.Bosses.Cerberus;

/// <summary>The window in which what is left of a cultist has the last word. The outro's clip opens and closes it.</summary>
public sealed class CultistsDialogueController : UIDialogueWindow
{
    private const float HiddenHeight = -56;
    private const float SlidePerSecond = 1.5f;
    private const int PauseAfterPunctuation = 6;

    public Signal OnDialogueFinish = new();
    public Animator anim = null!;
    public Transform cultistRt = null!;
    public Text replic = null!;
    public CharacterVoice voice = null!;
    public float textShowDelay = 0.08f;

    [Authored] private string _lineKey = "";
    private Routine? _incrTextCor;

    public override void Show()
    {
        GetInParent<Canvas>()!.Camera = Core.Instance.refs.GeneralCamera;
        base.Show();
        SetShown(true);
    }

    public override void Hide()
    {
        base.Hide();
        SetShown(false);
        // The parent goes, not just this object, so nothing may use the window after Hide.
        Owner.Parent!.Destroy();
    }

    // There is nothing to click.
    public override bool CanShowCursor() => false;

    public override void Appear()
    {
        Show();
        anim.SetTrigger(AnimatorConstants.APPEAR_HASH);
        replic.Value = "";
        // The cultist is lowered before being activated, so it doesn't show at its old height
        // first.
        cultistRt.LocalPosition = cultistRt.LocalPosition.WithY(HiddenHeight);
        cultistRt.Owner.SetActive(true);
    }

    /// <summary>Animation event: the window is open.</summary>
    public void OnAppear()
    {
        StartRoutine(SlideUp());
        ShowReplic(Language.Get(_lineKey, Constants.LOCALIZATION_SHEET_DIALOGUES));
    }

    public override void ShowReplic(string text)
    {
        // A line still being typed is stopped, or two routines would both set the count of visible
        // characters.
        _incrTextCor?.Stop();
        voice.Speak(text);
        _incrTextCor = StartRoutine(Type(text));
    }

    public override void Disappear()
    {
        cultistRt.Owner.SetActive(false);
        // Listeners are told before Hide, because Hide destroys the window's parent.
        OnDialogueFinish.Invoke();
        Hide();
    }

    public override void Check(ContentCheck check)
    {
        LanguageCheck.Key(check, _lineKey, Constants.LOCALIZATION_SHEET_DIALOGUES);
        LetteringCheck.Fits(check, replic, [_lineKey], Constants.LOCALIZATION_SHEET_DIALOGUES);
    }

    private IEnumerator<WaitFor> SlideUp()
    {
        while (cultistRt.LocalPosition.Y < 0)
        {
            // The speed is 56 * 1.5 = 84 units a second, so the climb from -56 to 0 takes about
            // two thirds of a second. MoveTowards ends exactly on 0, which ends the loop.
            var height = Maths.MoveTowards(cultistRt.LocalPosition.Y, 0, -HiddenHeight * SlidePerSecond * Time.Delta);
            cultistRt.LocalPosition = cultistRt.LocalPosition.WithY(height);
            yield return WaitFor.NextFrame;
        }
    }

    private IEnumerator<WaitFor> Type(string text)
    {
        // The whole text is set at once and only its visible part grows. An empty text skips the
        // loop.
        replic.Value = text;
        for (var typed = 1; typed <= text.Length; typed++)
        {
            replic.VisibleCharacters = typed;
            // With the default delay a letter takes 0.08 seconds and a full stop, comma or
            // exclamation mark 0.48, so "No." takes 0.64 in all.
            yield return WaitFor.Seconds(textShowDelay * (text[typed - 1] is '.' or ',' or '!' ? PauseAfterPunctuation : 1));
        }
    }
}
