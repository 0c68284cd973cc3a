namespace Vorn.Achievements.Conditions;

/// <summary>Levels in a row without touching a wall. It keeps the saved count itself, so only one may be authored.</summary>
public sealed class CompleteLevelsAmountWithoutTouchWallCondition : BaseAchievementCondition
{
    public int CompleteLevelsWithoutTouchWall = 1;

    public override void Init()
    {
        var update = Follow(() => Saved.Player.CompleteLevelsAmountWithoutTouchWall >= CompleteLevelsWithoutTouchWall);
        Events.OnGameLevelStart += _ => Saved.Player.TouchedWallsAmount = 0;
        Events.OnGameLevelFinish += _ =>
        {
            var record = Saved.Player;
            record.CompleteLevelsAmountWithoutTouchWall = record.TouchedWallsAmount > 0
                ? 0
                : record.CompleteLevelsAmountWithoutTouchWall + 1;
            update();
        };
    }
}
