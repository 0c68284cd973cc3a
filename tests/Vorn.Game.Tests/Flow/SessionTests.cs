/*
 * Checks how score and finished worlds decide whether a session counts as new, reading IsNew after
 * each change.
 */
using Vorn.Flow.Session;
using Vorn.Game.Tests.Player;

namespace Vorn.Game.Tests.Flow;

public sealed class SessionTests
{
    [Fact]
    public void ARunIsNewUntilItScoresAndAgainOnceHellIsItsLastWorld()
    {
        using var game = new Playground();
        var session = new MainGameSession(game.Core);
        var worlds = session.Data.WorldsSessionData;
        List<bool> seen = [session.IsNew];

        game.Core.Score.Score = 1;
        seen.Add(session.IsNew);
        worlds.WorldFinished("HELL");
        seen.Add(session.IsNew);
        worlds.WorldFinished("WORLD 1");
        // HELL is already listed, so this adds nothing: WORLD 1 stays last and the run stays under
        // way.
        worlds.WorldFinished("HELL");
        seen.Add(session.IsNew);

        Assert.Equal([true, false, true, false], seen);
        Assert.Equal(["HELL", "WORLD 1"], worlds.FinishedWorlds);
        Assert.Equal("WORLD 1", worlds.GetLastFinishedWorld());
    }
}
