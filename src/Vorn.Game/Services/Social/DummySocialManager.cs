namespace Vorn.Services.Social;

/// <summary>For a build without game services: the best score lives in the save, and there are no achievements.</summary>
public sealed class DummySocialManager : BaseSocialManager
{
    public override bool IsUserAuthenticated => IsValid;

    public override void Initialize(Action? complete = null)
    {
        Log.Warning("[DummySocialManager] Initialize");
        IsValid = true;
        CreateManagers(new DummyUserStatsManager(), new DummyLeaderboardManager(savesManager), new DummyAchievementsManager());
        complete?.Invoke();
    }

    public override void LogIn(Action<bool> onLogin)
    {
        Log.Error("[DummySocialManager] Log In");
        onLogin(true);
        Authenticated?.Invoke(IsUserAuthenticated);
        Log.Error("[DummySocialManager] LogIn");
    }

    // There is no one to sign out, so the caller is not told.
    public override void LogOut(Action onLogout)
    {
        Authenticated?.Invoke(IsUserAuthenticated);
        Log.Error("[DummySocialManager] LogOut");
    }
}
