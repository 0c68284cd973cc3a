namespace Vorn.Levels.Decor;

/// <summary>Gives an animator a pace and a start of its own, drawn from where it stands, so that copies never move in step.</summary>
public sealed class Unsynced : Component
{
    protected override void Start()
    {
        var place = Transform.Position;
        var draw = Maths.Repeat(place.X * 0.731f + place.Y * 0.377f, 1);
        var animator = Require<Animator>();
        animator.Speed = Maths.Lerp(0.8f, 1.25f, Maths.Repeat(draw * 7, 1));
        animator.Play(animator.StateName(0), draw, 0);
    }
}
