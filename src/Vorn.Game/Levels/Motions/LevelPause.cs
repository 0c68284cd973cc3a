namespace Vorn.Levels.Motions;

/// <summary>The game's pause leaves the time scale alone, so whatever keeps its own clock has to ask.</summary>
public static class LevelPause
{
    public static bool IsOn => Core.Existing is { LM.isLevelPaused: true };
}
