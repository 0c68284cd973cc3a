/*
 * Plays the cannon phase, the way into it and the boss's death in a headless game. A test usually
 * jumps to a phase with Enter from the base class, looks up the live objects on the stage, sets
 * the delays or health it wants to pin, and then hurts things or activates a state by hand. The
 * game is stepped with Frames, Seconds or Until at sixty frames a second, so durations are
 * asserted as frame counts with a little slack. xUnit builds a new instance for every case, so
 * changes made to scene objects need no undoing.
 */
using Vorn.Bosses.Baphomet;
using Vorn.Bosses.Baphomet.Phases;
using Vorn.Bosses.Baphomet.Portals;
using Vorn.Bosses.Baphomet.States.Overpower;
using Vorn.Bosses.Baphomet.Targets;
using Vorn.Bosses.Baphomet.Vornatron;
using Vorn.Game.Tests.Flow;
using static Vorn.Bosses.Baphomet.Phases.BaphometBattlePortalsPhase;
using static Vorn.Bosses.Baphomet.Phases.BaphometBattleTransformationPhase;

namespace Vorn.Game.Tests.Bosses;

/// <summary>His cannon phase and his end: the mech, its cannon and targets, and his death.</summary>
public sealed class BaphometCannonTests : BaphometFight
{
    [Fact]
    public void TheLastPortalToCloseLeadsThroughTheTransformation()
    {
        Enter(BaphometPhases.BattlePortals);
        var closings = 0;
        foreach (var portal in Portals)
        {
            // The phase is checked again before each opening, so the change asserted below must
            // come with the fifth closing and no sooner. A blow of 1000 is far more than a portal
            // holds, so a single one shuts it.
            portal.OnClosedEvent += () => closings++;
            Assert.Equal(BaphometPhases.BattlePortals, Level.Boss.Phase);
            portal.Open();
            portal.Hurt(1000);
        }

        Assert.Equal(5, closings);
        Assert.Equal(BaphometPhases.Transformation, Level.Boss.Phase);

        // No big pentagram stood, so each of the six that the end puts away drops two bombs.
        Assert.Equal(12, Stage.FindAll<BaphometBomb>().Count);
        Assert.False(Level.Boss.CanPrincessHelp());
        // Space is down for one frame in fifteen and up for the other fourteen, so every press
        // arrives as a fresh one instead of one long hold. The crosshair showing up marks the end
        // of the transformation.
        _game.Until(() =>
        {
            _game.Input.SetKey(Key.Space, Time.Frame % 15 == 0);
            return Stage.Find<VornatronCrosshair>() is not null;
        });
        Assert.Empty(Stage.FindAll<BaphometBomb>());
        Assert.False(_game.Core.refs.GeneralCamera.Orthographic);
    }

    /// <summary>
    /// The two cases reach the same end by different routes: one through the boss's own
    /// ApplyDamage, the other through the giant's Hurt. The giant has already lost ten points by
    /// then, so a blow worth his default health is more than enough.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HeDiesOnceAndTheTitlesLeadToTheHub(bool byStrike)
    {
        var (kills, finishes) = (0, 0);
        _game.Core.EventsManager.OnBossKilled += _ => kills++;
        _game.Core.EventsManager.OnBossLevelFinish += _ => finishes++;
        Enter(BaphometPhases.BattleTransformation);
        var giant = Stage.Find<BaphometBattleTransformationPhase>()!.BaphometOverpowered;

        // The cat stays where it is, and the pointer is free to aim; a few seconds in, the game can be paused.
        Assert.True(_game.Cat.mouseDrag is { IsDragLocked: true, CanLockCursor: false });
        Assert.False(Mouse.Locked);
        _game.Seconds(4);
        Assert.True(_game.Core.GC.canPause);

        // A hit that he outlives angers him; the one that kills him, and any after, do not.
        var looks = giant.BodyPartsController.Head.BodyRootAnimator;
        giant.Hurt(10);
        Assert.True(looks.GetFloat("T_Angry") > 0);
        // This animator shows a set trigger as a number above zero, and it stays set until
        // something resets it. Without the reset, the zero asserted after the later hits would
        // fail because of this first hit.
        looks.ResetTrigger("T_Angry");
        if (byStrike)
            Level.Boss.ApplyDamage(new IcarDamage(100));
        else
            giant.Hurt(Level.Boss.DefaultHp);
        Assert.Equal((int)BattleTransformationStates.Kill, State);
        Assert.False(Stage.Find<BaphometHealthBarHandler>(includeInactive: true)!.Owner.ActiveSelf);
        // He is struck again by both routes after his death. A second death would show in the
        // counters, which must still read one and one when the hub is reached.
        giant.Hurt(10);
        Level.Boss.ApplyDamage(new IcarDamage(30));
        Assert.Equal(0, looks.GetFloat("T_Angry"));

        _game.Until(() => _game.Core.UI.GetWindow<SplashView>(Windows.SPLASH)!.titles_layoutAnim.IsRunning);
        Assert.Null(Stage.Find<VornatronCrosshair>());
        _game.Until(() => _game.State == States.SEVEN_SEALS && _game.Core.GC.LevelStarted, seconds: 120);
        Assert.Equal((1, 1), (kills, finishes));
        AssertNothingIsLeft();
    }

