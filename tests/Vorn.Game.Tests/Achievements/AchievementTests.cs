using Vorn.Achievements;
using Vorn.Achievements.Conditions;
using Vorn.Flow;
using Vorn.Flow.Session;
using Vorn.Game.Tests.Services;
using Vorn.Helpers;
using Vorn.Player;
using Vorn.Settings;

namespace Vorn.Game.Tests.Achievements;

public sealed class AchievementTests : IDisposable
{
    private readonly Installation _pc = new();

    private static Core Core => Core.Instance;

    private static CoreEventsManager Events => Core.EventsManager;

    public void Dispose() => _pc.Dispose();

    [Fact]
    public void AnAchievementUnlocksItsSkinAndBothOutliveARestart()
    {
        _pc.Play();
        Assert.DoesNotContain(2, PlayerSkinsManager.Instance.GetUnlockedSkins());
        foreach (var touches in new[] { 0, 0, 0, 0, 1, 0, 0, 0, 0, 0 })
        {
            Assert.False(IsWon("untouchable"));
            Events.OnGameLevelStart!(Core.LM.CurrentLevel);
            Core.Saves.SavesData.Player.TouchedWallsAmount += touches;
            Events.OnGameLevelFinish!(Core.LM.CurrentLevel);
        }

        Core.Settings.GetOption(SettingsType.SKIN).selectedValue = 2;

        // With the streak gone, only the profile can know.
        Core.Saves.SavesData.Player.CompleteLevelsAmountWithoutTouchWall = 0;
        _pc.Boot();
        _pc.Game.Until(Core.Social.Achievements.IsAchievementsLoaded);
        Assert.True(IsWon("untouchable"));
        Assert.Contains(2, PlayerSkinsManager.Instance.GetUnlockedSkins());
        Assert.Equal(2, PlayerSkinsManager.Instance.GetCurrentSkinId());
    }

    [Theory]
    [InlineData(5, true, true)]
    [InlineData(65, false, true)]
    [InlineData(8 * 60 + 59, false, true)]
    [InlineData(9 * 60, false, false)]
    [InlineData(65 * 60, false, false)]
    public void TimesCountWholeAndAcrossMidnight(int seconds, bool fastLevel, bool fastWorld)
    {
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
        Assert.NotSame(before, Core.GameSession);
        Core.GameSession.Data.LevelsSessionData.CollectedRicBonuses = 10;
        Assert.True(IsWon("runner"));
    }

    [Fact]
    public void ConditionsOfOneAchievementCanBeMetOneAfterAnother()
    {
        _pc.Play();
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
        var both = Started(false, new CollectClocksCondition(), new CollectLifesCondition { ForAllTime = true });
        var disabled = Started(true, new CollectClocksCondition());
        var empty = Started(false);
        var wins = 0;
        both.OnAchieved += _ => wins++;

        levels.CollectClock();
        Assert.False(both.isAchieved);
        levels.CollectLive();
        levels.CollectClock();

        Assert.Equal((true, 1), (both.isAchieved, wins));
        Assert.Equal((false, false, false), (disabled.isAchieved, disabled.Definition.Conditions[0].IsDone, empty.isAchieved));

        static AchievementModel Started(bool disabled, params BaseAchievementCondition[] conditions)
        {
            var model = new AchievementModel(new AchievementLocalModel { AchievementId = "test", Disabled = disabled, Conditions = [.. conditions] });
            model.Init();
            return model;
        }
    }

    [Fact]
    public void TheListUsesEveryKindOfConditionAndNoIdTwice()
    {
        _pc.Bare();
        var list = Assets.GetAll<AchievementLocalModel>(AchievementLocalModel.Folder);
        var kinds = typeof(Core).Assembly.GetTypes().Where(type => type.BaseType == typeof(BaseAchievementCondition));
        Assert.Empty(kinds.Except(list.SelectMany(achievement => achievement.Conditions).Select(condition => condition.GetType())));
        Assert.Distinct(list.Select(achievement => achievement.AchievementId));
    }

    private static bool IsWon(string id) => Core.Social.Achievements.AchievementIsOpened(id);
}
