namespace Vorn.Views.Intermission;

/// <summary>The score screen between levels. <see cref="SplashState"/> runs the show around it.</summary>
public sealed partial class SplashView : UIMouseActiveWindow
{
    [Authored] public Animator framesAnim = null!;
    [Authored] public Animator layoutAnim = null!;
    [Authored] public Animator titles_layoutAnim = null!;
    [Authored] public SplashScenery Scenery = null!;
    [Authored] public ProgressionBar Progression = null!;
    [Authored] public ScoreTally Tally = null!;
    [Authored] public Button PlayButton = null!;

    [Authored] private SceneObject _fanArt = null!;
    [Authored] private AudioSource _source = null!;
    [Authored] private AudioClip _playSound = null!;

    private bool _readyShowCursor;
    private bool _takesKeys;
    private bool _isComplete;

    /// <summary>Raised once, when the frames open on the next level, and then forgotten.</summary>
    public Action? OnFramesShowLevel;

    public event Action? OnPlayClick;

    /// <summary>Whether the count has begun and the player has not yet played on.</summary>
    public bool TakesKeys => _takesKeys && IsVisible();

    private AnimationFinishEventObserver LayoutEvents => layoutAnim.Require<AnimationFinishEventObserver>();

    public override void Show()
    {
        base.Show();
        SetShown(true);
        _takesKeys = _isComplete = false;
        PlayButton.Owner.SetActive(true);
        _fanArt.SetActive(false);
        Tally.Prepare(Core.Instance.Score.LevelResults, Core.Instance.Score.PreviousLevelScore);
        LayoutEvents.OnScoring = StartScoring;
        LayoutEvents.OnFinishedAction = CompleteLayout;
        framesAnim.Owner.SetActive(true);
        framesAnim.Rebind();
    }

    public override void Hide()
    {
        base.Hide();
        SetShown(false);
        PutAway();
        framesAnim.Owner.SetActive(false);

        // The hub and the runner start by themselves, and may be in a talk, a cut scene or a pause by now.
        if (Core.Instance is not { HasControl: true, GC: GameControl } core)
            return;
        core.GC.canPause = core.DialoguesManager.IsDialogueEnded();
        core.GC.LevelStarted = true;
        core.PlayerController.mouseDrag.canDrag = true;
    }

    public override bool CanShowCursor() => Drag != null && _readyShowCursor;

    /// <summary>The frames are opening on the next level.</summary>
    public void ShowLevel()
    {
        PutAway();
        RootGroup.BlocksRaycasts = false;
        var once = OnFramesShowLevel;
        OnFramesShowLevel = null;
        once?.Invoke();
    }

    public void ResetSplash() => Tally.Reset();

    /// <summary>The titles' scores, written at once.</summary>
    public void UpdateScores() => Tally.ShowTotals();

    public void UpdateProgressionPlayerSkin() => Progression.UpdateProgressionPlayerSkin();

    /// <summary>Starts the count as the layout's cue would, but without its sound and cursor.</summary>
    public void ForceCalculateScore()
    {
        _takesKeys = true;
        Tally.ForceCalculateScore();
    }

    /// <summary>The count after a boss. Once it stands, the layout goes on to the buttons without waiting for the rows.</summary>
    public void WinBossScoreCounter(float targetScrore)
    {
        _takesKeys = true;
        Tally.WinBossScoreCounter(targetScrore, () =>
        {
            _isComplete = true;
            layoutAnim.SetBool("IsDone", true);
        });
    }

    public void Play()
    {
        if (!_takesKeys)
            return;
        _readyShowCursor = _takesKeys = false;
        PlayButton.Owner.SetActive(false);
        Scenery.StopMusic();
        Tally.Settle();
        _source.PlayOneShot(_playSound);
        OnPlayClick?.Invoke();
    }

    protected override void Wake() => Tally.Finished += () => layoutAnim.SetBool("IsDone", true);

    protected override void Update()
    {
        if (!TakesKeys)
            return;
        if (_popups.ActiveSelf)
        {
            if (Keyboard.Pressed(Key.Escape))
                Return();
        }
        else if (!Tally.IsFinished && ContinueKeys.KeyOrClick)
            Tally.Skip();
        else if (_isComplete && ContinueKeys.KeyPressed)
            Play();
    }

    private void StartScoring()
    {
        _readyShowCursor = _takesKeys = true;
        Tally.Count();
    }

    // After a boss the count was forced, which leaves the pointer to here.
    private void CompleteLayout()
    {
        _readyShowCursor = true;
        _isComplete = true;
        _fanArt.SetActive(Core.Instance.FanArt.IsAvailable);
    }

    private void PutAway()
    {
        _readyShowCursor = _takesKeys = false;
        Scenery.StopMusic();
        Scenery.Hide();
        Tally.Stop();
        _popups.SetActive(false);
        layoutAnim.Owner.SetActive(false);
        titles_layoutAnim.Owner.SetActive(false);
    }
}
