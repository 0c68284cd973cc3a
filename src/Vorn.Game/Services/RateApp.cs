using System.Globalization;

namespace Vorn.Services;

/// <summary>Asks for a review by opening the store page: a few times at most, and never twice in a day.</summary>
public static class RateApp
{
    public static bool RequestStoreReview()
    {
        // A build with no store page to open has no way to ask.
        if (GameLinks.Current.Store.Length == 0)
        {
            Log.Error(string.Format(
                CultureInfo.InvariantCulture, "[RATE] RequestStoreReview for {0} platform not implemented", Environment.OSVersion.Platform));
            return false;
        }

        var social = Core.Instance.Saves.SavesData.Social;
        var now = Machine.Current.Clock.Now;
        if (!ReadyForRequest(social, now))
        {
            Log.Info("[RATE] [ANDROID] Not ready for request.");
            return false;
        }

        social.RateAppLastDateTime = now.ToString(CultureInfo.CurrentCulture);
        social.RateAppAmount++;
        Log.Info($"[RATE] ReteApp Time:{social.RateAppLastDateTime} Amount:{social.RateAppAmount}");
        GameLinks.Open(GameLinks.Current.Store);
        Log.Info("[RATE] [ANDROID] Ask For Review Now.");
        return true;
    }

    private static bool ReadyForRequest(SaveSocialData social, DateTime now)
    {
        if (Assets.Find<RateAppSettings>("Settings/RateUpSettings") is not { } settings)
        {
            Log.Info("[RATE] RateApp settings not loaded");
            return false;
        }

        if (social.RateAppAmount >= settings.MaxRequestsAmount)
        {
            Log.Info("[RATE] ReteApp has max requests amount");
            return false;
        }

        Log.Error("lastRateTimeString:" + social.RateAppLastDateTime);
        if (social.RateAppLastDateTime.Length == 0)
        {
            Log.Info("[RATE] ReteApp lastRateTime is empty");
            return true;
        }

        // The time was written in the culture of its day, which may since have changed.
        if (!DateTime.TryParse(social.RateAppLastDateTime, CultureInfo.CurrentCulture, out var last))
            return true;
        var delayIsDone = (now - last).TotalHours >= settings.RateHoursDelay;
        Log.Info($"[RATE] ReteApp delayIsDone:{delayIsDone} time difference:{now - last}");
        return delayIsDone;
    }
}
