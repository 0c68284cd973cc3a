/*
 * Plays the sea mistress level in a headless game and checks its walk, its road and its battle
 * against the times and places they must keep. xUnit makes a new instance of the class for each
 * test, so the `_game` field begins a fresh scene and Dispose ends it. A test jumps to a step or
 * calls StartBattle, moves the cat with Put or Visit, lets frames pass through `_game`, and then
 * reads the state of `_level`, `Boss` and `Road`. Many durations are counted in frames, at sixty
 * to the second.
 */
using Vorn.Bosses.SeaMistress;
using Vorn.Bosses.SeaMistress.Road;
using Vorn.Game.Tests.Dialogues;
using Vorn.Game.Tests.Hub;
using Vorn.Tools;
using static Vorn.Bosses.SeaMistress.MistressHandler;

namespace Vorn.Game.Tests.Bosses;

public sealed class MistressTests : IDisposable
{
    /// <summary>
    /// The initializer runs before the constructor's body, so the scene has begun by the time the
    /// constructor asks for the arena.
    /// </summary>
    private readonly HeadlessGame _game = new HeadlessGame().Begin("UNDERWORLD-BOSS");
    private readonly MistressHandler _level;

    public MistressTests()
    {
        _level = _game.Arena<MistressHandler>();
    }

    private static PlayerController Cat => Core.Instance.PlayerController;

    private MistressAnimationHandler Boss => _level.Boss;

    /// <summary>
    /// This is the pool's own list and not a copy, so it changes while frames run. It goes from
    /// left to right: index 0 is the segment furthest behind and the last index the one laid most
    /// recently.
    /// </summary>
    private List<RoadSegment> Road => _level.roomManager.Pool.activeRoadSegments;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APlateVisitedAgainDoesNotTakeTheWalkBack()
    {
        TriggerElement[] plates = [_level.firstPartEndTrigger, _level.secondPartEndTrigger, _level.thirdPartEndTrigger];
        // The plates are visited in the order 1, 2, 3, 1, 2. The two repeats come after the walk
        // has reached the cell, so a plate that still worked would show in the asserts below.
        foreach (var plate in plates.Concat(plates.Take(2)))
            Visit(plate);
        _game.Seconds(1.5f);

        Assert.Equal(Step.Cell, _level.CurrentStep);
        Assert.Equal(0, _level.sceneCamera.Transform.Position.Y);
        // The cat last stood on the second plate, yet the start position must still be the third
        // plate's.
        Assert.Equal(plates[2].Transform.Position.XY, Core.Instance.GC.GetPlayerStartPosition().XY);
    }

    /// <summary>
    /// Measures the share of the change done at the halfway mark. From 1000 to 1500, a steady three
    /// seconds gives about 1250 after 1.5 seconds, and 250 / 500 is 0.5. The few frames spent in
    /// Visit shift this by about a hundredth, which the rounding to one decimal hides.
    /// </summary>
    [Fact]
    public void TheMusicClearsOverThreeSecondsAtEachPlate()
    {
        TriggerElement[] plates = [_level.firstPartEndTrigger, _level.secondPartEndTrigger, _level.thirdPartEndTrigger];
        var music = _level.musicSource;
        List<(float, float)> heard = [];
        foreach (var plate in plates)
        {
            Visit(plate);
            var from = music.LowPass;
            _game.Seconds(1.5f);
            var halfway = music.LowPass;
            // Together with the 1.5 seconds before, this passes the three-second mark, so the
            // value read next is the settled one and also the next plate's starting point.
            _game.Seconds(1.6f);
            heard.Add((MathF.Round((halfway - from) / (music.LowPass - from), 1), music.LowPass));
        }

        Assert.Equal([(0.5f, 1000), (0.5f, 1500), (0.5f, 2000)], heard);
    }

