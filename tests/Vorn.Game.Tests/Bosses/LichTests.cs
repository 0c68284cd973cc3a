using Vorn.Bosses.Lich;
using Vorn.Tools;

namespace Vorn.Game.Tests.Bosses;

public sealed class LichTests : IDisposable
{
    // A run in which the fight shows every attack before it ends.
    private readonly HeadlessGame _game = new HeadlessGame(seed: 2).Begin("SHADOWWORLD-BOSS");
    private readonly LichHandler _level;

    public LichTests()
    {
        _game.Until(() => Core.Existing is { HasControl: true, GC.LevelStarted: true });
        _level = Stage.Find<LichHandler>()!;
        Core.Instance.PlayerController.IgnoreDamage = true;
    }

    private LichAnimationHandler Lich => _level.Boss;

    private SkullPool Pool => _level.pool;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnOldFlightNeitherPoolsASkullTwiceNorCutsItsNextOneShort()
    {
        Pool.StopRainOfSkull();
        var skull = Pool.TakeFree()!;
        skull.rb.Gravity = 0;
        skull.Throw(Vector3.Zero, Vector2.Zero);
        _game.Seconds(20);
        Pool.ReturnToPool(skull);
        Pool.ReturnToPool(skull);
        Assert.Single(Pool.freeObjectsList, skull);

        Pool.freeObjectsList.Remove(skull);
        skull.Throw(Vector3.Zero, Vector2.Zero);
        _game.Seconds(29);
        Assert.True(skull.IsRunning);
        _game.Seconds(2);
        Assert.Single(Pool.freeObjectsList, skull);
    }

    [Fact]
    public void ASkullStartsAtTheLauncherRestsInAPauseAndIsBattedBackForForty()
    {
        EnterBattle();
        var skull = Pool.freeObjectsList[0];
        Lich.lichTurrets.StartOnceSkullShot();
        Assert.Equal(Lich.lichTurrets.Transform.Position, skull.Transform.Position);

        _game.Tap(Key.Escape);
        _game.Seconds(0.5f);
        var paused = skull.Transform.Position;
        _game.Seconds(1);
        Assert.Equal(paused, skull.Transform.Position);
        _game.Tap(Key.Escape);
        _game.Until(() => !LevelPause.IsOn);
        _game.Frames(2);

        skull.Transform.Position = _level.planshet.Transform.Position + Vector3.UnitY;
        skull.rb.Velocity = new Vector2(0.2f, -10);
        _game.Until(() => skull.IsBatted);
        Assert.Equal(15, skull.rb.Velocity.Y, 0.3f);
        _game.Until(() => !skull.IsRunning);
        Assert.Equal(Lich.DefaultHp - 40, Lich.HealthController.CurrentHp);
    }

    [Fact]
    public void TheAttacksGoOnAfterABrokenVolleyAndWithNoHealthLeft()
    {
        EnterBattle();
        Lich.Routines.StopAll();
        Lich.StartSkullSpawn();
        _game.Until(() => Lich.lichTurrets.IsInVolley);
        Lich.ApplyDamage(new DefaultBossDamage(Lich.DefaultHp + 1));
        Assert.False(Lich.lichTurrets.IsInVolley);
        Assert.Equal(0, Lich.HealthController.CurrentHp);

        _game.Seconds(6);
        Assert.NotEmpty(Physics2D.Colliders(LayerMask.Of("Bullet")));
    }

    [Fact]
    public void HeCastsOneThingAtATimeAndNothingIsLeftToComeWhenTheNextAttackBegins()
    {
        EnterBattle();
        var hands = Lich.hands;
        var seen = new HashSet<string>();
        for (var frame = 0; frame < 60 * 1200; frame++)
        {
            _game.Frames();
            var casts = new (string Name, bool IsOn)[]
            {
                ("left circle", hands.CircleLeft.shooting),
                ("right circle", hands.CircleRight.shooting),
                ("left lock-on", hands.Hole_Circle_LockOn_Left.shooting),
                ("right lock-on", hands.Hole_Circle_LockO_Right.shooting),
                ("volley", Lich.lichTurrets.IsInVolley),
                ("fire wall", Lich.fireWallAnim.StateName() == "Sweep"),
            }.Where(cast => cast.IsOn).Select(cast => cast.Name).ToList();
            Assert.True(casts.Count <= 1, $"{string.Join(" and ", casts)} at once, {frame / 60f:F1} s into the battle");
            seen.UnionWith(casts);
        }

        Assert.Superset(new HashSet<string> { "volley", "fire wall", "left lock-on", "right lock-on" }, seen);
    }

    [Fact]
    public void TheSideDecidesTheHandAndNoAttackIsDrawnTwiceRunning()
    {
        EnterBattle();
        var hands = Lich.hands;
        (int Side, bool Left)[] table = [(1, true), (25, true), (26, false), (50, false)];
        Assert.Equal(table, table.Select(row =>
        {
            hands.leftHandAnim.ResetTrigger(AnimatorConstants.SHOOT_HASH);
            hands.CircleSideShoot(row.Side);
            return (row.Side, hands.leftHandAnim.GetFloat(AnimatorConstants.SHOOT_HASH) > 0);
        }));

        for (var draw = 0; draw < 40; draw++)
        {
            Lich.StartSkullSpawn();
            Assert.Equal(1, hands.leftHandAnim.GetFloat(AnimatorConstants.SPAWN_HASH));
            hands.leftHandAnim.ResetTrigger(AnimatorConstants.SPAWN_HASH);
            Lich.GetRandomAttak();
            Assert.Equal(0, hands.leftHandAnim.GetFloat(AnimatorConstants.SPAWN_HASH));
        }
    }

    [Fact]
    public void APinwheelKillsWithItsArmsAndNotOnlyWithItsHub()
    {
        EnterBattle();
        Lich.Routines.StopAll();
        var cat = Core.Instance.PlayerController;
        var lives = cat.Lifes;
        cat.IgnoreDamage = false;
        var wheel = FeskObjectPool.instance.GetBullet(Assets.Get<Template>("Bosses/Lich/King/Pinwheel"), cat.Position)!;
        // The hub is as far from the cat as the tip of an arm is from the hub.
        var tip = wheel.Owner.Children.Single(child => child.Name == "Root").Children[^1].Transform;
        wheel.Transform.Position += cat.Position - tip.Position;
        wheel.Shot(new BulletFlight(0, 0));

        _game.Seconds(0.3f);
        Assert.Equal(lives - 1, cat.Lifes);
    }

    [Fact]
    public void ThePaddleDoesNotLeaveTheSceneWithTheCat()
    {
        _level.planshet.Init();
        Stage.Load("level_002", LoadMode.Single);
        _game.Seconds(1);
        Assert.Null(Core.Instance.PlayerController.GetInChildren<PlanshetScript>(includeInactive: true));
    }

    private void EnterBattle()
    {
        _level.SwitchLevelStep((int)LichHandler.Step.Lift);
        _level.platformTrigger.OnTriggerEntered!();
        _game.Until(() => _level.prepareBattleTrigger.IsRunning);
        _level.prepareBattleTrigger.OnTriggerEntered!();
        _game.Until(() => Core.Instance.GC.LevelStarted);
        Assert.False(Core.Instance.PlayerController.IsPlayerUnvisible);
        _game.Frames(5);
    }
}
