namespace Vorn.Bosses.BestCreation;

/// <summary>The pair of fists. This file counts and times their strikes.</summary>
public sealed partial class BestCreationFists : Component
{
    /// <summary>The strikes are used up.</summary>
    public Action? OnHitsComplete;

    public BestCreationArenaHandler arenaHandler = null!;
    public BestCreationFistObserver l_fist = null!, r_fist = null!;

    private readonly RoutineGroup _tracking = new();
    private int hitCount;
    private int _readyFists;
    private float _detectTimer;
    private bool _isFullTimer;
    private bool isPlayerTracked;

    /// <summary>A strike or a change of pose is under way, and both timers hold.</summary>
    private bool isFistsLocked;

    public bool IsShowed { get; private set; }

    /// <summary>Seconds left before the fists strike, once they follow the cat.</summary>
    public float DetectTimer => _detectTimer;

    private static Vector3 Cat => Core.Instance.PlayerController.Position;

    private bool IsFrantic => arenaHandler.animationHandler.Band == HealthBand.Low;

    public void ShowFists()
    {
        if (IsShowed)
            return;

        // The ready count and the pose are left as they are: only strikes that are used up clear the count, so after
        // an attack that was cut short the first fist to be ready already strikes, and an attack that ended over the
        // middle opens in the clap pose.
        IsShowed = true;
        arenaHandler.ActivateRandomTiles();
        hitCount = IsFrantic ? Chance.Range(7, 15) : Chance.Range(5, 10);
        l_fist.Show(new Vector2(LeftPost, Cat.Y));
        r_fist.Show(new Vector2(RightPost, Cat.Y));
    }

    public void HideFists()
    {
        if (!IsShowed)
            return;

        IsShowed = isPlayerTracked = false;
        Log.Warning("STOP Track player");
        _tracking.StopAll();
        l_fist.Hide();
        r_fist.Hide();
    }

    /// <summary>A fist has appeared, or recovered from a strike. The first of the two to appear waits for the other.</summary>
    public void OnFistReady()
    {
        if (!IsShowed || ++_readyFists < 2)
            return;

        if (--hitCount <= 0)
            OnHitDone();
        else
            StartTrackPlayer();
        l_fist.isFreezed = r_fist.isFreezed = false;
    }

    /// <summary>A fist has changed its pose. One that is about to strike keeps the lock.</summary>
    public void OnSwitched() => isFistsLocked = l_fist.isFreezed || r_fist.isFreezed;

    protected override void OnDestroy() => _tracking.StopAll();

    private void OnHitDone()
    {
        if (OnHitsComplete is not null)
        {
            OnHitsComplete();
            Log.Warning("OnHitDone");
        }

        (_readyFists, _isFullTimer) = (0, false);
    }

    private void StartTrackPlayer()
    {
        isFistsLocked = false;
        if (_curState == FistState.SMASH && _nextState == FistState.SMASH)
        {
            SetShortDetectTimer();
        }
        else
        {
            _isFullTimer = false;
            SetFullDetectTimer();
        }

        _curState = _nextState;
        timerSwitch = switchTime;
        if (isPlayerTracked)
            return;

        Log.Warning("START Track player");
        isPlayerTracked = true;
        _tracking.EachFrame(() => true, TrackPlayer);
        _tracking.EachFrame(() => true, Detect);
    }

    private void SetShortDetectTimer() => SetDetectTimer(0.25f, 0.5f, "SetShortTimer");

    private void SetFullDetectTimer()
    {
        if (!_isFullTimer)
            SetDetectTimer(0.5f, 2, "SetFullTimer");
        _isFullTimer = true;
    }

    private void SetDetectTimer(float min, float max, string calmLine)
    {
        if (IsFrantic)
        {
            _detectTimer = Chance.Range(0.1f, 1);
            return;
        }

        Log.Warning(calmLine);
        _detectTimer = Chance.Range(min, max);
    }

    private void Detect()
    {
        if (isFistsLocked || (_detectTimer -= Time.Delta) > 0)
            return;

        _detectTimer = Chance.Range(1f, 5f);
        isFistsLocked = true;
        if (FistNear(Cat.X) is { isSmash: false } alone)
        {
            alone.Hit(Cat.Y);
            return;
        }

        l_fist.Hit(Cat.Y);
        r_fist.Hit(Cat.Y);
    }
}
