namespace Vorn.Services.Social;

/// <summary>Sign-in, and the managers that depend on it. These exist as soon as <see cref="Initialize"/> is called.</summary>
public interface ISocialManager
{
    /// <summary>Told the outcome of every sign-in that the player asked for.</summary>
    Action<bool>? Authenticated { get; set; }

    bool IsUserAuthenticated { get; }

    /// <summary>Whether this platform has the services at all.</summary>
    bool IsValid { get; }

    SocialSettings Settings { get; }

    ILeaderboardsManager Leaderboards { get; }

    ScoreManager Score { get; }

    IAchievementsManager Achievements { get; }

    IUserStats UserStats { get; }

    void Initialize(Action? complete = null);

    /// <summary>Asks the player to sign in, and tells whether they are.</summary>
    void LogIn(Action<bool> onLogin);

    void LogOut(Action onLogout);
}
