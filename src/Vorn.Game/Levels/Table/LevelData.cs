namespace Vorn.Levels.Table;

/// <summary>One level: a row of the level table, or a boss's record.</summary>
public sealed class LevelData
{
    /// <summary>The key in the table, and the name of the level's scene.</summary>
    public string levelId = "";
    public string levelName = "";
    public int levelDifficulty = 1;
    public List<string> worldsList = [];
    public float bonusTimeSeconds;
    public bool hasBonus;
    public float left_border;
    public float right_border;

    /// <summary>A level that is not redrawn into a chain that holds this one.</summary>
    public string except_level = "";

    /// <summary>Leaving the menu resumes play at once, without the count-down.</summary>
    public bool IgnorePauseTimer;

    /// <summary>The rules by level step. The last entry also serves every later step.</summary>
    public List<level_step> steps = [new()];

    public float StartTimescaleDelay => 1;

    public float TimeScaleDelta => 0.02f;

    public float MinTimescaleDelay => 0.8f;

    /// <summary>Seconds away from walls after which the death timer is full again.</summary>
    public float relaxTime => 2;

    public IReadOnlyList<Vector3> PlayerStartPositions { get; internal set; } = [];

    public Vector3 PlayerStartPosition => PlayerStartPositions.Count > 0 ? Chance.Pick(PlayerStartPositions) : Vector3.Zero;

    public LevelDeathMecanics DeathMecanics(int levelStep) => Step(levelStep).DeathMecanics;

    public bool InPlaceDeath(int levelStep) => Step(levelStep).InPlaceDeath;

    public bool EnableTurrets(int levelStep) => Step(levelStep).EnableTurrets;

    public bool SaveProjecticles(int levelStep) => Step(levelStep).SaveProjecticles;

    public bool IsBonusLevel() => NameOrScene().Contains("level_Bonus");

    public bool IsBonjourLevel() => NameOrScene().Contains(LevelsConstans.LEVEL_TUTORIAL);

    public bool IsSevenSealsLevel() => Stage.ActiveScene.Name.Contains(LevelsConstans.LEVEL_SEVEN_SEALS);

    /// <summary>Answers for the level being played, whichever record is asked.</summary>
    public bool IsBossLevel() => Core.Instance.LM.CurrentLevelID > LevelsConstans.MAX_GAME_LEVEL_ID;

    private level_step Step(int levelStep) => steps[Math.Min(levelStep, steps.Count - 1)];

    private string NameOrScene() => levelName.Length > 0 ? levelName : Stage.ActiveScene.Name;
}
