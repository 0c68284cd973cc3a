namespace Vorn.Achievements.Conditions;

/// <summary>Deaths in one attempt at one of the listed levels.</summary>
public sealed class DeathOnLevelCondition : BaseAchievementCondition
{
    public List<string> LevelsNames = [];
    public int DeathAmount = 1;

    private int _playerDeaths;

    // The hub and the tutorial are in no chain, so the level manager does not know them.
    private static string? LevelName =>
        Stage.ActiveScene.Name is "level_001" or "level_000" ? Stage.ActiveScene.Name : Core.Instance.LM.CurrentLevel?.levelId;

    public override void Init()
    {
        Events.OnLevelStart += () => _playerDeaths = 0;
        OnDeath(() =>
        {
            _playerDeaths = LevelName is { } name && LevelsNames.Contains(name) ? _playerDeaths + 1 : 0;
            IsDone = _playerDeaths >= DeathAmount;
        });
    }
}
