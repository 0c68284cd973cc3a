using Vorn.Bosses.Riders;
using Vorn.Tools;

namespace Vorn.Game.Tests.Bosses;

public sealed class HorsemenTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().Begin("OTHERWORLD-BOSS");
    private readonly HorsemenHandler _level;

    public HorsemenTests()
    {
        _game.Until(() => Core.Existing is { HasControl: true, GC.LevelStarted: true });
        _level = Stage.Find<HorsemenHandler>()!;
        Core.Instance.PlayerController.IgnoreDamage = true;
    }

    private IEnumerable<int> Holes => Enumerable.Range(0, 24).Where(id => _level.arena.Tiles[id].StateName(0) == "Down");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyTheThirdCrystalArmsTheSafeTileWhichAloneStaysUp()
    {
        _level.RussveldtDialogComplete();
        _level.WessingtonDialogComplete();
        Assert.Null(_level.firstPartEndTrigger.OnTriggerEnter);
        _level.JoffreysonDialogComplete();
        _level.firstPartEndTrigger.OnTriggerEnter!();
        _game.Seconds(4);
        Assert.Equal(Enumerable.Range(0, 24).Except([17]), Holes);
    }

    [Fact]
    public void TheHolesAreAlwaysTheEightOfTheLatestGroup()
    {
        StartBattle();
        for (var round = 0; round < 2; round++)
        {
            _game.Seconds(4);
            Assert.Equal(8, Holes.Count());
            Assert.Equal(_level.arena.LoweredIds, Holes);
            _level.arena.ActivateTilesGroup();
        }
    }

    [Fact]
    public void AChargingRiderIsNotTurnedRoundAndADeadOneChangesThePatterns()
    {
        StartBattle();
        var riders = _level.runAttak.horsemens;
        _game.Until(() => riders.Exists(rider => rider.IsRushing));
        var charging = riders.Find(rider => rider.IsRushing)!;
        charging.IsFliped = false;
        for (var draw = 0; draw < 40; draw++)
            _level.runAttak.StartRun(riders.Find(rider => rider != charging)!);
        Assert.False(charging.IsFliped);

        var guns = _level.runAttak.animHandler.turretsController;
        var before = guns.topPressets.ToList();
        for (var hit = 0; hit < 3; hit++)
            charging.GetSerioslyDamage();
        Assert.DoesNotContain(charging, riders);
        Assert.Equal([before[0], .. before.Skip(2), guns.Spiral_Multi_Accel, guns.Spiral_4_Way], guns.topPressets);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHoleAndAChargeEachKillButOnlyAfterTheirWarning(bool hole)
    {
        var cat = Core.Instance.PlayerController;
        cat.IgnoreDamage = false;
        _game.Seconds(3);
        var lives = cat.Lifes;
        if (hole)
        {
            _level.arena.MoveDownAll();
        }
        else
        {
            var rider = _level.runAttak.horsemens[0];
            rider.Owner.SetActive(true);
            rider.parent.Position = cat.Position.WithX(0);
            rider.RushInTime();
        }

        _game.Seconds(2.5f);
        Assert.Equal(lives, cat.Lifes);
        _game.Seconds(2);
        Assert.Equal(lives - 1, cat.Lifes);
    }

    private void StartBattle()
    {
        _level.SwitchLevelStep((int)HorsemenHandler.Step.Battle);
        _game.Until(() => _level.InBossBattleState);
    }
}