    [Fact]
    public void ADeathScreenEndsTheShotUnderWay()
    {
        var drag = _game.Cat.mouseDrag;
        Level.ShowShot(BaphometHandler.Shot.Arena);
        _game.Frames(2);
        // The pause comes first to show that a change of state alone does not end the shot: the
        // time icon is still withheld there. It comes back only on the way into the death screen,
        // so a player who dies during a shot does not keep the restriction.
        _game.Core.SM.SwitchState(States.PAUSE);
        Assert.False(drag.canUseTimeIcon);

        _game.Core.SM.SwitchState(States.DEATH);
        Assert.True(drag.canUseTimeIcon);
        Assert.IsType<DeathState>(_game.Core.SM.GetState(States.DEATH));
    }

    [Theory]
    [InlineData(BaphometPhases.BattlePortals, (int)BaphometBattleStates.MegaAttack)]
    [InlineData(BaphometPhases.BattleTransformation, (int)BattleTransformationStates.Planets)]
    public void GameOverEndsTheAttackAndTheCrosshair(BaphometPhases phase, int attack)
    {
        Enter(phase);
        Level.Boss.PhasesManager.GetCurrentPhase()!.ActivateState(attack);
        // Two seconds let the attack get its shots into the air. Setting the lives to zero then
        // ends the game in mid-attack, and half a second later the pool must have no bullet in
        // play.
        _game.Seconds(2);
        _game.Cat.Lifes = 0;
        _game.Seconds(0.5f);
        Assert.Null(Stage.Find<VornatronCrosshair>());
        Assert.Equal(0, FeskObjectPool.instance.GetActiveBulletsCount());

        _game.PressOnTo(States.TUTORIAL);
        // Eight more seconds in the next state give anything the fight had still scheduled a
        // chance to show up before the leftovers are looked for.
        _game.Seconds(8);
        AssertNothingIsLeft();
    }

    [Fact]
    public void AnAsteroidCostsALifeAndTheCatComesBackInTheCockpit()
    {
        Enter(BaphometPhases.BattleTransformation);
        var (lives, seat) = (_game.Cat.Lifes, _game.Cat.Position);
        // The base class makes the cat ignore damage, so that has to be lifted before anything can
        // cost a life. The pointer is then left at the origin of the screen and the test just
        // waits, since the phase opens with asteroids.
        _game.Cat.IgnoreDamage = false;
        _game.Input.PointAt(Vector2.Zero);
        _game.Until(() => _game.State == States.DEATH);
        _game.Until(() => _game.State == States.GAME);

        Assert.Equal((lives - 1, seat), (_game.Cat.Lifes, _game.Cat.Position));
        // Coming back must restore the cockpit as it was on entering the phase: a free pointer, a
        // camera in perspective and a crosshair. Going back to the arena's set-up would leave the
        // player unable to aim.
        Assert.False(Mouse.Locked || _game.Core.refs.GeneralCamera.Orthographic);
        Assert.NotNull(Stage.Find<VornatronCrosshair>());
    }

