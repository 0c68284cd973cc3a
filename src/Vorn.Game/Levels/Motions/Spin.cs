namespace Vorn.Levels.Motions;

/// <summary>Turns steadily, or like clockwork in steps with a rest between them.</summary>
public sealed class Spin : Motion
{
    /// <summary>Degrees a second while it turns, counter-clockwise.</summary>
    public float Speed = 60;

    /// <summary>Degrees to a step, a whole number of which make a turn; 0 turns steadily.</summary>
    public float Step;

    /// <summary>Seconds of rest after each step.</summary>
    public float Wait;

    public override float Period => 360 / MathF.Abs(Speed) + (Step > 0 ? 360 / Step * Wait : 0);

    protected override void PlaceAt(ref Pose local, float time) =>
        local.Angle = Rest.Angle + (Step > 0 ? MathF.Sign(Speed) * Step * StepsTaken(time) : Speed * time);

    private float StepsTaken(float time)
    {
        var turning = Step / MathF.Abs(Speed);
        var whole = MathF.Floor(time / (turning + Wait));
        return whole + Smooth(Maths.Clamp01((time - whole * (turning + Wait)) / turning));
    }
}
