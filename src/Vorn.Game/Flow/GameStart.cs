using Vorn.Saves.Cloud;

namespace Vorn.Flow;

/// <summary>What a host calls on a fresh <see cref="Runtime"/> to start the game.</summary>
public static class GameStart
{
    public const string BootScene = "Boot";

    /// <summary>Starts on the boot screen or, given a scene, straight in that scene.</summary>
    public static void Begin(string? directScene)
    {
        if (directScene is null or BootScene)
            Stage.Load(BootScene);
        else
            BeginIn(new DirectStart(directScene, AsRun: false));
    }

    /// <summary>Enters a level as a run does: behind the episode card, at a random start frame.</summary>
    public static void BeginAsRun(string scene) => BeginIn(new DirectStart(scene, AsRun: true));

    private static void BeginIn(DirectStart start)
    {
        if (!Stage.HasScene(start.Scene))
            throw new ArgumentException($"There is no scene named \"{start.Scene}\".");

        var core = Core.Create();
        core.DirectStart = start;
        core.Saves.Initialize();
        core.Saves.LoadLocalUserProgress(() => core.Social.Initialize(() =>
        {
            // The snapshot is judged as the boot judges it, so that a damaged one is set aside and told of now, and not at
            // a save that may come only as the game ends.
            GameServices.Client.ReadSnapshot(AndroidCloudSaves.saveName, _ => { });
            core.Social.Leaderboards.DownloadLeaderboards(null);
            core.Social.Achievements.UpdateStoreAchievements(() =>
            {
                Mouse.Locked = true;
                core.Owner.SetActive(true);
            });
        }));
    }
}