    // The mech's own bolts pass it by; a planet that reaches it takes a hundred, which with its 74 points blows it up,
    // and costs the cat a life.
    [Fact]
    public void APlanetThatReachesTheMechBlowsUpAndCostsALifeButItsOwnBoltsDoNot()
    {
        Enter(BaphometPhases.BattleTransformation);
        var phase = Stage.Find<BaphometBattleTransformationPhase>()!;
        var mech = phase.Vornatron.Require<SphereCollider>();
        // With the cannon off and the boss in no state, neither a shot nor an attack of his can
        // interfere, so a change in the lives comes from what the test spawns.
        phase.Vornatron.Cannon.Deactivate(true);
        phase.ActivateState(BossBase.NoState);
        _game.Cat.IgnoreDamage = false;
        var lives = _game.Cat.Lifes;
        var bolt = phase.Vornatron.Cannon.Projectile.Spawn(mech.Center).Require<VornatronCannonProjectile>();
        // The bolt starts at the very centre of the mech's collider and creeps on by 0.2 a frame.
        // After three frames it has gone 0.6, which gives a wrongly counted hit several frames to
        // show.
        bolt.MoveToDirection(new Vector3(0, 0, 1), 0.2f, 1);
        _game.Frames(3);
        Assert.Equal(lives, _game.Cat.Lifes);

        var planets = Stage.Find<BaphometOverpowerPlanetsState>()!;
        var planet = planets.PlanetsPrefs[0].Spawn(Vector3.Zero).GetInChildren<BaphometOverpowerPlanet>()!;
        planet.Init(planets.PlanetsTotalHealth);
        // The planet is put back on the mech's centre before each frame, so its own flight cannot
        // carry it off before the contact is noticed. The loop ends as soon as its collider goes
        // off, which is how a broken planet shows, and gives up after three frames.
        for (var frame = 0; frame < 3 && planet.Require<SphereCollider>().Enabled; frame++)
        {
            planet.Transform.Position = mech.Center;
            _game.Frames();
        }

        Assert.False(planet.Require<SphereCollider>().Enabled);
        _game.Frames(2);
        Assert.Equal(lives - 1, _game.Cat.Lifes);
    }

    [Fact]
    public void ABoltTooFastToEverOverlapTheHeadStillHitsIt()
    {
        Enter(BaphometPhases.BattleTransformation);
        var phase = Stage.Find<BaphometBattleTransformationPhase>()!;
        var cannon = phase.Vornatron.Cannon;
        cannon.Deactivate(true);
        var (from, before) = (cannon.AimPoint.Position, Level.Boss.HealthController.CurrentHp);
        var way = (phase.BaphometOverpowered.BodyPartsController.Head.Transform.Position - from).Normalized;
        // At 500 units a frame the bolt is in front of the head in one frame and far beyond it in
        // the next, so testing its position alone would miss. The hit counts if the way between
        // the two is covered. The cannon is off, so the ten points lost are this bolt's.
        cannon.Projectile.Spawn(from).Require<VornatronCannonProjectile>().MoveToDirection(way, 500, 1);
        _game.Frames(5);

        Assert.Equal(before - 10, Level.Boss.HealthController.CurrentHp);
    }

