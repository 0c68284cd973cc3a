using Vorn.Game.Tests.Flow;
using Vorn.Tools;

namespace Vorn.Game.Tests.Helpers;

/// <summary>The moves that the helpers' tests share.</summary>
internal static class HelpedRun
{
    /// <summary>Starts in a scene, by default the first level, with these helpers won and lives to spare.</summary>
    public static HeadlessGame In(string? scene, params HelpersManager.HelpersIds[] won) => In(new HeadlessGame(), scene, won);

    public static HeadlessGame In(HeadlessGame run, string? scene, params HelpersManager.HelpersIds[] won) =>
        In(run, scene, available: true, won);

    /// <summary>As above, but with every helper switched off before the level starts.</summary>
    public static HeadlessGame Unavailable(params HelpersManager.HelpersIds[] won) =>
        In(new HeadlessGame(), null, available: false, won);

    /// <summary>Starts in the first level with these helpers won, leaving their chances as they are authored.</summary>
    public static HeadlessGame ByChance(params HelpersManager.HelpersIds[] won) =>
        In(new HeadlessGame(), null, available: true, won, certain: false);

    private static HeadlessGame In(HeadlessGame run, string? scene, bool available, HelpersManager.HelpersIds[] won,
        bool certain = true)
    {
        run.Begin(scene ?? FlowRun.FirstLevel);
        run.Until(() => Core.Instance.HelpersManager is not null);
        run.Core.Saves.SavesData.Helpers.UnlockedHelpers.AddRange(won);
        foreach (var id in Enum.GetValues<HelpersManager.HelpersIds>())
        {
            if (certain)
                MakeCertain(run.Core.HelpersManager.GetHelper((int)id));
            (run.Core.HelpersManager.GetHelper((int)id) as BaseHelper)?.Aviable = available;
        }

        run.UntilPlaying();
        run.Cat.Lifes = 30;
        return run;
    }

    extension(HeadlessGame run)
    {
        public HelpersSessionData Session => Core.Instance.GameSession.Data.HelpersSessionData;

        /// <summary>Kills the cat and waits until it is mortal again.</summary>
        public void Die()
        {
            run.Cat.KillPlayer(null, false);
            run.Seconds(1);
            run.Until(() => !run.Cat.IsPlayerUnvisible);
        }
    }

    private static void MakeCertain(IHelper? helper)
    {
        (helper as Vorn.Helpers.Spirit.SpiritHelper)?.AppearChance = 1;
        (helper as Vorn.Helpers.Princess.PrincessHelper)?.SpawnBonusChance = 1;
        (helper as Vorn.Helpers.Rarivovura.ChronihornHelper)?.SpawnBonusChance = 1;
    }
}
