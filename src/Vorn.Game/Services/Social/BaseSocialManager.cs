/*
 * Holds the state and the managers that social managers have in common, while derived classes
 * supply sign-in and sign-out. The manager properties are null until a derived class calls
 * CreateManagers, as DummySocialManager does in Initialize, so nothing may use them earlier.
 */
namespace Vorn.Services.Social;

public abstract class BaseSocialManager : Asset, ISocialManager
{
    [Authored] protected BaseSavesManager savesManager = null!;

    public Action<bool>? Authenticated { get; set; }

    [Authored] public SocialSettings Settings { get; set; } = null!;

    public abstract bool IsUserAuthenticated { get; }

    public bool IsValid { get; protected set; }

    public ILeaderboardsManager Leaderboards { get; private set; } = null!;

    public ScoreManager Score { get; private set; } = null!;

    public IAchievementsManager Achievements { get; private set; } = null!;

    public IUserStats UserStats { get; private set; } = null!;

    public abstract void Initialize(Action? complete = null);

    public abstract void LogIn(Action<bool> onLogin);

    public abstract void LogOut(Action onLogout);

    protected void CreateManagers(IUserStats userStats, ILeaderboardsManager leaderboards, IAchievementsManager achievements)
    {
        UserStats = userStats;
        Leaderboards = leaderboards;
        Achievements = achievements;
        // Made last, because it is handed this object with the other managers already set.
        Score = new ScoreManager(this, savesManager);
    }
}
