namespace Vorn.Services.Social;

/// <summary>The social manager that works through the game services.</summary>
public sealed class MobileSocialManager : BaseSocialManager
{
    public override bool IsUserAuthenticated => GameServices.Client.IsSignedIn;

    public override void Initialize(Action? complete = null)
    {
        Log.Warning("[SOCIAL] MobileSocialManager Initialize");

        // On the desktop the services are the profile in the data folder, which every machine has.
        IsValid = true;
        CreateManagers(new MobileUserStats(), new AndroidLeaderboards(this), new MobileAchievementsManager(this));
        GameServices.Client.SignIn(success =>
        {
            Log.Error($"[SOCIAL] Init Android auth status:{(success ? "Success" : "Failed")}");
            complete?.Invoke();
        });
    }

    public override void LogIn(Action<bool> onLogin) => GameServices.Client.SignIn(success =>
    {
        Log.Warning($"[SOCIAL] Authenticate success:{success}");
        onLogin(success);
        Authenticated?.Invoke(success);
    });

    public override void LogOut(Action onLogout)
    {
        Log.Error("[SOCIAL] Log out on android not supported");
        onLogout();
    }
}
