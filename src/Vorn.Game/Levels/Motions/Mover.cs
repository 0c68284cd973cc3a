namespace Vorn.Levels.Motions;

/// <summary>Moves its object, and can tell where it will have put it. Movers that change different things share an object.</summary>
public abstract class Mover : Component
{
    /// <summary>The pose the object was authored in.</summary>
    protected Pose Rest { get; private set; }

    /// <summary>Overwrites this mover's share of the pose with what it will be in so many seconds. Changes nothing else.</summary>
    public abstract void Place(ref Pose local, float ahead);

    protected abstract void Advance(float seconds);

    protected override void Wake() => Rest = Pose.Of(Transform);

    // Not in Wake: the other movers of this object have yet to note its rest pose.
    protected override void Start() => Show();

    protected override void Update()
    {
        if (LevelPause.IsOn)
        {
            return;
        }

        Advance(Time.Delta);
        Show();
    }

    protected virtual void Show()
    {
        var before = Pose.Of(Transform);
        var pose = before;
        Place(ref pose, 0);
        if (pose.Position != before.Position)
        {
            Transform.LocalPosition = pose.Position.WithZ(Transform.LocalPosition.Z);
        }

        if (pose.Angle != before.Angle)
        {
            Transform.LocalAngle = pose.Angle;
        }

        if (pose.Scale != before.Scale)
        {
            Transform.LocalScale = pose.Scale.WithZ(1);
        }
    }

    /// <summary>Eases 0..1 in and out.</summary>
    protected static float Smooth(float t) => t * t * (3 - 2 * t);
}
