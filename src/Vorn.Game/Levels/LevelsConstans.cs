/*
 * Holds the scene names that LevelManager loads and compares, with names for worlds and numbers
 * for level slots. Being constants, the scene names can stand in its patterns.
 */
namespace Vorn.Levels;

public static class LevelsConstans
{
    /// <summary>
    /// GetRandomFrame runs no level forward whose id contains 000, as this one does.
    /// </summary>
    public const string LEVEL_SEVEN_SEALS = "level_000";
    public const string LEVEL_TUTORIAL = "level_001";
    public const string LEVEL_BONUS_RIC = "level_Bonus_Ric";
    public const string LEVEL_KEY = "level_Key";
    /// <summary>
    /// When this scene fails to load, LoadLevel carries on as if it were in.
    /// </summary>
    public const string LEVEL_EMPTY = "Empty";

    public const int MAX_GAME_LEVEL_ID = 8;
    public const int BOSS_LEVEL_ID = 9;

    public const string WORLD_FIRST = "WORLD 1";
    public const string WORLD_FIRST_BOSS = "WORLD 1-BOSS";
    public const string WORLD_INNERWORLD = "INNERWORLD";
    public const string WORLD_OUTERWORLD = "OUTERWORLD";
    public const string WORLD_OVERWORLD = "OVERWORLD";
    public const string WORLD_OTHERWORLD = "OTHERWORLD";
    public const string WORLD_SHADOWWORLD = "SHADOWWORLD";
    public const string WORLD_UNDERWORLD = "UNDERWORLD";
    public const string WORLD_COUNTERWORLD = "COUNTERWORLD";
    public const string WORLD_HELL = "HELL";
}
