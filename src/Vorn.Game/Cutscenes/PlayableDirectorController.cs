namespace Vorn.Cutscenes;

/// <summary>Plays a cut scene on the director beside it, and tells when it is over.</summary>
public sealed class PlayableDirectorController : Component
{
    private const string NoCore = "Core.Instance == null";

    private CustomCoroutine? _directorCoroutine;

    public event Action? OnDirectorStartPlayingEvent;

    public event Action? OnDirectorPlayingEvent;

    public event Action? OnDirectorFinishPlayingEvent;

    public readonly record struct PlayParams(WrapMode WrapMode)
    {
        public static PlayParams GetDefaultParams() => new(WrapMode.None);
    }

    private Director Director => Require<Director>();

    public bool IsPlaying() => Director.State == PlayState.Playing;

    /// <summary>Plays with the cat, the turrets and the pause key locked, and gives the cat and the key back afterwards.</summary>
    public void Play(Timeline timeline, PlayParams playParams, Action? onFinished)
    {
        Director.WrapMode = playParams.WrapMode;
        if (Core.Existing is { } core)
            LockGame(core);
        else
            Log.Error(NoCore);

        Watch(timeline, onFinished, UnlockGame);
    }

    /// <summary>Plays while the game goes on.</summary>
    public void Play(Timeline timeline, Action? onFinished) => Watch(timeline, onFinished, null);

    /// <summary>Stops without the play's completion, and leaves locked what it locked.</summary>
    public void Stop()
    {
        if (IsPlaying())
            OnDirectorFinishPlayingEvent?.Invoke();

        Director.Stop();
        Core.Existing?.StopCoroutine(_directorCoroutine);
    }

    public void Pause()
    {
        _directorCoroutine?.Paused = true;
        Director.Pause();
    }

    public void Resume()
    {
        _directorCoroutine?.Paused = false;
        Director.Resume();
    }

    protected override void OnDestroy() => Core.Existing?.StopCoroutine(_directorCoroutine);

    private static void LockGame(Core core)
    {
        (core.GC as GameControl)?.ResetImmortalProjecticleGlitch();
        core.refs.ResetFadeAndShake();
        core.PlayerController.mouseDrag.Enabled = false;
        core.PlayerController.mouseDrag.canDrag = false;
        core.PlayerController.Freeze();
        core.GC.canPause = core.GC.LevelStarted = false;
        core.GC.EnableTurrets(false);
    }

    private static void UnlockGame()
    {
        if (Core.Existing is not { } core)
        {
            Log.Error(NoCore);
            return;
        }

        core.PlayerController.UnFrezze();
        core.GC.canPause = core.GC.LevelStarted = true;
        core.PlayerController.mouseDrag.Enabled = true;
        core.PlayerController.mouseDrag.canDrag = true;

        // The hub has a HUD of its own.
        if (core.SM.CurrentId == States.GAME)
            core.UI.GetWindow<GameView>(Windows.GAME)!.SetGroupAlpha(1, 0);
    }

    // Without the hub the scene still plays, but nothing watches it or gives anything back.
    private void Watch(Timeline timeline, Action? onFinished, Action? restore)
    {
        var core = Core.Existing;
        core?.StopCoroutine(_directorCoroutine);
        Director.Play(timeline);
        OnDirectorStartPlayingEvent?.Invoke();
        if (core is null)
            return;

        _directorCoroutine = core.StartCoroutine(
            CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME, CanDirectorPlaying, OnDirectorPlaying, 0, () =>
            {
                var state = core.SM.CurrentId;
                core.GC.canPause = core.GC.LevelStarted;
                onFinished?.Invoke();
                OnDirectorFinishPlayingEvent?.Invoke();

                // The completion may have finished the level, and then there is nothing to give back.
                if (core.SM.CurrentId == state)
                    restore?.Invoke();
            });
    }

    // In game time the scene is over when it stops or time does; in real time, when it has run its length.
    private bool CanDirectorPlaying() => Director.UpdateMode switch
    {
        UpdateMode.Normal or UpdateMode.Physics => IsUnderWay && Time.Scale > 0,
        UpdateMode.Unscaled => IsUnderWay && Director.Time < Director.Duration,
        _ => true,
    };

    // A director that waits for a dialogue is paused, not done; one that has stopped is back at zero.
    private bool IsUnderWay => IsPlaying() || Director.Time > 0;

    private void OnDirectorPlaying()
    {
        Core.Instance.GC.canPause = !IsPlaying();
        OnDirectorPlayingEvent?.Invoke();
    }
}
