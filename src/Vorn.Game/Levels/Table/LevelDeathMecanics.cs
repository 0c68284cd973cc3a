namespace Vorn.Levels.Table;

public enum LevelDeathMecanics
{
    /// <summary>A death puts the cat back at the last check point.</summary>
    ResetPlayerPosition,

    /// <summary>A death loads the level's scene again.</summary>
    LevelRestart,
}
