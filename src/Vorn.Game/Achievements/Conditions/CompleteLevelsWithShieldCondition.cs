/*
 * Counts finishes with the shield helper unlocked and its shield unbroken. A broken shield, or a
 * world's start or finish, returns the count to zero.
 */
namespace Vorn.Achievements.Conditions;

/// <summary>Levels in a row, within one world, with the shield still whole.</summary>
public sealed class CompleteLevelsWithShieldCondition : BaseAchievementCondition
{
    public int CompleteLevelsAmount = 1;

    private int _completedLevelsAmount;

    public override void Init()
    {
        Events.OnWorldStart += _ => _completedLevelsAmount = 0;
        Events.OnWorldFinish += _ => _completedLevelsAmount = 0;
        Events.OnGameLevelFinish += _ =>
        {
            _completedLevelsAmount = HasShieldHelper && !Session.HelpersSessionData.JesusShieldBroken ? _completedLevelsAmount + 1 : 0;
            // Without the helper the flag keeps its last value, though the count is cleared.
            if (HasShieldHelper)
            {
                IsDone = _completedLevelsAmount >= CompleteLevelsAmount;
            }
        };
    }
}
