namespace Vorn.Engine;

/// <summary>Things that must never happen: an exception out of a callback, or content that is missing or does not fit.</summary>
public static class Faults
{
    private const int MostKept = 500;

    public static void Report(string message)
    {
        var run = Runtime.Current;
        if (run.FaultList.Count < MostKept && !run.FaultList.Contains(message))
        {
            run.FaultList.Add(message);
            run.Write(LogLevel.Fault, message);
        }
    }

    public static void Report(Exception exception) =>
        Report(exception is ContentException ? exception.Message : exception.ToString());

    /// <summary>Runs an action; what it throws is a fault, and play goes on.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }
}
