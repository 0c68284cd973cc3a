using Vorn.Game.Tests.Bullets;
using Vorn.Tools;

namespace Vorn.Game.Tests.Bosses;

/// <summary>The shared pieces that Cerberus does not use.</summary>
public sealed class BossKitTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().Begin("WORLD 1-BOSS");

    public BossKitTests() => _game.Until(() => Core.Existing is { HasControl: true, GC.LevelStarted: true });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APhaseEndsEachStateBeforeTheNextAndStopsThemAllWhenItEnds()
    {
        List<string> story = [];
        var boss = new SceneObject("Boss", new SceneObject("Root")).Add<Dummy>();
        var holder = new SceneObject("Phase", boss.Owner);
        holder.SetActive(false);
        var phase = holder.Add(new Phase(story));
        holder.Add(new State(1, story));
        holder.Add(new State(2, story));
        boss.Init(Stage.Find<SceneHandlerBase>()!, null);

        boss.PhasesManager.ActivatePhase(0);
        phase.ActivateState(1);
        phase.ActivateState(BossBase.NoState);
        phase.ActivateState(2);
        boss.PhasesManager.ActivatePhase(0);

        Assert.Equal(["begin", "on 1", "off 1", "on 2", "stop 1", "stop 2", "end", "begin"], story);
    }

    [Fact]
    public void TheCurrentStateIsFoundByItsPlaceInTheTableNotByItsId()
    {
        var boss = new SceneObject("Tabled", new SceneObject("Root")).Add<Tabled>();
        boss.Init(Stage.Find<SceneHandlerBase>()!, null);
        boss.Fill(new Plain(0), new Plain(1), new Plain(5));

        Assert.Equal(-1, boss.GetCurrentStateIndex());
        List<int> places = [];
        foreach (var id in (int[])[5, 0, 1])
        {
            boss.SetCurrentState(id);
            places.Add(boss.GetCurrentStateIndex());
        }

        boss.SetCurrentState(BossBase.NoState);
        Assert.Equal([2, 0, 1], places);
        Assert.Equal(-1, boss.GetCurrentStateIndex());
    }

    [Fact]
    public void ThePowBarFillsByStepsAndReportsTheEndOfItsDrainOnce()
    {
        var bar = Assets.Get<Template>("Bosses/Shared/PowBar").Spawn(Stage.FindObject("Bars"));
        var finishes = 0;
        var pow = bar.Add(new PowHandler
        {
            group = bar.Require<CanvasGroup>(),
            anim = bar.Require<Animator>(),
            slider = bar.Child("Slide/Fill")!.Require<Image>(),
            OnFinish = () => finishes++,
        });
        pow.Init();
        pow.Appear();

        pow.SetPowBar(4);
        _game.Seconds(2);
        Assert.Equal(0.5f, pow.slider.FillAmount, 0.011f);

        pow.Show();
        pow.Show();
        _game.Seconds(3);
        Assert.Equal(0.2f, pow.slider.FillAmount, 0.02f);

        pow.ForceFinish();
        _game.Frames(5);
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void ALineOfTurretsNeverRepeatsARowAndGetsItsTurretsBack()
    {
        var line = new SceneObject("Line").Add(new TurretLineBH
        {
            turrets = [(FeskLinearShot)ShootingRange.Pattern(typeof(FeskLinearShot), "bulletNum=1")],
            lines = [.. Enumerable.Range(1, 3)
                .Select(speed => new TurretLineBH.PatternLine { lineElements = [new() { bulletSpeed = speed }] })],
        });

        for (var row = 0; row < 30; row++)
            line.ShootRndPattern();

        var rows = ShootingRange.Live.ConvertAll(bullet => bullet.Speed);
        Assert.Equal((30, 3), (rows.Count, rows.Distinct().Count()));
        Assert.DoesNotContain(rows.Zip(rows.Skip(1)), pair => pair.First == pair.Second);
    }

    private sealed class Dummy : BossBase;

    private sealed class Tabled : BossBase
    {
        public void Fill(params IBossState[] states) => AddStates(states);
    }

    private sealed class Plain(int id) : BossState<Tabled>
    {
        public override int ID => id;

        public override void Activate() { }
    }

    private sealed class Phase(List<string> story) : BossBasePhase
    {
        public override int ID => 0;

        protected override void OnActivate() => story.Add("begin");

        protected override void OnDeactivate() => story.Add("end");
    }

    private sealed class State(int id, List<string> story) : BossBaseState
    {
        public override int ID => id;

        public override void Activate() => story.Add($"on {id}");

        public override void Deactivate() => story.Add($"off {id}");

        protected override void OnForceStop() => story.Add($"stop {id}");
    }
}
