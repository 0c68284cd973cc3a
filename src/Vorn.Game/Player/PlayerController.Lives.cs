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
            LifesBrokenHandler(true);
            Log.Warning("Momental kill");
        }
        else if (isAlive)
        {
            LifesBrokenHandler(false);
            Log.Warning("Regular death");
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

    /// <summary>A developer's shortcut: one life less, shown at once.</summary>
    public void QARemoveLife()
    {
        RemoveLives(1);
        GC?.ChangeLifesView();
    }

    /// <summary>A developer's shortcut: one life more, shown at once.</summary>
    public void QAAddLife()
    {
        AddNewLive(1);
        GC?.ChangeLifesView();
    }

    /// <summary>A developer's shortcut: a momental kill that breaks the lives for certain.</summary>
    public void QABrokenLifes()
    {
        KillPlayer(null, true);
        CalculateBrokeChance(1, true, true);
    }

    private void LifesBrokenHandler(bool isMomentalKill)
    {
        _deathTimerProgress = 0;
        CancelDeathTimer();
        StopCollisionTimer();
        if (Core.Instance.InTutorialStage)
        {
            DieInTutorial(isMomentalKill);
            return;
        }

        if (Lifes >= BrokenLives.SafeCount)
        {
            Log.Info("Player RegularDeath");
            RegularDeath(isMomentalKill);
            return;
        }

        Log.Info("Player NOT RegularDeath Lifes:" + Lifes);
        CalculateBrokeChance(BrokenLives.BaseChance(Lifes), isMomentalKill, false);
    }

    /// <summary>Breaks the lives with the given chance, or for certain when forced; lives broken already die as such.</summary>
    private void CalculateBrokeChance(float chance, bool isMomentalKill, bool forced)
    {
        var roll = Chance.Range(0, 100);
        if (!IsLifesBroken
            && (forced || BrokenLives.Breaks(chance, Core.Instance.LR.GetBrokenLifesChance(), Core.Instance.Score.LevelDeaths, roll)))
        {
            IsLifesBroken = true;
            _safeLifes = _safeLifesAfterBroke;
            GC?.BrokeLifes();
            StopCollisionTimer();
        }
        else
        {
            StopCollisionTimer();
            if (!IsLifesBroken)
            {
                RegularDeath(isMomentalKill);
                return;
            }

            if (--_safeLifes <= 0 && BrokenLives.EndTheGame(Lifes, roll) && !SparesTheLastLife)
            {
                Lifes = 0;
                return;
            }
        }

        _deathTimerProgress = 0;
        OnDeathAction?.Invoke(Position, isMomentalKill);
    }

    // The runner is a bonus with no way on from a game over, so no death in it takes the last life.
    private static bool SparesTheLastLife => GC is RickController;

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

    private void RegularDeath(bool isMomentalKill)
    {
        _isPlayerCanDeath = false;
        if (!ShieldIsActive() && !(SparesTheLastLife && Lifes <= 1))
        {
            Lifes--;
        }

        _deathTimerProgress = 0;
        OnDeathAction?.Invoke(Position, isMomentalKill);
    }
}
