namespace Vorn.Levels.Motions;

/// <summary>Turns from one angle to another and back, both counted from the authored one.</summary>
public sealed class Swing : ShuttleMotion
{
    public float From = -45;
    public float To = 45;

    protected override void PlaceAt(ref Pose local, float time) => local.Angle = Rest.Angle + Maths.Lerp(From, To, Reach(time));
}
