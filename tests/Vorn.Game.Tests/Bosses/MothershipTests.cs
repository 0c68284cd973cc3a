/*
 * Plays the mothership level in a headless game and checks her states, cores, walls, soldiers and
 * chase as well as the ship's gun. Most tests call StartBattle, which makes the cat hard to kill,
 * by default leaves the ship without shots, and waits for the Walls state. From there a test
 * either lets time pass or drives the fight by hand, with Enter, HitCore, ApplyDamage or the
 * animation callbacks. The cores and their order in `coresList` are shared by most rules: how much
 * a hit takes, how a heal works and when the chase begins.
 */
using Vorn.Bosses.Mothership;
using Vorn.Bosses.Mothership.Ship;
using Vorn.Bosses.Mothership.States;
using Vorn.Helpers.Rarivovura;
using Vorn.Game.Tests.Flow;
using Vorn.Tools;

namespace Vorn.Game.Tests.Bosses;

public sealed class MothershipTests : IDisposable
{
    /// <summary>
    /// Field initializers run in the order they are written, so the scene is up before the next
    /// line searches it for the handler.
    /// </summary>
    private readonly HeadlessGame _game = FlowRun.In("OUTERWORLD-BOSS");
    private readonly MothershipHandler _level = Stage.Find<MothershipHandler>()!;

    private MothershipAnimationHandler Mother => _level.Boss;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheClockStopsTimeForTheDialogueAndThenTheShipTakesOver()
    {
        _level.SwitchLevelStep((int)MothershipHandler.Step.Appearance);
        _game.Until(() => Mother.eyeTurret.shooting);
        // Set beforehand so that the assert after the clock is taken can show it put back to zero.
        Mother.animator.SetBool(AnimatorConstants.IS_ALL_CORES_DESTROYED_HASH, true);
        _level.ClockBonus.Take();
        Assert.Equal((1f, 0f), (Mother.animator.GetFloat("idle"), Mother.animator.GetFloat(AnimatorConstants.IS_ALL_CORES_DESTROYED_HASH)));
        _game.Until(() => _game.Core.UI.DialoguePanel.DialogueStarted);
        Assert.Equal(0, Time.Scale, 0.01f);
        Assert.False(_game.Core.GC.canPause);

        _game.Until(() =>
        {
            // The key is down for one frame in fifteen and up for the rest, so each press counts
            // as a new one and moves the dialogue on.
            _game.Input.SetKey(Key.Space, Time.Frame % 15 == 0);
            return Mother.State == MothershipState.Walls;
        });
        Assert.Equal(1, Time.Scale, 0.01f);
        Assert.False(_game.Cat.IsVisible());
        Assert.True(_game.Core.GC is { LevelStarted: true, canPause: true });
        Assert.True(_level.musicSource is { IsPlaying: true } music && music.Clip == _level.battleMusicClip);
    }

    [Fact]
    public void AVolleyInMidFireEndsWithTheGlareAndLeavesNoBulletsToTheBattle()
    {
        _level.SwitchLevelStep((int)MothershipHandler.Step.Appearance);
        // One particular shot is watched, because the clock must be taken while it is in the
        // middle of firing.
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
        // A core at half its health gives her something to heal, while the ship has no shots to
        // wear it down further.
        Mother.coresList[0].hp = 20;
        _game.Until(() =>
        {
            seen.Add(Mother.State);
            // Counting to four is enough to stop; the assert then checks that these were the right
            // four and no other state.
            return seen.Count == 4;
        }, seconds: 240);

        Assert.Equal([MothershipState.Walls, MothershipState.Spawn, MothershipState.Laser, MothershipState.Eye], seen.Order());
        // With four live cores, a heal adds four points at a time for as long as the core has no
        // more than 40: 20, 24, 28, 32, 36, 40, and a last step to 44.
        Assert.Equal(44, Mother.coresList[0].hp);
    }

    [Fact]
    public void AHitOnACoreCutsTheLaserShort()
    {
        StartBattle();
        Mother.Enter(MothershipState.Laser);
        // The laser counts as burning once something on its layer has a collider, so the hit comes
        // while it is on.
        _game.Until(() => Physics2D.Colliders(LayerMask.Of("Lawa")).Any());

        Mother.HitCore(Mother.coresList[0]);
        _game.Seconds(2);
        // With four cores listed a hit takes 1.5, which leaves 38.5. The hit also sends her on to
        // the Eye state, since the walls are not ready for another wave.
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
        // Records whether the helper was already unlocked at the moment the world finished, so the
        // list shows both the order and the number of finishes.
        _game.Core.EventsManager.OnWorldFinish += _ =>
            finishes.Add(_game.Core.Saves.SavesData.Helpers.IsHelperUnlocked(HelpersManager.HelpersIds.Rarivovura));
        Assert.Equal(190, Mother.HealthController.CurrentHp);

        // The strike kills every core at once and leaves a wall out to end during the chase. No heal comes after the
        // last core, so the dead stay listed and their health stays on her.
        Mother.ApplyDamage(new IcarDamage(100));
        Assert.Equal((4, 190f), (Mother.coresList.Count, Mother.HealthController.CurrentHp));
        _game.Seconds(12);
        Assert.Equal(MothershipState.Follow, Mother.State);

        // She has 190 points and a hit on her body takes one, so 189 hits leave her in the chase
        // and the next one kills her. The further hit, callback and shake must change nothing.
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

    /// <summary>
    /// A strike takes a percentage of the full amount. A strike of 25 takes 10 of a core's 40, so
    /// 30 are left and the bar shows 0.75. Once the cores are gone, a strike of 10 takes 19 of her
    /// 190 and leaves 171.
    /// </summary>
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
        // The list is copied because each row below puts a new one in its place. The first core is
        // in each of them, so it can take the hit every time.
        var cores = Mother.coresList.ToList();
        (int Listed, float Loss)[] table = [(1, 0.75f), (2, 1), (3, 1.25f), (4, 1.5f), (5, 0)];
        // The Select is lazy, so each row plays out while the two sequences are compared. This
        // works because a row sets up all it needs itself: the list and the core's health.
        Assert.Equal(table, table.Select(row =>
        {
            // Repeating the four cores makes a list of five possible, which shows the case past
            // the table's end, where a hit takes nothing.
            Mother.coresList = [.. cores.Concat(cores).Take(row.Listed)];
            cores[0].hp = 40;
            Mother.HitCore(cores[0]);
            return (row.Listed, 40 - cores[0].hp);
        }));
    }

