using Vorn.Flow;
using Vorn.Tools;

namespace Vorn.Game.Tests.Services;

/// <summary>A data folder and a machine on which the game can be started again and again.</summary>
internal sealed class Installation : IDisposable, IClock, ILinks, IVibrator
{
    private HeadlessGame? _game;

    public DataFolder Data { get; } = new(Directory.CreateTempSubdirectory("vorn-").FullName);

    public DateTime Now { get; set; } = new(2026, 3, 1, 23, 58, 0);

    public HeadlessGame Game => _game!;

    public List<Uri> Opened { get; } = [];

    public List<int> Pulses { get; } = [];

    public bool IsAvailable => true;

    /// <summary>Quits the run before, and makes one in which nothing has begun.</summary>
    public HeadlessGame Bare()
    {
        Quit();
        var machine = new Machine(Data) { Clock = this, Links = this, Vibrator = this };
        return _game = new HeadlessGame(dataFolder: Data.Path, adjust: options => options with { Machine = machine });
    }

    /// <summary>Starts in an ordinary level, and waits until it is played.</summary>
    public HeadlessGame Play()
    {
        var game = Bare().Begin("level_002");
        game.Until(() => Core.Existing is { HasControl: true, GC: { LevelStarted: true, canPause: true } });
        return game;
    }

    /// <summary>Starts on the boot screen, and waits until progress has been loaded.</summary>
    public void Boot() => Bare().Begin().Until(() => Core.Existing != null);

    public void Quit()
    {
        _game?.Dispose();
        _game = null;
    }

    public void Open(Uri address) => Opened.Add(address);

    public void Vibrate(int milliseconds) => Pulses.Add(milliseconds);

    public void Cancel() => Pulses.Clear();

    public void Dispose()
    {
        Quit();
        Directory.Delete(Data.Path, recursive: true);
    }
}
