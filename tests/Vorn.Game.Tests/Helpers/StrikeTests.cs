/*
 * Plays the Cerberus fight headlessly up to the cat's death, where the Icarus helper may stop the
 * fight, offer a strike and wound the boss according to how fast the player taps. The constructor
 * brings a fresh run to the battle step for each test, and a test then kills the cat, answers the
 * dialogue and reads logs, frame counts or boss health. The tests that follow an offer to its end
 * share AssertTheFightGoesOn, which waits until time runs and the cat can be hurt again. The tests
 * of thresholds and results call the helper or its scene handler directly, without any death.
 */
using Vorn.Bosses.Cerberus;
using Vorn.Game.Tests.Flow;
using Vorn.Game.Tests.Hub;
using Vorn.Helpers.Icarus;
using Vorn.Helpers.Rarivovura;
using Vorn.Tools;
using Vorn.Tools.Bot;
using static Vorn.Helpers.HelpersManager.HelpersIds;

namespace Vorn.Game.Tests.Helpers;

public sealed class StrikeTests : IDisposable
{
    /// <summary>
    /// Positions of the two answers in the offer's dialogue, handed to TalkThrough.
    /// </summary>
    private const int Accept = 0, Decline = 1;

    private readonly HeadlessGame _run = HelpedRun.In("WORLD 1-BOSS", Icarus);
    /// <summary>
    /// Field initialisers run from top to bottom, so the run above has loaded the boss level before
    /// the stage is searched for its handler.
    /// </summary>
    private readonly CerberusHandler _level = Stage.Find<CerberusHandler>()!;

    public StrikeTests()
    {
        // The helper refuses outside the boss battle, so the fight has to be really under way
        // before a test kills the cat. Thirteen lives is one too many for an offer and twelve is
        // just enough, so the tests that keep this number also rely on the death costing a life
        // first.
        _level.SwitchLevelStep((int)CerberusHandler.Step.Battle);
        _run.Until(() => _level.InBossBattleState);
        _run.Cat.Lifes = 13;
    }

    private static IcarHelper Helper => IcarHelper.Registered!;

    public void Dispose() => _run.Dispose();

    // Icarus is hurt harder once the most power reached passes 200, and hardest past 350 in the last four seconds.
    [Theory]
    [InlineData(Decline, 0, 0, 0, "")]
    [InlineData(Accept, 4, 20, 5, "0")]
    [InlineData(Accept, 6, 9, 5, "0")]
    [InlineData(Accept, 6, 14, 15, "012")]
    [InlineData(Accept, 6, 20, 30, "0123")]
    public void TheTappingDecidesTheBlowAndTheFightGoesOn(int answer, int tapsASecond, int seconds, int percent, string hurts)
    {
        var health = _level.Boss.HealthController;
        const string Hurt = "[HELPERS] Icar Scene Play Step:";
        var (steps, leftAtTheHardest) = ("", 0f);
        // Gathers the digit at the end of each hurt line, so three blows read as "012". The time
        // left is overwritten at each step and ends up holding the value of the last one.
        _run.Runtime.Logged += (_, line) =>
        {
            if (!line.StartsWith(Hurt, StringComparison.Ordinal))
                return;
            steps += line[Hurt.Length..];
            leftAtTheHardest = Helper.RunningScene!.AttackTime;
        };
        _run.Cat.KillPlayer(null, false);
        _run.TalkThrough(answer);
        if (answer == Accept)
        {
            // The threshold starts at 12 and an accept divides it by a draw from 1.5 to 2.5,
            // giving 12 / 2.5 = 4.8 at the least and 12 / 1.5 = 8 at the most.
            Assert.InRange(Helper.ActivateCalculatedLifes, 4.8f, 8);
            Assert.False(_level.mainTheme.IsPlaying);

            // Time comes back with the strike's own options, which leave the music's pitch as it stands.
            AudioMixer.SetFloat("MusicPitch", 0.8f);
            Slap(tapsASecond, seconds);
        }

        AssertTheFightGoesOn();
        if (answer == Accept)
            Assert.Equal(0.8f, AudioMixer.GetFloat("MusicPitch"));
        Assert.Equal(hurts, steps);
        if (hurts.EndsWith('3'))
            Assert.InRange(leftAtTheHardest, 3, 3.5f);
        // The percentage is taken from full health: a row with 15 must leave 85 hundredths of it.
        // A refusal costs the boss nothing, yet the next check shows that it uses up the world's
        // strike too.
        Assert.Equal(health.GetDefaultHp() * (100 - percent) / 100, health.CurrentHp, 0.01f);
        Assert.Equal(["WORLD 1"], _run.Core.Saves.SavesData.Helpers.IcarUsedWorlds);

        // Two lives lie below whatever threshold either answer can leave, so this refusal can only
        // come from the used world. Finishing that world makes the strike available again.
        _run.Cat.Lifes = 2;
        Assert.False(Helper.CanActivateIcar());
        _run.Core.Saves.SavesData.Worlds.AddFinishedWorld("WORLD 1");
        Assert.True(Helper.CanActivateIcar());
    }