    /// <summary>
    /// Only the first and last cores vary and the two between stay full. A core at 39.9 calls for a
    /// heal but a dead one at 0 does not, and the limit for spawning a heal includes 20 and leaves
    /// out 20.1.
    /// </summary>
    [Fact]
    public void SheHealsBelowFullCoresAndSpawnsAHealAtHalfACore()
    {
        StartBattle();
        var cores = Mother.coresList;
        (float First, float Last, bool Heal, bool SpawnHeal)[] table =
        [
            (40, 40, false, false), (39.9f, 40, true, false), (40, 0, false, false),
            (20, 40, true, true), (20.1f, 40, true, false), (0.5f, 40, true, true),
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
        // Each row enters the Spawn state afresh before its health is set, so no heal is carried
        // over. StartHeal gives its first step at once, and the result is read with no frames in
        // between.
        var healed = table.Select(hps =>
        {
            Mother.Enter(MothershipState.Spawn);
            for (var core = 0; core < 4; core++)
                cores[core].hp = hps[core];
            Mother.StartHeal();
            return string.Join(' ', cores.Select(core => core.hp));
        });

        // The gain is the number of live cores, so 39 becomes 43, but 38 beside a dead core
        // becomes 41. A dead core is passed over as the weakest, the first of two equals is taken,
        // and where the weakest has 41 nothing is given.
        Assert.Equal(["43 40 40 40", "40 41 0 40", "44 40 40 40", "41 45 41 50", "34 30 40 40"], healed);
    }

    [Fact]
    public void WithFourSoldiersOutAndNoCoreToHealSheIdlesBehindHerWallsAndWatchesTheCat()
    {
        StartBattle();
        for (var spawn = 0; spawn < 4; spawn++)
            Mother.soldiers.SpawnSoldier();
        // Switched off so that the assert can show her turning it on again by herself.
        Mother.isTrackPlayer = false;
        // The end of a spawn is called by hand, with four soldiers standing and full cores, which
        // leaves her nothing to spawn and nothing to heal.
        Mother.OnSoldierSpawnFinishedAction!();

        Assert.Equal(MothershipState.Walls, Mother.State);
        Assert.True(Mother.isTrackPlayer);

        // Halfway up her range, four units right, her head tilts 14 degrees, turns 4 and leans 2.66.
        _game.Cat.Position = new Vector3(4, -6.5f, _game.Cat.Position.Z);
        _game.Cat.ResetPlayer(false);
        _game.Seconds(2);
        // Two quaternions describe the same rotation when their dot product is 1 or -1, hence the
        // absolute value.
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(Rotation.Euler(-14, -4, 2.66f), Mother.headTransform.LocalRotation)), 0.000001f);
    }

    [Fact]
    public void InHerSpawnSheTopsUpToThreeSoldiersThenHealsACoreAtHalfAndOnlyThenAttacks()
    {
        StartBattle();
        var (soldiers, animator) = (Mother.soldiers, Mother.animator);
        string Next(int standing, float hp)
        {
            // This only adds soldiers, so the calls must go from fewer to more: 2, then 3 and 3.
            while (soldiers.SoldiersCount < standing)
                soldiers.SpawnSoldier();
            Mother.coresList[0].hp = hp;
            // Triggers stay set until something consumes or resets them, so both are cleared
            // before Enter makes her choose again.
            animator.ResetTrigger(AnimatorConstants.SPAWN_INVADER_HASH);
            animator.ResetTrigger(AnimatorConstants.HEAL_START_HASH);
            Mother.Enter(MothershipState.Spawn);
            return animator.GetFloat(AnimatorConstants.SPAWN_INVADER_HASH) == 1 ? "spawn"
                : animator.GetFloat(AnimatorConstants.HEAL_START_HASH) == 1 ? "heal"
                : Mother.State is MothershipState.Laser or MothershipState.Eye ? "attack" : $"{Mother.State}";
        }

        // The array is filled from left to right. With two soldiers she spawns although a core is
        // at half; with three she heals that core; with three and a core at 20.1 she attacks.
        Assert.Equal(["spawn", "heal", "attack"], (string[])[Next(2, 20), Next(3, 20), Next(3, 20.1f)]);
    }

    [Fact]
    public void HerChoicesSplitSeventyToThirtyAtTheirBounds()
    {
        (bool Room, bool Heal, int Roll, bool Spawn)[] walls =
        [
            (true, true, 69, true), (true, true, 70, false), (true, false, 99, true), (false, true, 0, false),
            (false, false, 0, false),
        ];
        // The roll is passed in as a function, so each row can fix it. It decides only when there
        // is both room and a core to heal: 69 spawns and 70 does not. With room alone she spawns
        // even at 99, and without room she does not spawn.
        Assert.Equal(walls, walls.Select(row => (row.Room, row.Heal, row.Roll, MothershipWallsState.Spawns(row.Room, row.Heal, () => row.Roll))));

        (float Roll, MothershipState Next)[] attacks = [(0, MothershipState.Laser), (0.6999f, MothershipState.Laser), (0.7f, MothershipState.Eye)];
        // The bound itself belongs to the eye: 0.6999 still gives the laser and 0.7 does not.
        Assert.Equal(attacks, attacks.Select(row => (row.Roll, MothershipHealSpawnState.AttackFor(row.Roll))));

        (bool Hit, bool Ready, int Roll, MothershipState Next)[] lasers =
        [
            (false, true, 69, MothershipState.Walls), (false, false, 69, MothershipState.Spawn), (false, true, 70, MothershipState.Eye),
            (true, true, 0, MothershipState.Walls), (true, false, 0, MothershipState.Eye),
        ];
        // Unhit, a roll under 70 leads to the walls when they are ready and to the spawn when they
        // are not, and 70 leads to the eye. After a hit the walls come if they are ready,
        // otherwise the eye.
        Assert.Equal(lasers, lasers.Select(row => (row.Hit, row.Ready, row.Roll, MothershipLaserState.After(row.Hit, row.Ready, () => row.Roll))));
    }

    [Fact]
    public void AGameOverInMidFlashLeavesNothingToTheNextScene()
    {
        // The gun has to fire here, or the check for leftover shots would have nothing to find.
        StartBattle(firing: true);
        Mother.StartFadeBeforeLaserOn();
        // Half a second leaves the flash unfinished when the last life goes, so something has to
        // be put back for the next scene.
        _game.Seconds(0.5f);
        _game.Cat.Lifes = 0;
        _game.PressOnTo(States.TUTORIAL);

        Assert.Equal(0, _game.Core.refs.Grayscale.material.GetFloat(MaterialConstants.FADE_IN_ID));
        Assert.Equal(0, _game.Core.refs.GeneralCamera.Transform.Position.X);
        Assert.True(_game.Cat.IsVisible());
        // Inactive shots are searched for too, so shots that were merely switched off would also
        // be found.
        Assert.Empty(Stage.FindAll<SpaceShipBullet>(includeInactive: true));
    }

    [Fact]
    public void ShotsThatMissComeBackToTheGun()
    {
        StartFiringInTheOpen();
        // Far enough to the side for the shots to miss her.
        PutCatAt(20);
        _game.Seconds(5);

        // After five seconds of misses an active shot must still be found low down, near the gun,
        // which shows that it has not run dry.
        Assert.Contains(Stage.FindAll<SpaceShipBullet>(), shot => shot.Transform.Position.Y < 5);
    }

    [Fact]
    public void AnInvadersFlashLastsHalfARealSecondAndEachHitLightsItAnew()
    {
        StartBattle();
        _game.Seconds(0.2f);
        var wall = Mother.walls.walls.First(candidate => candidate.IsRunning);
        var hit = wall.invaders.Where(invader => invader.IsRunning).Take(2).ToList();
        // At a tenth of a point a hit, no invader is used up by the hits below, and a flash can
        // end only by its own timing.
        wall.decreaseInvaderHpPerCore = [.. wall.decreaseInvaderHpPerCore.Select(_ => 0.1f)];
        // Game time runs at a quarter of its pace. The flash is still lit 0.35 seconds after the
        // hit and out by 0.65, so it must follow real time. The second round shows that a new hit
        // lights it again.
        Time.Scale = 0.25f;
        for (var round = 0; round < 2; round++)
        {
            hit.ForEach(wall.HitInvader);
            _game.Seconds(0.35f);
            Assert.All(hit, invader => Assert.Equal(1, invader.Owner.Flash));
            _game.Seconds(0.3f);
            Assert.All(hit, invader => Assert.Equal(0, invader.Owner.Flash));
        }

        // Flashes are put out on the tenths of a second: a hit in any frame of a tenth goes out within the tenth that
        // follows its half second.
        var row = wall.invaders.Where(invader => invader.IsRunning).Skip(2).Take(9).ToList();
        var litFor = new int[row.Count];
        // Hits one invader a frame and then runs on for 45 frames, longer than the longest flash,
        // so all nine are dark again by the end.
        for (var frame = 0; frame < row.Count + 45; frame++)
        {
            if (frame < row.Count)
                wall.HitInvader(row[frame]);
            _game.Frames();
            for (var at = 0; at < row.Count && at <= frame; at++)
                litFor[at] += row[at].Owner.Flash == 1 ? 1 : 0;
        }

        // A tenth of a second is six frames, so nine hits in a row fall on every place within it.
        // The flashes therefore last from 30 frames to 35, depending on where the hit fell.
        Assert.Equal([30, 31, 32, 33, 34, 35], litFor.Distinct().Order());
    }

    [Fact]
    public void AWallFillsAMomentAfterItIsSentAndEmptiesWhenItLeaves()
    {
        StartBattle();
        var wall = Mother.walls.walls[0];
        // The invaders are lit by hand and the wall is stopped at once, so a flash carried over to
        // the next run would show.
        wall.invaders.ForEach(invader => invader.Owner.Flash = 1);
        wall.StopWall();
        Assert.DoesNotContain(wall.invaders, invader => invader.IsRunning);

        // It comes back unlit, whatever flash it left with, and each invader with seven points.
        wall.StartWall();
        _game.Seconds(0.05f);
        Assert.DoesNotContain(wall.invaders, invader => invader.IsRunning);
        _game.Seconds(0.1f);
        // The wall has twenty places and leaves two to four of them open, so 16 to 18 invaders
        // run.
        Assert.InRange(wall.invaders.Count(invader => invader.IsRunning), 16, 18);
        Assert.All(wall.invaders.Where(invader => invader.IsRunning), invader => Assert.Equal(0, invader.Owner.Flash));

        var invader = wall.invaders.First(candidate => candidate.IsRunning);
        wall.decreaseInvaderHpPerCore = [.. wall.decreaseInvaderHpPerCore.Select(_ => 1f)];
        var hits = 0;
        // The limit of ten keeps the loop from running on if an invader does not fall; at one
        // point a hit it takes seven.
        for (; invader.IsRunning && hits < 10; hits++)
            wall.HitInvader(invader);
        Assert.Equal(7, hits);
    }

    [Fact]
    public void AShotAtASoldierThatIsGoneStillRingsUntilTheyAreAllDestroyed()
    {
        StartBattle();
        var soldiers = Mother.soldiers;
        // The last soldier in the full list has not been sent out, so it stands for one that is
        // gone.
        var gone = soldiers.soldiers[^1];
        // The source is silenced first, so a sound that is playing afterwards must come from the
        // hit.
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
        // An angle set by hand makes a reset visible: the turrets must stop firing but keep their
        // heads at 30.
        turrets.ForEach(turret => turret.head.LocalAngle = 30);
        // Starts the eye's volley as well, so that her death comes while bullets are in the air
        // and more are due.
        Mother.StartEyeTurret();
        _game.Until(() => Stage.FindAll<FeskBullet>().Any());

        Mother.Enter(MothershipState.Kill);
        Assert.Empty(Stage.FindAll<TurretProjecticle>());
        Assert.All(turrets, turret => Assert.Equal((false, 30f), (turret.turret_active, turret.head.LocalAngle)));

        // Nor does a volley that was under way go on from beyond her death.
        _game.Seconds(1);
        Assert.Empty(Stage.FindAll<FeskBullet>());
    }

    [Fact]
    public void HerLifeBarFillsAsSheAppearsAndAnIconGoesHalfASecondAfterItsCore()
    {
        StartBattle();
        var bar = Mother.lifeBar;
        Assert.True(bar.nameAnim.Owner.ActiveSelf);
        Assert.All(Mother.coresList, core => Assert.True(core.target.ActiveSelf));
        // The bar is spoiled on purpose, with low fills and one icon hidden, so that Appear has to
        // put both right.
        bar.sliders.ForEach(fill => fill.FillAmount = 0.3f);
        bar.cores_Anim[1].Owner.SetActive(false);
        bar.Appear();
        Assert.All(bar.sliders, fill => Assert.Equal(1, fill.FillAmount));
        Assert.All(bar.cores_Anim, icon => Assert.True(icon.Owner.ActiveSelf));

        bar.DestroyCore(1);
        // The icon is looked at 0.4 and 0.6 seconds after the call, on either side of the half
        // second.
        _game.Seconds(0.4f);
        Assert.True(bar.cores_Anim[1].Owner.ActiveSelf);
        _game.Seconds(0.2f);
        Assert.False(bar.cores_Anim[1].Owner.ActiveSelf);
    }

    [Fact]
    public void AHitOnHerBodyOrInHerSpawnCallsOffAHealsEndWhetherOrNotSheFlinches()
    {
        StartBattle();
        // Sets the trigger that ends a heal, makes the hit and reads the trigger back: 0 means
        // that the hit called it off.
        float HitWithHealEnding(Action hit)
        {
            Mother.animator.SetTrigger(AnimatorConstants.HEAL_FINISH_HASH);
            hit();
            return Mother.animator.GetFloat(AnimatorConstants.HEAL_FINISH_HASH);
        }

        Mother.Enter(MothershipState.Spawn);
        // Kept now because the action can change with her state, and it is called again below when
        // the cores are gone.
        var spawnHit = Mother.OnHitAction!;
        // The second hit follows at once, while a flinch from the first may still be playing, so
        // both cases are covered.
        List<float> left = [HitWithHealEnding(Mother.HitMothership), HitWithHealEnding(Mother.HitMothership)];

        Mother.ApplyDamage(new IcarDamage(100));
        left.Add(HitWithHealEnding(Mother.HitMothership));
        left.Add(HitWithHealEnding(spawnHit));

        Assert.Equal([0f, 0f, 0f, 0f], left);
    }

    [Fact]
    public void TheArenaClosesTenSecondsApartUnlessSheIsFiringOrItIsClosedAndOpensFiveSecondsLater()
    {
        _game.Cat.IgnoreDamage = true;
        // Without shots the ship cannot hurt a core, so the list changes only where the test
        // changes it.
        Stage.Find<SpaceShipFirePool>(includeInactive: true)!.countBullet = 0;
        _level.SwitchLevelStep((int)MothershipHandler.Step.Battle);
        _game.Until(() => _level.InBossBattleState);
        var start = Time.Now;
        float Since() => Time.Now - start;

        List<(string, double)> moves = [];
        var last = _level.sceneAnimator.StateName();
        // Runs the game until the given number of seconds after the battle's start. It notes a
        // move only when the animator's state changes to closing or opening, with the time rounded
        // to a tenth.
        void Watch(float until) => _game.Until(() =>
        {
            if (_level.sceneAnimator.StateName() is var now && now != last && now is "Closing" or "Opening")
                moves.Add((now, Math.Round(Since(), 1)));
            last = _level.sceneAnimator.StateName();
            return Since() >= until;
        });

        // The first check meets her laser; by the second she only bears soldiers, who never come, and one core is enough.
        Watch(9.5f);
        // Entered half a second before the check at ten seconds, which therefore finds her firing
        // and leaves the arena open.
        Mother.Enter(MothershipState.Laser);
        Watch(19.5f);
        Mother.coresList = [Mother.coresList[0]];
        Mother.soldiers.DestroyAllSoldiers();
        Mother.Enter(MothershipState.Spawn);
        Watch(26);

        // Closed walls are tried five times, a second apart here, and then left closed; nor are they closed again.
        (_level.WallsExpandChance, _level.WallsExpandDelay) = (0, 1);
        // The walls close at 30 and are tried at 31, 32, 33 and 34 with no chance of opening. The
        // chance is then raised, and the fifth try at 35 opens them.
        Watch(34.5f);
        _level.WallsExpandChance = 1;
        Watch(40.5f);
        // The walls close at 40 and now all five tries, from 41 to 45, come to nothing. Raising
        // the chance after that has no effect, and the check at 50 adds no second closing.
        _level.WallsExpandChance = 0;
        Watch(45.5f);
        _level.WallsExpandChance = 1;
        Watch(51);

        Assert.Equal([("Closing", 20.0), ("Opening", 25.0), ("Closing", 30.0), ("Opening", 35.0), ("Closing", 40.0)], moves);
        // No request to close may be left waiting in the animator, or the walls would close again
        // later.
        Assert.Equal(0, _level.sceneAnimator.GetFloat(AnimatorConstants.SHRINK_HASH));
    }

    [Fact]
    public void TheGunFiresFourShotsASecondThatFlyFiftyUnitsASecondAndTheCameraLeansAgainstTheShip()
    {
        StartFiringInTheOpen();
        PutCatAt(10);
        _game.Seconds(1);
        // With the ship ten units to the right the camera stands one unit to the left.
        Assert.Equal(-1, _game.Core.refs.GeneralCamera.Transform.Position.X, 0.001f);

        // Inactive shots are listed too, so a shot can be followed from the moment the gun
        // switches it on.
        var shots = Stage.FindAll<SpaceShipBullet>(includeInactive: true).ToList();
        var flying = shots.Where(shot => shot.Owner.ActiveSelf).ToHashSet();
        var (fired, steps) = (0, new List<float>());
        for (var frame = 0; frame < 120; frame++)
        {
            var before = flying.ToDictionary(shot => shot, shot => shot.Transform.Position);
            _game.Frames();
            // Only shots still active after the frame are measured, since one that was put away
            // may have been moved by that.
            foreach (var (shot, at) in before.Where(pair => pair.Key.Owner.ActiveSelf))
                steps.Add(Vector3.Distance(at, shot.Transform.Position));
            fired += shots.Count(shot => shot.Owner.ActiveSelf && !flying.Contains(shot));
            flying = shots.Where(shot => shot.Owner.ActiveSelf).ToHashSet();
        }

        // The 120 frames are two seconds, so four shots a second make eight.
        Assert.Equal(8, fired);
        // Fifty units a second is 50 / 60, or about 0.833 units, in a frame.
        Assert.All(steps, step => Assert.Equal(50f / 60, step, 0.001f));
    }

    [Fact]
    public void SheSinksFortyUnitsAtTenASecondAndTheKeyComesASecondAfterHerDeath()
    {
        StartBattle();
        var height = Mother.TR.Position.Y;
        Mother.Enter(MothershipState.Kill);
        List<(float, bool)> seen = [];
        // The looks fall at 0.9, 1.1, 3 and 4.5 seconds. At ten units a second that is 9, 11 and
        // 30 units, while the last would be 45 but stops at 40. The key is missing at 0.9 and
        // there at 1.1.
        foreach (var seconds in (float[])[0.9f, 0.2f, 1.9f, 1.5f])
        {
            _game.Seconds(seconds);
            seen.Add((MathF.Round(height - Mother.TR.Position.Y), Mother.keyAnimator.Owner.ActiveSelf));
        }

        Assert.Equal([(9f, false), (11f, true), (30f, true), (40f, true)], seen);
    }

    [Fact]
    public void AHealStepsOnceASecondAndFasterForEachDeadCoreStillListed()
    {
        StartBattle();
        var cores = Mother.coresList;
        Mother.soldiers.DestroyAllSoldiers();
        List<float> healed = [];
        foreach (var hps in (float[][])[[30, 40, 40, 40], [30, 0, 40, 40]])
        {
            Mother.Enter(MothershipState.Spawn);
            // The health is set after entering the state, so only StartHeal below works on these
            // values.
            for (var core = 0; core < 4; core++)
                cores[core].hp = hps[core];
            Mother.StartHeal();
            // Looks at 0.7 and 1.2 seconds, one before and one after the second step. With four
            // live cores that step comes at 1 second, so 34 is followed by 38; with a dead core
            // listed it comes at about 0.83, so 33 is followed by 36.
            foreach (var seconds in (float[])[0.7f, 0.5f])
            {
                _game.Seconds(seconds);
                healed.Add(cores[0].hp);
            }
        }

        // Four live cores give four a second; three, with a dead one listed, three every five sixths of a second.
        Assert.Equal([34f, 38, 33, 36], healed);
    }

    [Fact]
    public void AWaveSendsItsWallsLastFirstWholeSecondsApartAndTheNextMayComeTenSecondsAfterItsEnd()
    {
        StartBattle();
        var walls = Mother.walls;
        // The battle begins with a wave already under way. It has to end, and the rest after it to
        // pass, before a whole wave can be timed.
        _game.Until(() => !walls.isWallsActive, seconds: 60);
        _game.Until(() => walls.isWallsReadyToSpawn, seconds: 20);

        List<(int, float)> starts = [];
        // Records which walls are out before the wave, so that only a change from in to out counts
        // as a start.
        var isOut = walls.walls.Select(wall => wall.Owner.ActiveSelf).ToArray();
        walls.StartWaves();
        _game.Until(() =>
        {
            for (var index = 0; index < walls.walls.Count; index++)
            {
                var now = walls.walls[index].Owner.ActiveSelf;
                if (now && !isOut[index])
                    starts.Add((index, Time.Now));
                isOut[index] = now;
            }

            return !walls.isWallsActive;
        }, seconds: 60);
        var ended = Time.Now;
        _game.Until(() => walls.isWallsReadyToSpawn, seconds: 20);

        Assert.InRange(starts.Count, 2, 5);
        // The indices run down to 0, so a wave of three sends walls 2, 1 and 0.
        Assert.Equal(Enumerable.Range(0, starts.Count).Reverse(), starts.Select(start => start.Item1));
        Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.Contains(MathF.Round(pair.Second.Item2 - pair.First.Item2, 1), (float[])[2, 3, 4, 5]));
        Assert.Equal(10, Time.Now - ended, 0.05f);

        // A wave starts with its last wall, so the first wall out tells its length.
        var lengths = Enumerable.Range(0, 60).Select(_ =>
        {
            // The reset and the switching off leave no wall out, so the last one found after
            // StartWaves is the one just sent: index 3 means a wave of four.
            walls.ResetWalls();
            walls.walls.ForEach(wall => wall.Owner.SetActive(false));
            walls.StartWaves();
            return walls.walls.FindLastIndex(wall => wall.Owner.ActiveSelf) + 1;
        });
        // The set must hold all four lengths, which is why sixty waves are started.
        Assert.Equal([2, 3, 4, 5], lengths.ToHashSet().Order());
    }

    [Fact]
    public void EveryWallLeavesOneOfItsFifteenGapPatterns()
    {
        StartBattle();
        var walls = Mother.walls.walls;
        Mother.walls.Owner.SetActive(false);
        HashSet<string> gaps = [];
        // The patterns come up by chance, so the walls are sent forty times to bring out all
        // fifteen.
        for (var round = 0; round < 40; round++)
        {
            walls.ForEach(wall => wall.StartWall());
            // Just long enough for a wall to fill, which it has not yet done after 0.05 seconds.
            _game.Seconds(0.12f);
            // A pattern is written as the places whose invader is not active. ActiveSelf is the
            // invader's own flag, so it can be read although the walls' parent is switched off.
            foreach (var wall in walls)
                gaps.Add(string.Join(' ', wall.invaders.Select((invader, at) => (invader, at)).Where(pair => !pair.invader.Owner.ActiveSelf).Select(pair => pair.at)));
        }

        string[] patterns =
        [
            "6 13", "3 9 10", "7 10 14", "0 6 11 18", "1 6 7 10", "4 8 13", "7 11 12", "2 7 12 17", "4 5 10 13", "3 6 11 12",
            "8 10 11", "4 13 15", "1 5 11 19", "7 9 11 14", "6 7 12 14",
        ];
        Assert.Equal(patterns.Order(), gaps.Order());
    }

    [Fact]
    public void FourSoldiersAtMostStandTenHitPointsEachAndTheFallenComeBackInTheOrderTheyFell()
    {
        StartBattle();
        var soldiers = Mother.soldiers;
        // The same loss is set for every number of cores, so ten points last four hits of 2.5
        // however many are listed.
        soldiers.DecreaseSoldierHpPerCore = [.. soldiers.DecreaseSoldierHpPerCore.Select(_ => 2.5f)];
        // Two more are asked for than may stand; the extra calls must add nobody.
        for (var spawn = 0; spawn < 6; spawn++)
            soldiers.SpawnSoldier();
        Assert.Equal(4, soldiers.SoldiersCount);

        // A copy is needed, because the active list shrinks as these two are destroyed.
        var fallen = soldiers.activeSoldiers.Take(2).ToList();
        List<int> hits = [];
        foreach (var soldier in fallen)
        {
            var hit = 0;
            while (soldiers.activeSoldiers.Contains(soldier) && hit < 10)
            {
                soldiers.Damage(soldier);
                hit++;
            }

            hits.Add(hit);
        }

        soldiers.SpawnSoldier();
        Assert.Equal([4, 4], hits);
        // The soldier that fell first returns first and is added at the end of the active list.
        Assert.Equal(fallen[0], soldiers.activeSoldiers[^1]);
    }

    [Fact]
    public void TheShipsShotsWearDownOnlyTheCoreAboveIt()
    {
        StartFiringInTheOpen();
        // Soldiers could take shots meant for the cores.
        Mother.soldiers.DestroyAllSoldiers();
        List<string> worn = [];
        foreach (var x in (float[])[-6.4f, 11.6f])
        {
            PutCatAt(x);
            // Gives shots fired from the earlier place time to land, so that only those from the
            // new place count against the health read next.
            _game.Seconds(1);
            var cores = Mother.coresList.Select(core => core.hp).ToList();
            _game.Seconds(2);
            worn.Add(string.Join(' ', Mother.coresList.Select((core, at) => core.hp < cores[at])));
        }

        Assert.Equal(["False True False False", "False False False True"], worn);
    }

    [Fact]
    public void AHitThatLeavesACoreAnyHealthMakesHerWinceAndInTheChaseHerBodyReels()
    {
        StartBattle();
        var (core, other) = (Mother.coresList[0], Mother.coresList[1]);
        List<string> pains = [];
        // Hits a core and notes what her pain layer shows two frames later. By default it first
        // waits until the last pain is over, so that the look belongs to this hit; a health given
        // here is set just before it.
        void Hit(MothershipCore target, float? hp = null, bool settled = true)
        {
            if (settled)
                _game.Until(() => Mother.isHurtComplete && Mother.animator.StateName(1) == "Well");
            target.hp = hp ?? target.hp;
            Mother.HitCore(target);
            _game.Frames(2);
            pains.Add(Mother.animator.StateName(1));
        }

        // The loss of a core plays out whatever hits the others; a dead core, still listed, takes no hits.
        Hit(core, 2);
        // With four cores listed a hit takes 1.5. The call before left 0.5 of 2, which makes her
        // wince; this one uses up the 1 and shows the loss.
        Hit(core, 1);
        Hit(other, settled: false);
        Hit(core);

        Mother.ApplyDamage(new IcarDamage(100));
        _game.Until(() => Mother.State == MothershipState.Follow, seconds: 15);
        _game.Frames(2);
        pains.Add(Mother.animator.StateName());
        Mother.HitMothership();
        _game.Frames(2);
        pains.Add(Mother.animator.StateName(1));

        // Several animations stand for the same reaction, so their names are folded into one
        // before comparing.
        Assert.Equal(["Wince", "Loss", "Loss", "Well", "Chase", "Reel"], pains.Select(pain => pain is "Shy" or "Start" or "Shudder" ? "Wince" : pain is "Buck" ? "Reel" : pain));
    }

    [Fact]
    public void SheNeverWincesThroughHerEyeNorAsHerLaserIsCutShortButDoesOnceEitherIsOver()
    {
        StartBattle();
        var core = Mother.coresList[0];
        List<string> looks = [];
        // Unlike a hit that waits for her to settle, this one lands at once, since the test is
        // about hits in the middle of an attack.
        void HitAndLook()
        {
            Mother.HitCore(core);
            _game.Frames(2);
            looks.Add(Mother.animator.StateName(1) is "Shy" or "Start" or "Shudder" ? "Wince" : Mother.animator.StateName(1));
        }

        Mother.Enter(MothershipState.Eye);
        HitAndLook();
        // Ends the eye's state by hand, after which the same hit makes her wince again.
        Mother.OnAnimationFinished();
        HitAndLook();
        _game.Until(() => Mother.isHurtComplete && Mother.animator.StateName(1) == "Well");

        // Her wince at the laser turns it off, and the rest of it passes without another.
        Mother.Enter(MothershipState.Laser);
        HitAndLook();
        _game.Until(() => Mother.animator.StateName(1) == "Well");
        HitAndLook();

        // A laser that has run its course leaves her free to wince again, in her brood as anywhere.
        do
        {
            Mother.Enter(MothershipState.Laser);
            Mother.animator.ResetTrigger(AnimatorConstants.LASER_OFF_HASH);
            // Three loops are the most a laser burns, so its end has been called for by the time
            // this stops.
            for (var loop = 0; loop < 3 && Mother.animator.GetFloat(AnimatorConstants.LASER_OFF_HASH) == 0; loop++)
                Mother.AnimCompleteOnce();
            Mother.OnAnimationFinished();
        }
        while (Mother.State != MothershipState.Spawn);
        HitAndLook();

        Assert.Equal(["Well", "Wince", "Wince", "Well", "Wince"], looks);
    }

    [Fact]
    public void HerEyeFiresOneOrTwoVolleysAndHerLaserBurnsOneToThreeLoopsAndThenLetsARollDecide()
    {
        StartBattle();
        // Enters the attack, clears a trigger left over from before and counts the loops until she
        // calls for the end. An attack that did not end would return 10, which the expected sets
        // do not hold.
        int LoopsUntilOff(MothershipState attack, string off)
        {
            Mother.Enter(attack);
            Mother.animator.ResetTrigger(off);
            var loops = 0;
            while (Mother.animator.GetFloat(off) == 0 && loops < 10)
            {
                Mother.AnimCompleteOnce();
                loops++;
            }

            return loops;
        }

        // A laser that ran its course unhit, while the walls rest, gives way to her brood or her eye.
        HashSet<MothershipState?> afterLaser = [];
        var eye = Enumerable.Range(0, 60).Select(_ => LoopsUntilOff(MothershipState.Eye, AnimatorConstants.EYE_SHOT_OFF_HASH)).ToHashSet();
        // ToHashSet runs the lazy query here, so `afterLaser` is filled before it is checked
        // below.
        var laser = Enumerable.Range(0, 60).Select(_ =>
        {
            var loops = LoopsUntilOff(MothershipState.Laser, AnimatorConstants.LASER_OFF_HASH);
            Mother.OnAnimationFinished();
            afterLaser.Add(Mother.State);
            return loops;
        }).ToHashSet();
        Assert.Equal([1, 2], eye.Order());
        Assert.Equal([1, 2, 3], laser.Order());
        // A precondition of the next assert: if the walls were ready, they would be a third way
        // out of the laser.
        Assert.False(Mother.walls.isWallsReadyToSpawn);
        Assert.Equal([MothershipState.Spawn, MothershipState.Eye], afterLaser.Order());
    }

    [Fact]
    public void InTheChaseSheClosesOnAPointTenUnitsBelowTheCursorByOneAndAHalfTimesTheFrameTime()
    {
        StartBattle();
        Mother.ApplyDamage(new IcarDamage(100));
        _game.Until(() => Mother.State == MothershipState.Follow, seconds: 15);
        _game.Frames(2);
        Assert.Equal(("Broken", _level.followClip), (Mother.level_7.StateName(), _level.musicSource.Clip));
        // Ten units below the cursor, which is held at (4, 2) throughout the chase.
        var target = new Vector2(4, -8);
        var (shooting, shots) = (false, new List<int>());
        void Chase(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                _game.Cat.mouseDrag.cursorPosition = new Vector3(4, 2, 0);
                _game.Frames();
                // Counts only the change from not shooting to shooting, so a shot that lasts
                // several frames is listed once.
                if (Mother.lockOnTurret.shooting && !shooting)
                    shots.Add(Time.Frame);
                shooting = Mother.lockOnTurret.shooting;
            }
        }

        // She closes a share of the gap each frame, so after half a second a known part of it is left.
        Mother.TR.Position = new Vector3(-6, 10, 0);
        var gap = Mother.TR.Position.XY.Length() - target.Length();
        Chase(30);
        Assert.Equal(MathF.Pow(1 - 1.5f / 60, 30), (Mother.TR.Position.XY.Length() - target.Length()) / gap, 0.01f);
        Chase(600);
        Assert.Equal(0, Vector2.Distance(target, Mother.TR.Position.XY), 0.01f);
        Assert.Equal(0, Mother.TR.Position.Z);

        // And all the while she fires at the cat every quarter of a second, give or take a frame.
        Assert.InRange(shots.Count, 630 / 16, 630 / 15 + 1);
        Assert.All(shots.Zip(shots.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 15, 16));
    }

    [Fact]
    public void TheLevelStartsAgainHalfASecondIntoTheBattle()
    {
        _game.Cat.IgnoreDamage = true;
        // Taken before the battle, while the pool still gives one out, so that it can be seen
        // being put away.
        var effect = _game.Core.pool.GetFreeRandom(0, 0)!;
        _level.SwitchLevelStep((int)MothershipHandler.Step.Battle);
        _game.Until(() => _level.InBossBattleState);

        // The effects of the maze are put away, and none is put out in the shooter.
        Assert.False(effect.ActiveSelf);
        Assert.Null(_game.Core.pool.GetFreeRandom(0, 0));
        List<(bool, bool)> started = [(_game.Core.GC.LevelStarted, _game.Cat.IsPlayerUnvisible)];
        // The looks come at 0.45 and 0.55 seconds, on either side of the half second.
        foreach (var seconds in (float[])[0.45f, 0.1f])
        {
            _game.Seconds(seconds);
            started.Add((_game.Core.GC.LevelStarted, _game.Cat.IsPlayerUnvisible));
        }

        // With the start the cat is briefly out of harm's way, as at the start of any level.
        Assert.Equal([(false, false), (false, false), (true, true)], started);
    }

    [Fact]
    public void SlowTimeClocksDropAtTheLevelsBonusPaceWithinItsBorders()
    {
        var level = _game.Core.LM.CurrentLevel;
        (level.bonusTimeSeconds, level.left_border, level.right_border) = (1, -3, 3);
        _game.Cat.IgnoreDamage = true;
        Stage.Find<SpaceShipFirePool>(includeInactive: true)!.countBullet = 0;
        _level.SwitchLevelStep((int)MothershipHandler.Step.Battle);
        _game.Until(() => _level.InBossBattleState);

        List<int> dropped = [];
        // With a pace of one second, the looks at 0.9, 1.1 and 2.1 seconds find none, one and two
        // clocks.
        foreach (var seconds in (float[])[0.9f, 0.2f, 1f])
        {
            _game.Seconds(seconds);
            dropped.Add(Stage.FindAll<ChronihornBonusRoot>().Count());
        }

        Assert.Equal([0, 1, 2], dropped);
        Assert.All(Stage.FindAll<ChronihornBonusRoot>(), clock => Assert.InRange(clock.Transform.Position.X, -3, 3));

        // None falls once the cores are gone.
        _game.Until(() => Mother.State == MothershipState.Walls);
        var fallen = Stage.FindAll<ChronihornBonusRoot>().ToHashSet();
        Mother.ApplyDamage(new IcarDamage(100));
        for (var frame = 0; frame < 150; frame++)
        {
            _game.Frames();
            // The clocks present must all be among those that had fallen before the strike. The
            // 150 frames are 2.5 seconds, time enough for two more at this pace.
            Assert.Subset(fallen, Stage.FindAll<ChronihornBonusRoot>().ToHashSet());
        }
    }

    [Fact]
    public void NoSlowTimeClockFallsInALevelWithoutABonusPace()
    {
        // Set before the battle starts; a pace of zero means no clocks at all and not one every
        // frame.
        _game.Core.LM.CurrentLevel.bonusTimeSeconds = 0;
        StartBattle();
        _game.Seconds(1);
        Assert.Empty(Stage.FindAll<ChronihornBonusRoot>());
    }

    /// <summary>
    /// A dead core keeps counting until the heal ends. A hit on another core first takes 1.5, as
    /// with four listed, and her health stays at 190. After the callback three are listed, the hit
    /// takes 1.25 and her health is 150. The core with half a point is still alive and stays.
    /// </summary>
    [Fact]
    public void ADeadCoreStaysListedUntilTheHealEndsAndThenTakesItsFortyOffHer()
    {
        StartBattle();
        var (dead, other) = (Mother.coresList[0], Mother.coresList[1]);
        (dead.hp, Mother.coresList[2].hp) = (1, 0.5f);
        Mother.HitCore(dead);
        List<(int, float, float)> seen = [];
        foreach (var reset in (bool[])[false, true])
        {
            if (reset)
                Mother.OnHealOneCoreComplete();
            other.hp = 40;
            Mother.HitCore(other);
            seen.Add((Mother.coresList.Count, Mother.HealthController.CurrentHp, 40 - other.hp));
        }

        Assert.Equal([(4, 190f, 1.5f), (3, 150f, 1.25f)], seen);
    }

    // The battle with the ship's gun firing and no walls in the way of its shots.
    private void StartFiringInTheOpen()
    {
        StartBattle(firing: true);
        // Switching off the walls' parent hides them all from the shots, while her states go on as
        // before.
        Mother.walls.Owner.SetActive(false);
    }

    private void PutCatAt(float x)
    {
        _game.Cat.Position = _game.Cat.Position.WithX(x);
        _game.Cat.ResetPlayer(false);
    }

    /// <summary>
    /// Leads into the battle and returns once she is in the Walls state. The cat ignores damage and
    /// has spare lives, so long tests are not cut short by its death. Unless `firing` is asked for,
    /// the gun's supply is emptied before the step is switched, so the cores lose health only
    /// through the test itself.
    /// </summary>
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