    [Fact]
    public void TheKeyIsOfferedAgainAfterARefusalAndStartsOneRoad()
    {
        _level.SwitchLevelStep((int)Step.Cell);
        Visit(_level.ricardoTrigger);
        // Answer 0 is the refusal: the key visited after it leaves the level in the cell, while
        // the talk below, without that answer, leads on to the road.
        _game.TalkThrough(answer: 0);
        Visit(_level.keyTrigger);
        Assert.Equal(Step.Cell, _level.CurrentStep);

        Visit(_level.ricardoTrigger);
        _game.TalkThrough();
        _level.OpenKeyCell();
        Visit(_level.keyTrigger);
        // The trigger is fired a second time by hand, after the key has been taken. It must open
        // no dialogue, and the road must still have just the segments of one laying.
        _level.ricardoTrigger.OnTriggered?.Invoke(_level.ricardoTrigger);
        _game.Seconds(2);

        Assert.False(PlayerHands.InDialogue);
        Assert.True(Boss.isInitialized);
        Assert.Equal(_level.roomManager.poolInitSegments, Road.Count);
    }

    [Fact]
    public void TheRoadShowsNoGapAndLeavesAWayAtEveryStage()
    {
        // The heights that a cat could be at, alive, if it only ever moved up and down, at twelve units a second.
        const float x = 5, cell = 0.2f, clearance = 0.9f;
        // Heights are kept as whole steps of 0.2 units, so -50 to 50 covers ten units either side
        // of the middle. One step a frame for sixty frames makes the twelve units a second.
        var heights = Enumerable.Range(-50, 101).ToHashSet();
        StartBattle();
        _game.Until(() =>
        {
            if (PlayerHands.InDialogue)
                _game.TalkThrough();
            // Spreads the set by one step up and down, then drops the heights out of range and
            // those where a circle of radius 0.9 at x = 5 touches a wall. The set grows only out
            // of itself, so a road closed for a single frame empties it for good.
            heights = [.. heights.SelectMany(y => (int[])[y - 1, y, y + 1]).Distinct().Where(y =>
                Math.Abs(y) <= 50 && Physics2D.OverlapCircle(new Vector2(x, y * cell), clearance, LayerMask.Of("Wall")) is null)];
            Assert.NotEmpty(heights);
            Assert.True(Road[0].stratPoint.Position.X < -29 && Road[^1].endPoint.Position.X > 29);
            // Zipping the road with itself less its first segment pairs each segment with its
            // right-hand neighbour; the end of one must meet the start of the next.
            Assert.All(Road.Zip(Road.Skip(1)),
                pair => Assert.Equal(pair.First.endPoint.Position.X, pair.Second.stratPoint.Position.X, 0.01f));

            // Past one whole round of the first stage, she is finished off.
            if (_level.roomManager.Pool.Transform.Position.X < -400 && Boss.HealthController.HasHealth)
                Boss.ApplyDamage(new DefaultBossDamage(Boss.HealthController.CurrentHp));
            return _level.EndingObject.ActiveSelf;
        }, 150);
    }

    [Fact]
    public void TheRoadIsLaidPastTheWalkWithTenSegmentsAndTheFirstFiveClear()
    {
        var walk = _level.lvlGraphics;
        // A fraction makes the cut show: 3.7 becomes 3, so the road must lie at poolInitPos - 0.7
        // from the walk, where rounding would give poolInitPos + 0.3.
        walk.Position = walk.Position.WithX(3.7f);
        var x = walk.Position.X;

        // The blocked segments first, so that the first seven are all blocked.
        var chase = _level.roomManager.Pool.stageOneRoadSegments;
        // False sorts before true, so segments that have a centre block come first. ToList has to
        // run before the Clear below, because the query reads `chase` lazily and would find it
        // empty.
        var blockedFirst = chase.OrderBy(segment => segment.centerBlock is null).ToList();
        chase.Clear();
        chase.AddRange(blockedFirst);
        _level.SwitchLevelStep((int)Step.Battle);
        _game.Until(() => Road.Count > 0);

        // The walk scrolls away with the road, so the two keep the distance they were laid at: the walk's place is cut
        // to a whole number before the scene's offset is added.
        Assert.Equal(_level.roomManager.poolInitPos + 3 - x, Road[0].Transform.Position.X - walk.Position.X, 0.01f);
        Assert.Equal(0.02f, Road[0].Transform.Position.Y, 0.001f);
        Assert.Equal(10, Road.Count);
        // All seven own a centre block, as they were put in front, so the five that are off were
        // cleared when the road was laid. The sixth and seventh show that the clearing stops
        // there.
        Assert.Equal([false, false, false, false, false, true, true], Road.Take(7).Select(segment => segment.centerBlock!.ActiveSelf));
    }

