using Vorn.Game.Tests.Flow;
using Vorn.Helpers.Jesus;
using Vorn.Helpers.Princess;
using Vorn.Helpers.Rarivovura;
using Vorn.Helpers.Spirit;
using Vorn.Tools;
using static Vorn.Helpers.HelpersManager.HelpersIds;

namespace Vorn.Game.Tests.Helpers;

public sealed class GiftTests
{
    private static float BonusTime => Core.Instance.LM.CurrentLevel.bonusTimeSeconds;

    [Fact]
    public void LockedHelpersDoNothing() => AssertNoHelp(HelpedRun.In(null));

    [Fact]
    public void HelpersSwitchedOffDoNothingThoughWon() => AssertNoHelp(HelpedRun.Unavailable(Spirit, Princess, Jesus, Rarivovura));

    [Theory]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void EachDropsOnceInALevelUnlessTheCatDiesFirstOrTheLevelHasNoBonus(bool dies, bool bonus, int drops)
    {
        using var run = HelpedRun.In(null, Princess, Rarivovura);
        if (!bonus)
        {
            run.Core.LM.CurrentLevel.hasBonus = false;
            run.Core.HelpersManager.GetHelper((int)Princess)!.Activate();
            run.Core.HelpersManager.GetHelper((int)Rarivovura)!.Activate();
        }

        if (dies)
            run.Die();
        Assert.Equal(drops, CountDrops(run, 2.5f * BonusTime));
        Assert.Empty(Stage.FindAll<BaseBonusRoot>());
    }

    // A roll of 0 drops at two fifths of the level's bonus time, a roll of 1 at its end.
    [Theory]
    [InlineData(0, 8)]
    [InlineData(0.5f, 14)]
    [InlineData(1, 20)]
    public void ADropComesNoSoonerThanTwoFifthsOfTheBonusTime(float roll, float seconds) =>
        Assert.Equal(seconds, Vorn.Helpers.DropHelper<PrincessBonusRoot>.DropDelay(20, roll), 0.001f);

    [Fact]
    public void ABossFightHasDropsThroughDeathsUntilItsScriptSwitchesThemOff()
    {
        using var run = HelpedRun.In("WORLD 1-BOSS", Princess);
        var level = Stage.Find<SceneHandlerBase>()!;
        run.Cat.IgnoreDamage = true;
        run.Core.LM.CurrentLevel.bonusTimeSeconds = 1;
        level.SetActiveBonusses(true);
        Assert.Equal(0, CountDrops(run, 3));

        level.SwitchLevelStep(2);
        run.Until(() => level.InBossBattleState);
        Assert.True(CountDrops(run, 4) >= 4);
        // A death in place starts nothing anew, so only the helper itself could stop its drops.
        run.Core.LM.CurrentLevel.steps.ForEach(step => step.InPlaceDeath = true);
        run.Cat.IgnoreDamage = false;
        run.Die();
        run.Cat.IgnoreDamage = true;
        var falling = Stage.FindAll<BaseBonusRoot>().Count;
        Assert.True(CountDrops(run, 4) - falling >= 3);

        level.SetActiveBonusses(true);
        level.SetActiveBonusses(false);
        run.Frames();
        Assert.Equal(0, CountDrops(run, 3));
    }

    [Fact]
    public void ADropFallsBetweenTwoFifthsOfTheBonusTimeAndAllOfIt()
    {
        using var run = HelpedRun.In(null, Princess);
        var helper = run.Core.HelpersManager.GetHelper((int)Princess)!;
        run.Core.LM.CurrentLevel.bonusTimeSeconds = 2;
        List<float> delays = [];
        for (var drop = 0; drop < 16; drop++)
        {
            helper.Deactivate();
            run.Frames();
            helper.Activate();
            var start = Time.Now;
            run.Until(() => Stage.Find<PrincessBonusRoot>() is not null, 3);
            delays.Add(Time.Now - start);
        }

        // After the tenth of a second that the helper waits on every start.
        Assert.InRange(delays.Min(), 0.9f, 1.1f);
        Assert.InRange(delays.Max(), 1.9f, 2.1f + 1 / 60f);
    }

