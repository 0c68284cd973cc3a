/*
 * Turns time, deaths and finished levels into points. StartLevel clears the level's counters,
 * AddTime and AddDeath change them during play, and CompleteLevel adds to Total and returns the
 * rows to show. PendingBonus can be read at any moment between, since it is worked out anew from
 * the counters. The streaks and the number of finished levels carry over from level to level and
 * go only with the object.
 */
using static Vorn.Scoring.ScoreConstants;

namespace Vorn.Scoring;

/// <summary>The arithmetic of one run's score: the level in play, the streaks and the total.</summary>
public sealed class RunScore
{
    private const int ComboPoints = 200;

    private int _levelsCompleted;
    private int _speedRunStreak;
    private int _flawlessStreak;
    private float _difficulty;
    private float _bonusSeconds;
    private bool _isSpeedRun = true;

    public int Total { get; private set; }
    public int Deaths { get; private set; }
    public float LevelSeconds { get; private set; }
    /// <summary>
    /// StartLevel leaves this set; CompleteLevel turns it into a row and clears it.
    /// </summary>
    public bool LivesBroke { get; set; }

    /// <summary>What speed and a clean run would add if the level ended now.</summary>
    public int PendingBonus => SpeedRun(Base(1)) + Flawless(Base(1)) + FlawlessCombo;

    private int FlawlessCombo => _flawlessStreak > 0 ? ComboPoints : 0;

    public void StartLevel(float difficulty, float bonusSeconds)
    {
        (_difficulty, _bonusSeconds) = (difficulty, bonusSeconds);
        (Deaths, LevelSeconds, _isSpeedRun) = (0, 0, true);
    }

    public void AddTime(float seconds)
    {
        LevelSeconds += seconds;
        if (LevelSeconds >= _bonusSeconds)
            _isSpeedRun = false;
    }

    public void AddDeath()
    {
        // Cleared at once, so that the combo leaves PendingBonus with the first death and not at
        // the level's end.
        _flawlessStreak = 0;
        Deaths++;
    }

    /// <param name="bossWorld">The world whose boss was beaten, or null after an ordinary level.</param>
    public OrderedDictionary<string, int> CompleteLevel(float livesMultiplier, string? bossWorld)
    {
        var points = Base(livesMultiplier);
        var rows = new OrderedDictionary<string, int> { [SCORE_LEVEL_BONUS_COMPLETE_WORLD] = points };

        // The rows show these bonuses on the multiplied base; the total takes them as the HUD promised them.
        Total += points + PendingBonus;
        if (SpeedRun(points) > 0)
        {
            rows[SCORE_LEVEL_BONUS_SPEED_RUN] = SpeedRun(points);
            // PendingBonus leaves this combo out, so it joins Total here. The flawless combo below
            // is already in Total and only gets its row.
            if (_speedRunStreak > 0)
                Total += rows[SCORE_LEVEL_BONUS_SPEED_RUN_COMBO] = ComboPoints;
        }

        if (Flawless(points) > 0)
        {
            rows[SCORE_LEVEL_BONUS_FLAWLESS_RUN] = Flawless(points);
            if (FlawlessCombo > 0)
                rows[SCORE_LEVEL_BONUS_FLAWLESS_RUN_COMBO] = FlawlessCombo;
        }

        // The row carries no points; its presence is the message.
        if (LivesBroke)
            rows[SCORE_LEVEL_BONUS_SURVIVE] = 0;
        if (bossWorld != null)
        {
            var (key, trophy) = Trophy(bossWorld, heroic: Deaths == 0);
            Total += rows[key] = trophy;
        }

        // These change last, because Base reads _levelsCompleted and the combos must see only the
        // streaks of earlier levels.
        LivesBroke = false;
        _levelsCompleted++;
        _speedRunStreak = _isSpeedRun ? _speedRunStreak + 1 : 0;
        _flawlessStreak = Deaths == 0 ? _flawlessStreak + 1 : 0;
        return rows;
    }

    private static (string Key, int Points) Trophy(string world, bool heroic) => (world, heroic) switch
    {
        (LevelsConstans.WORLD_FIRST, false) => (SCORE_BOSS_REWARD_TROPHY, 5000),
        (LevelsConstans.WORLD_FIRST, true) => (SCORE_BOSS_REWARD_HEROIC_TROPHY, 15000),
        (LevelsConstans.WORLD_HELL, false) => (SCORE_BOSS_BAPHOMETH_REWARD_TROPHY, 25000),
        (LevelsConstans.WORLD_HELL, true) => (SCORE_BOSS_BAPHOMETH_REWARD_HEROIC_TROPHY, 50000),
        (_, false) => (SCORE_BOSS_REWARD_TROPHY, 10000),
        (_, true) => (SCORE_BOSS_REWARD_HEROIC_TROPHY, 25000),
    };

    /// <summary>
    /// After 2 levels at difficulty 1.5 and multiplier 1 this is 3 * 50 + 2 * 10 * 1.5 = 180.
    /// </summary>
    private int Base(float multiplier) => (int)(((_levelsCompleted + 1) * 50 + _levelsCompleted * 10 * _difficulty) * multiplier);

    /// <summary>
    /// Only whole seconds count: 15.9 s of 60 on 180 points gives 0.75 * 180 * 0.5 = 67.5, cut to
    /// 67. From the limit on it is 0, and a limit of 0 gives no bonus and avoids the division.
    /// </summary>
    private int SpeedRun(int points) =>
        _bonusSeconds > 0 ? (int)((1 - MathF.Min((int)LevelSeconds / _bonusSeconds, 1)) * points * 0.5f) : 0;

    /// <summary>
    /// On 180 points, no death gives 108, one gives 36, two give 14, and more give 0.
    /// </summary>
    private int Flawless(int points) => (int)(Deaths switch { 0 => 1.5f, 1 => 0.5f, 2 => 0.2f, _ => 0 } * points * 0.4f);
}