    // The cannon fires in its first aimed frame and then once a delay, from its muzzles in turn. Fired by presses, it
    // counts down only in the frames in which the button goes down. A bolt flies its speed every frame, and goes when
    // its time is up.
    [Fact]
    public void TheCannonFiresAtOnceThenAtItsPaceFromEachMuzzleInTurnAndByPressesOnlyWhenPressed()
    {
        // The phase has not been entered yet, so it has to be looked up among inactive objects,
        // and the settings are in place before the first shot. At speed 0 a bolt stays at the
        // muzzle it came from, which lets the test tell the muzzles apart. Five seconds are 300
        // frames, longer than the 220 frames of the three runs, so no bolt goes while they are
        // counted.
        var cannon = Stage.Find<BaphometBattleTransformationPhase>(includeInactive: true)!.Vornatron.Cannon;
        (cannon.FireDelay, cannon.ProjectileSpeed, cannon.ProjectileDestroyDelay) = (0.09f, 0, 5);
        HashSet<VornatronCannonProjectile> seen = [];
        List<(int Frame, int Muzzle)> shots = [];
        var frame = 0;
        // Steps the game and notes the frame and the muzzle of every new bolt. The frame counter
        // runs on from one call to the next, while the list is shared and emptied at each call, so
        // reading shots afterwards gives the last run alone.
        List<(int Frame, int Muzzle)> Run(int frames, bool pressing = false)
        {
            shots.Clear();
            for (var end = frame + frames; frame < end; frame++)
            {
                // The button is down on even frames and up on odd ones, which makes one press
                // every two frames.
                if (pressing)
                    _game.Input.SetButton(frame % 2 == 0);
                _game.Frames();
                // Add returns true only for a bolt not met before, so each is recorded once, in
                // the frame it appears.
                foreach (var bolt in Stage.FindAll<VornatronCannonProjectile>().Where(seen.Add))
                {
                    var at = bolt.Transform.Position;
                    shots.Add((frame, Array.IndexOf(cannon.FirePoints, cannon.FirePoints.MinBy(muzzle => Vector3.Distance(muzzle.Position, at)))));
                }
            }

            return shots;
        }

        static int[] Gaps(List<(int Frame, int Muzzle)> shots) => [.. shots.Zip(shots.Skip(1), (a, b) => b.Frame - a.Frame).Distinct()];

        _game.Input.PointAt(Screen.Size / 2);
        Level.SwitchLevelStep((int)BaphometPhases.BattleTransformation);
        Run(40);
        Assert.InRange(shots[0].Frame, 5, 7);
        // A delay of 0.09 seconds is 5.4 frames, and as a shot can only come on a whole frame, the
        // pace is one every six. The slice starts at the second shot, so the gap after the opening
        // shot is left unpinned.
        Assert.Equal([6], Gaps(shots[1..]));
        Assert.Equal(shots.Select((_, i) => i % 2), shots.Select(shot => shot.Muzzle));

        cannon.HoldMouseForFire = true;
        Assert.Empty(Run(60));
        // The delay still takes six steps, but a step now counts only in a frame with a new press.
        // With a press every second frame that makes 6 × 2 = 12 frames between shots; the run
        // before, with no press, fired nothing.
        Run(120, pressing: true);
        Assert.Equal([12], Gaps(shots));

        // The crosshair turns yellow over what the cannon can hurt.
        var head = Stage.Find<BaphometBattleTransformationPhase>()!.BaphometOverpowered.BodyPartsController.Head;
        var crosshair = Stage.Find<VornatronCrosshair>()!.Require<Image>();
        List<Color> looks = [];
        // The pointer goes first to where the head is drawn on the screen, then to a corner. Three
        // frames each let the crosshair take its colour.
        foreach (var at in (Vector2[])[_game.Core.refs.GeneralCamera.WorldToScreen(head.Transform.Position).XY, new Vector2(5, 5)])
        {
            _game.Input.PointAt(at);
            _game.Frames(3);
            looks.Add(crosshair.Color);
        }

        Assert.Equal([Color.Parse("ffeb04"), Color.White], looks);

        var bolt = cannon.Projectile.Spawn(cannon.AimPoint.Position).Require<VornatronCannonProjectile>();
        bolt.MoveToDirection(-cannon.AimPoint.Forward, 10, 5);
        var from = bolt.Transform.Position;
        _game.Frames(2);
        Assert.Equal(20, Vector3.Distance(from, bolt.Transform.Position), 0.01f);
        // Five seconds are 300 frames. With the two already flown the bolt is at frame 298 and
        // must still exist; three more take it to 301, past its time.
        _game.Frames(296);
        Assert.True(bolt.Exists);
        _game.Frames(3);
        Assert.False(bolt.Exists);
    }

    [Fact]
    public void AStandingShieldIsNotRenewedAndItsBreakIsHeardOnce()
    {
        Enter(BaphometPhases.BattleTransformation);
        var phase = Stage.Find<BaphometBattleTransformationPhase>()!;
        phase.ActivateState((int)BattleTransformationStates.Shield);
        var locks = Stage.FindAll<BaphometShieldPentagram>().ToList();
        // One lock is broken before the shield is asked for a second time. As the shield still
        // stands, the state has to give way to another without mending the lock. It must not
        // subscribe to the locks again either: a second handler on OnBreakEvent would answer each
        // break twice.
        locks[0].Hurt(1000);
        phase.ActivateState((int)BattleTransformationStates.Shield);

        Assert.NotEqual((int)BattleTransformationStates.Shield, State);
        Assert.False(locks[0].IsShieldActive);
        Assert.All(locks, pentagram => Assert.Single(pentagram.OnBreakEvent!.GetInvocationList()));
        locks.ForEach(pentagram => pentagram.Hurt(1000));
        Assert.False(Stage.Find<BaphometShieldPrism>()!.Require<SphereCollider>().Enabled);
    }

