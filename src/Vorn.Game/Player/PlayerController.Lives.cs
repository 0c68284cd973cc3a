namespace Vorn.Player;

public sealed partial class PlayerController
{
    [Authored] private int _safeLifesAfterBroke = 2;

    private int _lifes;
    private int _safeLifes;

    public event Action? OnGameOver;
    public event Action<int>? OnLifesAmountChanged;

    /// <summary>Every death that does not end the game: where it was, and whether the kill was momental.</summary>
    public event Action<Vector3, bool>? OnDeathAction;

    /// <summary>While set, deaths cost no lives, but any of them may end the game.</summary>
    public bool IsLifesBroken { get; set; }

    public int Lifes
    {
        get => _lifes;
        set
        {
            _lifes = Math.Max(value, 0);
            if (_lifes == 0)
            {
                OnGameOver?.Invoke();
                OnDeathAction = null;
                AnalyticsManager.Instance.GameOverEvent();
            }

            OnLifesAmountChanged?.Invoke(_lifes);
        }
    }

    private bool CanBeKilled =>
        _isPlayerCanDeath && !IgnoreDamage && _exitCollider is not { Exists: true }
        && GC is { LevelStarted: true } && !Core.Instance.LM.isLevelPaused;

    public int GetLifes() => Lifes;

    public void ResetLifes(int startLifesCount) => Lifes = startLifesCount;

    public void AddNewLive(int live)
    {
        if (live > 0)
        {
            Lifes += live;
        }
    }

    public void RemoveLives(int live)
    {
        if (live > 0)
        {
            Lifes -= live;
        }
        else if (live < 0)
        {
            Log.Error($"TRY TO REMOVE minus live :{live}");
        }
    }

    public bool ShieldIsActive() => Shield.IsActive;

    public void ActivateShield() => Shield.Activate();

    public void DeactivateShield() => Shield.Deactivate();

    /// <summary>A momental kill sends the cat back even on levels where it otherwise dies in place.</summary>
    public void KillPlayer(SceneObject? killer, bool isMomentalKill)
    {
        if (!CanBeKilled)
        {
            return;
        }

        BeginDying();
        Cross = 1;
        GC?.SetGlitchKoef(1);
        if (isMomentalKill)
        {
            ReturnFromImmortal();
        }

        if (isAlive)
        {
            LifesBrokenHandler(isMomentalKill);
            Log.Warning($"{(isMomentalKill ? "Momental kill" : "Regular death")} by {killer?.Name}");
        }

        Core.Instance.Vibration.Vibrate(VibrationConstants.PlayerDeath);
    }

    // The cursor comes back, or the cat would rise again on the far side of the wall that killed it.
    private void BeginDying()
    {
        _isPlayerCanDeath = false;
        _isGlitchStarted = false;
        RecallCursor();
        LowerLawaIndicator();
    }

    private void LifesBrokenHandler(bool isMomentalKill)
    {
        CancelDeathTimer();
        StopCollisionTimer();
        _deathTimerProgress = 0;
        if (Core.Instance.InTutorialStage)
        {
            DieInTutorial(isMomentalKill);
            return;
        }

        if (GC is RickController)
        {
            DieInRunner(isMomentalKill);
            return;
        }

        // Every death draws its roll, needed or not, so that what chance brings later does not hang on the lives.
        var roll = Chance.Range(0, 100);
        if (Lifes >= BrokenLives.SafeCount)
        {
            Log.Info("Player RegularDeath");
            RegularDeath(isMomentalKill);
            return;
        }

        Log.Info("Player NOT RegularDeath Lifes:" + Lifes);
        if (IsLifesBroken)
        {
            DieWithBrokenLifes(roll, isMomentalKill);
        }
        else if (BrokenLives.Break(Lifes, Core.Instance.LR.GetBrokenLifesChance(), Core.Instance.Score.LevelDeaths, roll))
        {
            IsLifesBroken = true;
            _safeLifes = _safeLifesAfterBroke;
            GC?.BrokeLifes();
            OnDeathAction?.Invoke(Position, isMomentalKill);
        }
        else
        {
            RegularDeath(isMomentalKill);
        }
    }

    // A momental kill goes unreported there, so nobody else would set the cat going again.
    private void DieInTutorial(bool isMomentalKill)
    {
        if (isMomentalKill)
        {
            ResetPlayer(true);
        }
        else
        {
            OnDeathAction?.Invoke(Position, false);
        }
    }

    // The runner is a bonus: it never ends the game, nor breaks the lives.
    private void DieInRunner(bool isMomentalKill)
    {
        if (Lifes > 1 && !IsLifesBroken)
        {
            Lifes--;
        }

        OnDeathAction?.Invoke(Position, isMomentalKill);
    }

    private void DieWithBrokenLifes(int roll, bool isMomentalKill)
    {
        if (--_safeLifes <= 0 && BrokenLives.EndTheGame(Lifes, roll))
        {
            Lifes = 0;
        }
        else
        {
            OnDeathAction?.Invoke(Position, isMomentalKill);
        }
    }

    private void RegularDeath(bool isMomentalKill)
    {
        if (!ShieldIsActive())
        {
            Lifes--;
        }

        OnDeathAction?.Invoke(Position, isMomentalKill);
    }
}
