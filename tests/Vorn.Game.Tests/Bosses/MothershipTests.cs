using Vorn.Bosses.Mothership;
using Vorn.Bosses.Mothership.Ship;
using Vorn.Bosses.Mothership.States;
using Vorn.Game.Tests.Flow;
using Vorn.Tools;

namespace Vorn.Game.Tests.Bosses;

public sealed class MothershipTests : IDisposable
{
    private readonly HeadlessGame _game = FlowRun.In("OUTERWORLD-BOSS");
    private readonly MothershipHandler _level = Stage.Find<MothershipHandler>()!;

    private MothershipAnimationHandler Mother => _level.Boss;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheClockStopsTimeForTheDialogueAndThenTheShipTakesOver()
    {
        _level.SwitchLevelStep((int)MothershipHandler.Step.Appearance);
        _game.Until(() => Mother.eyeTurret.shooting);
        Mother.animator.SetBool(AnimatorConstants.IS_ALL_CORES_DESTROYED_HASH, true);
        _level.ClockBonus.Take();
        Assert.Equal((1f, 0f), (Mother.animator.GetFloat("idle"), Mother.animator.GetFloat(AnimatorConstants.IS_ALL_CORES_DESTROYED_HASH)));
        _game.Until(() => _game.Core.UI.DialoguePanel.DialogueStarted);
        Assert.Equal(0, Time.Scale, 0.01f);
        Assert.False(_game.Core.GC.canPause);

        _game.Until(() =>
        {
            _game.Input.SetKey(Key.Space, Time.Frame % 15 == 0);
            return Mother.State == MothershipState.Walls;
        });
        Assert.Equal(1, Time.Scale, 0.01f);
        Assert.False(_game.Cat.IsVisible());
        Assert.True(_game.Core.GC is { LevelStarted: true, canPause: true });
    }

    [Fact]
    public void AVolleyInMidFireEndsWithTheGlareAndLeavesNoBulletsToTheBattle()
    {
        _level.SwitchLevelStep((int)MothershipHandler.Step.Appearance);
        var whirl = Mother.eyeTurret.GetInChildren<FeskSpiralMultiNwayShot>()!;
        _game.Until(() => whirl.shooting);
        _level.ClockBonus.Take();
        Assert.False(whirl.shooting);

        _game.Until(() =>
        {
            _game.Input.SetKey(Key.Space, Time.Frame % 15 == 0);
            return Mother.State == MothershipState.Walls;
        });
        Assert.Empty(Stage.FindAll<FeskBullet>());
    }

    [Fact]
    public void LeftAloneSheGoesThroughEveryStateThatGuardsTheCores()
    {
        StartBattle();
        var seen = new HashSet<MothershipState?>();
        Mother.coresList[0].hp = 20;
        _game.Until(() =>
        {
            seen.Add(Mother.State);
            return seen.Count == 4;
        }, seconds: 240);

        Assert.Equal([MothershipState.Walls, MothershipState.Spawn, MothershipState.Laser, MothershipState.Eye], seen.Order());
        Assert.Equal(44, Mother.coresList[0].hp);
    }

    [Fact]
    public void AHitOnACoreCutsTheLaserShort()
    {
        StartBattle();
        Mother.Enter(MothershipState.Laser);
        _game.Until(() => Physics2D.Colliders(LayerMask.Of("Lawa")).Any());

        Mother.HitCore(Mother.coresList[0]);
        _game.Seconds(2);
        Assert.Equal(38.5f, Mother.coresList[0].hp);
        Assert.Empty(Physics2D.Colliders(LayerMask.Of("Lawa")));
        Assert.Null(_level.loopSource.Clip);
        Assert.Equal(MothershipState.Eye, Mother.State);
    }

