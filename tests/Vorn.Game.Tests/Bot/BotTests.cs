/*
 * Runs the bot through whole levels in a headless game and checks its pace, its repeatability and
 * the watch for a stuck cat. Play notes each frame in the chronicle before the bot acts, and
 * returns the chronicle's hash once a finish is recorded.
 */
using Vorn.Flow;
using Vorn.Tools;
using Vorn.Tools.Bot;
using Vorn.Tools.Runs;

namespace Vorn.Game.Tests.Bot;

public sealed class BotTests
{
    [Fact]
    public void TheBotKeepsToAPersonsPace()
    {
        Vector2? last = null;
        List<int> presses = [];
        Play(seed: 1, afterFrame: () =>
        {
            if (Keyboard.AnyPressed)
                presses.Add(Time.Frame);
            Vector2? cat = Core.Existing is { HasControl: true, GC.LevelStarted: true } core ? core.PlayerController.Position.XY : null;
            // At most 15 units a second, a hair more for rounding. Without control the position is
            // null, so a jump across such a gap isn't measured.
            Assert.True((cat - last)?.Length() is null or <= 15.01f / 60);
            last = cat;
        });

        Assert.NotEmpty(presses);
        // Presses lie at least 7.5 frames apart, which is no more than eight a second.
        Assert.All(presses.Zip(presses.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 60 / 8f));
    }

    [Fact]
    public void ARunRepeatsOnItsSeedAndDiffersOnAnother()
    {
        string hash = Play(seed: 1);
        Assert.Equal(hash, Play(seed: 1));
        Assert.NotEqual(hash, Play(seed: 2));
    }

    [Fact]
    public void AFrozenCatCountsAsStuckAfterAMinute()
    {
        using var game = new HeadlessGame().Begin("level_002");
        game.Until(() => Core.Existing is { HasControl: true, GC.LevelStarted: true });
        Core.Instance.PlayerController.Freeze();
        var (bot, watch) = (new BotPlayer(game.Input), new StuckWatch());
        // The limit allows one second beyond the minute.
        game.Until(() =>
        {
            bot.Act();
            watch.Note(bot.IsAiming);
            return watch.IsStuck;
        }, seconds: 61);
    }

    private static string Play(int seed, Action? afterFrame = null)
    {
        using var game = new HeadlessGame(seed);
        GameStart.BeginAsRun("level_004");
        var (bot, chronicle) = (new BotPlayer(game.Input), new Chronicle());
        game.Until(() =>
        {
            afterFrame?.Invoke();
            chronicle.Note();
            bot.Act();
            return chronicle.Finishes.Count > 0;
        }, seconds: 60);
        return chronicle.Hash;
    }
}
