/*
 * Damages chosen scene files in a private copy of the content, plays on, and checks how the game
 * recovers from a failed load. Each test places its damage first, runs the game from that copy,
 * and then compares the scene reached, the faults recorded and the notices shown. The tests cover
 * a single broken level, a whole row of them, and the blank scene that lies on the way between
 * levels. Dispose removes the copy after each test.
 */
using System.Text.RegularExpressions;
using Vorn.Game.Tests.Flow;
using Vorn.Tools;

namespace Vorn.Game.Tests.Levels;

public sealed class BrokenLevelTests : IDisposable
{
    private readonly ContentCopy _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("a missing template, entered from the card", "Levels/Crypt/level_002", "/Rubble: {use: NoSuchLevelTemplate}", true)]
    [InlineData("text that is no YAML, started directly", "Levels/Crypt/level_002", "/Rubble: {use: [Grave", false)]
    [InlineData("the runner, which is in no chain", "Helpers/Ric/level_Bonus_Ric", "/Rubble: {use: NoSuchLevelTemplate}", false)]
    public void A_scene_that_cannot_load_is_a_fault_and_the_game_goes_on_to_the_next_level_or_the_hub(
        string what, string file, string damage, bool asRun)
    {
        var broken = Path.GetFileName(file);
        // The leading newline puts the damage on a line of its own even if the scene file does not
        // end with one.
        File.AppendAllText(_content.Place(file + ".scene.yaml"), "\n" + damage + "\n");

        using var run = _content.Run(strict: false);
        if (asRun)
            GameStart.BeginAsRun(broken);
        else
            run.Begin(broken);
        run.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true }, seconds: 40, what);

        Assert.NotEqual(broken, Stage.ActiveScene.Name);
        Assert.Contains(run.Runtime.Faults, fault => fault.Contains(broken));
        Assert.Equal([NoticeLine.LevelNotLoadedKey], NoticeLine.History);
        // A broken level_002 leads on to another level, while the broken runner scene, which has
        // no next level, leads back to the hub.
        Assert.Equal(broken == "level_002" ? States.GAME : States.TUTORIAL, run.State);
    }

    [Fact]
    public void However_many_levels_of_a_world_fail_to_load_the_card_after_the_tutorial_leads_on_to_one_that_loads()
    {
        // Range takes a start and a count, so this names level_002 to level_009.
        var broken = Enumerable.Range(2, 8).Select(number => $"level_{number:000}").ToList();
        foreach (var level in broken)
        {
            var file = _content.Place($"Levels/Crypt/{level}.scene.yaml");
            // Multiline lets ^ and $ match at each line, so just the starts line is swapped for a
            // list that never closes, and the rest of the scene stays as it was.
            File.WriteAllText(file, Regex.Replace(File.ReadAllText(file), "^starts:.*$", "starts: [[[", RegexOptions.Multiline));
        }

        using var run = _content.Run(strict: false);
        run.Begin(LevelsConstans.LEVEL_TUTORIAL).UntilPlaying();
        run.Core.GC.FinishLevel();
        run.PressOnTo(States.GAME);

        Assert.DoesNotContain(Stage.ActiveScene.Name, broken);
        Assert.True(run.Runtime.Faults.Count(fault => broken.Any(fault.Contains)) > 3, "fewer than four loads failed in a row");
        // Several loads fail in a row, yet the player is told once.
        Assert.Equal([NoticeLine.LevelNotLoadedKey], NoticeLine.History);
    }

    [Theory]
    [InlineData("the card after the tutorial")]
    [InlineData("the card of a run started in a level")]
    [InlineData("the score screen between two levels")]
    [InlineData("game over")]
    public void Without_the_blank_scene_the_way_between_levels_goes_on_and_the_player_is_told(string way)
    {
        File.AppendAllText(_content.Place("Flow/Empty.scene.yaml"), "\n/Rubble: {use: NoSuchLevelTemplate}\n");
        using var run = _content.Run(strict: false);
        var level = FlowRun.FirstLevel;
        switch (way)
        {
            case "the card after the tutorial":
                run.Begin(LevelsConstans.LEVEL_TUTORIAL).UntilPlaying();
                run.Core.GC.FinishLevel();
                break;
            case "the card of a run started in a level":
                GameStart.BeginAsRun(level);
                run.Until(() => Core.Instance?.SM is not null);
                break;
            default:
                run.Begin(level).UntilPlaying();
                // Lives must be gone before the level is finished, as that is what turns the
                // finish into game over.
                if (way == "game over")
                    run.Cat.Lifes = 0;
                run.Core.GC.FinishLevel();
                break;
        }

        if (way == "game over")
        {
            run.PressOnTo(States.TUTORIAL);
            Assert.Equal(LevelsConstans.LEVEL_TUTORIAL, Stage.ActiveScene.Name);
        }
        else
        {
            run.PressOnTo(States.GAME);
            Assert.Equal(run.Core.LM.CurrentLevel.levelId, Stage.ActiveScene.Name);
            // Only the way over the score screen has a finished level behind it, so it stands at
            // slot 1 and the two cards at slot 0.
            Assert.Equal(way == "the score screen between two levels" ? 1 : 0, run.Core.LM.CurrentLevelID);
        }

        Assert.Contains(run.Runtime.Faults, fault => fault.Contains(LevelsConstans.LEVEL_EMPTY));
        Assert.Equal([NoticeLine.WayNotLoadedKey], NoticeLine.History);
    }
}