    [Fact]
    public void DeadCoresStayListedThroughTheChaseAndNothingUndoesTheKill()
    {
        StartBattle();
        var (kills, finishes) = (0, new List<bool>());
        _game.Core.EventsManager.OnBossKilled += _ => kills++;
        _game.Core.EventsManager.OnWorldFinish += _ =>
            finishes.Add(_game.Core.Saves.SavesData.Helpers.IsHelperUnlocked(HelpersManager.HelpersIds.Rarivovura));
        Assert.Equal(190, Mother.HealthController.CurrentHp);

        // The strike kills every core at once and leaves a wall out to end during the chase. No heal comes after the
        // last core, so the dead stay listed and their health stays on her.
        Mother.ApplyDamage(new IcarDamage(100));
        Assert.Equal((4, 190f), (Mother.coresList.Count, Mother.HealthController.CurrentHp));
        _game.Seconds(12);
        Assert.Equal(MothershipState.Follow, Mother.State);

        for (var hit = 0; hit < 189; hit++)
            Mother.HitMothership();
        Assert.Equal(MothershipState.Follow, Mother.State);
        Mother.HitMothership();
        Mother.HitMothership();
        Mother.OnAllCoresDestroyed();
        _level.fade.StartScreenShake(0.1f, 1);
        Assert.Equal(MothershipState.Kill, Mother.State);

        _game.Seconds(8);
        Assert.Equal(1, kills);
        Assert.Equal([true], finishes);
    }

    [Fact]
    public void AStrikeTakesItsShareOfEachCoreAndOnceTheyAreGoneOfHerWhole()
    {
        StartBattle();
        Mother.ApplyDamage(new IcarDamage(25));
        Assert.All(Mother.coresList, core => Assert.Equal(30, core.hp));
        Assert.All(Mother.coresList, core => Assert.Equal(0.75f, Mother.lifeBar.sliders[core.ID].FillAmount, 0.001f));
        Assert.Equal(190, Mother.HealthController.CurrentHp);

        Mother.ApplyDamage(new IcarDamage(100));
        Assert.True(Mother.isAllCoresDestroyed);
        Mother.ApplyDamage(new IcarDamage(10));
        Assert.Equal(171, Mother.HealthController.CurrentHp);

        // Only a hit on her body brings her down.
        Mother.ApplyDamage(new IcarDamage(100));
        Assert.NotEqual(MothershipState.Kill, Mother.State);
        Mother.HitMothership();
        Assert.Equal(MothershipState.Kill, Mother.State);
    }

    [Fact]
    public void AShotTakesMoreFromACoreTheMoreCoresAreListedAndNothingPastFour()
    {
        StartBattle();
        var cores = Mother.coresList.ToList();
        (int Listed, float Loss)[] table = [(1, 0.75f), (2, 1), (3, 1.25f), (4, 1.5f), (5, 0)];
        Assert.Equal(table, table.Select(row =>
        {
            Mother.coresList = [.. cores.Concat(cores).Take(row.Listed)];
            cores[0].hp = 40;
            Mother.HitCore(cores[0]);
            return (row.Listed, 40 - cores[0].hp);
        }));
    }

    [Fact]
    public void SheHealsBelowFullCoresAndSpawnsAHealAtHalfACore()
    {
        StartBattle();
        var cores = Mother.coresList;
        (float First, float Last, bool Heal, bool SpawnHeal)[] table =
        [
            (40, 40, false, false), (39.9f, 40, true, false), (40, 0, false, false),
            (20, 40, true, true), (20.1f, 40, true, false),
        ];
        Assert.Equal(table, table.Select(row =>
        {
            (cores[0].hp, cores[^1].hp) = (row.First, row.Last);
            return (row.First, row.Last, Mother.IsNeedToHeal(), Mother.IsNeedSpawnHeal());
        }));
    }

