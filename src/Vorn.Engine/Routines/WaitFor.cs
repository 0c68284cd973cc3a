namespace Vorn.Engine.Routines;

internal enum WaitKind { NextFrame, EndOfFrame, PhysicsStep, Seconds, RealSeconds, Condition, Nested }

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct WaitFor
{
    private WaitFor(WaitKind kind, float length = 0, object? subject = null) => (Kind, Length, Subject) = (kind, length, subject);

    public static WaitFor NextFrame => default;

    /// <summary>After this frame is drawn.</summary>
    public static WaitFor EndOfFrame => new(WaitKind.EndOfFrame);

    public static WaitFor PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }
    internal float Length { get; }
    internal object? Subject { get; }

    public static WaitFor Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static WaitFor RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Goes on at once when the condition holds already; otherwise it is asked every frame.</summary>
    public static WaitFor Condition(Func<bool> isMet) => new(WaitKind.Condition, subject: isMet);

    public static WaitFor Routine(Routine other) => Condition(() => !other.IsRunning);

    /// <summary>Runs further steps as a part of this routine.</summary>
    public static WaitFor Routine(IEnumerator<WaitFor> steps) => new(WaitKind.Nested, subject: steps);
}
