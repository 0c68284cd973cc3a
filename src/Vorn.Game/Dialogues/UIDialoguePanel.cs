/*
 * Drives a dialogue on screen step by step. OnDialogStarted opens the window, but no line is shown
 * until OnAppear. From then on Next either completes a line that is still being typed or calls
 * ShowContent, which asks the dialogues manager for answers and, without any, for the next line. A
 * clicked answer returns through OnAnswer and leads to ShowLine in the same way. An empty step
 * only clears the buttons; the window closes with OnDialogEnded.
 */
namespace Vorn.Dialogues;

/// <summary>Shows the running dialogue and turns the player's clicks into its steps.</summary>
public sealed class UIDialoguePanel : UIMouseActiveWindow
{
    [Authored] private DialoguesSettings _settings = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private Typewriter _line = null!;
    [Authored] private SceneObject _answersContainer = null!;
    [Authored] private SceneObject _nextButton = null!;
    [Authored] private SceneObject _speakersRoot = null!;
    [Authored] private AudioSource _source = null!;
    private DialoguePortraits _portraits = null!;
    private UIAnswerElement[] _answers = [];
    private bool _appeared;
    /// <summary>
    /// The real time from which the next step is accepted, not the time of the last click.
    /// </summary>
    private float _laskClickTime;

    public bool DialogueStarted { get; private set; }

    /// <summary>The answers that wait for a click now.</summary>
    public IEnumerable<UIAnswerElement> Answers => _answers.Where(answer => answer.IsReady);

    private static IDialoguesManager Dialogues => Core.Instance.DialoguesManager;

    /// <summary>
    /// The window that gives way to the dialogue, picked by the running controller. Show hides it
    /// and Hide brings it back.
    /// </summary>
    private static Windows Hud => Core.Instance.GC switch
    {
        SevenSealsController => Windows.SEALS,
        SpecialControl => Windows.TUTORIAL,
        _ => Windows.GAME,
    };

    public void OnDialogStarted()
    {
        DialogueStarted = true;
        Show();
    }

    public void OnDialogEnded()
    {
        DialogueStarted = false;
        Hide();
    }

    public override void Show()
    {
        base.Show();
        Core.Instance.UI.HideWindow(Hud, 0);
        _laskClickTime = Time.RealNow + _settings.clickDelay;
        _appeared = false;
        // Wipes the previous dialogue's last line. A delay of 0 does no harm here, since an empty
        // line never counts as typing and the interval is not divided by.
        _line.Type("", 0);
        _nextButton.SetActive(false);
        HideAnswers();
        // Takes back a hide that is still pending, so that it cannot follow the appearance. Hide
        // does the reverse.
        _animator.ResetTrigger(AnimatorConstants.HIDE_HASH);
        _animator.SetTrigger(AnimatorConstants.APPEAR_HASH);
        SetPresent(true);
    }

