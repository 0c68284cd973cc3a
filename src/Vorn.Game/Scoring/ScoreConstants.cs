/*
 * Names the result rows and ties each to the text key of its title. RunScore.CompleteLevel stores
 * points under these strings, and ScoreManager.GetBonusName looks them up in NameKeys to get the
 * title. A new row key needs an entry there as well, because the lookup throws for a key it lacks.
 */
namespace Vorn.Scoring;

/// <summary>The keys of a finished level's result rows.</summary>
public static class ScoreConstants
{
    public const string SCORE_LEVEL_BONUS_COMPLETE_WORLD = "Complete world";
    public const string SCORE_LEVEL_BONUS_SPEED_RUN = "Speed Run";
    /// <summary>
    /// Given only when the level before was a speed run too.
    /// </summary>
    public const string SCORE_LEVEL_BONUS_SPEED_RUN_COMBO = "Speed Run Combo";
    public const string SCORE_LEVEL_BONUS_FLAWLESS_RUN = "Flawless Run";
    public const string SCORE_LEVEL_BONUS_FLAWLESS_RUN_COMBO = "Flawless Run Combo";
    /// <summary>
    /// Its value is 0, and BonusItem recognises this key to show a text in place of the number.
    /// </summary>
    public const string SCORE_LEVEL_BONUS_SURVIVE = "Survive Bonus";
    public const string SCORE_BOSS_REWARD_TROPHY = "Boss Trophy";
    /// <summary>
    /// The heroic keys stand for a boss level finished without a death.
    /// </summary>
    public const string SCORE_BOSS_REWARD_HEROIC_TROPHY = "Boss Heroic Trophy";
    /// <summary>
    /// Only WORLD_HELL uses this pair.
    /// </summary>
    public const string SCORE_BOSS_BAPHOMETH_REWARD_TROPHY = "Baphometh Trophy";
    public const string SCORE_BOSS_BAPHOMETH_REWARD_HEROIC_TROPHY = "Baphometh Heroic Trophy";

    /// <summary>The text key of each row's name.</summary>
    public static readonly IReadOnlyDictionary<string, string> NameKeys = new Dictionary<string, string>
    {
        [SCORE_LEVEL_BONUS_COMPLETE_WORLD] = "Inter_Bonus_Complete",
        [SCORE_LEVEL_BONUS_SPEED_RUN] = "Inter_Bonus_Speed_Run",
        [SCORE_LEVEL_BONUS_SPEED_RUN_COMBO] = "Inter_Bonus_Speed_Combo",
        [SCORE_LEVEL_BONUS_FLAWLESS_RUN] = "Inter_Bonus_Flawless_Run",
        [SCORE_LEVEL_BONUS_FLAWLESS_RUN_COMBO] = "Inter_Bonus_Flawless_Combo",
        [SCORE_LEVEL_BONUS_SURVIVE] = "Inter_Bonus_Survive",
        [SCORE_BOSS_REWARD_TROPHY] = "Inter_Bonus_Boss",
        [SCORE_BOSS_REWARD_HEROIC_TROPHY] = "Inter_Bonus_Boss_Heroic",
        [SCORE_BOSS_BAPHOMETH_REWARD_TROPHY] = "Inter_Bonus_Boss_Baphometh",
        [SCORE_BOSS_BAPHOMETH_REWARD_HEROIC_TROPHY] = "Inter_Bonus_Boss_Baphometh_Heroic",
    };
}
