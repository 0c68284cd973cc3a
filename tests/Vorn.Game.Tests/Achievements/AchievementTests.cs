/*
 * Plays the game headless on a simulated installation and checks when achievements and their
 * conditions are met. Some tests go through the whole path: events or saved data change, a
 * condition reacts, and the achievement service reports the id as opened. Others start single
 * conditions with Started and write IsDone down as digits after each step, so one expected string
 * holds the whole history. Core is reached through static properties, and the installation
 * supplies the clock, restarts and the profile. Tests that use Die must assign _game first.
 */
using Vorn.Achievements;
using Vorn.Achievements.Conditions;
using Vorn.Flow;
using Vorn.Flow.Session;
using Vorn.Game.Tests.Services;
using Vorn.Helpers;
using Vorn.Levels;
using Vorn.Player;
using Vorn.Services;
using Vorn.Settings;
using Vorn.Tools;

namespace Vorn.Game.Tests.Achievements;

public sealed class AchievementTests : IDisposable
{
    private readonly Installation _pc = new();
    /// <summary>
    /// Set by the tests that call Die, which needs it to let time pass; it is null until then.
    /// </summary>
    private HeadlessGame _game = null!;

    private static Core Core => Core.Instance;

    private static CoreEventsManager Events => Core.EventsManager;

    /// <summary>
    /// Looked up on each use, because a restart can replace the Core behind it.
    /// </summary>
    private static SaveDataContainer Saved => Core.Saves.SavesData;

    public void Dispose() => _pc.Dispose();

    [Fact]
    public void AnAchievementUnlocksItsSkinAndBothOutliveARestart()
    {
        _pc.Play();
        Assert.DoesNotContain(2, PlayerSkinsManager.Instance.GetUnlockedSkins());
        // The skin needs five levels in a row without touching a wall. The touch on the fifth
        // level breaks a streak of four, and the check at the top of the loop shows that the next
        // four are still not enough; the tenth level completes it.
        foreach (var touches in new[] { 0, 0, 0, 0, 1, 0, 0, 0, 0, 0 })
        {
            Assert.False(IsWon("untouchable"));
            Events.OnGameLevelStart!(Core.LM.CurrentLevel);
            Core.Saves.SavesData.Player.TouchedWallsAmount += touches;
            Events.OnGameLevelFinish!(Core.LM.CurrentLevel);
        }

        // Selected before the restart, so the last assertion also shows that the choice is still
        // accepted once the unlocked skins have been restored.
        Core.Settings.GetOption(SettingsType.SKIN).selectedValue = 2;

        // With the streak gone, only the profile can know.
        Core.Saves.SavesData.Player.CompleteLevelsAmountWithoutTouchWall = 0;
        _pc.Boot();
        // Achievements load some time after the boot, so asking earlier could report a false
        // negative.
        _pc.Game.Until(Core.Social.Achievements.IsAchievementsLoaded);
        Assert.True(IsWon("untouchable"));
        Assert.Contains(2, PlayerSkinsManager.Instance.GetUnlockedSkins());
        Assert.Equal(2, PlayerSkinsManager.Instance.GetCurrentSkinId());
    }

    /// <summary>
    /// The limits use whole elapsed time: 8:59 counts as 8 minutes and passes for the world, 9:00
    /// does not. The cases of 65 seconds and 65 minutes would pass wrongly if just the seconds or
    /// minutes part of the span were read, since both parts are 5.
    /// </summary>
    [Theory]
    [InlineData(5, true, true)]
    [InlineData(65, false, true)]
    [InlineData(8 * 60 + 59, false, true)]
    [InlineData(9 * 60, false, false)]
    [InlineData(65 * 60, false, false)]
    public void TimesCountWholeAndAcrossMidnight(int seconds, bool fastLevel, bool fastWorld)
    {
        // Two seconds before midnight, so each case ends on the next day and a time of day alone
        // would give a negative span.
        _pc.Now = new DateTime(2026, 3, 1, 23, 59, 58);
        _pc.Play();
        Events.OnWorldStart!("WORLD 1");
        Events.OnGameLevelStart!(Core.LM.CurrentLevel);
        _pc.Now = _pc.Now.AddSeconds(seconds);
        Events.OnGameLevelFinish!(Core.LM.CurrentLevel);
        Events.OnWorldFinish!("WORLD 1");
        Assert.Equal((fastLevel, fastWorld), (IsWon("zoomies"), IsWon("speedrun")));
    }

