/*
 * Gives a test a running engine over a temporary content folder. The constructor writes the test's
 * files, a project file and two fonts, then starts a Runtime on them; Of also loads the scene
 * "Main" and runs one frame. Tests then advance time with Frames, look objects up through the
 * static Stage, and dispose the run to stop the engine and delete the folder.
 */
using SkiaSharp;

namespace Vorn.Engine.Tests;

/// <summary>A run over a few content files that the test writes itself.</summary>
internal sealed class TestRun : IDisposable
{
    private const string Project = """
        layers: [Default, Wall, Ball, Sensor]
        contacts: {Ball: [Wall, Sensor, Ball]}
        tags: [Wall]
        fonts: [Main, Spare]
        mixerGroups: [Sounds, Music]
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("vorn-engine-").FullName;

    public TestRun(params (string Name, string Text)[] files) : this(strict: true, files)
    {
    }

    public TestRun(bool strict, params (string Name, string Text)[] files) : this(strict, static options => options, files)
    {
    }

    public TestRun(bool strict, Func<RunOptions, RunOptions> adjust, params (string Name, string Text)[] files)
    {
        // The project file comes last, so it overwrites a test file of the same name.
        foreach (var (name, text) in files.Append(("Project.asset.yaml", Project)))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Join(_folder, name))!);
            File.WriteAllText(Path.Join(_folder, name), text);
        }

        // The fonts are saved under the names that the project's font list uses, Main and Spare.
        File.Copy(Path.Join(AppContext.BaseDirectory, "PressStart2P.ttf"), Path.Join(_folder, "Spare.ttf"));
        File.Copy(Path.Join(AppContext.BaseDirectory, "RussoOne.ttf"), Path.Join(_folder, "Main.ttf"));
        // The adjust function receives the complete default options, so a test can change one of
        // them and keep the rest.
        Runtime = new Runtime(adjust(new RunOptions
        {
            Machine = new Machine(new DataFolder(Path.Join(_folder, "data"))),
            ContentFolder = _folder,
            Assemblies = [typeof(TestRun).Assembly],
            Strict = strict,
            Graphics = Graphics.Immediate,
            Audible = true,
        }));
    }

    public Runtime Runtime { get; }

    /// <summary>A run whose scene "Main" has been loaded and has had one frame.</summary>
    public static TestRun Of(string scene, params (string Name, string Text)[] files)
    {
        var run = new TestRun([("Main.scene.yaml", scene), .. files]);
        Stage.Load("Main");
        run.Frames();
        return run;
    }

    /// <summary>
    /// Inactive objects are found too. A missing name gives null despite the return type.
    /// </summary>
    public static SceneObject Find(string name) => Stage.FindObject(name, includeInactive: true)!;

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame();
        }
    }

    /// <summary>Draws a small frame, and gives the RRGGBB at a point of the usual view, in units.</summary>
    public Func<float, float, string> Draw()
    {
        using var surface = SKSurface.Create(new SKImageInfo(256, 144));
        Runtime.Draw(surface, SKRectI.Create(256, 144));
        // The surface is disposed on return, so the pixels go into a bitmap that the returned
        // function keeps.
        var bitmap = SKBitmap.FromImage(surface.Snapshot());
        // One unit is 4.5 pixels, the origin is the centre and y points up: (10, 10) reads pixel
        // (173, 27). The colour text is #AARRGGBB, so dropping three characters leaves RRGGBB.
        return (x, y) => bitmap.GetPixel((int)(128 + x * 4.5f), (int)(72 - y * 4.5f)).ToString()[3..];
    }

    public void Dispose()
    {
        // The runtime stops first because its content and data lie in the folder deleted next.
        Runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
