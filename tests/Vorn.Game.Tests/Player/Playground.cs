using Vorn.Game.Tests.Flow;
using Vorn.Tools;

namespace Vorn.Game.Tests.Player;

/// <summary>The running game with its level cleared away: the cat in hand at the origin, and only what a test builds.</summary>
internal sealed class Playground : IDisposable
{
    private const float PixelsPerUnit = 720f / 32;

    private readonly HeadlessGame _game;

    public Playground(int seed = 1, string? dataFolder = null)
    {
        _game = new HeadlessGame(seed, dataFolder);
        _game.Begin(FlowRun.FirstLevel).UntilPlaying();
        foreach (var collider in Stage.FindAll<Collider>().Where(collider => collider.Owner.Tag != "Player"))
        {
            collider.Enabled = false;
        }

        PutCatAt(Vector2.Zero);
    }

    public Core Core => Core.Instance;

    public PlayerController Cat => Core.PlayerController;

    public InputState Input => _game.Input;

    public void PutCatAt(Vector2 place)
    {
        Cat.Position = place.WithZ(Cat.Position.Z);
        Cat.ResetPlayer(false);
        Input.SetButton(false);
        Run(1);
        Input.SetButton(true);
        Run(1);
    }

    public Collider Block(float x, float y, float width, float height, string layer = "Wall", string tag = "", float turn = 0)
    {
        var block = new SceneObject("Block") { Layer = Layer.Named(layer), Tag = tag };
        (block.Transform.Position, block.Transform.Angle) = (new Vector3(x, y, 0), turn);
        return block.Add(new BoxCollider { Size = new Vector2(width, height) });
    }

    /// <summary>Moves the mouse by so many units within one frame.</summary>
    public void Drag(float x, float y)
    {
        Input.MoveMouse(new Vector2(x, y) * PixelsPerUnit);
        Run(1);
    }

    public void Run(int frames) => _game.Frames(frames);

    /// <summary>Runs until the cat dies, and tells how many frames that took.</summary>
    public int FramesToDeath()
    {
        var (frames, lives) = (0, Cat.Lifes);
        for (; Cat.Lifes == lives; frames++)
        {
            Assert.True(frames < 600, "The cat did not die.");
            Run(1);
        }

        return frames;
    }

    public void Dispose() => _game.Dispose();
}