    // The offer is weighed half a second after the death; the fight goes white for 0.6 s and stops in another half,
    // and the offer is put half a second later, without the look of slow motion and when no second one can come. The
    // white clears over a second once the strike scene is over, the cat moves again then, and can be hurt again a
    // second after that.
    [Fact]
    public void TheOfferWaitsHalfASecondAndTheCatIsSparedForTwoSecondsAfterTheScene()
    {
        _run.Cat.Lifes = 3;
        var (asked, shown, ended) = (-1, -1, -1);
        // The guard on the first mark keeps the earliest weighing, since CanActivateIcar is called
        // again by the test itself further down.
        _run.Runtime.Logged += (_, line) =>
        {
            if (asked < 0 && line.StartsWith("[HELPERS] Can Activate Icar:", StringComparison.Ordinal))
                asked = Time.Frame;
            else if (line == "[HELPERS] Icar Level Activated")
                shown = Time.Frame;
            else if (line == "FinishIcarusScene")
                ended = Time.Frame;
        };
        var died = Time.Frame;
        _run.Cat.KillPlayer(null, false);
        _run.Until(() => PlayerHands.InDialogue);
        var offered = Time.Frame;
        Assert.False(Helper.CanActivateIcar());
        Assert.Equal(0, _run.Core.refs.Grayscale.material.GetFloat(MaterialConstants.SLOW_MODE_ID));
        _run.TalkThrough(Decline);
        _run.Until(() => ended >= 0);
        var (cleared, freed) = (-1, -1);
        // The condition doubles as a probe run at each poll: both marks keep the first frame on
        // which their state held, and the wait ends when the cat can be hurt.
        _run.Until(() =>
        {
            cleared = cleared < 0 && _run.Core.refs.Grayscale.material.GetFloat(MaterialConstants.FADE_IN_ID) == 0 ? Time.Frame : cleared;
            freed = freed < 0 && _run.Core.GC.LevelStarted ? Time.Frame : freed;
            return !_run.Cat.IgnoreDamage;
        });

        // Frames are counted at sixty a second: 30 is half a second, 66 is the 0.6 s of white plus
        // the half second of stopping, and 120 is the two seconds of sparing. The small ranges
        // leave room for steps that end a frame or so late.
        Assert.Equal(30, asked - died);
        Assert.InRange(shown - asked, 66, 68);
        Assert.InRange(offered - shown, 29, 31);
        Assert.InRange(cleared - ended, 59, 61);
        Assert.InRange(freed - ended, 60, 63);
        Assert.InRange(Time.Frame - ended, 120, 123);
    }

    // Time has stopped for the strike before the offer is put; a player who leaves the game then and comes back finds
    // no menu over it.
    [Fact]
    public void NoMenuOpensOverTheFightStoppedForTheStrike()
    {
        _run.Cat.KillPlayer(null, false);
        _run.Until(() => Time.Scale == 0);
        _run.Frames(2);
        _run.Runtime.SetFocus(false);
        _run.Frames(2);
        _run.Runtime.SetFocus(true);
        _run.Frames(2);
        Assert.False(_run.Core.GC.IsPaused);
        // The offer must still arrive after the focus has come and gone, so the lost focus has not
        // broken the sequence either.
        _run.Until(() => PlayerHands.InDialogue);
    }

