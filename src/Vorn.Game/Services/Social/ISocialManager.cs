namespace Vorn.Services.Social;

/// <summary>Sign-in, and the managers that depend on it. These exist as soon as <see cref="Initialize"/> is called.</summary>
public interface ISocialManager
{
    bool IsUserAuthenticated { get; }

    SocialSettings Settings { get; }

    ILeaderboardsManager Leaderboards { get; }

    ScoreManager Score { get; }

    IAchievementsManager Achievements { get; }

    void Initialize(Action? complete = null);

    /// <summary>Runs the action once the player is signed in, which is at once when they are already.</summary>
    void LogIn(Action onLogin);
}
