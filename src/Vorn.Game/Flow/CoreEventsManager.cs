namespace Vorn.Flow;

/// <summary>The game-wide events. Handlers run at once, inside the publisher's call.</summary>
public sealed class CoreEventsManager
{
    public Action<string>? OnWorldStart;
    public Action<string>? OnWorldFinish;
    public Action? OnLevelStart;
    public Action? OnTutorialLevelFinish;
    public Action<LevelData>? OnGameLevelStart;
    public Action<LevelData>? OnGameLevelFinish;
    public Action<LevelData>? OnBossLevelStart;
    public Action<LevelData>? OnBossLevelFinish;
    public Action? OnRickLevelFinish;
    public Action? OnSevenSealsLevelFinish;

    /// <summary>Raised in ordinary play only, not in the tutorial, the hub or the runner.</summary>
    public Action<bool>? OnPause;

    /// <summary>Play goes on after a death. Its handlers are dropped at every level start.</summary>
    public Action? OnStartPlay;
    public Action? OnLifesBroken;
    public Action<BossBase>? OnBossKilled;
}