    [Fact]
    public void TheRunnersHeartsAreCountedInANewSession()
    {
        var game = _pc.Play();
        var before = Core.GameSession;
        Core.GC.RestartGame();
        game.Until(() => Core.GC.LevelStarted);
        // The restart must really have replaced the session; otherwise the test would not show
        // that the condition follows the new one.
        Assert.NotSame(before, Core.GameSession);
        Core.GameSession.Data.LevelsSessionData.CollectedRicBonuses = 10;
        Assert.True(IsWon("runner"));
    }

    [Fact]
    public void ConditionsOfOneAchievementCanBeMetOneAfterAnother()
    {
        _pc.Play();
        // The first enum value is left out. The check before each unlock shows that the
        // achievement waits for the last helper, although the conditions are met at different
        // times.
        foreach (var helper in Enum.GetValues<HelpersManager.HelpersIds>().Skip(1))
        {
            Assert.False(IsWon("staff"));
            Core.Saves.SavesData.Helpers.UnlockHelper(helper);
        }

        Assert.True(IsWon("staff"));
    }

    [Fact]
    public void DeathsStillCountAfterAGameOver()
    {
        var game = _pc.Play();
        // With no lives left the game ends within the second, and the restart that follows brings
        // a new session. The deaths counted below must still reach the condition.
        Core.PlayerController.Lifes = 0;
        game.Seconds(1);
        Core.GC.RestartGame();
        game.Until(() => Core.GC.LevelStarted);
        for (var deaths = 0; deaths < 9; deaths++)
        {
            Core.PlayerController.KillPlayer(null, false);
            game.Seconds(3);
        }

        Assert.True(IsWon("slow_learner"));
    }

    [Fact]
    public void AnAchievementIsWonOnceAllItsConditionsHoldAtOnceAndNeverWhenDisabledOrWithoutAny()
    {
        _pc.Play();
        var levels = Core.Saves.SavesData.Levels;
        var both = Model(false, new CollectClocksCondition(), new CollectLifesCondition { ForAllTime = true });
        var disabled = Model(true, new CollectClocksCondition());
        var empty = Model(false);
        var wins = 0;
        // Counts how often the event is raised; the clock collected after the life must not raise
        // it again.
        both.OnAchieved += _ => wins++;

        levels.CollectClock();
        Assert.False(both.isAchieved);
        levels.CollectLive();
        levels.CollectClock();

        Assert.Equal((true, 1), (both.isAchieved, wins));
        // The disabled model saw the same clocks, but its condition was not even started. The
        // empty one guards against treating "all of no conditions" as met.
        Assert.Equal((false, false, false), (disabled.isAchieved, disabled.Definition.Conditions[0].IsDone, empty.isAchieved));

        static AchievementModel Model(bool disabled, params BaseAchievementCondition[] conditions)
        {
            var model = new AchievementModel(new AchievementLocalModel { AchievementId = "test", Disabled = disabled, Conditions = [.. conditions] });
            model.Init();
            return model;
        }
    }

    [Fact]
    public void AnAchievementThatTheServicesDoNotListNeverStarts()
    {
        _pc.Play();

        // Written past the conditions, so that only the next start can find them met.
        Saved.Player.TotalGameScores = 5_000_000;
        Saved.Helpers.UnlockedHelpers.AddRange(Enum.GetValues<HelpersManager.HelpersIds>().Skip(1));
        Core.Saves.SaveUserProgress();

        var game = _pc.Bare();
        // The client must be replaced before Begin, since the achievement list is requested during
        // the start.
        GameServices.Client = new Unlisting(GameServices.Client, "staff");
        // Waiting for an achievement that the services do list proves that the start has judged
        // the saved records, so the missing "staff" is not merely late.
        game.Begin().Until(() => Core.Existing != null && IsWon("millionaire"));

        Assert.False(IsWon("staff"));
    }

    [Fact]
    public void TheListUsesEveryKindOfConditionAndNoIdTwice()
    {
        _pc.Bare();
        var list = Assets.GetAll<AchievementLocalModel>(AchievementLocalModel.Folder);
        // Takes direct subclasses only; a condition derived from another condition would not be
        // required in the list.
        var kinds = typeof(Core).Assembly.GetTypes().Where(type => type.BaseType == typeof(BaseAchievementCondition));
        Assert.Empty(kinds.Except(list.SelectMany(achievement => achievement.Conditions).Select(condition => condition.GetType())));
        Assert.Distinct(list.Select(achievement => achievement.AchievementId));
    }

