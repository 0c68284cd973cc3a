using SkiaSharp;

namespace Vorn.Tools;

/// <summary>The real game without a window, on a clock that is turned by hand. It belongs to the thread that made it.</summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly string? _temporaryFolder;
    private readonly DataFolder _data;

    /// <summary>Makes the run; <see cref="Begin"/> starts the game in it.</summary>
    /// <param name="dataFolder">By default a fresh one, which goes with the run. The run claims it, as the game does.</param>
    /// <param name="strict">A fault makes the frame throw, as tests want it.</param>
    /// <param name="adjust">Changes the options, for a run that draws, sounds or has another machine.</param>
    public HeadlessGame(int seed = 1, string? dataFolder = null, bool strict = true, Func<RunOptions, RunOptions>? adjust = null)
    {
        dataFolder ??= _temporaryFolder = Directory.CreateTempSubdirectory("vorn-").FullName;
        _data = new DataFolder(dataFolder);
        switch (Claim(_data))
        {
            case FolderClaim.HeldElsewhere:
                throw new ArgumentException($"Another game is using the data folder {_data.Path}.");
            case FolderClaim.Refused:
                throw new ArgumentException($"The data folder {_data.Path} is not this user's: its lock cannot be opened for writing.");
            case FolderClaim.ReadOnly:
                throw new ArgumentException($"The lock of the data folder {_data.Path} cannot be written by this user: its Folder.lock is read-only.");
        }

        var options = new RunOptions
        {
            Machine = new Machine(_data),
            Assemblies = [typeof(GameStart).Assembly],
            Seed = seed,
            Strict = strict,
        };
        Runtime = new Runtime(adjust?.Invoke(options) ?? options);
    }

    public Runtime Runtime { get; }

    // A run started again on the folder of one just ended can find the old lock still held for a moment: a program that
    // another thread of this process is starting holds a copy of every open file until it has started.
    private static FolderClaim Claim(DataFolder data)
    {
        var claim = data.TryClaim();
        for (var wait = 0; claim == FolderClaim.HeldElsewhere && wait < 50; wait++)
        {
            Thread.Sleep(20);
            claim = data.TryClaim();
        }

        return claim;
    }

    public InputState Input => Runtime.Input;

    /// <summary>A run as a command's <c>--seed</c>, <c>--data-dir</c> and <c>--verbose</c> ask for it.</summary>
    public static HeadlessGame For(Arguments arguments, bool draws, int? seed = null)
    {
        var game = new HeadlessGame(seed ?? arguments.Whole("seed", 1), arguments.Text("data-dir"), strict: false,
            options => options with { Graphics = draws ? Graphics.Immediate : Graphics.None });
        if (arguments.Has("verbose"))
        {
            game.Runtime.Logged += (level, message) => Console.Error.WriteLine($"{Time.RealNow:0.00} {level}: {message}");
        }

        return game;
    }

    /// <summary>The direct start, or the boot screen when no scene is named.</summary>
    public HeadlessGame Begin(string? scene = null)
    {
        GameStart.Begin(scene);
        return this;
    }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame();
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds * 60));

    /// <summary>Runs until a condition holds, and throws when it has not within the time.</summary>
    public void Until(Func<bool> condition, float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int frames = 0; !condition(); frames++)
        {
            Frames(frames < seconds * 60 ? 1 : throw new TimeoutException($"After {seconds} s this still does not hold: {what}"));
        }
    }

    /// <summary>Presses and lets go of a key or button, over two frames.</summary>
    public void Tap(Key key = Key.MouseLeft)
    {
        Input.SetKey(key, true);
        Frames();
        Input.SetKey(key, false);
        Frames();
    }

    /// <summary>Clicks the middle of something on a canvas.</summary>
    public void Click(Component target)
    {
        Input.PointAt(target.Require<RectTransform>().ScreenCenter);
        Frames();
        Tap();
    }

    /// <summary>Writes the present frame as a PNG.</summary>
    public void Shot(string file, int height = Screen.Height)
    {
        var area = SKRectI.Create(height * Screen.Width / Screen.Height, height);
        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Runtime.Draw(surface, area);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.AsSpan());
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _data.Dispose();
        if (_temporaryFolder is not null)
        {
            Directory.Delete(_temporaryFolder, recursive: true);
        }
    }
}
