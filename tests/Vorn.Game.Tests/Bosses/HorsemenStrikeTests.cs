/*
 * Plays one Icarus strike against the horsemen's crystal and checks that the battle survives it.
 * The test enters the battle, kills the cat to bring the helper on, lets a bot play the helper's
 * scene to its end, and waits for the level to resume before it judges the blow and the attacks
 * that follow.
 */
using Vorn.Bosses.Riders;
using Vorn.Game.Tests.Flow;
using Vorn.Game.Tests.Helpers;
using Vorn.Helpers.Icarus;
using Vorn.Tools;
using Vorn.Tools.Bot;

namespace Vorn.Game.Tests.Bosses;

public sealed class HorsemenStrikeTests : IDisposable
{
    private readonly HeadlessGame _run = HelpedRun.In("OTHERWORLD-BOSS", HelpersManager.HelpersIds.Icarus);
    /// <summary>
    /// Initialisers run in textual order, so the stage is searched after the run has begun.
    /// </summary>
    private readonly HorsemenHandler _level = Stage.Find<HorsemenHandler>()!;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheStrikeLeavesTheCrystalWholeAndTheBattleGoesOn()
    {
        _level.SwitchLevelStep((int)HorsemenHandler.Step.Battle);
        _run.Until(() => _level.InBossBattleState);
        var crystal = _level.bossBase!;
        var blows = new List<IBossDamage>();
        crystal.HealthController.OnDamaged += blows.Add;
        var bot = new BotPlayer(_run.Input);
        _run.Cat.Lifes = 13;
        _run.Cat.KillPlayer(null, false);
        _run.Until(() => IcarHelper.Registered!.RunningScene is not null, 10);
        _run.Until(() =>
        {
            bot.Act();
            return IcarHelper.Registered!.RunningScene is null;
        }, 60);
        _run.Until(() => Time.Scale > 0.9f && _run.Core.GC.LevelStarted && !_run.Cat.IgnoreDamage, 10);
        Assert.IsType<IcarDamage>(Assert.Single(blows));
        // The strike's record holds a share and no amount, and the crystal keeps its full health.
        Assert.Equal((crystal.DefaultHp, false), (crystal.HealthController.CurrentHp, crystal.IsDead));

        _run.Cat.IgnoreDamage = true;
        var holes = _level.arena.LoweredIds.ToList();
        var riders = _level.runAttak.horsemens;
        var charged = new HashSet<Horsemen>();
        _run.Until(() =>
        {
            // Riders charge at different times, so they are gathered over many frames.
            charged.UnionWith(riders.Where(rider => rider.IsRushing));
            return charged.Count == riders.Count && !holes.SequenceEqual(_level.arena.LoweredIds);
        }, 40);
        Assert.NotNull(((HorsemenAnimationHandler)crystal).turretsController.currentShot);
    }
}