    [Fact]
    public void ACountedConditionIsDoneAtItsAmountNotOneBeforeAndFromTheRecordsAtItsStart()
    {
        _game = _pc.Play();
        // Each step reports the same world twice and then moves on, so six steps pass only if a
        // repeat is not counted as another boss.
        var worlds = new Queue<string>(["WORLD 1", "INNERWORLD", "OUTERWORLD", "OVERWORLD", "UNDERWORLD", "COUNTERWORLD"]);
        // The wrong helper comes first, so the condition must look at which helper was unlocked,
        // not at the fact that one was. The worlds below work the same way.
        var helpers = new Queue<HelpersManager.HelpersIds>([HelpersManager.HelpersIds.Spirit, HelpersManager.HelpersIds.Princess]);
        var finished = new Queue<string>(["WORLD 1", "INNERWORLD"]);
        (Func<BaseAchievementCondition> Make, Action Step, int Steps)[] cases =
        [
            (() => new CollectClocksCondition { CollectAmount = 3 }, Saved.Levels.CollectClock, 3),
            (() => new CollectLifesCondition { CollectAmount = 2, ForAllTime = true }, Saved.Levels.CollectLive, 2),
            (() => new CollectSurvivalBonusesCondition { SurvivalBonuses = 2 }, Saved.Levels.AddLevelSurvivalBonus, 2),
            (() => new CollectScoresCondition { CollectAmount = 100, ForAllTime = true }, () => Saved.Player.AddGameScores(50), 2),
            (() => new UseIcarOnAllBossesCondition(), () => Twice(() => Saved.Helpers.IcarUsed(worlds.Peek()), worlds), 6),
            (() => new HelperUnlockedCondition { Helper = HelpersManager.HelpersIds.Princess },
                () => Saved.Helpers.UnlockHelper(helpers.Dequeue()), 2),
            (() => new WorldFinishedCondition { WorldId = "INNERWORLD" }, () => Saved.Worlds.AddFinishedWorld(finished.Dequeue()), 2),
        ];
        // The cases share one profile and run in order, so each has to move a record that the
        // earlier ones left below its amount.
        foreach (var (make, step, steps) in cases)
        {
            var condition = Started(make());
            var done = new List<bool> { condition.IsDone };
            for (var i = 0; i < steps; i++)
            {
                step();
                done.Add(condition.IsDone);
            }

            // A second condition made after the steps sees no events and must take its state from
            // the saved records.
            done.Add(Started(make()).IsDone);
            // For an amount of 3 the list is false at the start, false after steps one and two,
            // true after step three, and true for the fresh condition.
            Assert.Equal([.. Enumerable.Repeat(false, steps), true, true], done);
        }
    }

    [Fact]
    public void LivesAreCountedAsTheyAreHeldAndAWorldNeedsExactlyItsLives()
    {
        _game = _pc.Play();
        // Without ForAllTime it compares the lives held now, so falling from 13 back to 11 undoes
        // it.
        var held = Started(new CollectLifesCondition { CollectAmount = 12 });
        var exact = Started(new CompleteWorldWithLifesCondition { Lifes = 11 });
        // A score that is not for all time is judged when the lives run out. An amount of 0 is
        // therefore not met at once, and an amount of 1 stays unmet with no score.
        var scored = Started(new CollectScoresCondition { CollectAmount = 0 });
        var scoredMore = Started(new CollectScoresCondition { CollectAmount = 1 });
        List<(bool, bool)> seen = [];
        foreach (var lives in new[] { 11, 12, 13, 11 })
        {
            Core.PlayerController.Lifes = lives;
            // The exact count is judged when a world ends, so the lives must be set before this
            // event.
            Events.OnWorldFinish!("WORLD 1");
            seen.Add((held.IsDone, exact.IsDone));
        }

        Assert.Equal([(false, true), (true, false), (true, false), (false, true)], seen);
        Assert.Equal((false, false), (scored.IsDone, scoredMore.IsDone));
        Core.PlayerController.Lifes = 0;
        Assert.Equal((true, false), (scored.IsDone, scoredMore.IsDone));
    }

