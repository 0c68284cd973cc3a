/*
 * Tests what the helpers give the cat: falling hearts and clocks, and a shield that pays for a
 * death. Runs come from HelpedRun, which unlocks the named helpers, sets their chances to 1 unless
 * ByChance is used, and starts the cat with 30 lives, the base of the life counts below. Drops are
 * counted by sampling the stage over a stretch of game time, and Catch carries a drop to the cat
 * to test its effect. Tests that need a drop soon shorten the level's bonus time and then restart
 * the helper, since a drop is scheduled on activation.
 */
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
    /// <summary>
    /// Read from the current level at each call, so it needs a run that has begun and follows
    /// changes a test makes to the level.
    /// </summary>
    private static float BonusTime => Core.Instance.LM.CurrentLevel.bonusTimeSeconds;

    /// <summary>
    /// The chances are still set to 1 here, so the missing help can only come from the helpers not
    /// being won.
    /// </summary>
    [Fact]
    public void LockedHelpersDoNothing() => AssertNoHelp(HelpedRun.In(null));

    [Fact]
    public void HelpersSwitchedOffDoNothingThoughWon() => AssertNoHelp(HelpedRun.Unavailable(Spirit, Princess, Jesus, Rarivovura));

    [Theory]
    [InlineData(false, true, false, 2)]
    [InlineData(true, true, false, 0)]
    [InlineData(false, false, false, 0)]
    [InlineData(false, true, true, 0)]
    public void EachDropsOnceInALevelUnlessTheCatDiesFirstOrTheLevelHasNoBonus(bool dies, bool bonus, bool noBonusTime, int drops)
    {
        using var run = HelpedRun.In(null, Princess, Rarivovura);
        // Taken before the bonus time may be set to 0. Two and a half times the latest possible
        // moment of a drop leaves room for a second one to show itself.
        var window = 2.5f * BonusTime;
        (run.Core.LM.CurrentLevel.hasBonus, run.Core.LM.CurrentLevel.bonusTimeSeconds) = (bonus, noBonusTime ? 0 : BonusTime);
        // The start of the level has activated both helpers already; activating them again must
        // replace that drop and not add one, hence 2 and not 4.
        run.Core.HelpersManager.GetHelper((int)Princess)!.Activate();
        run.Core.HelpersManager.GetHelper((int)Rarivovura)!.Activate();

        if (dies)
            run.Die();
        Assert.Equal(drops, CountDrops(run, window));
        // Holders that nobody catches must be gone from the stage by the end of the window.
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
        using var run = HelpedRun.In("WORLD 1-BOSS", Princess, Rarivovura);
        var level = Stage.Find<SceneHandlerBase>()!;
        run.Cat.IgnoreDamage = true;
        // A bonus time of one second makes room for several drops in the windows of three and four
        // seconds.
        run.Core.LM.CurrentLevel.bonusTimeSeconds = 1;
        level.SetActiveBonusses(true);
        // Switching the bonuses on is not enough by itself: nothing falls until the boss battle
        // has begun.
        Assert.Equal(0, CountDrops(run, 3));

        level.SwitchLevelStep(2);
        run.Until(() => level.InBossBattleState);
        Assert.True(CountDrops(run, 4) >= 8);
        // A death in place starts nothing anew, so only the helpers themselves could stop their drops.
        run.Core.LM.CurrentLevel.steps.ForEach(step => step.InPlaceDeath = true);
        // The cat can be hurt only for this one death, so the boss cannot add others while drops
        // are counted.
        run.Cat.IgnoreDamage = false;
        run.Die();
        run.Cat.IgnoreDamage = true;
        // Holders already in the air at the death are left out, so that only drops made after it
        // count.
        var falling = Stage.FindAll<BaseBonusRoot>();
        var after = Drops(run, 4).Except(falling).ToList();
        Assert.True(after.OfType<PrincessBonusRoot>().Count() >= 3, $"{after.Count} drops");
        Assert.True(after.OfType<ChronihornBonusRoot>().Count() >= 3, $"{after.Count} drops");

        // Switched on first, so that the call after it is a real change from on to off.
        level.SetActiveBonusses(true);
        level.SetActiveBonusses(false);
        run.Frames();
        Assert.Equal(0, CountDrops(run, 3));
    }

    [Fact]
    public void AboutThreeLevelStartsInTenBringAHeartAndAsManyAClockAnywhereBetweenTheBorders()
    {
        using var run = HelpedRun.ByChance(Princess, Rarivovura);
        IHelper[] helpers = [run.Core.HelpersManager.GetHelper((int)Princess)!, run.Core.HelpersManager.GetHelper((int)Rarivovura)!];
        var level = run.Core.LM.CurrentLevel;
        (level.bonusTimeSeconds, level.left_border, level.right_border) = (0.05f, -12, 8);
        var (hearts, clocks, places) = (0, 0, new List<float>());
        for (var start = 0; start < 300; start++)
        {
            // Clears what the last start left and gives the removal a frame; an old heart would
            // otherwise be counted again.
            Array.ForEach(helpers, helper => helper.Deactivate());
            run.Frames();
            Array.ForEach(helpers, helper => helper.Activate());
            run.Frames(10);
            hearts += Stage.Find<PrincessBonusRoot>() is null ? 0 : 1;
            clocks += Stage.Find<ChronihornBonusRoot>() is null ? 0 : 1;
            places.AddRange(Stage.FindAll<BaseBonusRoot>().Select(holder => holder.Transform.Position.X));
        }

        // Three in ten of 300 starts is 90, and the range leaves room for chance on both sides.
        Assert.InRange(hearts, 70, 115);
        Assert.InRange(clocks, 70, 115);
        // Some 180 drops over 20 units put about nine in each outermost unit, so both ends should
        // be reached.
        Assert.InRange(places.Min(), -12, -11);
        Assert.InRange(places.Max(), 7, 8);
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
            // The first pass also discards the drop scheduled at the level's start, which used the
            // old bonus time.
            helper.Deactivate();
            run.Frames();
            helper.Activate();
            var start = Time.Now;
            run.Until(() => Stage.Find<PrincessBonusRoot>() is not null, 3);
            delays.Add(Time.Now - start);
        }

        // After the tenth of a second that the helper waits on every start.
        Assert.InRange(delays.Min(), 0.9f, 1.1f);
        // The latest drop is due at 0.1 + 2 seconds, and it is noticed only after a whole frame,
        // hence the extra sixtieth.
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

        // Spawned directly, because the helper's own schedule gives only one drop in a level.
        run.Core.HelpersManager.GetHelper<ChronihornHelper>((int)Rarivovura)!.SpawnBonus();
        var again = Catch<ChronihornBonusRoot>(run);
        run.Until(() => Time.Scale > 0.99f);
        Assert.True(again > start + 3);
        // Ten seconds from the second clock, and about 0.7 for the climb back from 0.3. Counted
        // from the first clock, the end would come at least three seconds sooner.
        Assert.Equal(10.7f, Time.RealNow - again, 0.1f);
    }

    [Fact]
    public void EitherDropperLeavingEndsSlowTimeAtOnce()
    {
        using var run = HelpedRun.In(null, Princess, Rarivovura);
        Catch<ChronihornBonusRoot>(run);
        run.Seconds(2);
        Assert.Equal(0.3f, Time.Scale, 0.01f);
        // Princess did not drop the clock, yet her leaving restores the scale within the call,
        // before another frame runs.
        run.Core.HelpersManager.GetHelper((int)Princess)!.Deactivate();
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void TheShieldPaysForOneDeath()
    {
        using var run = HelpedRun.In(null, Jesus);
        Assert.True(run.Cat.ShieldIsActive());

        // A level left without a death takes the shield down unbroken, and the next one puts it up again.
        var jesus = run.Core.HelpersManager.GetHelper((int)Jesus)!;
        jesus.Deactivate();
        Assert.Equal((false, false), (run.Cat.ShieldIsActive(), run.Session.JesusShieldBroken));
        jesus.Activate();
        run.Cat.KillPlayer(null, false);
        // The angels appear between 0.65 and 0.75 seconds after the death, so the stage is checked
        // on both sides of that moment.
        run.Seconds(0.65f);
        Assert.Null(Stage.Find<JesusAngels>());
        run.Seconds(0.1f);
        var angels = Assert.IsType<JesusAngels>(Stage.Find<JesusAngels>());
        Assert.Equal(run.Cat.Position + new Vector3(0, 0, 0.1f), angels.Transform.Position);
        Assert.Equal(0, angels.Transform.Angle);
        // The shield is spent in place of a life: the count stays at 30 and the session remembers
        // the break.
        Assert.Equal((30, true), (run.Cat.Lifes, run.Session.JesusShieldBroken));

        run.Seconds(3);
        Assert.Null(Stage.Find<JesusAngels>());
        run.Cat.KillPlayer(null, false);
        // Waits past the moment at which the angels came before, so their absence means that the
        // broken shield did not work again.
        run.Seconds(0.75f);
        Assert.Equal((29, null), (run.Cat.Lifes, Stage.Find<JesusAngels>()));
    }

    [Theory]
    [InlineData(LevelsConstans.LEVEL_SEVEN_SEALS)]
    [InlineData(LevelsConstans.LEVEL_BONUS_RIC)]
    public void NoShieldGoesUpInTheHubOrABonusLevel(string scene)
    {
        using var run = HelpedRun.In(scene, Jesus);
        // Set beforehand to show that activation here also leaves the broken mark as it was.
        run.Session.JesusShieldBroken = true;
        run.Core.HelpersManager.GetHelper((int)Jesus)!.Activate();
        Assert.Equal((false, true), (run.Cat.ShieldIsActive(), run.Session.JesusShieldBroken));
    }

    /// <summary>
    /// Takes over the game it is given and disposes of it.
    /// </summary>
    private static void AssertNoHelp(HeadlessGame game)
    {
        using var run = game;
        Assert.Equal(0, CountDrops(run, BonusTime + 1));
        // Two deaths, because the spirit comes at the second. Ending at 28 shows that both were
        // paid for in full, with no shield and no heart.
        run.Die();
        run.Die();
        Assert.Equal(28, run.Cat.Lifes);
        Assert.Null(Stage.Find<SpiritHelperCharacter>());
    }

    private static int CountDrops(HeadlessGame run, float seconds) => Drops(run, seconds).Count;

    /// <summary>The holders seen in so many seconds of game time, which a clock taken on the way stretches.</summary>
    private static HashSet<BaseBonusRoot> Drops(HeadlessGame run, float seconds)
    {
        // A set, because the same holder is met in several samples. One that came and went within
        // a quarter of a second would be missed.
        var (seen, end) = (new HashSet<BaseBonusRoot>(), Time.Now + seconds);
        while (Time.Now < end)
        {
            seen.UnionWith(Stage.FindAll<BaseBonusRoot>());
            run.Seconds(0.25f);
        }

        return seen;
    }

    /// <summary>Moves the next drop over the cat, and returns the real time at which it was taken.</summary>
    private static float Catch<T>(HeadlessGame run) where T : BaseBonusRoot
    {
        run.Until(() => Stage.Find<T>() is not null);
        var holder = Stage.Find<T>()!;
        run.Until(() => holder.Require<Animator>().NormalizedTime() > 0.12f);
        // Shifts the holder by the distance between the cat and the bonus inside it, since the
        // bonus has its own place within the holder and is what must meet the cat.
        holder.Transform.Position += run.Cat.Position - holder.GetInChildren<BaseBonus>()!.Transform.Position;
        run.Until(() => !holder.Exists, 4);
        return Time.RealNow;
    }
}
