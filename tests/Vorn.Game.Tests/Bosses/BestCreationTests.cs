using Vorn.Bosses.BestCreation;
using Vorn.Game.Tests.Flow;
using Vorn.Tools;
using static Vorn.Bosses.BestCreation.BestCreationFullState.Volley;
using static Vorn.Bosses.BestCreation.BestCreationHandler;

namespace Vorn.Game.Tests.Bosses;

public sealed class BestCreationTests : IDisposable
{
    private readonly HeadlessGame _game = FlowRun.In("COUNTERWORLD-BOSS");
    private readonly BestCreationHandler _level = Stage.Find<BestCreationHandler>()!;

    public BestCreationTests() => _game.Cat.IgnoreDamage = true;

    private BestCreationAnimationHandler Boss => _level.animationHandler;

    private BestCreationArena2 Vault => _level.arena2;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, Step.Intro)]
    [InlineData(true, Step.Battle)]
    public void TheIntroIsOnlyForThoseWhoHaveNotFreedIcarus(bool isFree, Step next)
    {
        if (isFree)
            _game.Core.Saves.SavesData.Helpers.UnlockHelper(HelpersManager.HelpersIds.Icarus);
        StepOn(_level.firstPartEndTrigger);

        _game.Seconds(5);
        Assert.Equal(next, _level.CurrentStep);
        Assert.Equal(isFree, _game.Core.DialoguesManager.IsDialogueEnded());

        // The flash at the maze's end has lifted either way.
        Assert.Equal(0, _game.Core.refs.Grayscale.material.GetFloat(MaterialConstants.FADE_IN_ID));
    }

    [Fact]
    public void AChainNeverRepeatsAnAttackAndEndsWithTheFists()
    {
        // His first chain is always the body, the aimed volleys and the fists; the body is under way.
        EnterBattle();
        Assert.Equal([BestCreationState.AIM, BestCreationState.Fist], Boss.StatesChain);

        // A fresh chain that opens with the body brings the body on; any other is left whole for the head to take.
        HashSet<int> opened = [];
        for (var i = 0; i < 30; i++)
        {
            Boss.FinishCurrentState();
            Boss.ResetStates();
            opened.Add(Boss.CurrentState!.ID);
            Assert.NotEqual(BestCreationState.Full, Boss.StatesChain[0]);
        }

        Assert.Equal([(int)BestCreationState.Full, (int)BestCreationState.Head], opened.Order());
        for (var i = 0; i < 200; i++)
        {
            Boss.ResetStatesChain();
            var chain = Boss.StatesChain;
            Assert.InRange(chain.Count, 3, 5);
            Assert.Equal(chain.Count - 1, chain.ToList().IndexOf(BestCreationState.Fist));
            Assert.DoesNotContain(chain.Zip(chain.Skip(1)), pair => pair.First == pair.Second);
        }
    }

    [Fact]
    public void HisRollsPickTheAttackTheVolleyAndTheBandByTheirBounds()
    {
        const BestCreationState Full = BestCreationState.Full, Spirals = BestCreationState.Spirals, Aim = BestCreationState.AIM;
        (int Roll, BestCreationState Previous, int Coin, BestCreationState Pick)[] picks =
        [
            (0, BestCreationState.Fist, 0, Full), (32, Aim, 0, Full), (33, Full, 0, Spirals), (65, Aim, 0, Spirals),
            (66, Full, 0, Aim), (99, Spirals, 0, Aim), (0, Full, 0, Aim), (32, Full, 1, Spirals),
            (33, Spirals, 0, Aim), (65, Spirals, 1, Full), (66, Aim, 0, Spirals), (99, Aim, 1, Full),
        ];
        Assert.Equal(picks, picks.Select(row =>
            (row.Roll, row.Previous, row.Coin, BestCreationAnimationHandler.Pick(row.Roll, row.Previous, () => row.Coin))));

        // With at most two standing volleys before a roll of 85 or more sends him off.
        (int Completed, int Roll, BestCreationFullState.Volley Next)[] volleys =
        [
            (1, 0, Standing), (1, 49, Standing), (1, 50, Crossing), (1, 84, Crossing), (1, 85, Standing), (2, 99, Standing),
            (3, 85, Withdraw), (3, 84, Crossing), (6, 0, Standing), (7, 0, Withdraw), (7, 50, Withdraw),
        ];
        Assert.Equal(volleys, volleys.Select(row =>
            (row.Completed, row.Roll, BestCreationFullState.After(row.Completed, row.Roll, Boss.FullStateMaxFullShootCounts))));

        // Two to four picks, and the fists.
        var lengths = Enumerable.Range(0, 100).Select(_ =>
        {
            Boss.ResetStatesChain();
            return Boss.StatesChain.Count;
        });
        Assert.Equal([3, 4, 5], lengths.Distinct().Order());

        // One to three clicks in a second give the lightest slaps, four to six the harder, seven or more the hardest.
        (int Clicks, int Power)[] powers = [(1, 1), (3, 1), (4, 2), (6, 2), (7, 3), (20, 3)];
        Assert.Equal(powers, powers.Select(row => (row.Clicks, BestCreationAttackHandler.PowerOf(row.Clicks))));

        EnterBattle();
        // The head cracks as he sinks through the bands, and a crack once shown stays.
        (float Hp, HealthBand Band, bool Cracked, bool Shattered)[] bands =
        [
            (501, HealthBand.High, false, false), (500, HealthBand.Middle, true, false),
            (201, HealthBand.Middle, true, false), (200, HealthBand.Low, true, true),
        ];
        Assert.Equal(bands, bands.Select(row =>
        {
            Boss.HealthController.CurrentHp = row.Hp;
            Boss.ChangeMaterialOnHead();
            return (row.Hp, Boss.Band, Boss.damaged300.All(crack => crack.ActiveSelf), Boss.damaged500.All(crack => crack.ActiveSelf));
        }));

        // Once he is hurt, the standing volley's first controller fires the level's own shot in place of its second.
        var volley = Boss.body.bulletHell.m_goShotCtrlList[0].Require<FeskShotCtrl>().m_shotList;
        var authored = volley.ToList();
        foreach (var (hp, shots) in (IEnumerable<(float, FeskShotCtrl.ShotInfo[])>)
                 [(501, [.. authored]), (500, [authored[0], .. authored[2..], Boss.body.randomShot])])
        {
            Boss.HealthController.CurrentHp = hp;
            Boss.body.Shoot();
            Assert.Equal(shots, volley);
        }

        Boss.body.StopShooting();

        // The head rises while a point is left, and dies at none.
        var looks = Boss.animator;
        foreach (var (hp, dies) in (IEnumerable<(float, bool)>)[(1, false), (0, true)])
        {
            looks.ResetTrigger(AnimatorConstants.APPEAR_HASH);
            looks.ResetTrigger(AnimatorConstants.DEATH_HASH);
            Boss.HealthController.CurrentHp = hp;
            Boss.head.ShowHead(true);
            Assert.Equal((!dies, dies), (looks.GetFloat(AnimatorConstants.APPEAR_HASH) > 0, looks.GetFloat(AnimatorConstants.DEATH_HASH) > 0));
        }
    }

    // Each attack comes a second after the head takes it from the chain. In the middle band the eyes wait longer (the
    // level's own wait) before they fire; then the aimed volleys last 5 to 7 s. Once hurt, the right eye takes the
    // level's aimed shot, and in the low band the left eye too.
    [Fact]
    public void AnAimedAttackWaitsByBandFiresFiveToSevenSecondsAndTheFistsComeASecondAfter()
    {
        EnterBattle();
        var head = Boss.head;
        List<FeskShowcaseCtrl> eyes = head.bulletHellAim;
        bool Takes(int eye, FeskShotCtrl.ShotInfo shot)
            => Shots(eyes[eye]).SequenceEqual([shot]);
        static List<FeskShotCtrl.ShotInfo> Shots(FeskShowcaseCtrl pattern) => pattern.m_goShotCtrlList[0].Require<FeskShotCtrl>().m_shotList;
        float SecondsUntil(Func<bool> holds)
        {
            var frames = 0;
            _game.Until(() => holds() || ++frames < 0, 12);
            return frames / 60f;
        }

        (float Hp, float Wait, bool Right, bool Left)[] bands =
            [(700, 1, false, false), (400, 1 + Boss.AimWaitShootDelay, true, false), (200, 1, true, true)];
        foreach (var band in bands)
        {
            // The head sinks before it rises again.
            Boss.FinishCurrentState();
            _game.Seconds(1);
            Boss.HealthController.CurrentHp = band.Hp;
            HeadAttackComesNext(BestCreationState.AIM);

            Assert.InRange(SecondsUntil(() => head.activeTurrets == eyes), band.Wait - 0.05f, band.Wait + 0.05f);
            Assert.InRange(SecondsUntil(() => Boss.StatesChain.Count == 0), 5 - 0.05f, 7 + 0.05f);
            Assert.InRange(SecondsUntil(() => Boss.fists.IsShowed), 0.95f, 1.05f);
            Assert.Equal((band.Right, band.Left), (Takes(1, head.randomShotAimRight), Takes(0, head.randomShotAimLeft)));
        }
    }

    // A spiral attack has no time of its own: it ends when its volley reports its end, and the next attack comes a
    // second after.
    [Fact]
    public void ASpiralAttackEndsWithItsVolleyAndTheNextComesASecondAfter()
    {
        EnterBattle();
        Boss.FinishCurrentState();
        _game.Seconds(1);
        HeadAttackComesNext(BestCreationState.Spirals);
        _game.Seconds(1.05f);
        var head = Boss.head;
        Assert.Same(head.bulletHellSpirals, head.activeTurrets);

        head.CompleteFire();
        _game.Seconds(0.95f);
        Assert.False(Boss.fists.IsShowed);
        _game.Seconds(0.1f);
        Assert.True(Boss.fists.IsShowed);
    }

    // While the fists work the eyes fire too, above the low band: both eyes 3 to 6 s apart at first, and in the
    // middle band the left eye alone, 1 to 2 s after its first volley and then every second.
    [Fact]
    public void TheEyesFireWhileTheFistsWorkOnlyAboveTheLowBandAndFasterInTheMiddle()
    {
        EnterBattle();
        var (fists, eyes) = (Boss.fists, Boss.head.bulletHellFistsAim);
        foreach (var fist in (BestCreationFistObserver[])[fists.l_fist, fists.r_fist])
        {
            // Fists that never get ready never strike, so the attack goes on.
            fist.anim.Enabled = false;
            fist.anim.Get<PausedWithLevel>()?.Enabled = false;
        }

        var frame = 0;
        List<int>[] shots = [[], []];
        for (var eye = 0; eye < 2; eye++)
        {
            var shot = shots[eye];
            eyes[eye].OnShot = () => shot.Add(frame);
        }

        (float Hp, float Seconds, bool Left, bool Right, float First, float FirstMost, float Later, float LaterMost)[] bands =
        [
            (700, 12.5f, true, true, 3, 6, 3, 6),
            (400, 6, true, false, 1, 2, 1, 1),
            (200, 3, false, false, 0, 0, 0, 0),
        ];
        foreach (var band in bands)
        {
            Boss.FinishCurrentState();
            _game.Seconds(1);
            Boss.HealthController.CurrentHp = band.Hp;
            Boss.ResetStatesChain();
            while (Boss.StatesChain.Count > 1)
                Boss.GetNextState();
            Boss.SetCurrentState((int)BestCreationState.Head);
            _game.Until(() => fists.IsShowed);
            Array.ForEach(shots, shot => shot.Clear());
            for (frame = 0; frame < band.Seconds * 60; frame++)
                _game.Frames();

            Assert.Equal((band.Left, band.Right), (shots[0].Count > 0, shots[1].Count > 0));
            if (!band.Left)
                continue;
            if (band.Right)
                Assert.Equal(shots[0], shots[1]);
            var gaps = shots[0].Zip(shots[0].Skip(1), (a, b) => (b - a) / 60f).ToList();
            Assert.InRange(shots[0][0], 0, 2);
            Assert.InRange(gaps.Count, 2, 10);
            Assert.InRange(gaps[0], band.First - 0.05f, band.FirstMost + 0.05f);
            Assert.All(gaps.Skip(1), gap => Assert.InRange(gap, band.Later - 0.05f, band.LaterMost + 0.05f));
        }
    }

    // Each visit of the body waits the level's appearance delay, and then it dances in from the left or the right. A
    // visit stopped while it waits never shows the body.
    [Fact]
    public void TheBodyComesInFromEitherSideAfterItsDelayUnlessStoppedBefore()
    {
        EnterBattle();
        Boss.FinishCurrentState();
        Boss.body.HideBody();
        Boss.SetCurrentState((int)BestCreationState.Full);
        _game.Seconds(Boss.FullStateAppearDelay / 2);
        Boss.FinishCurrentState();
        _game.Seconds(Boss.FullStateAppearDelay);
        Assert.False(Boss.bodyAnim.Owner.ActiveSelf);

        HashSet<string> sides = [];
        for (var visit = 0; visit < 8; visit++)
        {
            Boss.FinishCurrentState();
            Boss.body.HideBody();
            Boss.SetCurrentState((int)BestCreationState.Full);
            _game.Seconds(Boss.FullStateAppearDelay - 0.05f);
            Assert.False(Boss.bodyAnim.Owner.ActiveSelf);
            _game.Seconds(0.1f);
            Assert.True(Boss.bodyAnim.Owner.ActiveSelf);
            sides.Add(Boss.bodyAnim.StateName());
        }

        Assert.Equal(["InLeft", "InRight"], sides.Order());
    }

    // In the second before an attack the head turns to follow the cat; stopped then (the vault, or his death), it does
    // not go on with the attack.
    [Fact]
    public void TheHeadFollowsTheCatBeforeItsAttackAndWhenStoppedThenNeverStartsIt()
    {
        EnterBattle();
        Boss.FinishCurrentState();
        _game.Seconds(1);
        Boss.ResetStatesChain();
        while (Boss.StatesChain.Count > 1)
            Boss.GetNextState();
        Boss.SetCurrentState((int)BestCreationState.Head);
        _game.Until(() => Boss.StatesChain.Count == 0);
        var (cat, neck) = (_game.Cat, Boss.head.face.Transform);
        float Facing(float x)
        {
            cat.Position = cat.Position.WithX(x);
            cat.ResetPlayer(false);
            _game.Seconds(0.45f);
            return Vector3.Transform(Vector3.UnitZ, neck.Rotation).X;
        }

        Assert.Equal((1, -1), (MathF.Sign(Facing(-16)), MathF.Sign(Facing(16))));
        Boss.FinishCurrentState();
        _game.Seconds(1.5f);
        Assert.False(Boss.fists.IsShowed);
    }

    [Fact]
    public void ThreeLitTilesOutsideThePortalsColumnEachStruckOnceOpenThePortal()
    {
        // Five tiles a row, eight units wide and four high, from x = -20 and y = -2 down.
        var arena = Boss.arenaHeandler;
        static Vector2 Middle(int tile) => new(-16 + 8 * (tile % 5), -4 - 4 * (tile / 5));
        HashSet<int> lit = [];
        var opened = new List<(int, bool)>();
        for (var attack = 0; attack < 60; attack++)
        {
            arena.animPortal.ResetTrigger(AnimatorConstants.PORTAL_ON_HASH);
            arena.ActivateRandomTiles();
            for (var tile = 0; tile < 15; tile++)
            {
                var left = arena.ActiveTiles.Count;
                arena.DetectHit(Middle(tile));
                arena.DetectHit(Middle(tile));
                if (arena.ActiveTiles.Count == left)
                    continue;
                lit.Add(tile);
                opened.Add((left, arena.animPortal.GetFloat(AnimatorConstants.PORTAL_ON_HASH) > 0));
            }
        }

        Assert.Equal([0, 1, 3, 4, 5, 6, 8, 9, 10, 11, 13, 14], lit.Order());
        Assert.Equal([(3, false), (2, false), (1, true)], opened.Distinct());
        Assert.Equal(180, opened.Count);
    }

    [Fact]
    public void FiveButtonsEarnTheSlapsWhichHurtOnceAndReturnOnce()
    {
        EnterVault();
        Assert.False(Boss.CanPrincessHelp());
        Press(5);
        _game.Until(() => _level.attackHandler.isAttack);
        for (var i = 0; i < 20; i++)
            _game.Tap();

        Assert.Equal(1, ReturnsWithin(14));
        Assert.Equal(Boss.DefaultHp - 100, Boss.Hp);
        Assert.True(_game.Core.GC is { LevelStarted: true, canPause: true });

        // Back on the floor the cat goes on following the cursor without a new press.
        Assert.True(_game.Cat.mouseDrag.drag);
        Assert.True(Boss.CanPrincessHelp());
        Assert.Equal("Hidden", _level.health.PowAnim.StateName());

        // The next slaps hurt by their own clicks alone.
        StartSlaps();
        for (var i = 0; i < 8; i++)
            _game.Tap();
        Assert.Equal(1, ReturnsWithin(14));
        Assert.Equal(Boss.DefaultHp - 140, Boss.Hp);
    }

    [Fact]
    public void ClicksCountForNineSecondsAndTheHintComesAfterOneAndAHalf()
    {
        var slaps = StartSlaps();
        var (frames, hint) = (0, -1);
        var screen = _game.Core.refs.Grayscale.material;
        List<float> fade = [];
        _game.Until(() =>
        {
            if (hint < 0 && slaps.mouseClick.ActiveSelf)
                hint = frames;
            frames++;
            fade.Add(screen.GetFloat(MaterialConstants.FADE_IN_ID));
            return !slaps.isAttack;
        }, 12);

        Assert.InRange(hint, 89, 91);
        Assert.InRange(frames, 539, 541);
        Assert.False(Boss.head.Owner.ActiveSelf || slaps.mouseClick.ActiveSelf);

        // The view goes back to the dance floor about 11 s after the slaps began.
        var (end, colour) = (frames, Vector4.Zero);
        _game.Until(() =>
        {
            if (++frames == end + 30)
                colour = screen.GetVector(MaterialConstants.FADE_COLOR_ID);
            fade.Add(screen.GetFloat(MaterialConstants.FADE_IN_ID));
            return _level.CurrentStep == Step.BattleAgain;
        }, 4);
        Assert.InRange(frames, 655, 665);

        // The view clears over its first second, and goes white, to the full, over the second after the clicks.
        Assert.Equal([0.5f, 0, 0.5f, 1], ((int[])[30, 61, end + 30, end + 90]).Select(frame => MathF.Round(fade[frame], 1)));
        Assert.Equal(ColorUtilities.HexToColor("FFFFFFFF").ToVector(), colour);
    }

    // Each second's clicks set the strength of the slaps that follow: one to three the lightest (the pats), seven or
    // more the hardest (the flurries), four to six between. Clicks count from the first tick, a second in; a second
    // without clicks keeps the strength. A click hides the hint, back after a quarter of a second without one.
    [Fact]
    public void EachSecondsClicksSetTheSlapsThatFollowAndASecondWithoutKeepsThem()
    {
        var slaps = StartSlaps();
        var (frame, shake) = (0, 0f);
        string Slap(float at, int taps = 1)
        {
            for (; frame < at * 60; frame++)
                _game.Frames();
            var slap = "";
            for (var tap = 0; tap < taps; tap++, frame += 2)
            {
                _game.Input.SetButton(true);
                _game.Frames();
                (slap, shake) = (slaps.attakAnimator.StateName(), _game.Core.refs.Grayscale.screenShake);
                _game.Input.SetButton(false);
                _game.Frames();
            }

            return slap;
        }

        Assert.Equal("Flex", Slap(0, 8));
        Assert.Matches("OneTwo|Cymbals", Slap(1.05f));
        Assert.Matches("Pat", Slap(2.05f));
        var pat = shake;
        Slap(2.1f, 7);
        Assert.Matches("OneTwo|Cymbals", Slap(4.05f));
        var flurry = shake;
        Slap(4.1f, 4);
        Assert.Matches("Hard|Up", Slap(5.05f));

        // A pat shakes the screen by 0.1, a hard slap by 0.2 and a flurry by 0.3, each dying down alike.
        Assert.Equal(0.1f, pat, 0.05f);
        Assert.Equal((0.1f, 0.2f), (MathF.Round(shake - pat, 3), MathF.Round(flurry - pat, 3)));

        Assert.False(slaps.mouseClick.ActiveSelf);
        var idle = 0;
        _game.Until(() => slaps.mouseClick.ActiveSelf && ++idle > 0 || ++idle < 0, 1);
        Assert.InRange(idle, 14, 16);
    }

    // Each strength has its own slaps: the pats 0 and 1, the hard slaps 2 to 7, the flurries 8 to 11. The view shows
    // it ("_Power" 8, 4 and 0), and so does the pow bar, whose fill moves 0.008 a frame toward the last second's clicks
    // over seven, and is full from seven on. A second without clicks calms the bar, but not the strength.
    [Fact]
    public void EachStrengthDrawsItsOwnSlapsAndThePowBarMovesTowardTheRateOfClicks()
    {
        var slaps = StartSlaps();

        // Held, the slap clips leave each drawn slap to be read.
        var (hands, bar, look) = (slaps.attakAnimator, _level.health, slaps.atackView.Material!);
        hands.Enabled = false;

        // A second's clicks, and what shows at its end: the looks and slaps the second before earned, and the bar.
        (int Clicks, float Power, string Bar, string? Slaps, float Fill)[] seconds =
        [
            (1, 8, "Shown", "-1", 0), // before the first tick a click draws no slap
            (50, 8, "Weak", "0 1", 1 / 7f),
            (5, 0, "Hyper", null, 1 / 7f + 0.008f * 58), // too few to draw every flurry
            (50, 4, "Hard", "2 3 4 5 6 7", 5 / 7f),
            (50, 0, "Hyper", "8 9 10 11", 1),
            (0, 0, "Hyper", "", 1),
            (0, 0, "Rest", "", 1 - 0.008f * 58),
            (50, 0, "Rest", "8 9 10 11", 1 - 0.008f * 118),
            (0, 0, "Hyper", "", 1 - 0.008f * 120 + 0.008f * 58),
        ];
        var seen = seconds.Select(second =>
        {
            // Clicks, one a frame, well inside their second.
            _game.Frames(3);
            SortedSet<int> drawn = [];
            for (var click = 0; click < second.Clicks; click++)
            {
                _game.Input.SetButton(true);
                _game.Input.SetButton(false);
                _game.Frames();
                drawn.Add(hands.GetInt(AnimatorConstants.SLAP_HASH));
            }

            _game.Frames(55 - second.Clicks);
            var now = (second.Clicks, Power: look.GetFloat(MaterialConstants.POWER_ID), Bar: bar.PowAnim.StateName(),
                Slaps: second.Slaps is null ? null : string.Join(" ", drawn), Fill: bar.PowSlider.FillAmount);
            _game.Frames(2);
            return now;
        }).ToList();

        Assert.Equal(seconds.Select(second => second with { Fill = 0 }), seen.Select(second => second with { Fill = 0 }));
        Assert.All(seconds.Zip(seen), pair => Assert.InRange(pair.Second.Fill, pair.First.Fill - 0.01f, pair.First.Fill + 0.01f));

        // The bar empties when the clicks stop counting.
        _game.Until(() => !slaps.isAttack, 1);
        Assert.Equal(0, bar.PowSlider.FillAmount);
    }

    [Fact]
    public void AWrongButtonAtTheLastMomentReturnsOnceAndKeepsTheProgress()
    {
        EnterVault();
        Press(2);
        _game.Seconds(Arena2Seconds - 0.7f);
        StepOn(Vault._allButtons.First(button => !button.isActive));
        Assert.Equal(1, ReturnsWithin(4));

        EnterVault();
        Press(3);
        _game.Until(() => _level.CurrentStep == Step.Slap, seconds: 1);
    }

    [Fact]
    public void RunningOutOfTimeLosesTheProgress()
    {
        // Once the battle's own fade has lifted, only the vault's lifts its tint.
        EnterBattle();
        _game.Seconds(2);
        EnterVault();
        Press(2);
        Assert.Equal(0, ReturnsWithin(Arena2Seconds - 1));
        Assert.Equal(0, _game.Core.refs.Grayscale.material.GetFloat(MaterialConstants.FADE_IN_ID));
        Assert.Equal(1, ReturnsWithin(3));

        EnterVault();
        Assert.Equal(7, Vault.ActiveButtons.Count);
        Assert.DoesNotContain(Vault._allButtons, button => button.isPressed);
    }

    [Theory]
    [InlineData(Step.Battle)]
    [InlineData(Step.Arena2)]
    [InlineData(Step.Slap)]
    public void AStrikeKillsHimOnceInAnyStepAndNoStepFollows(Step step)
    {
        var (kills, finishes) = (0, new List<bool>());
        var core = _game.Core;
        core.EventsManager.OnBossKilled += _ => kills++;
        core.EventsManager.OnWorldFinish += _ =>
            finishes.Add(core.Saves.SavesData.Helpers.IsHelperUnlocked(HelpersManager.HelpersIds.Icarus));
        EnterBattle();
        if (step != Step.Battle)
            _level.SwitchTo(step);
        _game.Seconds(3);

        // A blow that leaves him one point leaves him standing.
        Boss.ApplyDamage(new DefaultBossDamage(Boss.DefaultHp - 1));
        Assert.False(Boss.IsDead);
        Boss.ApplyDamage(new IcarDamage(100));
        Boss.ApplyDamage(new IcarDamage(100));

        // His last words come 3 s after his death.
        _game.Seconds(2.9f);
        Assert.True(core.DialoguesManager.IsDialogueEnded());
        _game.Seconds(0.2f);
        Assert.False(core.DialoguesManager.IsDialogueEnded());
        Assert.Equal(0, ReturnsWithin(Arena2Seconds + 1));
        Assert.Equal(step, _level.CurrentStep);

        core.DialoguesManager.EndDialogue();
        _game.Seconds(13);
        Assert.Equal(1, kills);
        Assert.Equal([true], finishes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterAFistAttackThatWasCutShortTheFirstFistReadyAlreadyStrikes(bool cutShort)
    {
        EnterBattle();
        Boss.FinishCurrentState();
        var fists = Boss.fists;
        if (cutShort)
        {
            fists.ShowFists();
            _game.Until(() => fists.l_fist is { isSmash: true, isFreezed: true });
            fists.HideFists();
            _game.Seconds(1);
        }

        var starts = 0;
        _game.Runtime.Logged += (_, line) => starts += line == "START Track player" ? 1 : 0;
        fists.ShowFists();
        fists.OnFistReady();
        Assert.Equal(cutShort ? 1 : 0, starts);
    }

    // A side's zone reaches 4 units past its fist's range; between the two zones both fists line up to clap.
    [Fact]
    public void TheFistsClapOnlyBetweenTheZonesThatReachFourUnitsPastTheirRanges()
    {
        var (fists, cat) = (HoldFists(), _game.Cat);

        fists.switchTime = 0;
        var (left, right) = (fists.l_fist.border_x.Y, fists.r_fist.border_x.X);
        (float X, bool Clap)[] places = [(left + 4, false), (left + 4.25f, true), (right - 4.25f, true), (right - 4, false)];
        Assert.Equal(places, places.Select(place =>
        {
            fists.HideFists();
            cat.Position = cat.Position.WithX(place.X);
            cat.ResetPlayer(false);
            fists.ShowFists();
            fists.OnFistReady();
            fists.OnFistReady();
            _game.Frames(5);
            return (place.X, fists.l_fist.isSmash && fists.r_fist.isSmash);
        }));
    }

    // The first ready report of a fresh pair waits for the other fist; every later one uses up a strike.
    [Theory]
    [InlineData(201, 5, 9)]
    [InlineData(200, 7, 14)]
    public void AFistAttackStrikesFiveToNineTimesAndSevenToFourteenWhenHeIsFrantic(float hp, int least, int most)
    {
        EnterBattle();
        Boss.FinishCurrentState();
        Boss.HealthController.CurrentHp = hp;
        var fists = Boss.fists;
        var done = false;
        fists.OnHitsComplete = () => done = true;
        HashSet<int> strikes = [];
        for (var attack = 0; attack < 100; attack++)
        {
            done = false;
            fists.ShowFists();
            var reports = 0;
            for (; !done && reports < 50; reports++)
                fists.OnFistReady();
            strikes.Add(reports - 1);
            fists.HideFists();
        }

        Assert.Equal(Enumerable.Range(least, most - least + 1), strikes.Order());
    }

    // When its strikes are used up the attack puts the fists away, puts out the tiles left lit, and the head takes the
    // next attack of its chain.
    [Fact]
    public void AFistAttackThatUsesUpItsStrikesPutsTheFistsAwayAndTheTilesOut()
    {
        var fists = HoldFists();
        _game.Seconds(1);
        Boss.ResetStatesChain();
        while (Boss.StatesChain.Count > 1)
            Boss.GetNextState();
        Boss.SetCurrentState((int)BestCreationState.Head);
        _game.Until(() => fists.IsShowed);
        Assert.Equal((3, 0), (Boss.arenaHeandler.ActiveTiles.Count, Boss.StatesChain.Count));

        for (var report = 0; fists.IsShowed && report < 50; report++)
            fists.OnFistReady();
        Assert.Equal((false, 0), (fists.IsShowed, Boss.arenaHeandler.ActiveTiles.Count));
        Assert.NotEmpty(Boss.StatesChain);
    }

    // The fists' clips are held, and the test reports them ready and switched as the clips would. A punch on the side
    // comes half a second to two after the fists are ready, a clap that follows a clap a quarter to half a second after;
    // at 200 hit points or fewer either comes a tenth of a second to a second after.
    [Fact]
    public void TheFistsStrikeAfterTheirReactionTimesAndSoonerWhenHeIsFrantic()
    {
        var (fists, cat) = (HoldFists(), _game.Cat);

        var readies = 2;
        List<bool> bothStruck = [];
        List<float> held = [];
        List<float> Strikes(int count, float x, bool readyAgain, float switchTime = 0)
        {
            cat.Position = cat.Position.WithX(x);
            cat.ResetPlayer(false);
            fists.switchTime = switchTime;
            List<float> times = [];
            for (var strike = 0; strike < count; strike++)
            {
                fists.ShowFists();
                for (; readies > 0; readies--)
                    fists.OnFistReady();
                if (readyAgain)
                {
                    // A frame over the middle asks for the clap, and with no time to switch lines the fists up for it.
                    _game.Frames();
                    fists.OnFistReady();
                }

                // A change of pose is reported done the frame it is asked for, as its clip would once played.
                var frames = 0;
                for (; !fists.l_fist.isFreezed && frames < 300; frames++)
                {
                    _game.Frames();
                    fists.OnSwitched();
                }

                times.Add(frames / 60f);
                bothStruck.Add(fists.r_fist.isFreezed);
                held.Add(fists.DetectTimer);
                _game.Frames();
                Assert.Equal(held[^1], fists.DetectTimer);
                fists.HideFists();
                readies = 1;
            }

            return times;
        }

        void Within(List<float> times, float least, float most, float shortest)
        {
            Assert.All(times, time => Assert.InRange(time, least, most + 0.02f));
            Assert.InRange(times.Min(), least, shortest);
        }

        // Under one fist the cat meets a punch of that fist alone; over the middle, the clap of both.
        Within(Strikes(15, -16, false), 0.5f, 2, 0.7f);
        Assert.DoesNotContain(true, bothStruck);

        // A clap that the fists are not yet lined up for waits as long as a punch; a strike's restart lines them up.
        Within(Strikes(1, 0, true, switchTime: 10), 0.5f, 2, 2);
        bothStruck.Clear();
        Within(Strikes(15, 0, true), 0.25f, 0.5f, 0.35f);
        Assert.DoesNotContain(false, bothStruck);

        // The fists keep their pose from one attack to the next: after a clap they open lined up for the next one.
        Within(Strikes(5, 0, false, switchTime: 10), 0.25f, 0.5f, 0.5f);
        Boss.HealthController.CurrentHp = 200;
        Within(Strikes(12, -16, false), 0.1f, 1, 0.3f);

        // While a strike is under way the fists hold the next one, drawn 1 to 5 s off.
        Assert.All(held, time => Assert.InRange(time, 1, 5));
        Assert.True(held.Min() < 1.5f && held.Max() > 4.5f, $"{held.Min()} {held.Max()}");

        // Drawn many times over without waiting for the strikes, his frantic reaction shows both ends of its range. The
        // count-down takes its first frame's step as it starts.
        List<float> drawn = [];
        for (var draw = 0; draw < 300; draw++)
        {
            fists.ShowFists();
            fists.OnFistReady();
            drawn.Add(fists.DetectTimer + Time.Delta);
            fists.HideFists();
        }

        Assert.All(drawn, time => Assert.InRange(time, 0.1f - 1e-4f, 1 + 1e-4f));
        Assert.True(drawn.Min() < 0.12f && drawn.Max() > 0.98f, $"{drawn.Min()} {drawn.Max()}");
    }

    // Over the middle the fists line up to clap once the cat has stayed there for their switch time, their clips are
    // asked for the change only as it comes, and the count-down to their strike holds until the change has played.
    // When a strike is over the fists take at once the pose that the cat asked for while it lasted. The clips are held,
    // and the test reports their ends as the clips would.
    [Theory]
    [InlineData(1, 60, 61)]
    [InlineData(1 / 60f, 1, 1)]
    public void TheFistsChangePoseAfterTheirSwitchTimeOrAtOnceAfterAStrikeAndHoldTheirStrikeMeanwhile(
        float switchTime, int least, int most)
    {
        var fists = HoldFists();
        var fist = fists.l_fist;
        (float, float) Asked() => (fist.anim.GetFloat("to_aim"), fist.anim.GetFloat("to_smash"));
        Assert.Equal(1, fists.switchTime);
        fists.switchTime = switchTime;
        MoveCat(-16);

        // Ready, with the strike far enough off for the change to come first.
        for (var draw = 0; draw == 0 || fists.DetectTimer <= 1.5f && draw < 200; draw++)
        {
            fists.HideFists();
            fists.ShowFists();
            fists.OnFistReady();
            fists.OnFistReady();
        }

        Assert.True(fists.DetectTimer > 1.5f);

        // Each frame a fist swings three times the frame's time of what is left of its way, in reach and in angle.
        var from = fist.Transform.Position.XY;
        _game.Frames();
        var (to, now) = (fist.TargetPos, fist.Transform.Position.XY);
        Assert.Equal(0.95f, (to.Length() - now.Length()) / (to.Length() - from.Length()), 3);
        Assert.Equal(0.95f, (to.Angle - now.Angle) / (to.Angle - from.Angle), 3);
        Assert.Equal((0f, 0f), Asked());

        MoveCat(0);
        var frames = 0;
        for (; !fist.isSmash && frames < 90; frames++)
            _game.Frames();
        Assert.InRange(frames, least, most);
        Assert.True(fists.r_fist.isSmash);
        Assert.Equal((0f, 1f), Asked());
        Assert.All((BestCreationFistObserver[])[fist, fists.r_fist], one => Assert.Equal(0, one.TargetPos.X));

        var left = fists.DetectTimer;
        _game.Frames(20);
        Assert.Equal(left, fists.DetectTimer);
        fists.OnSwitched();
        _game.Frames(5);
        Assert.InRange(fists.DetectTimer, 0, left - 0.05f);

        // A cat that runs to a side under the clap meets the aim as soon as both fists are ready again, and the other
        // fist goes back to its post.
        _game.Until(() => fists.r_fist.isFreezed, 3);
        MoveCat(-16);
        _game.Frames(3);
        fists.OnFistReady();
        fists.OnFistReady();
        _game.Frames();
        Assert.Equal((false, (1f, 0f)), (fist.isSmash, Asked()));
        Assert.Equal(fists.r_fist.border_x.X, fists.r_fist.TargetPos.X);
    }

    // A clap that is timed goes ahead when the cat runs from the middle to a side: the long timer is drawn once for
    // each stretch of following, and the fists keep the clap pose until their switch time has passed.
    [Fact]
    public void AClapThatIsTimedComesOnTimeThoughTheCatRunsToASide()
    {
        var fists = HoldFists();
        LineUpForAClap(fists);
        fists.switchTime = 1;
        fists.OnFistReady();

        MoveCat(-16);
        var frames = 0;
        for (; !fists.l_fist.isFreezed && frames < 120; frames++)
            _game.Frames();
        Assert.InRange(frames / 60f, 0.25f, 0.52f);
        Assert.True(fists.r_fist.isFreezed);
    }

    // An attack opens in the pose the last one ended in. After one that ended lined up for a clap, the clap is timed
    // short; a cat already at a side when the fists start to follow it gets the long timer at once, while the fists
    // still keep the clap pose for their switch time; one in the middle keeps the short one.
    [Theory]
    [InlineData(-16, 0.5f, 2)]
    [InlineData(0, 0.25f, 0.5f)]
    public void AnAttackThatOpensLinedUpForAClapTimesItsStrikeByWhereTheCatIs(float x, float least, float most)
    {
        var fists = HoldFists();
        fists.OnHitsComplete = fists.HideFists;
        List<float> drawn = [];
        for (var attack = 0; attack < 10; attack++)
        {
            LineUpForAClap(fists);
            fists.OnSwitched();
            for (var report = 0; fists.IsShowed && report < 50; report++)
                fists.OnFistReady();

            MoveCat(x);
            fists.switchTime = 1;
            fists.ShowFists();
            fists.OnFistReady();
            fists.OnFistReady();
            _game.Frames();
            drawn.Add(fists.DetectTimer);
        }

        // The count-down takes a step as it starts and one in the frame.
        Assert.All(drawn, time => Assert.InRange(time, least - 2 * Time.Delta, most));
    }

    // A strike counts on the lit tile that its point falls in: columns 8 units wide from x = -20 and rows 4 high from
    // y = -2, counted by the distance from those lines on either side, and a point past the last tile falls in that
    // tile. Struck once each, the third lit tile opens the portal.
    [Fact]
    public void AStrikeCountsOnTheLitTileThatItsPointFallsInAndTheThirdOpensThePortal()
    {
        var arena = Boss.arenaHeandler;
        static int Id(Animator tile)
        {
            var at = tile.Transform.Position;
            return (int)MathF.Round((at.X + 16) / 8) + 5 * (int)MathF.Round((-4 - at.Y) / 4);
        }

        (float X, float Y, int Tile)[] points =
        [
            (-12.5f, -4, 0), (-27, -4, 0), (-29, -6.5f, 6), (-8, 0.5f, 1), (14, -6.5f, 9), (9, -13.5f, 13),
            (30, -20, 14),
        ];
        Assert.Equal(points, points.Select(point =>
        {
            HashSet<int> struck = [];
            for (var attack = 0; attack < 30; attack++)
            {
                arena.ActivateRandomTiles();
                var lit = arena.ActiveTiles.Select(Id).ToHashSet();
                arena.DetectHit(new Vector2(point.X, point.Y));
                lit.ExceptWith(arena.ActiveTiles.Select(Id));
                struck.UnionWith(lit);
            }

            return (point.X, point.Y, Assert.Single(struck));
        }));

        arena.animPortal.ResetTrigger(AnimatorConstants.PORTAL_ON_HASH);
        arena.ActivateRandomTiles();
        Assert.Equal([false, false, true], arena.ActiveTiles.ToList().Select(tile =>
        {
            arena.DetectHit(tile.Transform.Position.XY);
            return arena.animPortal.GetFloat(AnimatorConstants.PORTAL_ON_HASH) > 0;
        }));

        // A tenth of a second after a lit tile is struck the screen flashes to half, and clears at a whole screen a
        // second.
        var flash = _game.Core.refs.Grayscale.material;
        Assert.Equal([0, 0.5f, 0.3f, 0], ((int[])[6, 1, 12, 21]).Select(frames =>
        {
            _game.Frames(frames);
            return MathF.Round(MathF.Max(0, flash.GetFloat(MaterialConstants.FADE_IN_ID)), 3);
        }));
    }

    [Fact]
    public void AfterAWrongButtonTheCandlesOfTheNextVisitCountThePressedButtons()
    {
        EnterVault();
        Press(2);
        StepOn(Vault._allButtons.First(button => !button.isActive));
        Assert.Equal(-1, Vault.candels.GetInt("step"));
        _game.Until(() => _level.CurrentStep == Step.BattleAgain);

        // Five lit ones are left to press, and five candles would read as a floor that is done.
        EnterVault();
        _game.Until(() => Vault._isActive);
        Assert.Equal((5, 2), (Vault.ActiveButtons.Count, Vault.candels.GetInt("step")));
    }

    [Theory]
    [InlineData(-16)]
    [InlineData(0)]
    public void APunchOrAClapKillsARestingCatAfterItsWarning(float x)
    {
        EnterBattle();
        Boss.FinishCurrentState();
        var (cat, fist, lives) = (_game.Cat, Boss.fists.l_fist, _game.Cat.Lifes);
        cat.Position = cat.Position.WithX(x);
        cat.ResetPlayer(false);
        Boss.fists.ShowFists();
        _game.Until(() => fist.isFreezed && fist.isSmash == (x == 0));
        cat.IgnoreDamage = false;

        _game.Seconds(0.5f);
        Assert.Equal(lives, cat.Lifes);
        _game.Seconds(0.8f);
        Assert.Equal(lives - 1, cat.Lifes);
    }

    // In the battle with his first state done, and the fists' clips held, so that a test reports them ready itself.
    private BestCreationFists HoldFists()
    {
        EnterBattle();
        Boss.FinishCurrentState();
        var fists = Boss.fists;
        foreach (var fist in (BestCreationFistObserver[])[fists.l_fist, fists.r_fist])
        {
            fist.anim.Enabled = false;
            fist.anim.Get<PausedWithLevel>()?.Enabled = false;
        }

        return fists;
    }

    private void MoveCat(float x)
    {
        _game.Cat.Position = _game.Cat.Position.WithX(x);
        _game.Cat.ResetPlayer(false);
    }

    // Shown over the middle with no time to switch, the fists line up for a clap in a frame.
    private void LineUpForAClap(BestCreationFists fists)
    {
        MoveCat(0);
        fists.switchTime = 0;
        fists.ShowFists();
        fists.OnFistReady();
        fists.OnFistReady();
        _game.Frames();
    }

    private void EnterBattle()
    {
        _level.SwitchTo(Step.Battle);
        _game.UntilPlaying();
    }

    // The five buttons of the vault pressed, the slaps begin.
    private BestCreationAttackHandler StartSlaps()
    {
        EnterVault();
        Press(5);
        _game.Until(() => _level.attackHandler.isAttack);
        return _level.attackHandler;
    }

    private void EnterVault()
    {
        if (!Boss.isInitialized)
            EnterBattle();
        _level.SwitchTo(Step.Arena2);
        _game.UntilPlaying();
    }

    private void Press(int buttons)
    {
        for (var i = 0; i < buttons; i++)
            StepOn(Vault.ActiveButtons[0]);

        // The rows slide, and would bring a dark record under a cat that stayed.
        _game.Cat.ResetPlayer(true);
    }

    private void StepOn(Component thing)
    {
        _game.Cat.Position = thing.Transform.Position.WithZ(_game.Cat.Position.Z);
        _game.Cat.ResetPlayer(false);
        _game.Frames(3);
    }

    private int ReturnsWithin(float seconds)
    {
        var returns = 0;
        _game.Runtime.Logged += (_, line) => returns += line == $"InitStep: {(int)Step.BattleAgain}" ? 1 : 0;
        _game.Seconds(seconds);
        return returns;
    }

    // Draws chains until the attack comes last but one, then runs the chain up to the head state that starts it.
    private void HeadAttackComesNext(BestCreationState attack)
    {
        do
            Boss.ResetStatesChain();
        while (Boss.StatesChain[^2] != attack);
        while (Boss.StatesChain.Count > 2)
            Boss.GetNextState();
        Boss.SetCurrentState((int)BestCreationState.Head);
        _game.Until(() => Boss.StatesChain.Count == 1);
    }
}