    [Fact]
    public void AKilledBossAndAPlayedVideoCountOnlyForTheOnesNamed()
    {
        _game = _pc.Play();
        var boss = Core.LR.GetBossLevelDataByWorldId(Core.LR.CurrentWorldId)!.BossID;
        var (maw, eye) = (Assets.Get<VideoClip>("Views/Video/Scares/Maw"), Assets.Get<VideoClip>("Views/Video/Scares/Eye"));
        BaseAchievementCondition[] conditions =
        [
            Started(new BossDeathCondition { BossID = boss }), Started(new BossDeathCondition { BossID = "nobody" }),
            Started(new PlayVideoCondition { Video = maw }),
        ];
        List<string> seen = [];
        void See() => seen.Add(string.Concat(conditions.Select(condition => condition.IsDone ? '1' : '0')));

        // The event carries no boss here; the condition finds it through the current world, which
        // is why changing CurrentWorldId below matters.
        Events.OnBossKilled!(null!);
        Core.refs.VideoPlayer.Play(maw, default);
        See();
        Core.LR.CurrentWorldId = "NOWHERE";
        Events.OnBossKilled!(null!);
        Core.refs.VideoPlayer.Play(eye, default);
        See();

        // Digits are the current boss, "nobody" and the Maw video. A boss once killed stays done
        // in a world without one, while playing another video undoes the video condition.
        Assert.Equal(["101", "100"], seen);
    }

    [Fact]
    public void BonusesMustComeEightOrdinaryLevelsInARowWithinOneWorld()
    {
        _game = _pc.Play();
        var bonuses = Started(new CollectWorldBonusesCondition { Bonuses = ["Speed Run", "Flawless Run"] });
        var any = Started(new CollectWorldBonusesCondition());
        var score = Core.Score;
        List<string> seen = [];
        // Plays one level through the score keeper and notes both conditions, the named bonuses
        // first and then any bonus.
        void Level(int deaths = 0, int id = 1)
        {
            Core.LM.CurrentLevelID = id;
            score.LevelStarted();
            for (var i = 0; i < deaths; i++)
                score.PlayerDeath();
            score.LevelCompleted(() => { });
            seen.Add($"{(bonuses.IsDone ? 1 : 0)}{(any.IsDone ? 1 : 0)}");
        }

        Repeat(7, () => Level());
        // Three deaths cost a named bonus, so this eighth level meets just the condition without
        // names. The next seven levels still have it among their last eight.
        Level(deaths: 3);
        Repeat(7, () => Level());
        // An id above the ordinary levels breaks the row. Otherwise the following level would
        // complete eight without the bad one and show 11 instead of 00.
        Level(id: LevelsConstans.MAX_GAME_LEVEL_ID + 1);
        Level();
        // The level before this would make the coming seven into eight, so the 00 after the
        // seventh shows that a new world starts the count again.
        Events.OnWorldStart!("INNERWORLD");
        Repeat(7, () => Level());
        // Two deaths still leave both named bonuses, so the eighth level of this world meets both
        // conditions.
        Level(deaths: 2);

        Assert.Equal("00 00 00 00 00 00 00 01 01 01 01 01 01 01 01 01 00 00 00 00 00 00 00 00 11", string.Join(" ", seen));
    }

