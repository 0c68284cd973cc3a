namespace Vorn.Services.Social;

/// <summary>The social manager that works through the game services.</summary>
public sealed class MobileSocialManager : BaseSocialManager
{
    public override bool IsUserAuthenticated => GameServices.Client.IsSignedIn;

    public override void Initialize(Action? complete = null)
    {
        Log.Warning("[SOCIAL] MobileSocialManager Initialize");
        CreateManagers(new AndroidLeaderboards(this), new MobileAchievementsManager(this));
        GameServices.Client.SignIn(success =>
        {
            Log.Error($"[SOCIAL] Init Android auth status:{(success ? "Success" : "Failed")}");
            complete?.Invoke();
        });
    }

    public override void LogIn(Action onLogin)
    {
        if (IsUserAuthenticated)
        {
            onLogin();
            return;
        }

        GameServices.Client.SignIn(success =>
        {
            Log.Warning($"[SOCIAL] Authenticate success:{success}");
            if (success)
            {
                onLogin();
            }
        });
    }
}