    [Fact]
    public void TheBattleTakesItsStepsOnTimeFromTheWallsBreakToTheWalksPicturesGoing()
    {
        // The times below count on three pauses before the road, so the number of blocks is pinned
        // first.
        Assert.Equal(3, _level.blocks.Count);
        var control = Core.Instance.GC;
        _level.SwitchLevelStep((int)Step.Battle);
        // Cleared so that the moment when the battle hands control back can be seen as a change to
        // true.
        control.LevelStarted = false;
        // Here -1 means not seen yet. Each mark takes the number of the first frame in which its
        // condition holds and keeps it from then on.
        var (frames, road, boss, music, gone, started) = (0, -1, -1, -1, -1, -1);
        var placed = Vector2.Zero;
        _game.Until(() =>
        {
            frames++;
            road = road < 0 && Road.Count > 0 ? frames : road;
            started = started < 0 && control.LevelStarted ? frames : started;
            // This has to come before the next line: in the frame she appears `boss` is still -1,
            // so the cat's place is taken once more and then frozen.
            placed = boss < 0 ? Cat.Position.XY : placed;
            boss = boss < 0 && Boss.isInitialized ? frames : boss;
            // Until the chase's music starts, the shake has to stay at 0.1 in every frame; after
            // the loop it must be back at zero.
            if (music < 0 && _level.musicSource.Clip == _level.pursueBackgroundClip)
                music = frames;
            else if (music < 0)
                Assert.Equal(0.1f, _level.fade.screenShake);
            gone = gone < 0 && !_level.lvlGraphics.Owner.Exists ? frames : gone;
            return gone > 0;
        }, 8);

        // In frames: three pauses of a tenth of a second for the road, half a second for her and another for the cat's
        // control, one and a fifth for the chase's music and the end of the shake, and six seconds more for the walk.
        Assert.Equal(0, _level.fade.screenShake);
        // At sixty frames a second, 0.3 seconds is 18 frames, 0.5 is 30, 1.2 is 72 and 6 is 360.
        // The ranges allow a frame either way, and the music up to three frames late.
        Assert.InRange(road, 17, 19);
        Assert.InRange(boss, 29, 31);
        Assert.InRange(started - boss, 29, 31);
        Assert.InRange(music, 72, 75);
        Assert.InRange(gone - road, 359, 361);

        // She came with the cat set at the battle's check point; the breach's shot led into the chase's, and the walk's
        // lasting marks went with it.
        Assert.Equal(_level.battleCheckPoint.Transform.Position.XY, placed);
        Assert.Equal((int)Shot.Pursuit, _level.camAnimator!.GetInt(AnimatorConstants.STEP_HASH));
        Assert.Null(Core.Instance.pool.GetFreeRandom(0, 0));
    }

    [Fact]
    public void AfterASwitchTheRoadGoesOnWithTheNewStageAndTheFinishRoomIsLaidNextAndLast()
    {
        StartBattle();
        var pool = _level.roomManager.Pool;
        // The second stage's segments are copied now because the pool's list changes as the road
        // goes on: it is empty after Finish.
        var (waitingOfOne, two) = (pool.stageOneRoadSegments.Count, pool.stageTwoRoadSegments.ToList());
        _level.roomManager.ResetPoolOnStage2();
        var last = Road[^1];
        _game.Until(() => Road[^1] != last, 30);

        Assert.Contains(Road[^1], two);
        Assert.Equal(waitingOfOne, pool.stageOneRoadSegments.Count);

        // Read before Finish, which adds the finish room at once and so changes which segment is
        // last.
        var end = Road[^1].endPoint.Position.X;
        _level.roomManager.Finish();
        Assert.Same(pool.stateFinishRoom, Road[^1]);
        Assert.Equal(end, pool.stateFinishRoom.stratPoint.Position.X, 0.01f);
        Assert.Empty(pool.stageTwoRoadSegments);

        var laid = Road.Count;
        // A count that drops means a segment has scrolled off with none laid in its place, so the
        // finish room really is the last one.
        _game.Until(() => Road.Count < laid, 30);
        Assert.Same(pool.stateFinishRoom, Road[^1]);
    }