    [Fact]
    public void AHeartIsOneLife()
    {
        using var run = HelpedRun.In(null, Princess);
        Catch<PrincessBonusRoot>(run);
        Assert.Equal(31, run.Cat.Lifes);
    }

    [Fact]
    public void AClockSlowsTimeForTenRealSecondsFromTheLastOneTaken()
    {
        using var run = HelpedRun.In(null, Rarivovura);
        var start = Catch<ChronihornBonusRoot>(run);
        run.Seconds(3);
        Assert.Equal(0.3f, Time.Scale, 0.01f);

        run.Core.HelpersManager.GetHelper<ChronihornHelper>((int)Rarivovura)!.SpawnBonus();
        var again = Catch<ChronihornBonusRoot>(run);
        run.Until(() => Time.Scale > 0.99f);
        Assert.True(again > start + 3);
        Assert.Equal(10.7f, Time.RealNow - again, 0.1f);
    }

    [Fact]
    public void EitherDropperLeavingEndsSlowTimeAtOnce()
    {
        using var run = HelpedRun.In(null, Princess, Rarivovura);
        Catch<ChronihornBonusRoot>(run);
        run.Seconds(2);
        Assert.Equal(0.3f, Time.Scale, 0.01f);
        run.Core.HelpersManager.GetHelper((int)Princess)!.Deactivate();
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void TheShieldPaysForOneDeath()
    {
        using var run = HelpedRun.In(null, Jesus);
        Assert.False(run.Session.JesusShieldBroken);
        run.Cat.KillPlayer(null, false);
        run.Seconds(0.65f);
        Assert.Null(Stage.Find<JesusAngels>());
        run.Seconds(0.1f);
        var angels = Assert.IsType<JesusAngels>(Stage.Find<JesusAngels>());
        Assert.Equal(run.Cat.Position + new Vector3(0, 0, 0.1f), angels.Transform.Position);
        Assert.Equal(0, angels.Transform.Angle);
        Assert.Equal((30, true), (run.Cat.Lifes, run.Session.JesusShieldBroken));

        run.Seconds(3);
        Assert.Null(Stage.Find<JesusAngels>());
        run.Cat.KillPlayer(null, false);
        run.Seconds(0.75f);
        Assert.Equal((29, null), (run.Cat.Lifes, Stage.Find<JesusAngels>()));
    }

    [Theory]
    [InlineData(LevelsConstans.LEVEL_SEVEN_SEALS)]
    [InlineData(LevelsConstans.LEVEL_BONUS_RIC)]
    public void NoShieldGoesUpInTheHubOrABonusLevel(string scene)
    {
        using var run = HelpedRun.In(scene, Jesus);
        run.Session.JesusShieldBroken = true;
        run.Core.HelpersManager.GetHelper((int)Jesus)!.Activate();
        Assert.Equal((false, true), (run.Cat.ShieldIsActive(), run.Session.JesusShieldBroken));
    }

    private static void AssertNoHelp(HeadlessGame game)
    {
        using var run = game;
        Assert.Equal(0, CountDrops(run, BonusTime + 1));
        run.Die();
        run.Die();
        Assert.Equal(28, run.Cat.Lifes);
        Assert.Null(Stage.Find<SpiritHelperCharacter>());
    }

    private static int CountDrops(HeadlessGame run, float seconds)
    {
        var seen = new HashSet<BaseBonusRoot>();
        for (var passed = 0f; passed < seconds; passed += 0.25f)
        {
            seen.UnionWith(Stage.FindAll<BaseBonusRoot>());
            run.Seconds(0.25f);
        }

        return seen.Count;
    }

    /// <summary>Moves the next drop over the cat, and returns the real time at which it was taken.</summary>
    private static float Catch<T>(HeadlessGame run) where T : BaseBonusRoot
    {
        run.Until(() => Stage.Find<T>() is not null);
        var holder = Stage.Find<T>()!;
        run.Until(() => holder.Require<Animator>().NormalizedTime() > 0.12f);
        holder.Transform.Position += run.Cat.Position - holder.GetInChildren<BaseBonus>()!.Transform.Position;
        run.Until(() => !holder.Exists, 4);
        return Time.RealNow;
    }
}
