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

    private void Write(LogLevel level, string message) =>
        _writer?.WriteLine(level == LogLevel.Fault ? $"EXEPTION message:{message}" : message);
}
