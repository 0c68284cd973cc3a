/*
 * Begins a level with a fixed seed and returns from the constructor only once play has started, so
 * tests can use the cat and the level's objects straight away.
 */
using Vorn.Tools;

namespace Vorn.Game.Tests.Levels;

/// <summary>A started level in which a test sets the cat down wherever it needs it.</summary>
internal sealed class LevelRun : IDisposable
{
    public LevelRun(string scene, int seed = 1)
    {
        Game = new HeadlessGame(seed).Begin(scene);
        Game.Until(() => Core.Existing is { GC.LevelStarted: true });
    }

    public HeadlessGame Game { get; }

    public PlayerController Cat => Core.Instance.PlayerController;

    public T The<T>(string name) where T : class => Stage.FindObject(name)!.Require<T>();

    public void StandOn(Component place, float seconds) => StandAt(place.Transform.Position.XY, seconds);

    public void StandAt(Vector2 point, float seconds)
    {
        Cat.Position = point.WithZ(Cat.Position.Z);
        // Puts the cat back into its starting state but leaves it at the point just set.
        Cat.ResetPlayer(resetPos: false);
        Game.Seconds(seconds);
    }

    public void StandAside(float seconds) => StandAt(Core.Instance.LM.CurrentLevel.PlayerStartPosition.XY, seconds);

    public void Dispose() => Game.Dispose();
}
