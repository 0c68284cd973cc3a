using Vorn.Game.Tests.Flow;
using Vorn.Tools;

namespace Vorn.Game.Tests.Levels;

public sealed class BrokenLevelTests : IDisposable
{
    private const string Broken = "level_002";

    private readonly string _content = Directory.CreateTempSubdirectory("vorn-broken-").FullName;

    public BrokenLevelTests()
    {
        using var shipped = new HeadlessGame();
        foreach (var file in shipped.Runtime.Library.Files)
        {
            var copy = Path.Join(_content, file.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file.FullPath, copy);
        }
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Theory]
    [InlineData("a missing template, entered from the card", "/Rubble: {use: NoSuchLevelTemplate}", true)]
    [InlineData("text that is no YAML, started directly", "/Rubble: {use: [Grave", false)]
    public void A_level_that_cannot_load_is_a_fault_and_the_chain_goes_on_to_the_next(string what, string damage, bool asRun)
    {
        var scene = Path.Join(_content, "Levels/Crypt", Broken + ".scene.yaml");
        File.AppendAllText(scene, "\n" + damage + "\n");

        using var run = new HeadlessGame(strict: false, adjust: options => options with { ContentFolder = _content });
        if (asRun)
            GameStart.BeginAsRun(Broken);
        else
            run.Begin(Broken);
        run.Until(() => Core.Instance is { HasControl: true, GC.LevelStarted: true }, seconds: 40, what);

        Assert.NotEqual(Broken, Stage.ActiveScene.Name);
        Assert.Contains(run.Runtime.Faults, fault => fault.Contains(Broken) || fault.Contains("NoSuchLevelTemplate"));
        Assert.Equal([NoticeLine.LevelNotLoadedKey], NoticeLine.History);
        Assert.Equal(States.GAME, run.State);
    }
}