    [Fact]
    public void SlotsShieldsAndBossesCountOnlyTheLevelsBetweenDeaths()
    {
        _game = _pc.Play();
        Core.PlayerController.Lifes = 30;
        var slots = Started(new CompleteLevelsIdsWithoutDeathsCondition { LevelsIds = [0, 2] });
        var anySlot = Started(new CompleteLevelsIdsWithoutDeathsCondition());
        var shielded = Started(new CompleteLevelsWithShieldCondition { CompleteLevelsAmount = 2 });
        var boss = Started(new CompleteBossWithoutDeathsCondition());
        var deaths = Started(new DeathOnLevelCondition { LevelsNames = [Core.LM.CurrentLevel.levelId], DeathAmount = 2 });
        var shieldNotices = 0;
        shielded.OnConditionUpdated += () => shieldNotices++;
        List<string> seen = [];
        // Digits in order: levels 0 and 2, any level, shield, boss, deaths.
        void See() => seen.Add(string.Concat(new BaseAchievementCondition[] { slots, anySlot, shielded, boss, deaths }.Select(c => c.IsDone ? '1' : '0')));
        void Finish(int id)
        {
            Core.LM.CurrentLevelID = id;
            Events.OnGameLevelFinish!(Core.LM.CurrentLevel);
            See();
        }

        Finish(0);
        Finish(2);
        // Without the Jesus helper the finished levels do not even notify the shield condition.
        Assert.Equal(0, shieldNotices);
        Saved.Helpers.UnlockHelper(HelpersManager.HelpersIds.Jesus);
        Finish(1);
        Events.OnWorldFinish!("WORLD 1");
        // The plain death clears the finished levels, so level 2 alone shows 01000 and level 0 has
        // to be finished again.
        Die();
        Finish(2);
        Finish(0);
        // A kill under a shield keeps the finished levels, yet it is the second death for the last
        // condition, whose digit turns to 1.
        Core.PlayerController.ActivateShield();
        Die();
        Core.PlayerController.DeactivateShield();
        Finish(2);
        // A new world clears the finished levels and the shield count, so level 0 leaves both
        // unmet.
        Events.OnWorldStart!("INNERWORLD");
        Finish(0);
        // With the shield broken, the second level in this world completes the pair of levels but
        // not the shield condition.
        Core.GameSession.Data.HelpersSessionData.JesusShieldBroken = true;
        Finish(2);
        Core.LM.CurrentLevelID = LevelsConstans.MAX_GAME_LEVEL_ID + 1;
        // A death on the boss level spoils that boss.
        Die();
        Events.OnBossLevelFinish!(Core.LM.CurrentLevel);
        See();
        // A death on an ordinary level is not held against the boss, and neither is the one from
        // the boss before.
        Core.LM.CurrentLevelID = 0;
        Die();
        Events.OnBossLevelFinish!(Core.LM.CurrentLevel);
        See();
        Core.LM.CurrentLevelID = LevelsConstans.MAX_GAME_LEVEL_ID + 1;
        // The shield stays on through the kill, so the boss still counts as beaten without a
        // death.
        Core.PlayerController.ActivateShield();
        Die();
        Events.OnBossLevelFinish!(Core.LM.CurrentLevel);
        See();

        Assert.Equal("01000 11000 11000 01000 11100 11101 01001 11001 11001 11011 11011", string.Join(" ", seen));
    }

    [Fact]
    public void ALevelsWholeSecondsMeetEachOperatorAtItsBoundAndAWorldOnlyItsOwn()
    {
        _game = _pc.Play();
        // In enum order the digits read as at least, at most, equal and not equal to 10. So 9
        // gives 0101, 10 gives 1110 and 11 gives 1001.
        var operators = Enum.GetValues<CompleteLevelWithTimeCondition.eConditionOperator>()
            .Select(condition => Started(new CompleteLevelWithTimeCondition { Condition = condition, CompleteTime = 10 }))
            .ToList();
        var world = Started(new CompleteWorldForTimeCondition { Minutes = 2, AnyWorld = false, WorldId = "INNERWORLD" });
        var worldNotices = 0;
        world.OnConditionUpdated += () => worldNotices++;
        List<string> seen = [];
        // 9.9 seconds must give the same digits as 9, because the fraction is dropped and not
        // rounded to 10.
        foreach (var seconds in new[] { 9, 10, 11, 9.9 })
        {
            Events.OnGameLevelStart!(Core.LM.CurrentLevel);
            _pc.Now = _pc.Now.AddSeconds(seconds);
            Events.OnGameLevelFinish!(Core.LM.CurrentLevel);
            seen.Add(string.Concat(operators.Select(condition => condition.IsDone ? '1' : '0')));
        }

        Events.OnWorldStart!("INNERWORLD");
        // 2.99 minutes count as 2 and meet the limit. Finishing another world first gives no
        // notice and leaves the timing of INNERWORLD running.
        _pc.Now = _pc.Now.AddMinutes(2.99);
        Events.OnWorldFinish!("WORLD 1");
        seen.Add($"{worldNotices}");
        Events.OnWorldFinish!("INNERWORLD");
        seen.Add($"{worldNotices} {world.IsDone}");
        Events.OnWorldStart!("INNERWORLD");
        // Three whole minutes miss the limit; the condition still notifies, and its earlier
        // success is undone.
        _pc.Now = _pc.Now.AddMinutes(3);
        Events.OnWorldFinish!("INNERWORLD");
        seen.Add($"{worldNotices} {world.IsDone}");

        Assert.Equal(["0101", "1110", "1001", "0101", "0", "1 True", "2 False"], seen);
    }

