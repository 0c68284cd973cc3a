namespace Vorn.Services.Social;

/// <summary>Sign-in, and the managers that depend on it. These exist once <see cref="Initialize"/> has completed.</summary>
public interface ISocialManager
{
    event Action<bool>? Authenticated;

    bool IsUserAuthenticated { get; }

    SocialSettings Settings { get; }

    ILeaderboardsManager Leaderboards { get; }

    ScoreManager Score { get; }

    IAchievementsManager Achievements { get; }

    IUserStats UserStats { get; }

    void Initialize(Action? complete = null);

    void LogIn(Action<bool>? onLogin);
}
