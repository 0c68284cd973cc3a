namespace Vorn.Views;

/// <summary>Where the run ended and what it scored. One press skips the count, the next starts a new game.</summary>
public sealed class GameOverView : UIWindowBase
{
    private const float CountSeconds = 1.5f;

    // The arcade's own words, the same in every language.
    private const string ScoreLabel = "SCORE: ";
    private const string BestLabel = "BEST:   ";

    [Authored] public Animator layoutAnim = null!;
    [Authored] public AudioSource source = null!;
    [Authored] public AudioClip lastLife = null!;
    [Authored] public AudioClip bored = null!;
    [Authored] public Material blinkMat = null!;
    [Authored] public SceneObject blackScreen = null!;
    [Authored] public Transform catGameOverTr = null!;
    public List<VideoClip> screamersVideo = [];
    public List<AudioClip> screamersAudio = [];

    [Authored] private Material _gameOverMat = null!;
    [Authored] private Text _scoreText = null!;
    [Authored] private Text _bestScoreText = null!;
    [Authored] private AudioSource _scoring = null!;
    [Authored] private Transform _bloodTr = null!;

    private Routine? _counter;
    private int _total;
    private int _currentScore;
    private bool _takesKeys;
    private bool _justPressed;

    public event Action? OnSkipClick;

    public bool IsSkiped { get; private set; }

    /// <summary>Whether a press does anything yet.</summary>
    public bool TakesKeys => _takesKeys && IsRunning;

    public override void Show()
    {
        var core = Core.Instance;
        blackScreen.Require<SpriteRenderer>().Material = _gameOverMat;
        _bloodTr.LocalPosition = ChainBar.Slot(Math.Max(core.LR.CurrentLevelId, 0));
        _total = core.Score.TotalPlayerScore;
        IsSkiped = _takesKeys = false;
        ShowScore(0);
        layoutAnim.Require<AnimationFinishEventObserver>().OnScoring = StartScoring;
        Owner.SetActive(true);
        core.refs.Grayscale.StartFadeOut(2, 0);
    }

    public override void Hide()
    {
        base.Hide();
        Owner.SetActive(false);
        IsSkiped = false;
        blackScreen.SetActive(false);
    }

    public void Skip()
    {
        IsSkiped = true;
        _counter?.Stop();
        _scoring.Stop();
        _bestScoreText.Value = BestLabel + ScoreText.Padded(Core.Instance.Score.VirtualBestScore);
        ShowScore(_currentScore = _total);
        OnSkipClick?.Invoke();
    }

    /// <summary>A new run: the count that a game over left behind goes back to none.</summary>
    public void ResetSplash() => _total = _currentScore = 0;

    public void Play()
    {
        source.Stop();
        source.Loop = false;
        _takesKeys = false;
        Core.Instance.GC.RestartGame();
    }

    protected override void Update()
    {
        _justPressed = !_justPressed && _takesKeys && ContinueKeys.KeyOrClick;
        if (!_justPressed)
            return;
        if (IsSkiped)
            Play();
        else
            Skip();
    }

    private void StartScoring()
    {
        _takesKeys = true;
        _scoring.Play();
        _counter = StartRoutine(ScoreCounter());
    }

    // The count goes on from where the window's count stands, which only a new run sets back to none.
    private IEnumerator<WaitFor> ScoreCounter()
    {
        var step = _total * Time.Step / CountSeconds;
        for (var counted = 0f; _currentScore < _total;)
        {
            counted += step;
            ShowScore(_currentScore = (int)MathF.Round(counted));
            yield return WaitFor.PhysicsStep;
        }

        Skip();
    }

    private void ShowScore(float score) => _scoreText.Value = ScoreLabel + ScoreText.Padded(score);
}