    [Fact]
    public void AHealGivesTheFirstWeakestCoreAPointForEachLiveCoreWhileItHasNoMoreThanForty()
    {
        StartBattle();
        var cores = Mother.coresList;
        float[][] table =
        [
            [39, 40, 40, 40], [40, 38, 0, 40], [40, 40, 40, 40], [41, 45, 41, 50], [30, 30, 40, 40],
        ];
        var healed = table.Select(hps =>
        {
            Mother.Enter(MothershipState.Spawn);
            for (var core = 0; core < 4; core++)
                cores[core].hp = hps[core];
            Mother.StartHeal();
            return string.Join(' ', cores.Select(core => core.hp));
        });

        Assert.Equal(["43 40 40 40", "40 41 0 40", "44 40 40 40", "41 45 41 50", "34 30 40 40"], healed);
    }

    [Fact]
    public void HerChoicesSplitSeventyToThirtyAtTheirBounds()
    {
        (bool Room, bool Heal, int Roll, bool Spawn)[] walls =
        [
            (true, true, 69, true), (true, true, 70, false), (true, false, 99, true), (false, true, 0, false),
            (false, false, 0, false),
        ];
        Assert.Equal(walls, walls.Select(row => (row.Room, row.Heal, row.Roll, MothershipWallsState.Spawns(row.Room, row.Heal, () => row.Roll))));

        (float Roll, MothershipState Next)[] attacks = [(0, MothershipState.Laser), (0.6999f, MothershipState.Laser), (0.7f, MothershipState.Eye)];
        Assert.Equal(attacks, attacks.Select(row => (row.Roll, MothershipHealSpawnState.AttackFor(row.Roll))));

        (bool Hit, bool Ready, int Roll, MothershipState Next)[] lasers =
        [
            (false, true, 69, MothershipState.Walls), (false, false, 69, MothershipState.Spawn), (false, true, 70, MothershipState.Eye),
            (true, true, 0, MothershipState.Walls), (true, false, 0, MothershipState.Eye),
        ];
        Assert.Equal(lasers, lasers.Select(row => (row.Hit, row.Ready, row.Roll, MothershipLaserState.After(row.Hit, row.Ready, () => row.Roll))));
    }

    [Fact]
    public void AGameOverInMidFlashLeavesNothingToTheNextScene()
    {
        StartBattle(firing: true);
        Mother.StartFadeBeforeLaserOn();
        _game.Seconds(0.5f);
        _game.Cat.Lifes = 0;
        _game.PressOnTo(States.TUTORIAL);

        Assert.Equal(0, _game.Core.refs.Grayscale.material.GetFloat(MaterialConstants.FADE_IN_ID));
        Assert.Equal(0, _game.Core.refs.GeneralCamera.Transform.Position.X);
        Assert.True(_game.Cat.IsVisible());
        Assert.Empty(Stage.FindAll<SpaceShipBullet>(includeInactive: true));
    }

    [Fact]
    public void ShotsThatMissComeBackToTheGun()
    {
        StartBattle(firing: true);
        Mother.walls.Owner.SetActive(false);
        _game.Cat.Position = _game.Cat.Position.WithX(20);
        _game.Cat.ResetPlayer(false);
        _game.Seconds(5);

        Assert.Contains(Stage.FindAll<SpaceShipBullet>(), shot => shot.Transform.Position.Y < 5);
    }

    [Fact]
    public void AnInvadersFlashLastsHalfARealSecondAndEachHitLightsItAnew()
    {
        StartBattle();
        _game.Seconds(0.2f);
        var wall = Mother.walls.walls.First(candidate => candidate.IsRunning);
        var hit = wall.invaders.Where(invader => invader.IsRunning).Take(2).ToList();
        wall.decreaseInvaderHpPerCore = [.. wall.decreaseInvaderHpPerCore.Select(_ => 0.1f)];
        Time.Scale = 0.25f;
        for (var round = 0; round < 2; round++)
        {
            hit.ForEach(wall.HitInvader);
            _game.Seconds(0.35f);
            Assert.All(hit, invader => Assert.Equal(1, invader.Owner.Flash));
            _game.Seconds(0.3f);
            Assert.All(hit, invader => Assert.Equal(0, invader.Owner.Flash));
        }
    }

