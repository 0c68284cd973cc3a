namespace Vorn.Levels.Motions;

/// <summary>Makes straight for the cat while it is within range of the authored position, and otherwise goes back there.</summary>
public sealed class Pursuer : Mover
{
    // Keeps the look from flickering while the goal is straight above or below.
    private const float TurnRoundDistance = 0.3f;

    public float Speed = 4;
    public float Range = 15;

    /// <summary>Drawn facing +x, and flipped to face the way it goes.</summary>
    [Authored] private SceneObject _look = null!;
    [Authored] private Signal? _roused;

    private Vector2 _position;
    private Vector2? _prey;

    private Vector2 Goal => _prey ?? Rest.Position;

    public override void Place(ref Pose local, float ahead) => local.Position = _position.MoveTowards(Goal, Speed * ahead);

    protected override void Wake()
    {
        base.Wake();
        _position = Rest.Position;
    }

    protected override void Advance(float seconds)
    {
        var prey = FindPrey();
        if (prey is not null && _prey is null)
        {
            _roused?.Invoke();
        }

        _prey = prey;
        _position = _position.MoveTowards(Goal, Speed * seconds);
        var across = Goal.X - _position.X;
        if (MathF.Abs(across) > TurnRoundDistance)
        {
            _look.Transform.LocalScale = new Vector3(MathF.Sign(across), 1, 1);
        }
    }

    private Vector2? FindPrey()
    {
        if (Core.Existing is not { HasControl: true, GC.LevelStarted: true } core)
        {
            return null;
        }

        var cat = core.PlayerController.Transform.Position.XY;
        return Vector2.Distance(cat, Rest.Position) <= Range ? cat : null;
    }
}
