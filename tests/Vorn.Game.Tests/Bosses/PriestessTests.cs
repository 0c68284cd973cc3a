/*
 * Fights the priestess in a headless game, where simulated frames replace real time and a check
 * can force a state, a speed or a hit. The constructor switches the level to its battle step and
 * waits for her idle, so each check starts from there. Most checks then enter a state through
 * Boss, step the game by frames or seconds, and read back her state, hit points, animator
 * triggers, sounds or screen fade. Prick, Kill and RaiseBeneathHer deal the common blows. Random
 * choices are repeated many times and compared as whole sets of outcomes, so both ends of a range
 * must turn up.
 */
using Vorn.Bosses.Priestess;
using Vorn.Bosses.Priestess.Parts;
using Vorn.Bosses.Priestess.States;
using Vorn.Tools;
using Vorn.Tools.Bot;
using static Vorn.Bosses.Priestess.PriestessAnimationHandler;

namespace Vorn.Game.Tests.Bosses;

public sealed class PriestessTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().Begin("INNERWORLD-BOSS");
    private readonly PriestessHandler _level;

    public PriestessTests()
    {
        _level = _game.Arena<PriestessHandler>();
        // Spare lives let the checks that kill the cat go on without running out.
        Cat.AddNewLive(100);
        _level.SwitchLevelStep((int)PriestessHandler.Step.Battle);
        // Her spikes are moved far from the arena so that those rising by themselves do not prick
        // her. Checks on the grid read local positions, which this leaves alone, and
        // RaiseBeneathHer sets a world position of its own.
        Boss.spikesHandler.Transform.Position = new Vector3(500, 0, 0);
        _game.Until(() => Boss.State == PriestessStates.Idle);
        _game.Frames(5);
    }

    private static PlayerController Cat => Core.Instance.PlayerController;

    private PriestessAnimationHandler Boss => _level.Boss;

    private float Fade => Boss.fade.material.GetFloat(MaterialConstants.FADE_IN_ID);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AStunClearedFromOutsideSettlesWithItsOwnSoundAndPassesThroughIdle()
    {
        Boss.Enter(PriestessStates.Stun);
        _game.Seconds(4);
        // The stunned drone starts 3.75 seconds in, so after 4 seconds this track holds the
        // drone's clip.
        var stunLoop = Boss.audioHandler.AudioSources[0].Clip;
        Boss.SetCurrentState(-1);
        _game.Frames(2);

        // Idle's activation is cleared again with the state, but its drift and its hum stay.
        Assert.Null(Boss.State);
        Assert.EndsWith("Rally", Boss.audioHandler.AudioSources[1].Clip?.Name);
        Assert.True(Boss.audioHandler.AudioSources[0] is { IsPlaying: true, Loop: true });
        Assert.NotEqual(stunLoop, Boss.audioHandler.AudioSources[0].Clip);
    }

    [Fact]
    public void HerEyesFlyOutASecondIntoHerStunWhichEndsSixToTenRealSecondsLaterEvenInSlowTime()
    {
        Boss.Enter(PriestessStates.Stun);
        var flung = 0f;
        while (!Boss.eyesHandler.Loose.Any() && flung < 3)
        {
            _game.Frames(1);
            flung += Time.Delta;
        }

        Assert.InRange(flung, 0.98f, 1.04f);
        // Slow time starts only once the eyes are out. From here frames are counted instead of
        // summing Time.Delta, which shrinks with the scale: 600 frames are 10 real seconds but
        // only one second of game time.
        Time.Scale = 0.1f;
        var frames = 0;
        // The limit of 700 frames is about 11.7 seconds, beyond the longest stun accepted below,
        // so a stun that never ends fails the range.
        while (Boss.animator.StateName() != "Mend" && frames < 700)
        {
            _game.Frames(1);
            frames++;
        }

        Assert.InRange(frames / 60f, 6, 10.1f);
    }

    [Fact]
    public void TheStunsOrangeFlashIsGoneInUnderHalfASecond()
    {
        Boss.Enter(PriestessStates.Stun);
        _game.Seconds(0.2f);
        Assert.InRange(Fade, 0.1f, 0.75f);
        Assert.Equal(ColorUtilities.HexToColor("FF7810FF").ToVector(), Boss.fade.material.GetVector(MaterialConstants.FADE_COLOR_ID));

        // The later fade-out of 0.5 s for the whole way replaces the first one of 1 s: 0.75 of the way takes 0.375 s.
        _game.Seconds(0.2f);
        Assert.Equal(0, Fade);

        // Her next idle leaves the cleared screen clear.
        Boss.EndStunAnimation();
        _game.Frames(2);
        Assert.Equal(0, Fade);

        // One that comes while the flash still shows puts it out at half a second for the whole way, from the flash's full strength.
        Boss.Enter(PriestessStates.Stun);
        // These 0.1 seconds and the 0.4 below add up to the half second within which the flash
        // must be out.
        _game.Seconds(0.1f);
        Boss.EndStunAnimation();
        _game.Seconds(0.4f);
        Assert.Equal(0, Fade);
    }

    [Fact]
    public void TheLasersTintTheArenaBeforeTheyFadeOut()
    {
        Boss.Enter(PriestessStates.Lasers);
        // Waiting for the fade to begin makes the two seconds below count from the tint and not
        // from her entry into the state, whose arrival takes its own time.
        _game.Until(Boss.fade.InFade);
        _game.Seconds(2);

        // Were the fade-out asked for at the arrival with its delay, it would call off the waiting tint at once.
        Assert.Equal(0.4f, Fade, 0.02f);
        Assert.Equal(Boss.lasersHandler.lasersAttackFadeColor.ToVector(), Boss.fade.material.GetVector(MaterialConstants.FADE_COLOR_ID));
        _game.Seconds(0.5f);
        Assert.Equal(0, Fade);
    }


    [Fact]
    public void HerCultistsWaitInThePoolAndOneLetOutRisesWalksAtTheCatKillsItAndComesBackOnce()
    {
        var pool = Boss.cultistsHandler;
        Assert.Equal((5, 0), (pool.PooledCultists, Stage.FindAll<CultistHandler>().Count()));

        var cultist = Stage.FindAll<CultistHandler>(includeInactive: true).First();
        Cat.Position = new Vector3(-8, -8, Cat.Position.Z);
        cultist.Activate(new Vector2(8, -8), Vector3.UnitY * 3);

        // It rises for a second to its distance along the normal, then walks at the cat at a pace drawn in its span.
        _game.Seconds(1);
        var risen = cultist.Transform.Position;
        // The rise ends at the normal's direction times spawnDistance: neither the 8 of the
        // starting point nor the normal's length of 3 shows in the result.
        Assert.Equal(new Vector2(0, cultist.spawnDistance), risen.XY);
        _game.Seconds(1);
        var walked = cultist.Transform.Position - risen;
        // The walk is measured over exactly one second, so its length is also the speed.
        Assert.InRange(walked.Length(), cultist.minSpeed - 0.05f, cultist.maxSpeed + 0.05f);
        Assert.True(Vector3.Dot(Vector3.Normalize(walked), Vector3.Normalize(Cat.Position - risen)) > 0.999f);

        pool.DeactivateCultist(cultist);
        // The second return of the same cultist must change nothing; if it were pooled twice the
        // count would be 6.
        pool.DeactivateCultist(cultist);
        Assert.Equal((5, false), (pool.PooledCultists, cultist.Owner.ActiveSelf));

        // One that reaches the cat kills it and goes back to her.
        var lives = Cat.Lifes;
        // The cat can be hurt only during this contact, so the single life lost is the cultist's
        // doing.
        Cat.IgnoreDamage = false;
        cultist.Activate(Cat.Position.XY, Vector3.Zero);
        _game.Seconds(1.2f);
        Cat.IgnoreDamage = true;
        Assert.Equal((lives - 1, false), (Cat.Lifes, cultist.Owner.ActiveSelf));
    }

    [Fact]
    public void HerMouthsOpenOneAfterAnotherTheSameTimeApartAndEachSpitsTwoToFourTimes()
    {
        Boss.animator.Enabled = false;
        var mouths = Boss.cultistsHandler;

        // Quicker volleys, that fifteen summons may pass in half a minute; how many there are is still drawn.
        mouths.minTimeBetweenSpawn = mouths.maxTimeBetweenSpawn = 0.1f;
        var guns = mouths.mouthes.Select(mouth => mouth.Owner.GetInChildren<FeskShotCtrl>(includeInactive: true)!).ToList();
        var (counts, gaps) = (new HashSet<int>(), new List<float>());
        for (var summon = 0; summon < 15; summon++)
        {
            var (shots, first, clock) = (new int[guns.Count], new float[guns.Count], 0f);
            mouths.SummonCultists();
            for (var frame = 0; frame < 130; frame++)
            {
                foreach (var (i, gun) in guns.Index().Where(pair => pair.Item.shooting))
                {
                    // The count is raised after it is compared, so the clock is stored only at a
                    // gun's first volley and later volleys keep that time.
                    first[i] = shots[i]++ == 0 ? clock : first[i];
                    // Stopping the routine clears the gun for its next volley; otherwise the same
                    // volley would be counted again on every frame it lasts.
                    gun.StopShotRoutine();
                }

                _game.Frames(1);
                clock += Time.Delta;
            }

            counts.UnionWith(shots);
            // Neighbouring first volleys are subtracted: openings at 0.1, 0.4 and 0.7 give gaps of
            // 0.3 and 0.3, whose spread must stay under 0.02.
            var apart = first.Zip(first.Skip(1), (one, next) => next - one).ToList();
            Assert.True(apart.Max() - apart.Min() < 0.02f, string.Join(", ", apart));
            gaps.AddRange(apart);
        }

        Assert.Equal([2, 3, 4], counts.Order());
        // Within one summon the gaps agree, but between summons they vary: the smallest must fall
        // at or below 0.3 and the largest at or above it, so a fixed gap off 0.3 would fail.
        Assert.InRange(gaps.Min(), 0.23f, 0.3f);
        Assert.InRange(gaps.Max(), 0.3f, 0.37f);

        // Each volley is heard on her second track.
        Assert.EndsWith("Spit", Boss.audioHandler.AudioSources[1].Clip?.Name);
    }

    [Fact]
    public void ASpikeStrikesOnceAndOnlyWhileSheDrifts()
    {
        var spike = Boss.spikesHandler.Spikes[0];
        var hp = Boss.Hp;
        RaiseBeneathHer(spike);
        Assert.Equal(hp - 15, Boss.Hp);
        // The spike is in again 1.2 seconds after it was raised, far sooner than the six seconds
        // for which a show keeps spikes up.
        Assert.False(spike.IsOut);

        Boss.Enter(PriestessStates.Opened);
        RaiseBeneathHer(spike);
        // Hit points are still compared with the first reading, so the second rise, while she is
        // open, must have cost nothing.
        Assert.Equal(hp - 15, Boss.Hp);
    }

    [Fact]
    public void TwoToSixSpikesRiseAnywhereOnTheGridAndSinkSixSecondsLater()
    {
        // Her idle lasts as long as her animator runs, and her next state would put the spikes away early.
        Boss.animator.Enabled = false;
        var spikes = Boss.spikesHandler;
        // The opening trigger is read rather than IsOut because no frame runs between the draws
        // below, so no spike has time to move.
        bool Rising(SpikeScript spike) => spike.Require<Animator>().GetFloat(AnimatorConstants.OPEN_HASH) > 0;
        var (counts, columns, rows) = (new HashSet<int>(), new HashSet<float>(), new HashSet<float>());
        for (var draw = 0; draw < 60; draw++)
        {
            // Hiding first clears the triggers of the draw before, so each count belongs to one
            // show only.
            spikes.HideSpikes();
            spikes.ShowSpikes();
            var risen = spikes.Spikes.Where(Rising).ToList();
            counts.Add(risen.Count);
            // Dividing by the grid's spacing turns a position into an index: a local X of 5 is
            // column 2, and a local Y of -4.6 is row 2. Rounding removes float noise before the
            // values go into a set.
            columns.UnionWith(risen.Select(spike => MathF.Round(spike.Transform.LocalPosition.X / 2.5f, 3)));
            rows.UnionWith(risen.Select(spike => MathF.Round(spike.Transform.LocalPosition.Y / -2.3f, 3)));
        }

        Assert.Equal([2, 3, 4, 5, 6], counts.Order());
        Assert.Equal(Enumerable.Range(0, 14).Select(column => (float)column), columns.Order());
        Assert.Equal(Enumerable.Range(0, 9).Select(row => (float)row), rows.Order());

        // A show calls off the close that an earlier one left pending.
        _game.Seconds(3);
        // The last show of the loop was 3 seconds ago, so its close would fall 3 seconds from now,
        // at about frame 180, if it were still pending.
        spikes.ShowSpikes();
        var (frames, up) = (0, false);
        _game.Until(() =>
        {
            up |= spikes.Spikes.Any(spike => spike.IsOut);
            // The wait ends once a spike has been out and none is any more. The right side is
            // never true; it is evaluated only while the left side is false, and so counts the
            // frames waited.
            return up && spikes.Spikes.All(spike => !spike.IsOut) || ++frames < 0;
        });
        // Six seconds are 360 frames, with a little room for the frame on which the change is
        // seen.
        Assert.InRange(frames, 359, 362);
    }

    [Fact]
    public void TheFifthSpikeBaresTheCoreToTheShotsOfHerEyes()
    {
        var core = Stage.Find<PriestessCore>()!;
        // While she is idle and the core is covered, a hurt to it must not reach her hit points.
        core.Hurt();
        Assert.Equal(Boss.DefaultHp, Boss.Hp);

        // Below her, the cat has the core between itself and the eye that flies upwards.
        Boss.TR.Position = Vector3.Zero;
        Prick(times: 4);
        Assert.Equal((PriestessStates.Idle, 4), (Boss.State, Boss.SpikesStepCount));
        // Going back to idle must not reset the count of pricks, or the single one below would be
        // the first and not the fifth.
        Boss.ResetToIdleState();
        Prick(times: 1);
        // Read after the fifth prick, so the next loss is the core's alone: 10 points from one
        // shot of an eye.
        var hp = Boss.Hp;
        _game.Until(() => Boss.Hp < hp);
        Assert.Equal((PriestessStates.Stun, hp - 10, 3), (Boss.State, Boss.Hp, Boss.eyesHandler.Loose.Count()));

        _game.Until(() => Boss.State == PriestessStates.Idle);
        _game.Seconds(0.5f);
        // The stun must leave nothing behind: the eyes are back with her and their shots are gone.
        Assert.Empty(Boss.eyesHandler.Loose);
        Assert.Empty(Stage.FindAll<TurretProjecticle>());
    }

    [Theory]
    [InlineData(PriestessStates.Spin, 1, 3)]
    [InlineData(PriestessStates.Stun, 0, 3.75f)]
    public void HerWhirrAndHerStunnedDroneBeginAfterTheirWaits(PriestessStates state, int track, float seconds)
    {
        var source = Boss.audioHandler.AudioSources[track];
        var before = source.Clip;
        Boss.Enter(state);
        var waited = 0f;
        // Idle already keeps a loop humming, so looping and playing prove nothing alone; the clip
        // must also differ from the one before.
        while (!(source is { Loop: true, IsPlaying: true } && source.Clip != before) && waited < 6)
        {
            _game.Frames(1);
            waited += Time.Delta;
        }

        Assert.InRange(waited, seconds - 0.02f, seconds + 0.05f);
    }

    [Fact]
    public void TheLaserLensesComeTwoSecondsAfterSheWakes()
    {
        var lenses = Boss.lasersHandler.LasersRoots;
        // Calling Init again starts the wait anew from a known moment. No lens may be out at 1.95
        // seconds and each must be at 2.05.
        Boss.lasersHandler.Init(Boss);
        _game.Seconds(1.95f);
        Assert.DoesNotContain(lenses, lens => lens.ActiveSelf);
        _game.Seconds(0.1f);
        Assert.All(lenses, lens => Assert.True(lens.ActiveSelf));
    }

    [Fact]
    public void HerBarStartsFullAndFallsWithHerHitPoints()
    {
        var bar = Boss.healthBarHandler.barSlider;
        Assert.Equal(1, bar.FillAmount, 0.001f);
        Boss.ApplyDamage(new DefaultBossDamage(Boss.DefaultHp / 4));
        Assert.Equal(0.75f, bar.FillAmount, 0.001f);
    }

    [Fact]
    public void HerBarBlinksTenTimesATwentiethOfASecondApartAtEachHitTheStrikeIncluded()
    {
        // Held still, so that the blinks stay set to be counted.
        var bar = Boss.healthBarHandler.livesAnim;
        bar.Enabled = false;
        foreach (var damage in new IBossDamage[] { new DefaultBossDamage(1), new IcarDamage(1) })
        {
            Boss.ApplyDamage(damage);
            List<int> blinks = [];
            for (var frame = 0; frame < 60; frame++)
            {
                if (bar.GetFloat(AnimatorConstants.HURT_HASH) > 0)
                    blinks.Add(frame);
                // With the animator held, nothing else consumes the trigger, so it is cleared
                // after each reading to count a blink once.
                bar.ResetTrigger(AnimatorConstants.HURT_HASH);
                _game.Frames(1);
            }

            // The first at once, the tenth nine twentieths of a second later.
            Assert.Equal(10, blinks.Count);
            // A twentieth of a second is 3 frames, so the nine gaps from first to tenth blink make
            // 27 frames, give or take one.
            Assert.InRange(blinks[0], 0, 1);
            Assert.InRange(blinks[^1] - blinks[0], 26, 28);
        }
    }

    [Fact]
    public void OnlyHerLoopsLoopHerLightSmashWaitsAFrameForABusyTrackHerVoiceFollowsHerSideToSideAndAStopSparesAWaitingSound()
    {
        Boss.animator.Enabled = false;
        var audio = Boss.audioHandler;
        var track = audio.AudioSources[2];
        var looped = Enum.GetValues<PriestssSoundType>().Where(type =>
        {
            // Each sound is started on the same track and given two frames to take hold before its
            // loop flag is read; the result follows the order of the enum's values.
            audio.PlaySound(type, 2);
            _game.Frames(2);
            return track.Loop;
        }).ToList();
        Assert.Equal([PriestssSoundType.Idle, PriestssSoundType.Idle_Opened, PriestssSoundType.Spin, PriestssSoundType.Laser_Loop,
            PriestssSoundType.StunLoop], looped);

        int FramesToSmash()
        {
            audio.PlaySound(PriestssSoundType.SmashLight, 2);
            var frames = 0;
            while (track.Loop || !track.IsPlaying)
            {
                _game.Frames(1);
                frames++;
            }

            return frames;
        }

        audio.StopSound(2);
        // The flag is set by hand on the stopped track so that the loop in FramesToSmash also
        // waits here until the smash has replaced it. That gives the count for a free track,
        // against which a busy one takes one frame more.
        track.Loop = true;
        var idle = FramesToSmash();
        audio.PlaySound(PriestssSoundType.Idle, 2);
        _game.Frames(2);
        Assert.Equal(idle + 1, FramesToSmash());

        foreach (var side in new[] { 1, -1 })
        {
            audio.Transform.Position = new Vector3(side * 100, 0, audio.Transform.Position.Z);
            _game.Frames(1);
            Assert.All(audio.AudioSources, source => Assert.Equal(side, source.Pan));
        }

        // A track stopped while a sound waits for it does not call the sound off.
        audio.PlaySound(PriestssSoundType.Laser_Loop, 2, 0.5f);
        // The track is stopped at once, while the loop's half second of delay still runs; 0.6
        // seconds later the loop must be playing all the same.
        audio.StopSound(2);
        _game.Seconds(0.6f);
        Assert.True(track is { IsPlaying: true, Loop: true });
    }

    [Fact]
    public void HerEyesAreFlungDownLeftDownRightAndUp()
    {
        Boss.eyesHandler.ActivateEyes();
        // Velocity times mass gives back the impulse, so the expected values hold whatever an eye
        // weighs.
        var flung = Boss.eyesHandler.Loose.Select(eye => eye.Require<Body>().Velocity * eye.Require<Body>().Mass).ToList();
        Assert.Equal(3, flung.Count);
        Vector2[] impulses = [new(-10, -20), new(10, -20), new(0, 20)];
        Assert.All(flung.Zip(impulses), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 0.01f, $"{pair.First}"));
    }

    [Theory]
    [InlineData(PriestessStates.Idle)]
    [InlineData(PriestessStates.Spin)]
    [InlineData(PriestessStates.Opened)]
    [InlineData(PriestessStates.Lasers)]
    [InlineData(PriestessStates.Stun)]
    public void SheDiesOnceInAnyStateAndNothingOfItGoesOn(PriestessStates state)
    {
        var deaths = 0;
        Boss.OnKillBoss += () => deaths++;
        // With four pricks counted first, the killing one can also be the fifth, and death must
        // then win over the stun.
        Prick(times: 4);
        Boss.TR.Position = Vector3.Zero;
        Boss.Enter(state);
        // Four seconds let a state get fully under way: the whirr of a spin starts after 3 and the
        // drone of a stun after 3.75. For the lasers the wait goes on until the turret is firing.
        _game.Seconds(state == PriestessStates.Idle ? 0 : 4);
        if (state == PriestessStates.Lasers)
            _game.Until(() => Boss.lasersHandler.Turret.shooting);

        Boss.HealthController.CurrentHp = 15;
        Prick(times: 1);
        var place = Boss.TR.Position;
        _game.Seconds(1);
        // A further strike on the dead boss must neither move her nor raise OnKillBoss a second
        // time.
        Boss.ApplyDamage(new IcarDamage(10));
        _game.Seconds(3);
        Assert.Equal(place, Boss.TR.Position);
        Assert.Empty(Physics2D.Colliders(LayerMask.Of("Lawa", "Bullet", "Boss", "Prop")));
        Assert.Empty(Stage.FindAll<TurretProjecticle>());

        _game.Seconds(10);
        Assert.Equal((PriestessStates.Kill, 1), (Boss.State, deaths));
        Assert.True(_level.Princess.ActiveSelf);
        Assert.Equal(0, Boss.fade.material.GetFloat(MaterialConstants.FADE_IN_ID));
    }

    [Fact]
    public void HerRollGivesIdleLasersSpinAndOpenedOnlyFromSixHundredHitPointsDown()
    {
        (int Roll, float Hp, PriestessStates Next)[] table =
        [
            (0, 600, PriestessStates.Idle), (39, 600, PriestessStates.Idle), (40, 600, PriestessStates.Lasers),
            (54, 600, PriestessStates.Lasers), (55, 600, PriestessStates.Spin), (69, 600, PriestessStates.Spin),
            (70, 600, PriestessStates.Opened), (84, 600, PriestessStates.Opened), (70, 601, PriestessStates.Idle),
            (84, 601, PriestessStates.Idle),
        ];
        // The rows stand on both edges of each band: 0 to 39 idle, 40 to 54 lasers, 55 to 69 spin,
        // 70 to 84 opened. One hit point above 600 turns that last band into idle.
        Assert.Equal(table, table.Select(row =>
        {
            Boss.HealthController.CurrentHp = row.Hp;
            return (row.Roll, row.Hp, Boss.AttackFor(row.Roll));
        }));

        // An idle is charged only at 300 hit points or fewer, on the upper half of its roll.
        (float Hp, int Roll, bool Charged)[] idles = [(300, 50, true), (300, 99, true), (300, 49, false), (301, 99, false)];
        Assert.Equal(idles, idles.Select(row => (row.Hp, row.Roll, PriestessIdleState.IsFrenzied(row.Hp, () => row.Roll))));

        // And what the roll gives is what she does next.
        Boss.HealthController.CurrentHp = 600;
        // Hit points stay at 600, where the opened state is allowed, so all four states can come
        // up in the hundred picks.
        var next = new HashSet<PriestessStates?>();
        for (var pick = 0; pick < 100; pick++)
        {
            Boss.ResetToIdleState();
            Boss.GetRandomState();
            next.Add(Boss.State);
        }

        Assert.Equal([PriestessStates.Idle, PriestessStates.Spin, PriestessStates.Opened, PriestessStates.Lasers], next.Order());
    }

    [Fact]
    public void SheStaysOpenFiveToTenLoopsAndFiresHerLasersEighteenToTwentyNine()
    {
        (Boss.lasersHandler.minLasersAttackRepeat, Boss.lasersHandler.maxLasersAttackRepeat) = (18, 30);
        // Counts how many finished loops an attack lasts by reporting each one by hand; no frame
        // runs, so the animator cannot add its own. The limit of 50 ends an attack that never sets
        // its trigger.
        HashSet<int> LoopsUntil(PriestessStates state, string trigger, int attacks)
        {
            HashSet<int> loops = [];
            for (var attack = 0; attack < attacks; attack++)
            {
                // A trigger left from the attack before would end the count at zero loops.
                Boss.animator.ResetTrigger(trigger);
                Boss.Enter(state);
                var loop = 0;
                while (Boss.animator.GetFloat(trigger) == 0 && loop < 50)
                {
                    Boss.AnimCompleteOnce();
                    loop++;
                }

                loops.Add(loop);
            }

            return loops;
        }

        // Range takes a start and a count, so (5, 6) is 5 to 10, and (18, 12) is 18 to 29: the
        // maximum of 30 set above is itself never drawn.
        Assert.Equal(Enumerable.Range(5, 6), LoopsUntil(PriestessStates.Opened, AnimatorConstants.CLOSE_HASH, 60).Order());
        Assert.Equal(Enumerable.Range(18, 12), LoopsUntil(PriestessStates.Lasers, AnimatorConstants.LASERS_OFF_HASH, 100).Order());

        // An idle lasts ten to twenty loops, and a charged one, which comes only near her end, eight to nineteen.
        var ended = false;
        // The end of an idle is read from its log line, so a change to that text breaks the loop
        // counts.
        _game.Runtime.Logged += (_, line) => ended |= line == "[PRIESTESS] IdleState Deactivate";
        HashSet<int> IdleLoops(float hp)
        {
            Boss.HealthController.CurrentHp = hp;
            HashSet<int> loops = [];
            for (var idle = 0; idle < 120; idle++)
            {
                Boss.Enter(PriestessStates.Idle);
                var loop = 0;
                for (ended = false; !ended && loop < 50;)
                {
                    Boss.AnimCompleteOnce();
                    loop++;
                }

                loops.Add(loop);
            }

            return loops;
        }

        Assert.Equal(Enumerable.Range(10, 11), IdleLoops(Boss.DefaultHp).Order());
        // At 300 hit points both kinds of idle occur, so the expected set joins 8 to 19 of the
        // charged with 10 to 20 of the calm: 8 to 20, thirteen values.
        Assert.Equal(Enumerable.Range(8, 13), IdleLoops(300).Order());
    }

    [Fact]
    public void EvenInHerFrenzyAnIdleLeavesTheAnimatorNothingButIdle()
    {
        Boss.HealthController.CurrentHp = 300;
        for (var i = 0; i < 20; i++)
        {
            // Every trigger is set beforehand, so only those that the reset itself clears can be
            // off afterwards.
            foreach (var trigger in Boss.animator.Machine.Triggers)
                Boss.animator.SetTrigger(trigger);
            Boss.ResetToIdleState();
            Assert.Equal(["idle"], Boss.animator.Machine.Triggers.Where(trigger => Boss.animator.GetFloat(trigger) != 0));
        }
    }

    [Fact]
    public void HerDeathShakeHoldsUntilTheWhiteComes()
    {
        Boss.ApplyDamage(new IcarDamage(100));
        List<float> shakes = [];
        for (var frame = 0; frame < 126; frame++)
        {
            _game.Frames(1);
            shakes.Add(Boss.fade.material.GetFloat(MaterialConstants.SCREEN_SHAKE_AMOUNT_ID));
        }

        // The shake must still be at full strength at frame 115, about 1.9 seconds in, and be gone
        // by frame 126, at 2.1 seconds.
        Assert.All(shakes.Take(115), shake => Assert.Equal(5, shake));
        Assert.Equal(0, shakes[^1]);
        Assert.Equal("Hidden", Boss.healthBarHandler.livesAnim.StateName());
        _game.Seconds(0.5f);
        Assert.True(Fade > 0);
    }

    [Fact]
    public void AnEndingWithAnotherBossLeavesTheEyesAndBringsThePrincess()
    {
        // Held before bossBase is replaced, so the last check still reads the eyes of the
        // priestess.
        var priestess = Boss;
        priestess.eyesHandler.ActivateEyes();
        _game.Seconds(1);
        var kills = 0;
        var other = new SceneObject("Other").Add<OtherBoss>();
        other.OnKillBoss += () => kills++;
        _level.bossBase = other;
        _level.SwitchLevelStep((int)PriestessHandler.Step.Ending);
        _game.Until(() => _level.Princess.ActiveSelf);

        Assert.Equal((1, false), (kills, other.Owner.ActiveSelf));
        Assert.Equal(3, priestess.eyesHandler.Loose.Count());
    }

    /// <summary>
    /// Adds nothing to BossBase, so the ending can rely on no part of the priestess here.
    /// </summary>
    private sealed class OtherBoss : BossBase;

    [Fact]
    public void ThePrincessIsUnlockedBeforeTheLevelEnds()
    {
        Boss.ApplyDamage(new IcarDamage(100));
        var bot = new BotPlayer(_game.Input);
        _game.Until(() =>
        {
            bot.Act();
            return Core.Instance.Saves.SavesData.Helpers.IsHelperUnlocked(HelpersManager.HelpersIds.Princess);
        });
        // Checked in the frame in which the unlock is first seen: the game state must not have
        // been left yet.
        Assert.Equal(States.GAME, Core.Instance.SM.CurrentId);
        _game.Until(() => Core.Instance.SM.CurrentId != States.GAME);
    }

    [Fact]
    public void HoweverFastSheSpinsSheStaysInTheArena()
    {
        Boss.normalSpinSpeed = 400;
        // A high limit on bounces keeps the spin going long enough to gather speed.
        Boss.wallDetectionHandler.maxCollisionsCount = 200;
        Boss.Enter(PriestessStates.Spin);
        var fastest = 0f;
        _game.Until(() =>
        {
            fastest = Math.Max(fastest, Boss.Velocity.Length());
            Assert.InRange(Boss.TR.Position.X, -19, 19);
            Assert.InRange(Boss.TR.Position.Y, -9, 8);
            return Boss.State != PriestessStates.Spin;
        });
        // Without this the bounds above could hold merely because she never went fast.
        Assert.True(fastest > Boss.MaxSpinBouncingSpeed);
    }

    [Fact]
    public void TheBounceThatReachesTheCountEndsTheSpinAndOnlyASpeedUpTo150IsSteered()
    {
        var walls = Boss.wallDetectionHandler;
        walls.maxCollisionsCount = 3;
        Boss.Enter(PriestessStates.Spin);
        var most = 0;
        _game.Until(() =>
        {
            most = Math.Max(most, walls.Bounces);
            return Boss.State != PriestessStates.Spin;
        });
        // The third bounce ends the spin and sets the count back to zero before it can be read, so
        // 2 is the highest ever seen.
        Assert.Equal((2, 0), (most, walls.Bounces));

        List<float> kept = [];
        foreach (var speed in (float[])[150, 151])
        {
            Boss.SetRigidBodyVelocity(new Vector2(speed, 0));
            // The first call sets the speed and the second tries to change it to 1. From 150 it
            // takes effect, but from 151 the old speed stays.
            Boss.SetRigidBodyVelocity(new Vector2(1, 0));
            kept.Add(Boss.Velocity.X);
        }

        Assert.Equal([1, 151], kept);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(400, 60)]
    public void ASpinTooSlowAtFiveSecondsEndsThenAndNoneOutlastsAMinute(float push, float seconds)
    {
        (Boss.normalSpinSpeed, Boss.wallDetectionHandler.maxCollisionsCount) = (push, 10_000);
        Boss.Enter(PriestessStates.Spin);
        // Time runs fourfold to shorten the minute. One frame is then about 0.067 seconds of game
        // time, which the upper tolerance of 0.1 covers.
        Time.Scale = 4;
        var spun = 0f;
        while (Boss.State == PriestessStates.Spin && spun < 70)
        {
            _game.Frames(1);
            spun += Time.Delta;
        }

        Assert.InRange(spun, seconds - 0.05f, seconds + 0.1f);
    }

    [Fact]
    public void AHitShakesTheScreenByAFifthForAFifthOfASecond()
    {
        Prick(times: 1);
        Assert.Equal(0.2f, Boss.fade.screenShake, 0.02f);
        _game.Seconds(0.1f);
        // The shake fades evenly: from 0.2, half is left after 0.1 seconds.
        Assert.Equal(0.1f, Boss.fade.screenShake, 0.02f);
    }

    [Fact]
    public void EachBounceOfHerSpinIsFivePercentFaster()
    {
        Boss.wallDetectionHandler.maxCollisionsCount = 100;
        Boss.Enter(PriestessStates.Spin);
        _game.Seconds(2);
        List<float> gains = [];
        // Count and speed are kept from the frame before, so when the count changes, the quotient
        // compares the speeds on either side of that bounce: 105 after 100 is 1.05.
        var (bounces, speed) = (Boss.wallDetectionHandler.Bounces, Boss.Velocity.Length());
        while (gains.Count < 10 && Boss.State == PriestessStates.Spin)
        {
            _game.Frames(1);
            if (Boss.wallDetectionHandler.Bounces != bounces)
                gains.Add(Boss.Velocity.Length() / speed);
            (bounces, speed) = (Boss.wallDetectionHandler.Bounces, Boss.Velocity.Length());
        }

        // Each axis is spread by a tenth of a unit a second either way, which at her speed is about a percent.
        Assert.Equal(10, gains.Count);
        Assert.All(gains, gain => Assert.InRange(gain, 1.03f, 1.07f));
        // The tenth root of the product of ten gains is their geometric mean, in which the random
        // spread of single bounces largely cancels out.
        Assert.Equal(1.05f, MathF.Pow(gains.Aggregate(1f, (product, gain) => product * gain), 0.1f), 0.005f);
    }

    [Fact]
    public void TheSpeedCheckOfASpinThatEndedEarlyDoesNotEndAStun()
    {
        Boss.Enter(PriestessStates.Spin);
        _game.Seconds(0.5f);
        Boss.wallDetectionHandler.CompleteSpin();
        _game.Until(() => Boss.State == PriestessStates.Idle);
        Prick(times: 5);
        // The check of the ended spin falls due within these five seconds. The stun itself lasts
        // longer, so she must still be in it.
        _game.Seconds(5);
        Assert.Equal(PriestessStates.Stun, Boss.State);
    }

    [Fact]
    public void APauseHoldsHerSpinEvenWhenTheMenuIsOpenedTwice()
    {
        Boss.Enter(PriestessStates.Spin);
        _game.Seconds(3.5f);
        var (place, velocity) = (Boss.TR.Position, Boss.Velocity);
        var pause = Core.Instance.EventsManager.OnPause!;
        pause(true);
        // She already stands still at the second pause; storing her velocity again here would lose
        // the one to be restored.
        pause(true);
        _game.Frames(10);
        pause(false);
        // A spin that had not yet begun to move would make the comparison below pass without
        // proving anything.
        Assert.NotEqual(Vector2.Zero, velocity);
        Assert.Equal((place, velocity), (Boss.TR.Position, Boss.Velocity));
    }

    [Theory]
    [InlineData(5.3f, true)]
    [InlineData(5.8f, false)]
    public void ACatThatDiesUnderHerSendsHerToARetreatAwayFromWhereItDied(float away, bool retreats)
    {
        Boss.TR.Position = Vector3.Zero;
        Cat.Position = new Vector3(away, 0, Cat.Position.Z);
        Cat.ResetPlayer(false);
        _game.Frames(1);
        // Read after the frame has run, so the heading starts from where she really is when the
        // cat dies.
        var from = Boss.TR.Position.XY;
        Kill();
        _game.Seconds(1);

        // The retreat nearest the place of death is never the one she takes.
        var heading = Vector2.Normalize(Boss.TR.Position.XY - from);
        Vector2[] others = [new(-15, 5), new(-15, -6), new(15, -6)];
        // A dot product above 0.999 allows about 2.6 degrees off the line to a retreat. The two
        // distances, 5.3 and 5.8, enclose the reach within which a death sends her away.
        Assert.Equal(retreats, others.Any(point => Vector2.Dot(heading, Vector2.Normalize(point - from)) > 0.999f));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(1.05f, false)]
    public void ACatThatDiesWhileSheSpinsAlmostStillWindsHerSpinDown(float speed, bool windsDown)
    {
        Boss.Enter(PriestessStates.Spin);
        _game.Frames(1);
        // Cleared first, so that a trigger found below can only come from the cat's death.
        Boss.animator.ResetTrigger(AnimatorConstants.DECELERATE_HASH);
        Boss.SetRigidBodyVelocity(new Vector2(0, speed));
        Kill();
        Assert.Equal(windsDown, Boss.animator.GetFloat(AnimatorConstants.DECELERATE_HASH) != 0);
    }

    private static void Kill()
    {
        // Damage is let through for this one call only, so nothing else can kill the cat before or
        // after it.
        Cat.IgnoreDamage = false;
        Cat.KillPlayer(null, false);
        Cat.IgnoreDamage = true;
    }

    /// <summary>
    /// Applies the damage of a spike directly, with no spike raised, so pricks can follow each
    /// other within one frame.
    /// </summary>
    private void Prick(int times)
    {
        for (var i = 0; i < times; i++)
            Boss.ApplyDamage(new SpikesDamage(15));
    }

    private void RaiseBeneathHer(SpikeScript spike)
    {
        spike.Transform.Position = Boss.TR.Position;
        spike.OpenSpike();
        // Leaves time for the spike to come out, strike and go in again before the caller reads
        // the result.
        _game.Seconds(1.2f);
    }
}
