namespace Vorn.Services.Social;

/// <summary>For a build without game services: the best score lives in the save, and there are no achievements.</summary>
public sealed class DummySocialManager : BaseSocialManager
{
    public override bool IsUserAuthenticated => true;

    public override void Initialize(Action? complete = null)
    {
        Log.Warning("[DummySocialManager] Initialize");
        CreateManagers(new DummyLeaderboardManager(savesManager), new DummyAchievementsManager());
        complete?.Invoke();
    }

    public override void LogIn(Action onLogin) => onLogin();
}
