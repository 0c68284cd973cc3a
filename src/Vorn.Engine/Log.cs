namespace Vorn.Engine;

/// <summary>How loud a log line is. Only a fault says anything about the game's health.</summary>
public enum LogLevel { Info, Warning, Error, Fault }

/// <summary>The game's progress notes.</summary>
public static class Log
{
    public static void Info(string message) => Runtime.Current.Write(LogLevel.Info, message);

    public static void Warning(string message) => Runtime.Current.Write(LogLevel.Warning, message);

    public static void Error(string message) => Runtime.Current.Write(LogLevel.Error, message);
}