    /// <summary>
    /// The panel stays visible and keeps blocking clicks until OnHide, so that the closing
    /// animation can be seen.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        Core.Instance.UI.ShowWindow(Hud);
        _line.Complete();
        _portraits.Dismiss();
        HideAnswers();
        _animator.ResetTrigger(AnimatorConstants.APPEAR_HASH);
        _animator.SetTrigger(AnimatorConstants.HIDE_HASH);
    }

    protected override void Wake()
    {
        base.Wake();
        _portraits = new DialoguePortraits(_settings.Portrait, _speakersRoot);
        _answers = [.. GetAllInChildren<UIAnswerElement>(true)];
        foreach (var answer in _answers)
            answer.OnClickAction += OnAnswer;
        HideAnswers();
        SetPresent(false);
    }

    protected override void Start()
    {
        Core.Instance.InputManager.OnKeyDown += OnKeyDown;
        Core.Instance.LM.OnLevelLoaded += ForgetSpeakers;
    }

    protected override void OnDestroy()
    {
        // Without a core there is nothing left to unsubscribe from.
        if (Core.Existing is not { } core)
            return;
        core.InputManager.OnKeyDown -= OnKeyDown;
        core.LM.OnLevelLoaded -= ForgetSpeakers;
    }

    /// <summary>A new level has speakers of its own, and the last one's portraits would hold their pictures all game.</summary>
    private void ForgetSpeakers(bool fromChain)
    {
        // Portraits are kept while a dialogue runs, as one of them may be on screen.
        if (fromChain && !DialogueStarted)
            _portraits.Clear();
    }

    protected override void Update() => _portraits.Current?.IsTalking = _line.IsTyping;

    /// <summary>
    /// The dialogue may have ended while the panel was still appearing, and then there is nothing
    /// to show.
    /// </summary>
    private void OnAppear()
    {
        _appeared = true;
        if (DialogueStarted)
            ShowContent();
    }

    /// <summary>
    /// If another dialogue began while the panel was closing, it stays present.
    /// </summary>
    private void OnHide() => SetPresent(DialogueStarted);

    private void OnKeyDown(IKeyInputEvent keyEvent, Key key)
    {
        if (keyEvent.KeyEventName == _settings.nextPhaseInputEvent.KeyEventName && DialogueStarted && !Core.Instance.GC.IsPaused)
            Next();
    }

    private void Next()
    {
        // Before the panel is up, a step would skip the first line unread.
        if (_appeared && Time.RealNow >= _laskClickTime)
        {
            _portraits.Current?.Silence();
            if (_line.IsTyping)
                _line.Complete();
            else
                ShowContent();
        }

        // A refused press pushes the limit back as well. With a delay of 0.2, a press at 5.0
        // blocks until 5.2, and one at 5.1 is ignored and blocks until 5.3.
        _laskClickTime = Time.RealNow + _settings.clickDelay;
    }

    private void ShowContent()
    {
        if (!Dialogues.IsHaveAnswers(out var replics))
        {
            ShowLine(null);
            return;
        }

        // Answers already on show are left alone, because a second Appear would restart their fade
        // and their waiting time.
        if (_answersContainer.ActiveSelf)
            return;

        // The first answer decides the portrait for all of them. This relies on IsHaveAnswers
        // returning true only with at least one in the list.
        _portraits.ActivateSpeaker(replics[0].SpeakerID, replics[0].CanShowSpeaker);
        _nextButton.SetActive(false);
        _answersContainer.SetActive(true);
        // Zip stops at the shorter side, so spare elements stay hidden and answers beyond the last
        // element are not shown.
        foreach (var (element, replic) in _answers.Zip(replics))
            element.Appear(replic);
    }

    private void OnAnswer(IDialogueReplic replic)
    {
        _source.PlayOneShot(replic.ClickAudioClip ?? _settings.AnswerClip);
        ShowLine(replic);
    }

    /// <summary>
    /// Null means a plain step on from a line without answers.
    /// </summary>
    private void ShowLine(IDialogueReplic? answer)
    {
        HideAnswers();
        var step = Dialogues.GetNextNodeData(answer);
        _nextButton.SetActive(!step.IsEmpty);
        if (step.IsEmpty)
            return;

        _line.Type(step.Text, _settings.textShowDelay);
        // The portrait must change before Speak, or the line would be voiced by the previous
        // speaker.
        _portraits.ActivateSpeaker(step.Speaker, step.CanShowSpeaker);
        _portraits.Current?.Speak(step.Text);
    }

    private void HideAnswers()
    {
        _answersContainer.SetActive(false);
        foreach (var answer in _answers)
            answer.Disappear();
    }

    /// <summary>
    /// Works through the group's alpha and input instead of deactivating the object.
    /// </summary>
    private void SetPresent(bool present)
    {
        RootGroup.Alpha = present ? 1 : 0;
        RootGroup.Interactable = RootGroup.BlocksRaycasts = present;
    }
}