    /// <summary>
    /// Calls the end of the idle loop by hand, so no game time passes. Both ends of the range have
    /// to turn up among the gaps, which is why as many as 150 are gathered.
    /// </summary>
    [Fact]
    public void SheRushesAfterTenToThirtyIdleLoops()
    {
        StartBattle();
        var (loops, gaps) = (0, new List<int>());
        while (gaps.Count < 150)
        {
            loops++;
            Boss.OnAnimationCompleteHandler();
            // A trigger reads as more than zero through GetFloat while it is set. It is reset by
            // hand so that the next rush shows as a new one.
            if (Boss.animator.GetFloat(AnimatorConstants.RUSH_HASH) > 0)
            {
                Boss.animator.ResetTrigger(AnimatorConstants.RUSH_HASH);
                gaps.Add(loops);
                loops = 0;
            }
        }

        // The first count began before the test did.
        Assert.Equal((10, 30), (gaps.Skip(1).Min(), gaps.Skip(1).Max()));
    }

    [Fact]
    public void SheFollowsTheCursorsHeightWithinHerBandStraightAcrossTheMiddle()
    {
        StartBattle();
        var (highest, lowest, widest) = (float.MinValue, float.MaxValue, 0f);
        // Both cursor heights lie further out than the place where she settles, so they push her
        // to the ends of her band: near 4 for the cursor at 7, near -4 for the cursor at -10.
        foreach (var (cursor, seconds) in new[] { (7f, 5f), (-10f, 6f) })
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                Cat.mouseDrag.cursorPosition = Cat.mouseDrag.cursorPosition.WithY(cursor);
                _game.Frames(1);
                var at = Boss.TR.Position;
                (highest, lowest, widest) = (Math.Max(highest, at.Y), Math.Min(lowest, at.Y), Math.Max(widest, Math.Abs(at.X)));
            }

