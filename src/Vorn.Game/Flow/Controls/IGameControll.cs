namespace Vorn.Flow.Controls;

/// <summary>Runs play inside a level: its start and finish, pauses, deaths and the glitch looks.</summary>
public interface IGameControll
{
    /// <summary>The level is in play: the cat moves and can die, and turrets fire.</summary>
    bool LevelStarted { get; set; }

    bool canPause { get; set; }

    /// <summary>True from the menu's opening until play goes on, the count-down included.</summary>
    bool IsPaused { get; }

    /// <summary>Paused now, or play went on in this frame: a click of this frame belonged to the pause.</summary>
    bool PausedThisFrame { get; }

    /// <summary>Game time without the pauses.</summary>
    float GameTimeSeconds { get; }

    void Init();

    void StartLevel();

    /// <summary>Finishes the level, once, however often it is asked for.</summary>
    void FinishLevel();

    /// <summary>The cat entered the portal of a world.</summary>
    void FinishLevel(string worldId);

    void UpdateLevelStep();

    void EnableTurrets(bool enable);

    /// <summary>Play goes on after the death screen.</summary>
    void UpdateLevelData();

    Vector3 GetPlayerStartPosition();

    void RestartGame();

    void Update();

    void TooglePause();

    void InputPauseLevel(bool inputPause);

    void PauseSound(bool pause);

    void SetGlitchKoef(float koef);

    /// <summary>Starts or ends the death glitch. <paramref name="progress"/> is how far the death timer had run, 0 to 1.</summary>
    void GlitchBitch(bool isActive, float progress);

    void ActivateCameraImmortal(bool isActive);

    void ImmortalGlitch(bool isActive);

    void ImmortalProjecticleGlitch();

    void ResetGlitchAmount(float val);

    void BrokeLifes();

    void ChangeLifesView();

    void RestoreLifesCounter();

    void ActivateCheckPoint(CheckPoint point);

    /// <summary>Makes a point the place to come back to, without its sound and banner.</summary>
    void ReActivateCheckPoint(CheckPoint point);

    void Destroy();
}
