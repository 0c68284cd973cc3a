namespace Vorn.Services.Social;

public abstract class BaseSocialManager : Asset, ISocialManager
{
    [Authored] protected BaseSavesManager savesManager = null!;

    [Authored] public SocialSettings Settings { get; set; } = null!;

    public abstract bool IsUserAuthenticated { get; }

    public ILeaderboardsManager Leaderboards { get; private set; } = null!;

    public ScoreManager Score { get; private set; } = null!;

    public IAchievementsManager Achievements { get; private set; } = null!;

    public abstract void Initialize(Action? complete = null);

    public abstract void LogIn(Action onLogin);

    protected void CreateManagers(ILeaderboardsManager leaderboards, IAchievementsManager achievements)
    {
        Leaderboards = leaderboards;
        Achievements = achievements;
        Score = new ScoreManager(this, savesManager);
    }
}
