/*
 * Carries a level through the steps that game controls share: it hooks up to the player and the
 * camera, resets what the last level left, remembers the latest checkpoint, places the cat and
 * takes it out of play again. Init has to be paired with Destroy, which removes the handlers added
 * to shared objects. Derived controls supply the finishing, restarting and death steps.
 * LevelStarted and canPause are shared with the pause code, which ignores the pause key unless
 * both are true.
 */
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Flow.Controls;

/// <summary>What every game control shares. Turrets, immortal looks and broken lives belong to ordinary play alone.</summary>
public abstract partial class BaseGameControl : IGameControll
{
    private const float PlayerDepth = -2;

    /// <summary>
    /// Null until a checkpoint is taken, and again from each StartLevel. UpdateLevelData does not
    /// clear it in ordinary play, so the point outlives a death.
    /// </summary>
    private CheckPoint? _lastCheckPoint;

    public bool LevelStarted { get; set; }

    public bool canPause { get; set; }

    protected Core Core { get; } = Core.Instance;

    protected Refs Refs => Core.refs;

    protected PlayerController Player => Core.PlayerController;

    protected GameView Hud => Core.UI.GetWindow<GameView>(Windows.GAME)!;

    /// <summary>The level has been finished, lost or abandoned.</summary>
    protected bool IsLevelOver { get; set; }

    /// <summary>
    /// The banner's callback is assigned, so a repeated Init merely replaces it. The relax and
    /// death handlers are added, and a second Init without Destroy would run them twice for each
    /// event.
    /// </summary>
    public virtual void Init()
    {
        Refs.CheckPointAnimator.Require<AnimationFinishEventObserver>().OnFinishedAction = HideCheckPointBanner;
        HideCheckPointBanner();
        Refs.AnimationObserver.OnFinishedAction += OnRelaxFinished;
        Refs.GlitchSource.Clip = Refs.GlitchSound;
        Refs.ImmortalGlitchSource.Clip = Refs.ImmortalGlitchSound;
        Refs.SfxSource.Clip = Refs.DeathSound;
        Refs.Grayscale.SetPauseMode(false);
        Player.OnDeathAction += OnPlayerDeath;
    }

    public virtual void Destroy()
    {
        Refs.AnimationObserver.OnFinishedAction -= OnRelaxFinished;
        Player.OnDeathAction -= OnPlayerDeath;
    }

    public virtual void StartLevel()
    {
        IsLevelOver = false;
        ForgetCheckPoint();
        Core.pool.Reset();
        Core.LM.LevelStep = 0;
        // Undoes the random pitch that EndPlay leaves on this source.
        Refs.CameraSource.Pitch = 1;
    }

    public abstract void FinishLevel();

    public abstract void UpdateLevelData();

    public abstract void RestartGame();

    public virtual void RestoreLifesCounter() => LevelSondsController.IsLifesBroken = false;

    public virtual void ChangeLifesView() => Hud.SetLifes(Player.Lifes, false);

    public virtual void FinishLevel(string worldId) { }

    public virtual void UpdateLevelStep() { }

    public virtual void EnableTurrets(bool enable) { }

    public virtual void ActivateCameraImmortal(bool isActive) { }

    public virtual void ImmortalGlitch(bool isActive) { }

    public virtual void ImmortalProjecticleGlitch() { }

    public virtual void BrokeLifes() { }

    public void ActivateCheckPoint(CheckPoint point)
    {
        if (point == _lastCheckPoint)
            return;

        _lastCheckPoint = point;
        point.Use();
        Refs.CameraSource.PlayOneShot(Refs.CheckPointSound);
        Refs.CheckPointAnimator.SetActive(true);
    }

    /// <summary>
    /// Records the point without use, sound or banner, so a later ActivateCheckPoint with the same
    /// point returns at once.
    /// </summary>
    public void ReActivateCheckPoint(CheckPoint point) => _lastCheckPoint = point;

    public Vector3 GetPlayerStartPosition()
    {
        // The pattern fails both for no checkpoint and for one whose Exists is false; the level's
        // own start serves then. Either way Z becomes -2.
        if (_lastCheckPoint is not { Exists: true })
            return Core.LM.CurrentLevel.PlayerStartPosition.WithZ(PlayerDepth);

        _lastCheckPoint.Use();
        return _lastCheckPoint.Transform.Position.WithZ(PlayerDepth);
    }

    protected abstract void OnPlayerDeath(Vector3 position, bool isMomentalKill);

    /// <summary>Puts the cat on the level's start, ready to be dragged.</summary>
    protected void PlacePlayer()
    {
        _glitchAmount = 0;
        // Also lets the cat be dragged again and, if a pause was on, adds its length to the time
        // that GameTimeSeconds leaves out.
        PauseGame(false);
        Refs.CameraAnimator.Enabled = true;
        Player.UnFrezze();
        Player.ResetPlayer(true);
        Player.exitParticle.Clear();
        Player.mouseDrag.canUseTimeIcon = true;
        Refs.CameraAnimator.ResetTrigger(DEATH_UNTRIGGERED_HASH_UPPER);
    }

    /// <summary>Takes the cat out of play and sounds the finish.</summary>
    protected void EndPlay()
    {
        // A level can end under the menu, and with pausing forbidden from now on no key could close it again.
        if (IsPaused)
            LeaveMenu();

        Core.DirectStart = null;
        IsLevelOver = true;
        LevelStarted = false;
        Player.Freeze();
        Player.mouseDrag.canUseTimeIcon = false;
        canPause = false;
        // While this is set SetGlitchKoef returns early, so a sigh cut off by the finish would
        // block the glitch that follows.
        _isRelaxActive = false;
        Refs.CameraSource.Stop();
        Refs.CameraSource.Pitch = Chance.Range(0.9f, 1.1f);
        Refs.CameraSource.PlayOneShot(Refs.LevelStartSound[0]);
    }

    private void ForgetCheckPoint() => _lastCheckPoint = null;

    private void HideCheckPointBanner() => Refs.CheckPointAnimator.SetActive(false);
}