    // A blow on the prism jolts the screen by a tenth for a tenth of a second, a broken pentagram by a tenth for a second
    // and the fall of the whole shield by two for a second; a jolt takes its first step as it starts. A flight of
    // asteroids that has gone by smashes what is left of it, and is cleared a tenth of a second after their smash.
    [Fact]
    public void TheShieldJoltsTheScreenByItsOwnMeasureAndAFlightGoesOnceItsAsteroidsAreSmashed()
    {
        Enter(BaphometPhases.BattleTransformation);
        var phase = Stage.Find<BaphometBattleTransformationPhase>()!;
        var pentagrams = Stage.FindAll<BaphometShieldPentagram>(includeInactive: true).ToList();
        // One pentagram is switched off beforehand, so raising the shield has to bring back even a
        // lock whose object was inactive.
        pentagrams[0].Owner.SetActive(false);
        phase.ActivateState((int)BattleTransformationStates.Shield);
        var prism = Stage.Find<BaphometShieldPrism>()!;
        Assert.True(prism.Require<SphereCollider>().Enabled);
        Assert.All(pentagrams, pentagram => Assert.True(pentagram.IsShieldActive));

        var shake = _game.Core.refs.Grayscale;
        (Action Blow, float Amount, float Seconds)[] jolts =
        [
            (() => prism.Hurt(10), 0.1f, 0.1f),
            (() => pentagrams[0].Hurt(1000), 0.1f, 1),
            (() => pentagrams.ForEach(pentagram => pentagram.Hurt(1000)), 2, 1),
        ];
        Assert.All(jolts, jolt =>
        {
            jolt.Blow();
            // The shake falls by one over its seconds per second, whatever its amount, and one
            // frame of that has gone by when it is read. The prism gives 0.1 − 0.1667 = −0.0667,
            // one pentagram 0.1 − 0.0167 = 0.0833, and the whole shield 2 − 0.0167 = 1.9833. No
            // frame runs between the blows, and the fall comes last because it needs every
            // pentagram broken.
            Assert.Equal(jolt.Amount - 1 / 60f / jolt.Seconds, shake.screenShake, 0.0001f);
        });

        // An asteroid is smashed once: the flight's end passes over one already shot.
        var field = Stage.Find<BaphometOverpowerAsteroidField>()!;
        var asteroids = field.GetAllInChildren<BaphometOverpowerAsteroid>(includeInactive: true).ToList();
        var looks = asteroids.Select(asteroid => asteroid.Require<Animator>()).ToList();
        asteroids[0].Hurt(10);
        // Clearing the trigger of the asteroid already shot makes a second smash visible: if the
        // flight's end touched it again, the value would rise from zero.
        looks[0].ResetTrigger("T_Damage");
        var cleared = (int)MathF.Round((asteroids[0].AsteriodDamageAnimationTime + 0.1f) * 60);
        field.Disappear();
        Assert.Equal(0, looks[0].GetFloat("T_Damage"));
        Assert.All(looks.Skip(1), look => Assert.Equal(1, look.GetFloat("T_Damage")));
        Assert.All(asteroids, asteroid => Assert.False(asteroid.Require<SphereCollider>().Enabled));
        // The two steps bracket the moment of clearing: the field must still be there two frames
        // before it and be gone one frame after it.
        _game.Frames(cleared - 2);
        Assert.True(field.Exists);
        _game.Frames(3);
        Assert.False(field.Exists);
    }

