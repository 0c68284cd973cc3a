namespace Vorn.Levels.Table;

/// <summary>The rules of one step of a level. Ordinary levels have one step; a boss's scene handler moves through several.</summary>
public sealed class level_step
{
    public LevelDeathMecanics DeathMecanics;
    public bool InPlaceDeath;
    public bool EnableTurrets = true;
    public bool SaveProjecticles;
}
