using System.Globalization;

namespace Vorn.Services;

/// <summary>Copies the run's log into a file in the data folder, which starts empty each time.</summary>
public sealed class CustomLogsHandler : IDisposable
{
    public const string FileName = "VORN_GameLogs.txt";

    private readonly Runtime _runtime = Runtime.Current;
    private readonly StreamWriter? _writer;

    public CustomLogsHandler()
    {
        try
        {
            var data = Machine.Current.Data;
            Directory.CreateDirectory(data.Path);
            _writer = new StreamWriter(data.PathOf(FileName), append: false) { AutoFlush = true };
            _runtime.Logged += Write;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error(failure.Message);
        }
    }

    public void Dispose()
    {
        _runtime.Logged -= Write;
        _writer?.Dispose();
    }

    private void Write(LogLevel level, string message) => _writer?.WriteLine(level == LogLevel.Fault ? Failure(message) : message);

    // A fault from an exception reads as its first line and then where it was thrown; one of content has no source.
    private static string Failure(string fault)
    {
        var lineBreak = fault.IndexOf('\n', StringComparison.Ordinal);
        var (message, source) = lineBreak < 0 ? (fault, "") : (fault[..lineBreak].TrimEnd('\r'), fault[(lineBreak + 1)..]);
        return string.Format(CultureInfo.InvariantCulture, "EXEPTION message:{0} + source:{1}", message, source);
    }
}