    // A raised shield holds him three seconds; fields and planets come one by one, seven seconds apart, and he moves on
    // seven seconds after the last.
    [Fact]
    public void EachCannonAttackLastsItsDelayForEveryThingItSends()
    {
        List<string> log = [];
        _game.Runtime.Logged += (_, line) => log.Add(line);
        Enter(BaphometPhases.BattleTransformation);

        // Asteroids always open the battle.
        Assert.Equal((int)BattleTransformationStates.Asteroids, State);
        var phase = Stage.Find<BaphometBattleTransformationPhase>()!;
        var fields = Stage.Find<BaphometOverpowerAsteriodsState>()!;
        var planets = Stage.Find<BaphometOverpowerPlanetsState>()!;
        (Stage.Find<BaphometOverpowerShieldState>()!.AfterCreateShieldDelay, fields.CreateAsteroidsDelay, planets.AttacksDelay) = (3, 7, 7);
        (BattleTransformationStates Attack, string Count, float Delay)[] attacks =
        [
            (BattleTransformationStates.Shield, "", 3),
            (BattleTransformationStates.Asteroids, "[BAPHOMET] randFieldsAmount:", 7),
            (BattleTransformationStates.Planets, "[BAPHOMET] OverpowerPlanetsState: randAttacksAmount - ", 7),
        ];
        foreach (var (attack, count, delay) in attacks)
        {
            log.Clear();
            phase.ActivateState((int)attack);
            // The number of things sent is drawn at random, so it is read back from the log line
            // the state writes. A shield writes none and counts as one. Single also makes the test
            // fail if the count were drawn twice in one attack.
            var sent = count == "" ? 1 : int.Parse(log.Single(line => line.StartsWith(count))[count.Length..]);
            var frames = 0;
            for (; !log.Any(line => line.StartsWith("[BAPHOMET] Last Played State:")) && frames < 60 * 40; frames++)
                _game.Frames();
            // The loop stops at the line logged once the attack is over. Three planets, for
            // example, should take 3 × 7 × 60 = 1260 frames, give or take two.
            Assert.InRange(frames, sent * delay * 60 - 2, sent * delay * 60 + 2);
        }
    }

    [Fact]
    public void TheNearestChanceWinsAndATableThatCannotGoOnIsRejected()
    {
        var table = Stage.Find<BaphometOverpowerIdleState>()!.ActivateStatesChances;
        var row = table.Single(row => row.LastState == BattleTransformationStates.Shield);
        row.Chances =
        [
            new() { Amount = 0.25f, State = BattleTransformationStates.Shield },
            new() { Amount = 0.75f, State = BattleTransformationStates.Planets },
        ];
        // A roll goes to the chance whose amount lies nearest. For 0.49 the distances are 0.24 and
        // 0.26, so the shield wins; for 0.5 both are 0.25, and the tie goes to the later entry.
        // These amounts are therefore points on a line, not weights to be added up.
        Assert.Equal(BattleTransformationStates.Shield, row.GetRandStateFromChances(0.49f));
        Assert.Equal(BattleTransformationStates.Planets, row.GetRandStateFromChances(0.5f));
        Assert.Empty(BaphometOverpowerIdleState.FaultsOf(table));

        // With an amount of 5, no roll between 0 and 1 comes nearer to the planets than to 0.25,
        // so a shield could only be followed by another shield. That is the fault reported as
        // leading to itself; a state whose row is missing altogether is the other.
        row.Chances[1].Amount = 5;
        Assert.Contains("itself", Assert.Single(BaphometOverpowerIdleState.FaultsOf(table)));
        table.Remove(row);
        Assert.Contains("no chances", Assert.Single(BaphometOverpowerIdleState.FaultsOf(table)));
    }

    [Fact]
    public void ACannonTargetTakesWholePointsAndBreaksOnTheHitThatEmptiesIt()
    {
        Enter(BaphometPhases.BattleTransformation);
        var pentagram = Stage.FindAll<BaphometShieldPentagram>(includeInactive: true).First();
        var planets = Stage.Find<BaphometOverpowerPlanetsState>()!;

        // A shield pentagram holds 50 points and a planet 74.
        pentagram.TotalHP = 50;
        (float Damage, int Pentagram, int Planet)[] table = [(10, 5, 8), (12.9f, 5, 7), (24.9f, 3, 4), (25, 2, 3), (37, 2, 2)];
        // The fraction of a hit is dropped, not rounded: 12.9 counts as 12, so 50 points take five
        // hits and 74 take seven, while 13 would need only four and six. Hits that use up the
        // points exactly, as 2 × 25 or 2 × 37 do, break the target at once without one more.
        Assert.Equal(table, table.Select(row =>
        {
            // The same pentagram serves for every row, so it has to appear again to get its points
            // back; the planet is spawned and filled anew.
            pentagram.Appear();
            var planet = planets.PlanetsPrefs[0].Spawn(Vector3.Zero).GetInChildren<BaphometOverpowerPlanet>()!;
            planet.Init(planets.PlanetsTotalHealth);
            return (row.Damage, HitsToBreak(pentagram, () => pentagram.IsShieldActive, row.Damage),
                HitsToBreak(planet, () => planet.Require<SphereCollider>().Enabled, row.Damage));
        }));
    }
}