    [Fact]
    public void AFinishedWorldStaysDoneAndADeathAtOneBossIsNotHeldAgainstTheNext()
    {
        _game = _pc.Play();
        Core.PlayerController.Lifes = 30;
        // Recorded before the condition starts, so its state comes from the profile; finishing a
        // different world later must not clear it.
        Saved.Worlds.AddFinishedWorld("INNERWORLD");
        var world = Started(new WorldFinishedCondition { WorldId = "INNERWORLD" });
        var boss = Started(new CompleteBossWithoutDeathsCondition());
        List<bool> seen = [];

        Saved.Worlds.AddFinishedWorld("OUTERWORLD");
        seen.Add(world.IsDone);
        Core.LM.CurrentLevelID = LevelsConstans.MAX_GAME_LEVEL_ID + 1;
        Die();
        Events.OnBossLevelFinish!(Core.LM.CurrentLevel);
        seen.Add(boss.IsDone);
        Core.LM.CurrentLevelID = 0;
        // Starting an ordinary level between the two bosses is what clears the earlier death.
        Events.OnGameLevelStart!(Core.LM.CurrentLevel);
        Core.LM.CurrentLevelID = LevelsConstans.MAX_GAME_LEVEL_ID + 1;
        Events.OnBossLevelFinish!(Core.LM.CurrentLevel);
        seen.Add(boss.IsDone);

        Assert.Equal([true, false, true], seen);
    }

    [Fact]
    public void ADeathOnALevelNotListedOrALevelStartStartsTheCountAgain()
    {
        _game = _pc.Play();
        Core.PlayerController.Lifes = 30;
        var here = Core.LM.CurrentLevel.levelId;
        var deaths = Started(new DeathOnLevelCondition { LevelsNames = [here], DeathAmount = 2 });
        List<bool> seen = [];
        foreach (var listed in new[] { true, false, true, true })
        {
            // Changing the list while the player stays put stands for dying on another level. The
            // unlisted death resets the count, so the third death is the first again and the
            // fourth meets the amount of 2.
            deaths.LevelsNames = listed ? [here] : ["level_999"];
            Die();
            seen.Add(deaths.IsDone);
        }

        // A level start also resets the count, so the next death is one of two and the condition
        // is no longer done.
        Events.OnLevelStart!();
        Die();
        seen.Add(deaths.IsDone);

        Assert.Equal([false, false, false, true, false], seen);
    }

    private static bool IsWon(string id) => Core.Social.Achievements.AchievementIsOpened(id);

    /// <summary>
    /// Kills the player and runs three seconds so that the death is over before the next step.
    /// Whether it counts as a death depends on the shield and on the condition looking at it.
    /// </summary>
    private void Die()
    {
        Core.PlayerController.KillPlayer(null, false);
        _game.Seconds(3);
    }

    /// <summary>
    /// Init makes the condition read the records and follow events; without it the steps of a test
    /// would not reach it. No achievement is involved.
    /// </summary>
    private static T Started<T>(T condition) where T : BaseAchievementCondition
    {
        condition.Init();
        return condition;
    }

    /// <summary>
    /// The world is removed after both calls, because the action peeks at the head of the queue and
    /// must see the same world each time.
    /// </summary>
    private static void Twice(Action action, Queue<string> worlds)
    {
        action();
        action();
        worlds.Dequeue();
    }

    private static void Repeat(int times, Action action)
    {
        for (var i = 0; i < times; i++)
            action();
    }

    /// <summary>Services that know every achievement but one.</summary>
    private sealed class Unlisting(IGameServices services, string unlisted) : ForwardingServices(services)
    {
        /// <summary>
        /// The listing is filtered before it reaches the game, so the game sees a service that does
        /// not know this id.
        /// </summary>
        public override void LoadAchievements(Action<IReadOnlyList<StoreAchievement>> answer) =>
            base.LoadAchievements(listed => answer([.. listed.Where(achievement => achievement.Id != unlisted)]));
    }
}