    [Fact]
    public void AWallFillsAMomentAfterItIsSentAndEmptiesWhenItLeaves()
    {
        StartBattle();
        var wall = Mother.walls.walls[0];
        wall.StopWall();
        Assert.DoesNotContain(wall.invaders, invader => invader.IsRunning);

        wall.StartWall();
        _game.Seconds(0.05f);
        Assert.DoesNotContain(wall.invaders, invader => invader.IsRunning);
        _game.Seconds(0.1f);
        Assert.InRange(wall.invaders.Count(invader => invader.IsRunning), 16, 18);
    }

    [Fact]
    public void AShotAtASoldierThatIsGoneStillRingsUntilTheyAreAllDestroyed()
    {
        StartBattle();
        var soldiers = Mother.soldiers;
        var gone = soldiers.soldiers[^1];
        _level.oneShotSource.Stop();
        soldiers.Damage(gone);
        Assert.True(_level.oneShotSource.IsPlaying);

        soldiers.DestroyAllSoldiers();
        _level.oneShotSource.Stop();
        soldiers.Damage(gone);
        Assert.False(_level.oneShotSource.IsPlaying);
    }

    [Fact]
    public void HerDeathSilencesTheGunsWithoutResettingThem()
    {
        StartBattle(firing: true);
        _game.Until(() => Mother.soldiers.SoldiersCount > 0 && Stage.FindAll<TurretProjecticle>().Any());
        var turrets = Stage.FindAll<Turret>().ToList();
        turrets.ForEach(turret => turret.head.LocalAngle = 30);

        Mother.Enter(MothershipState.Kill);
        Assert.Empty(Stage.FindAll<TurretProjecticle>());
        Assert.All(turrets, turret => Assert.Equal((false, 30f), (turret.turret_active, turret.head.LocalAngle)));
    }

    [Fact]
    public void HerLifeBarFillsAsSheAppearsAndAnIconGoesHalfASecondAfterItsCore()
    {
        StartBattle();
        var bar = Mother.lifeBar;
        bar.sliders.ForEach(fill => fill.FillAmount = 0.3f);
        bar.cores_Anim[1].Owner.SetActive(false);
        bar.Appear();
        Assert.All(bar.sliders, fill => Assert.Equal(1, fill.FillAmount));
        Assert.All(bar.cores_Anim, icon => Assert.True(icon.Owner.ActiveSelf));

        bar.DestroyCore(1);
        _game.Seconds(0.4f);
        Assert.True(bar.cores_Anim[1].Owner.ActiveSelf);
        _game.Seconds(0.2f);
        Assert.False(bar.cores_Anim[1].Owner.ActiveSelf);
    }

    [Fact]
    public void AHitOnHerBodyOrInHerSpawnCallsOffAHealsEndWhetherOrNotSheFlinches()
    {
        StartBattle();
        float HitWithHealEnding(Action hit)
        {
            Mother.animator.SetTrigger(AnimatorConstants.HEAL_FINISH_HASH);
            hit();
            return Mother.animator.GetFloat(AnimatorConstants.HEAL_FINISH_HASH);
        }

        Mother.Enter(MothershipState.Spawn);
        var spawnHit = Mother.OnHitAction!;
        List<float> left = [HitWithHealEnding(Mother.HitMothership), HitWithHealEnding(Mother.HitMothership)];

        Mother.ApplyDamage(new IcarDamage(100));
        left.Add(HitWithHealEnding(Mother.HitMothership));
        left.Add(HitWithHealEnding(spawnHit));

        Assert.Equal([0f, 0f, 0f, 0f], left);
    }

    private void StartBattle(bool firing = false)
    {
        _game.Cat.IgnoreDamage = true;
        _game.Cat.AddNewLive(500);
        if (!firing)
            Stage.Find<SpaceShipFirePool>(includeInactive: true)!.countBullet = 0;
        _level.SwitchLevelStep((int)MothershipHandler.Step.Battle);
        _game.Until(() => Mother.State == MothershipState.Walls);
    }
}
