namespace Vorn.Player;

// Deadly contact has a budget of seconds, shared by contacts that follow each other closely.
public sealed partial class PlayerController
{
    private bool _isGlitchStarted;
    private CustomCoroutine? _collTimer;
    private float _collisionTime;
    private float _deathTimerProgress;
    private float _lastCollisionStartTime;
    private float _lastCollisionStopTimer;

    /// <summary>How near death is: 0 out of contact, rising as the budget drains, and 1 while the cat dies.</summary>
    public float Doom =>
        !isAlive || !_isPlayerCanDeath ? 1 : _collTimer is null ? 0 : 1 - Maths.Clamp01(_collisionTime / CollisionTimer);

    private static float CollisionTimer => Core.Instance.LM.CollisionTimer;

    private void StartGlitch()
    {
        if (_isGlitchStarted)
        {
            return;
        }

        _isGlitchStarted = true;
        if (IsPlayerUnvisible)
        {
            GC?.ImmortalGlitch(true);
        }
        else
        {
            GlitchAndDeathTimer();
        }

        Core.Instance.Vibration.Vibrate(VibrationConstants.PlayerWallTouch);
        Core.Instance.Saves.SavesData.Player.TouchedWallsAmount++;
    }

    private void StopGlitch()
    {
        if (_isGlitchStarted)
        {
            return;
        }

        if (IsPlayerUnvisible)
        {
            GC?.ImmortalGlitch(false);
        }
        else
        {
            StopCollisionTimer();
        }
    }

    private void GlitchAndDeathTimer()
    {
        if (GC is not { LevelStarted: true } control)
        {
            Log.Error("Level not started");
            return;
        }

        control.GlitchBitch(true, 0);
        _lastCollisionStartTime = control.GameTimeSeconds;
        if (_lastCollisionStartTime - _lastCollisionStopTimer > Core.Instance.LM.CurrentLevel.relaxTime)
        {
            _deathTimerProgress = 0;
        }

        CancelDeathTimer();
        _collisionTime = Math.Clamp(CollisionTimer - _deathTimerProgress, 0, CollisionTimer);

        // A routine's first test runs inside this call, when Cross is still that of the contact before. A laser crossed
        // while immortal leaves it at 3000, and the first touch of a wall after that would kill at once.
        var isFirstTest = true;
        bool Holds() => isFirstTest || Drain();
        _collTimer = Core.Instance.StartCoroutine(
            CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME, Holds, () => isFirstTest = false, 0, OnTimerRanOut);
    }

    private bool Drain() => (_collisionTime -= Time.Delta * (Cross * Cross + 0.1f)) >= 0;

    private void OnTimerRanOut()
    {
        _collTimer = null;
        if (_isPlayerCanDeath && _isGlitchStarted)
        {
            BeginDying();
            LifesBrokenHandler(false);
        }
    }

    private void StopCollisionTimer()
    {
        var wasRunning = _collTimer is not null;
        CancelDeathTimer();
        if (GC is not { } control)
        {
            Log.Error("gc null");
            return;
        }

        if (wasRunning)
        {
            _lastCollisionStopTimer = control.GameTimeSeconds;
            _deathTimerProgress += _lastCollisionStopTimer - _lastCollisionStartTime;
        }

        control.GlitchBitch(false, wasRunning ? _deathTimerProgress / CollisionTimer : 0);
    }

    private void CancelDeathTimer()
    {
        Core.Instance.StopCoroutine(_collTimer);
        _collTimer = null;
    }
}