    // A refusal's reason is heard last, but a boss's own refusal is heard with the answer after it.
    [Theory]
    [InlineData(true, 12, true, true, "[HELPERS] Can Activate Icar:True")]
    [InlineData(true, 13, true, false, "[HELPERS] NOT canAct")]
    [InlineData(true, 3, false, false, "[HELPERS] Boss Not ready for icar|[HELPERS] NOT canAct")]
    [InlineData(false, 3, true, false, "[HELPERS] !_isUnlocked || !isNeededLevel")]
    public void TheOfferNeedsTheHelperABossThatAllowsItAndFewLives(bool unlocked, int lives, bool inBattle, bool offers, string heard)
    {
        if (!unlocked)
            _run.Core.Saves.SavesData.Helpers.Clear();
        if (!inBattle)
            _level.InBossBattleState = false;
        _run.Cat.Lifes = lives;
        List<string> log = [];
        _run.Runtime.Logged += (_, line) => log.Add(line);

        Assert.Equal(offers, Helper.CanActivateIcar());
        // Only as many closing lines are compared as the expected text has parts: one bar means
        // the last two lines, no bar means the last one. Earlier chatter is ignored.
        Assert.Equal(heard, string.Join('|', log.TakeLast(heard.Count(mark => mark == '|') + 1)));
    }

    [Fact]
    public void AThresholdAtItsFloorStillOffersAndADeclineDriftsItByTheRatioOfTwoDraws()
    {
        // The floor is two lives: an accept that divides twelve by six leaves it there, by six and a quarter below it.
        _run.Cat.Lifes = 1;
        // Kept so that the real range can be put back for the draws at the end. Until then both
        // ends of the range are equal, which makes the random draw certain: 12 / 6 = 2 meets the
        // floor, 12 / 6.25 = 1.92 misses it.
        var range = Helper.ActivateCalculatedLifesDevideRange;
        List<bool> offers = [];
        foreach (var factor in (float[])[6, 6.25f])
        {
            Helper.Reset();
            Helper.ActivateCalculatedLifesDevideRange = new(factor, factor);
            Helper.AcceptHelpCalculateActivateIcarLifes();
            offers.Add(Helper.CanActivateIcar());
        }

        Assert.Equal([true, false], offers);

        (Helper.ActivateCalculatedLifesDevideRange, _run.Cat.Lifes, offers) = (range, 3, []);
        Helper.Reset();
        // After the reset the threshold is 12 again, so a floor of 12 still offers and a floor of
        // 13 refuses, although three lives would be few enough.
        foreach (var floor in (int[])[12, 13])
        {
            Helper.MinPlayerLivesForAvailableActivate = floor;
            offers.Add(Helper.CanActivateIcar());
        }

        Assert.Equal([true, false], offers);

        // Each draw lies between 1.5 and 2.5: an accept divides by one, a decline by one and multiplies by another.
        List<float> Moves(Action move) => [.. Enumerable.Range(0, 200).Select(_ =>
        {
            // Without the reset the moves would compound, and the ratio would no longer be that of
            // a single answer.
            Helper.Reset();
            move();
            return Helper.ActivateCalculatedLifes / Helper.MinPlayerLivesForTriggerActivate;
        })];
        // Accepts run from 1 / 2.5 = 0.4 to 1 / 1.5 = 0.67, declines from 1.5 / 2.5 = 0.6 to 2.5 /
        // 1.5 = 1.67. Two hundred draws make it all but certain that both ends are approached,
        // which the narrow ranges below demand.
        var (accepts, declines) = (Moves(Helper.AcceptHelpCalculateActivateIcarLifes), Moves(Helper.DeclineHelpCalculateActivateIcarLifes));
        Assert.InRange(accepts.Min(), 0.4f, 0.42f);
        Assert.InRange(accepts.Max(), 0.64f, 2 / 3f);
        Assert.InRange(declines.Min(), 0.6f, 0.7f);
        Assert.InRange(declines.Max(), 1.43f, 5 / 3f);
    }

    [Fact]
    public void AThresholdThatWouldFallBelowNoneStaysAtNone()
    {
        // There is no reset between the two accepts: 12 / 20 leaves 0.6, and dividing that by a
        // negative number would go below zero, where the threshold is held at exactly 0.
        Helper.ActivateCalculatedLifesDevideRange = new(20, 20);
        Helper.AcceptHelpCalculateActivateIcarLifes();
        Assert.Equal(0.6f, Helper.ActivateCalculatedLifes, 0.0001f);
        Helper.ActivateCalculatedLifesDevideRange = new(-2, -1);
        Helper.AcceptHelpCalculateActivateIcarLifes();
        Assert.Equal(0, Helper.ActivateCalculatedLifes);

        // Two draws of opposite sign give a negative ratio, which must end as 0. That happens
        // about half the time, so fifty declines are practically sure to contain one.
        Helper.ActivateCalculatedLifesDevideRange = new(-1, 1);
        List<float> declines = [.. Enumerable.Range(0, 50).Select(_ =>
        {
            Helper.Reset();
            Helper.DeclineHelpCalculateActivateIcarLifes();
            return Helper.ActivateCalculatedLifes;
        })];
        Assert.All(declines, threshold => Assert.True(threshold >= 0));
        Assert.Contains(0, declines);
    }

