namespace Vorn.Engine.Routines;

/// <summary>The run's clocks. Real time is counted in frames too, so that runs repeat.</summary>
public static class Time
{
    /// <summary>The length of a physics step in game time, and of a frame in real time.</summary>
    public const float Step = 1f / 60;

    /// <summary>Game time that this frame covers; inside a physics step, the step.</summary>
    public static float Delta => Runtime.Current.Clock.Delta;

    public static float RealDelta => Step;

    public static float Now => (float)Runtime.Current.Clock.Now;

    public static float RealNow => (float)Runtime.Current.Clock.RealNow;

    public static int Frame => Runtime.Current.Clock.Frame;

    /// <summary>Game seconds to a real second. A change holds from the next frame.</summary>
    public static float Scale
    {
        get => Runtime.Current.Clock.Scale;
        set => Runtime.Current.Clock.Scale = Math.Max(0, value);
    }
}
