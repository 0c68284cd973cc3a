/*
 * Drives the maze before the priestess battle in a headless game, moving the cat or firing
 * triggers by hand and reading the scene as simulated time passes. The constructor waits until the
 * cat has control and the level has started, then makes the cat ignore damage, so standing by a
 * trap cannot kill it. Put places the cat for the trap checks, while the ending is checked by
 * calling the trigger's handler directly.
 */
using Vorn.Bosses.Priestess;
using Vorn.Bosses.Priestess.Parts;
using Vorn.Tools;

namespace Vorn.Game.Tests.Bosses;

public sealed class PriestessMazeTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().Begin("INNERWORLD-BOSS");

    public PriestessMazeTests()
    {
        _game.Until(() => Core.Existing is { HasControl: true, GC.LevelStarted: true });
        Cat.IgnoreDamage = true;
    }

    private static PlayerController Cat => Core.Instance.PlayerController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AMazeTrapIsUnseenUntilTheCatComesNearReachesFromItsRiseUntilItIsDownAndRisesInSightIfCalledBackAsItSinks()
    {
        var trap = Stage.FindAll<SpikeTrigger>()[0];
        var reach = trap.Require<CircleCollider>();
        var at = trap.Transform.Position.XY;
        // The first pair is taken before the cat moves, so the five expected pairs are this one
        // and four looks.
        List<(bool Shown, bool Reaching)> seen = [(trap.IsShown, reach.Enabled)];
        void Look(float seconds)
        {
            _game.Seconds(seconds);
            seen.Add((trap.IsShown, reach.Enabled));
        }

        Put(at + new Vector2(3.5f, 0));
        Look(0.3f);
        Look(0.4f);
        Put(at + new Vector2(12, 0));
        Look(0.2f);
        Look(0.2f);

        Assert.Equal([(false, false), (true, false), (true, true), (true, true), (false, false)], seen);

        // Come back to while it sinks, it rises again in sight.
        Put(at + new Vector2(3.5f, 0));
        _game.Seconds(1);
        Put(at + new Vector2(12, 0));
        _game.Seconds(0.2f);
        Put(at + new Vector2(3.5f, 0));
        for (var look = 0; look < 6; look++)
        {
            _game.Seconds(0.1f);
            Assert.True(trap.IsShown);
        }
    }

    [Fact]
    public void TheMazesEndTurnsTheScreenWhiteInASecondAndAHalfAndTheCutSceneBeginsThenOnce()
    {
        var level = Stage.Find<PriestessHandler>()!;
        var steps = 0;
        _game.Runtime.Logged += (_, line) => steps += line.Contains("InitStep") ? 1 : 0;
        level.firstPartEndTrigger.OnTriggerEnter!();
        // The null check lets the second call pass whether or not the first one cleared the
        // handler.
        level.firstPartEndTrigger.OnTriggerEnter?.Invoke();
        var waited = 0f;
        // The limit of 3 seconds turns a step that never changes into a failed range check instead
        // of an endless loop.
        while (level.CurrentStep == PriestessHandler.Step.Maze && waited < 3)
        {
            _game.Frames(1);
            waited += Time.Delta;
        }

        Assert.InRange(waited, 1.48f, 1.54f);
        Assert.Equal(1, Core.Instance.refs.Grayscale.material.GetFloat(MaterialConstants.FADE_IN_ID), 0.02f);
        _game.Seconds(2);
        Assert.Equal(1, steps);
    }

    private void Put(Vector2 at)
    {
        Cat.Position = at.WithZ(Cat.Position.Z);
        Cat.ResetPlayer(false);
        _game.Frames(3);
    }
}