    /// <summary>
    /// With 400 as the second argument the half is 200, and exactly half still belongs to the
    /// middle result; only more than that reaches the third.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1)]
    [InlineData(200, 2)]
    [InlineData(200.5f, 3)]
    public void TheResultsPartAtOneAndAtHalf(float power, int result) => Assert.Equal(result, IcarSceneHandler.ResultOf(power, 400));

    [Fact]
    public void WithoutItsSceneTheFightGoesOnUnhurt()
    {
        Stage.Unload(Helper.IcarSceneName);
        _run.Cat.KillPlayer(null, false);
        // Waiting for the stop first matters: right after the death time may still be running, and
        // the check that the fight goes on could pass before anything had happened.
        _run.Until(() => Time.Scale < 0.01f);
        AssertTheFightGoesOn();
        Assert.Equal(_level.Boss.DefaultHp, _level.Boss.Hp);
    }

    [Fact]
    public void NeitherAClockNorTheDeathScreenRestartsTheFightUnderTheStrike()
    {
        _run.Core.HelpersManager.GetHelper<ChronihornHelper>((int)Rarivovura)!.OnTakeClockBonus(0.3f, 1, 10);
        _run.Seconds(1);
        _run.Cat.KillPlayer(null, true);
        // Long enough for a leftover clock or a death screen to act; the offer must still be open
        // and time still stopped.
        _run.Seconds(15);
        Assert.True(PlayerHands.InDialogue);
        Assert.Equal((0, false), (Time.Scale, _run.Core.GC.LevelStarted));
        _run.TalkThrough(Decline);
        AssertTheFightGoesOn();
    }

    [Fact]
    public void ALevelThatEndsRightAfterTheStrikeLeavesTheCatMortal()
    {
        _run.Cat.KillPlayer(null, false);
        _run.TalkThrough(Decline);
        // Won straight after the answer, without waiting for the spell in which the cat is spared
        // to run out, so the end of the level has to lift it.
        _level.WinLevel();
        Assert.False(_run.Cat.IgnoreDamage);
    }

    [Fact]
    public void TheBotTakesTheOfferAndEarnsTheFullBlow()
    {
        var bot = new BotPlayer(_run.Input);
        _run.Cat.KillPlayer(null, false);
        _run.Until(() =>
        {
            bot.Act();
            // Stops at the first loss of health seen, so the comparison with 0.7 also shows that
            // the whole 30 percent has arrived by that check.
            return _level.Boss.Hp < _level.Boss.DefaultHp;
        }, 60);
        Assert.Equal(0.7f * _level.Boss.DefaultHp, _level.Boss.Hp, 0.01f);
    }

    private void Slap(int tapsASecond, int seconds)
    {
        _run.Until(() => Helper.RunningScene!.TakesTaps);
        for (var tap = 0; tap < tapsASecond * seconds; tap++)
        {
            _run.Tap();
            // Spaces the taps to the wanted rate, with two frames held back for the tap itself: at
            // six a second, 60 / 6 - 2 = 8 frames of waiting. The division is whole, so rates
            // should divide 60.
            _run.Frames(60 / tapsASecond - 2);
            Assert.Equal((0, false, 0), (Time.Scale, _run.Core.GC.LevelStarted, _level.HealthCanvasGroup!.Alpha));
        }
    }

    private void AssertTheFightGoesOn()
    {
        _run.Until(() => Time.Scale > 0.9f && !_run.Cat.IgnoreDamage);
        Assert.True(_run.Core.GC is { LevelStarted: true, canPause: true });
        Assert.True(_level.mainTheme.IsPlaying);
        Assert.True(_level.powLuncher.turret_active);
        Assert.Equal(1, _level.HealthCanvasGroup!.Alpha);
        Assert.Equal(_level.sceneCamera.Transform.Position, _run.Core.refs.GeneralCamera.Transform.Position);
        Assert.False(Stage.IsLoaded(Helper.IcarSceneName));

        // Flags alone would not prove that the player has control, so the cat is dragged one unit
        // aside and must follow.
        var aside = PlayerHands.Cat + Vector2.UnitX;
        _run.DragThrough(aside);
        Assert.Equal(aside.X, PlayerHands.Cat.X, 0.25f);
    }
}
