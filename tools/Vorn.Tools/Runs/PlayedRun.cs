namespace Vorn.Tools.Runs;

/// <summary>A run without a window that somebody plays, with its chronicle and the pictures that <c>--shots</c> asks for.</summary>
internal sealed class PlayedRun : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly string? _shots;
    private readonly int _framesBetweenShots;

    /// <param name="name">Begins the names of its pictures.</param>
    public PlayedRun(Arguments arguments, string name, int seed)
    {
        _shots = arguments.Text("shots") is { } folder ? Path.Join(folder, $"{name}-{seed}") : null;
        _framesBetweenShots = Math.Max(1, (int)MathF.Round(arguments.Number("every", 1) * 60));
        _game = HeadlessGame.For(arguments, draws: _shots is not null, seed);
    }

    public Runtime Runtime => _game.Runtime;

    public Chronicle Chronicle { get; } = new();

    /// <summary>A fault in a strategy or in the bot is a fault of the run, like any other.</summary>
    public void Frame(Action player)
    {
        Faults.Guard(player);
        _game.Frames();
        Chronicle.Note();
        if (_shots is not null && Time.Frame % _framesBetweenShots == 0)
            _game.Shot($"{_shots}-{Time.RealNow:0000.0}.png");
    }

    public void Dispose() => _game.Dispose();
}