            Assert.InRange(Boss.TR.Position.Y, Math.Sign(cursor) * 4 - 0.5f, Math.Sign(cursor) * 4 + 0.5f);
        }

        Assert.InRange(highest, 3.5f, MistressAnimationHandler.Reach);
        Assert.InRange(lowest, -MistressAnimationHandler.Reach, -3.5f);
        Assert.True(widest < 0.01f, $"she strayed {widest} sideways");
    }

    [Fact]
    public void ACatThatOnlySitsAndDiesStopsHurtingHer()
    {
        StartBattle();
        Put(new Vector2(13, 6));
        KeepDying();
        // Whatever was already under way may still hurt her in the first fifteen seconds. After
        // that her health must not change at all for 45 more.
        _game.Seconds(15);
        var health = Boss.HealthController.CurrentHp;
        _game.Seconds(45);

        Assert.Equal(health, Boss.HealthController.CurrentHp);
    }

    [Fact]
    public void TheEndingOutlastsACatThatKeepsDying()
    {
        StartBattle();
        KeepDying();
        Boss.ApplyDamage(new IcarDamage(100));
        // No assert follows: the test rests on her death coming within the 120 seconds, with the
        // dialogues talked through on the way.
        _game.Until(() =>
        {
            if (PlayerHands.InDialogue)
                _game.TalkThrough();
            return Boss.IsDead;
        }, 120);
    }

    [Fact]
    public void TheLastPursuitSpeedsTheRoadUpInASecondAndWhitensTheScreenAfterItsFinishRoom()
    {
        StartBattle();
        Boss.ApplyDamage(new DefaultBossDamage(Boss.HealthController.CurrentHp));
        _game.TalkThrough();
        var (road, finish) = (_level.roomManager, _level.roomManager.Pool.stateFinishRoom);
        var pursuit = road.speed;
        // The clock below starts from the first change of speed, so the old speed is waited out
        // here.
        _game.Until(() => road.speed != pursuit, 30);

        // Zero stands for not yet seen. The clock has already moved on by one frame's time when
        // the first check is made, so a mark that is found cannot be zero.
        var (clock, fast, finished, white) = (0f, 0f, 0f, 0f);
        _game.Until(() =>
        {
            clock += Time.Delta;
            fast = fast == 0 && road.speed == Boss.Stage3RoomsSpeed ? clock : fast;
            finished = finished == 0 && finish.Owner.ActiveSelf ? clock : finished;
            white = white == 0 && Boss.boss.fade.material.GetFloat(MaterialConstants.FADE_IN_ID) > 0 ? clock : white;
            return white > 0;
        }, 40);

        Assert.InRange(fast, 0.98f, 1.05f);
        Assert.InRange(finished, Boss.LastPursueDuration - 0.02f, Boss.LastPursueDuration + 0.05f);
        // Measured from the finish room's appearance and not from the speed-up, so the two delays
        // are checked apart.
        Assert.InRange(white - finished, Boss.FinishLevelDelay - 0.02f, Boss.FinishLevelDelay + 0.05f);
    }

    [Fact]
    public void EachSalvoFliesOnceAndEachRocketHurtsOnce()
    {
        StartBattle();
        // Her stones would take health as well; with their damage at zero, the loss below comes
        // down to the rockets.
        Boss.StoneDamage = 0;
        var before = Boss.HealthController.CurrentHp;
        // One root is left, so both salvos must come from it: 25 points for each call and 50 in
        // all.
        _level.RocketRoots.RemoveRange(1, _level.RocketRoots.Count - 1);
        for (var i = 0; i < 2; i++)
        {
            Put(new Vector2(20, 0));
            _level.OnRocketTriggerEnter();
            _game.Seconds(5);
        }

        Assert.Equal(before - 2 * 25, Boss.HealthController.CurrentHp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARocketThatMeetsTheCatBurstsAndKillsItOutrightUnlessItIsImmortal(bool immortal)
    {
        StartBattle();
        // With her turret off, its shots cannot add a death to the count.
        Boss.turret.Owner.SetActive(false);
        Put(new Vector2(13, 0));
        KeepDying();
        var (deaths, momental) = (0, false);
        Cat.OnDeathAction += (_, now) => (deaths, momental) = (deaths + 1, momental || now);
        var root = _level.RocketRoots[0];
        root.Activate();
        var rocket = root.ChildRockets[0];
        var frames = 0;
        while (rocket.Owner.ActiveSelf && frames++ < 60)
        {
            Cat.IsPlayerUnvisible = immortal;
            // Shifts the whole root by the distance from its first rocket to the cat, which lands
            // that rocket on the cat while its depth stays as it was. This is repeated each frame
            // because both may move in between, and the loop gives up after sixty frames.
            root.Transform.Position += Cat.Position.XY.WithZ(0) - rocket.Transform.Position.XY.WithZ(0);
            _game.Frames(1);
        }

        Assert.False(rocket.Owner.ActiveSelf);
        Assert.Equal((immortal ? 0 : 1, false), (deaths, momental));
    }

    [Fact]
    public void APadCallsForRocketsOnceEachTimeItsSegmentComesRound()
    {
        StartBattle();
        var pad = _level.RocketActivateTriggers[0];
        var calls = 0;
        pad.OnTriggerEnter += () => calls++;
        for (var visit = 0; visit < 2; visit++)
        {
            Visit(pad);
            // Steps off the pad, so that the second round is a real new entry. It still adds no
            // call, because the pad is used up until its owner is switched off and on again.
            Put(new Vector2(13, 0));
        }

        Assert.Equal((1, true), (calls, pad.IsUsed));
        pad.Owner.SetActive(false);
        pad.Owner.SetActive(true);
        Assert.False(pad.IsUsed);
        Visit(pad);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void ADeathClearsTheCentreBlockOfEverySegmentThatStartsWithinTwoHundredOfIt()
    {
        StartBattle();
        // The road is stopped so that the distances set up here still hold at the moment of death.
        _level.roomManager.speed = 0;
        // ToList fixes the set now. Left lazy, it would be filtered again after the death and lose
        // the very segments whose block was cleared.
        var blocked = Road.Where(segment => segment.centerBlock is { ActiveSelf: true }).ToList();
        Put(blocked[0].stratPoint.Position.XY - new Vector2(199.5f, 0));
        var death = Cat.Position.XY;

        // One more set just out of reach, straight across from the death.
        var edge = blocked[1];
        // Moves the segment so that its start lies exactly 200 units above the death. The limit is
        // a strict less-than, so this one must keep its block while the one at 199.5 loses it.
        edge.Transform.Position += (death + new Vector2(0, 200) - edge.stratPoint.Position.XY).WithZ(0);
        bool Near(RoadSegment segment) => Vector2.Distance(segment.stratPoint.Position.XY, death) < 200;
        KeepDying();
        Cat.OnDeathAction += (at, _) => Assert.Equal(death, at.XY);
        Cat.KillPlayer(null, false);
        _game.Frames(3);

        Assert.Equal((false, true), (blocked[0].centerBlock!.ActiveSelf, edge.centerBlock!.ActiveSelf));
        Assert.All(blocked, segment => Assert.Equal(!Near(segment), segment.centerBlock!.ActiveSelf));
    }

    [Fact]
    public void ASegmentThatScrollsPastHasItsStonesBackAndItsCentreBlockOnceItIsLaidAgain()
    {
        StartBattle();
        // The first five segments are laid with the centre block off, so one of them that owns a
        // block shows whether it comes back.
        var cleared = Road.Take(5).First(segment => segment.centerBlock is not null);
        var stony = Road.First(segment => segment.GetAllInChildren<RoadSegmentStone>().Count > 0);
        var stones = stony.GetAllInChildren<RoadSegmentStone>();
        stones.ForEach(stone => stone.SetStoneActive(false));
        _game.Until(() => !Road.Contains(cleared) && !Road.Contains(stony), 60);

        Assert.All(stones, stone => Assert.True(stone.Owner.ActiveSelf));
        Assert.False(cleared.centerBlock!.ActiveSelf);
        // Lays the segment again by hand at the road's end. Its block was still off after it had
        // scrolled away, so it is the laying that restores it, while the stones were back before.
        cleared.Activate(Road[^1].endPoint.Position, Road[^1].endPoint.Rotation);
        Assert.True(cleared.centerBlock.ActiveSelf);
    }

    [Fact]
    public void AStoneBreaksOnceHoweverManyPartsOfHerItMeets()
    {
        StartBattle();
        var before = Boss.HealthController.CurrentHp;
        var stone = Stage.FindAll<RoadSegmentStone>().First(stone => stone.Owner.ActiveInHierarchy);
        // Carries the same stone onto one body part after another. Once broken it must do nothing
        // more, so she loses StoneDamage a single time.
        foreach (var part in Boss.bodyTriggers)
        {
            stone.Transform.Position = part.Transform.Position;
            _game.Frames(2);
        }

        Assert.False(stone.Owner.ActiveSelf);
        Assert.Equal(before - Boss.StoneDamage, Boss.HealthController.CurrentHp);
    }

    [Fact]
    public void HerTurretJoinsThreeSecondsAfterSheDoes()
    {
        // StartBattle is not used because its 6.5 seconds would run past the moment to be
        // measured.
        _level.SwitchLevelStep((int)Step.Battle);
        _game.Until(() => Boss.isInitialized, 10);
        var frames = 0;
        // The right-hand side runs only while the turret is not ready and is false each time, so
        // it merely counts the frames waited: about 180 for three seconds.
        _game.Until(() => Boss.turret.Owner.ActiveSelf && !Boss.turret.IsPaused() || ++frames < 0, 5);

        Assert.InRange(frames, 179, 181);
    }

    [Fact]
    public void OutOfHealthSheRumblesAfterThreeSecondsRicComesFiveLaterAndSpeaksSevenAfterHim()
    {
        StartBattle();
        Boss.ApplyDamage(new IcarDamage(100));
        // Only the differences are compared, which cancels a common offset. With the bar gone at
        // frame 15, the rumble from 180 to 480 and the words at 900, they are 165, 300 and 420.
        var (shaking, calm, bar) = (-1, -1, -1);
        var frame = 0;
        _game.Until(() =>
        {
            frame++;
            var shake = _level.fade.screenShake;
            if (shaking < 0 && shake > 0)
                shaking = frame;
            if (shaking > 0 && calm < 0 && shake == 0)
                calm = frame;
            if (bar < 0 && !Boss.healthBarHandler.Owner.ActiveSelf)
                bar = frame;
            return PlayerHands.InDialogue;
        }, 30);

        // In frames, each within one of its mark.
        // Her bar goes a quarter of a second after her health, the rumble at three seconds, Ric at eight, his words at fifteen.
        Assert.Equal((165, 300, 420), (shaking - bar, calm - shaking, frame - calm));
    }

    [Fact]
    public void AStrikeClearsThePillarsAndTheEndingFinishesUnlocksRicAndKillsHerOnceInThatOrder()
    {
        var (kills, steps) = (0, "");
        bool Ric() => Core.Instance.Saves.SavesData.Helpers.IsHelperUnlocked(HelpersManager.HelpersIds.Ric);
        // Each handler notes whether Ric was already unlocked when it ran. The expected text
        // therefore proves that the unlocking falls between the finish and the kill.
        Core.Instance.EventsManager.OnBossLevelFinish += _ => steps += Ric() ? "finish after unlock, " : "finish, ";
        Boss.OnKillBoss += () => (kills, steps) = (kills + 1, steps + (Ric() ? "unlock, kill" : "kill"));
        Boss.LastPursueDuration = 1;
        var heard = new DialogueLog();
        Core.Instance.DialoguesManager.RegisterListener(heard);
        StartBattle();
        Assert.True(Boss.CanIcarHelp());
        Boss.ApplyDamage(new IcarDamage(100));
        Assert.DoesNotContain(Road, segment => segment.centerBlock is { ActiveSelf: true });
        Assert.False(Boss.CanIcarHelp());

        _game.TalkThrough();
        _game.Until(() => PlayerHands.InDialogue);
        Assert.Equal(0, kills);
        _game.TalkThrough();
        // Ends the closing animation by hand. The second dialogue alone must not have killed her,
        // as the count of zero above shows.
        _level.EndingObject.Require<AnimationFinishEventObserver>().OnAnimationFinished();

        Assert.False(PlayerHands.InDialogue);
        Assert.Equal([_level.ricDialogue.Name, Boss.RicAfterSaveDialogue.Name], heard.Started);
        Assert.Equal(1, kills);
        Assert.Equal("finish, unlock, kill", steps);
    }

    private static void KeepDying()
    {
        Cat.IgnoreDamage = false;
        // The lives let a test go through many deaths without running out.
        Cat.ResetLifes(500);
    }

    /// <summary>
    /// Starts the battle and waits 390 frames. By the times checked above, she, the cat's control,
    /// the music and her turret are in place by then, and the walk's pictures go at about frame
    /// 378.
    /// </summary>
    private void StartBattle()
    {
        _level.SwitchLevelStep((int)Step.Battle);
        _game.Seconds(6.5f);
    }

    private void Visit(Component place) => Put(place.Transform.Position.XY);

    /// <summary>
    /// Moves the cat but keeps its depth. The three frames afterwards give the triggers at the new
    /// place time to notice it, so callers can assert straight away.
    /// </summary>
    private void Put(Vector2 at)
    {
        Cat.Position = at.WithZ(Cat.Position.Z);
        Cat.ResetPlayer(false);
        _game.Frames(3);
    }
}
