namespace Vorn.Bosses;

/// <summary>Holds a body over a pause, which leaves the physics running.</summary>
public sealed class BodyPause(Body body)
{
    private (Vector2 Linear, float Angular)? _kept;

    public void Switch(bool paused)
    {
        if (paused)
        {
            // The menu can be opened again during the count-down, when the body is already still.
            _kept ??= (body.Velocity, body.AngularVelocity);
            body.Sleep();
        }
        else if (_kept is { } kept)
        {
            body.WakeUp();
            (body.Velocity, body.AngularVelocity) = kept;
            _kept = null;
        }
    }
}
