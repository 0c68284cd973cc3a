/*
 * Checks the portal battle at two levels: the attack schedule as a pure function, and the portals,
 * bombs, comets and pentagrams as they behave in a running game. Tests of a single attack first
 * put the boss in no state, so that his schedule does not start another on top of it. Attacks are
 * then called directly, and the log, the turrets' shooting flags and the completion events tell
 * what was drawn and when it ended. Many draws are random, so a test repeats an attack until the
 * kind it needs turns up or until every value should have been seen.
 */
using System.Text.RegularExpressions;
using Vorn.Bosses.Baphomet;
using Vorn.Bosses.Baphomet.Pentagrams;
using Vorn.Bosses.Baphomet.Phases;
using Vorn.Bosses.Baphomet.Portals;
using Vorn.Bosses.Baphomet.States.Default;
using Vorn.Bosses.Baphomet.States.Overpower;
using Vorn.Game.Tests.Flow;
using static Vorn.Bosses.Baphomet.Phases.BaphometBattlePortalsPhase;

namespace Vorn.Game.Tests.Bosses;

/// <summary>His portal battle: the schedule, the portals, the bombs and the pentagrams.</summary>
public sealed class BaphometTests : BaphometFight
{
    [Fact]
    public void TheScheduleOpensFivePortalsAndThenLoopsWithoutOpeningMore()
    {
        Enter(BaphometPhases.BattlePortals);
        var played = "";
        _game.Until(() =>
        {
            // The state's number is added only when it differs from the last one written. Without
            // a state the text is empty, and as every string ends with the empty string, nothing
            // is added then.
            if (!played.EndsWith($"{State}"))
                played += State;
            return played.Length == 32;
        }, seconds: 300);

        // Two normal attacks in a row read as one here.
        Assert.Matches("^(321234){4}3212(3[24]){2}$", played);
        // The pattern has 4 × 6 + 4 = 28 digits for the part played once and four for the loop.
        // State 1 occurs in it five times, once for each portal.
        Assert.All(Portals, portal => Assert.True(portal.IsOpened()));
    }

    [Fact]
    public void AnOpeningPortalHoldsHisNextAttackForTwoSeconds()
    {
        Enter(BaphometPhases.BattlePortals);
        Level.Boss.PhasesManager.GetCurrentPhase()!.ActivateState((int)BaphometBattleStates.OpenPortal);
        var frames = 0;
        // The second half of the condition is never true; it is there to count the checks made
        // while the portal state lasts. Two seconds should give about 120.
        _game.Until(() => State != (int)BaphometBattleStates.OpenPortal || ++frames < 0, 5);
        Assert.InRange(frames, 119, 121);
    }

    [Fact]
    public void HelpersStepInOnlyWhileThePortalsAreFought()
    {
        var level = Core.Instance.LM.CurrentLevel;
        // The level's bonus settings are changed for this test and put back before the assertion,
        // so a failed comparison does not leave them altered.
        var kept = (level.hasBonus, level.bonusTimeSeconds);
        (level.hasBonus, level.bonusTimeSeconds) = (true, 30);
        string Gates() => $"{Level.Boss.CanPrincessHelp()} {Level.Boss.CanChronihornHelp()} {Level.Boss.CanIcarHelp()}";

        // The first entry is taken before any phase is entered, so the list also pins that help is
        // refused before the fight begins.
        List<string> gates = [Gates()];
        foreach (var phase in (BaphometPhases[])[BaphometPhases.BattlePortals, BaphometPhases.Transformation, BaphometPhases.BattleTransformation])
        {
            Enter(phase);
            gates.Add(Gates());
        }

        (level.hasBonus, level.bonusTimeSeconds) = kept;
        Assert.Equal(["False False False", "True True True", "False False False", "False False False"], gates);
    }

    [Fact]
    public void AnOpenPortalFiresBetweenItsShortestAndLongestPauseAndAClosedOneNever()
    {
        // The arena's portals are quicker than the defaults, which are what is pinned here.
        var first = new int[Portals.Length];
        foreach (var portal in Portals)
        {
            (portal.MinRandomDelay, portal.MaxRandomDelay) = (20, 40);
            portal.Open();
        }

        // The last portal is shut straight after it opened, before it could fire, and stands for
        // the closed ones.
        Portals[^1].Hurt(Portals[^1].DefaultHP);
        // The run lasts 41 seconds, one more than the longest pause, so that a shot at the very
        // end of the range is still seen. Frames count from 1, which leaves 0 free to mean that a
        // portal has not fired.
        for (var frame = 1; frame <= 41 * 60; frame++)
        {
            _game.Frames();
            for (var i = 0; i < Portals.Length; i++)
            {
                if (first[i] == 0 && Portals[i].ShootCannon.shooting)
                    first[i] = frame;
            }
        }

        Assert.Equal(0, first[^1]);
        Assert.All(first[..^1], frame => Assert.InRange(frame, 20 * 60, 40 * 60 + 1));
    }

    [Fact]
    public void APortalsBarAndHisOwnShowTheShareOfHealthLeft()
    {
        var portal = Portals[0];
        portal.Open();
        _game.Seconds(2);
        var (shares, fills) = (new List<float>(), new List<float>());
        for (var hit = 0; hit < 2; hit++)
        {
            // Each blow takes a third of the full health, so the bar should show about two thirds
            // and then one third. The boss loses a quarter of his, which leaves the 0.75 added
            // below.
            portal.Hurt(portal.DefaultHP / 3);
            shares.Add((float)portal.TotalHP / portal.DefaultHP);
            fills.Add(portal.HealthBarHandler.barSlider.FillAmount);
        }

        Enter(BaphometPhases.BattleTransformation);
        _game.Seconds(1);
        Level.Boss.ApplyDamage(new DefaultBossDamage(Level.Boss.DefaultHp / 4));
        shares.Add(0.75f);
        fills.Add(Stage.Find<BaphometHealthBarHandler>()!.barSlider.FillAmount);

        // Two bars that never moved could still agree with each other, so the shares are first
        // required to have fallen with each hit.
        Assert.True(shares[1] < shares[0] && shares[0] < 1);
        Assert.Equal(shares.Select(share => MathF.Round(share, 3)), fills.Select(fill => MathF.Round(fill, 3)));
    }

    [Theory]
    [InlineData(3, 16)]
    [InlineData(4, -16)]
    public void ASteadyHandPushesABombFromTheFarCornerToTheFarthestPortalInTime(int index, float x)
    {
        const float Speed = 9;
        var portal = Portals[index];
        portal.Open();
        _game.Seconds(2);
        Level.IntroductionPartTrigger.Owner.SetActive(false);
        var bomb = Assets.Get<Template>("Bosses/Baphomet/Pit/Bomb").Spawn(new Vector3(x, -12.5f, 0)).Require<BaphometBomb>();
        _game.Tap();
        var goal = portal.Transform.Position.XY - new Vector2(0, 3);
        var camera = _game.Core.refs.GeneralCamera;
        _game.Until(() =>
        {
            var (at, cat) = (bomb.Transform.Position.XY, _game.Cat.Position.XY);
            var heading = (goal - at).Normalized;
            // The cat counts as behind the bomb when the line from cat to bomb points within about
            // 37 degrees of the line from bomb to goal, the angle whose cosine is 0.8. From there
            // it presses to 1.2 short of the bomb's centre. Otherwise it heads for a point two
            // units behind, passing 2.6 lower until it is more than one unit back, so that it
            // walks round the bomb instead of pushing it the wrong way. Close to the goal it
            // stands still.
            var isBehind = Vector2.Dot((at - cat).Normalized, heading) > 0.8f;
            var wanted = Vector2.Distance(at, goal) < 1.5f ? cat
                : isBehind ? at - heading * 1.2f
                : at - heading * 2 - new Vector2(0, Vector2.Dot(cat - at, heading) > -1 ? 2.6f : 0);
            var next = cat.MoveTowards(wanted, Speed * Time.Step);
            // The game takes mouse movement, not positions, so the step is converted into the
            // distance between two points on the screen. At 9 units a second, a frame's step is
            // 0.15 units.
            _game.Input.MoveMouse((camera.WorldToScreen(next.WithZ(0)) - camera.WorldToScreen(cat.WithZ(0))).XY);
            return bomb.IsExploding;
        });

        // Exactly one bomb's damage must be missing, which shows that it went off within reach of
        // the portal and not somewhere on the way.
        Assert.Equal(portal.DefaultHP - bomb.Damage, portal.TotalHP);
    }

    [Theory]
    [InlineData("Attacks/Comet", 0, 1)]
    [InlineData("Pit/Bomb", -11.5f, 9)]
    public void ACometOrABombKillsTheCatButOnlyAfterItsWarning(string hazard, float y, float safeSeconds)
    {
        _game.Seconds(3);
        _game.Cat.IgnoreDamage = false;
        var lives = _game.Cat.Lifes;
        Assets.Get<Template>("Bosses/Baphomet/" + hazard).Spawn(new Vector3(0, y, 0));
        // The hazard must be harmless for its safe time and deadly within the next second and a
        // half: a comet between 1 and 2.5 seconds after it appears, a bomb between 9 and 10.5.
        _game.Seconds(safeSeconds);
        Assert.Equal(lives, _game.Cat.Lifes);
        _game.Seconds(1.5f);
        Assert.Equal(lives - 1, _game.Cat.Lifes);
    }

    [Fact]
    public void TheBattleDropsItsSpentBombsAgainAndEachFallsAsNew()
    {
        Enter(BaphometPhases.BattlePortals);
        HashSet<BaphometBomb> falling = [], seen = [];
        var drops = 0;
        _game.Until(() =>
        {
            // A bomb that has gone inactive is forgotten here, so the same object counts as a new
            // drop when it comes back. The other set forgets nothing and thus holds the number of
            // different objects used.
            falling.RemoveWhere(bomb => !bomb.Owner.ActiveInHierarchy);
            foreach (var bomb in Stage.FindAll<BaphometBomb>().Where(falling.Add))
            {
                drops++;
                seen.Add(bomb);
                Assert.False(bomb.IsExploding);
                Assert.True(bomb.Owner.Child("Shell")!.ActiveSelf);
                Assert.False(bomb.Owner.Child("Blast")!.ActiveSelf);
            }

            return drops >= 24;
        }, seconds: 300);

        // At least half of the drops must have reused a spent bomb: for 24 drops, no more than 12
        // different objects.
        Assert.InRange(seen.Count, 1, drops / 2);
    }

    [Theory]
    [InlineData(0.2f, 2)]
    [InlineData(0.8f, 4)]
    public void TheScheduleRunsItsTwentyEightAttacksOnceAndThenLoopsANormalARolledAndANormalOne(float roll, int rolled)
    {
        const string once = "3212343212343212343212343212";
        var loop = $"3{rolled}3";
        var rolls = 0;

        // The 37 entries are the 28 played once and three rounds of a loop of three. The roll is
        // passed as a function, so counting its calls shows that it is drawn only for the middle
        // entry of a round, three times here, and not for the fixed ones.
        var played = string.Concat(Enumerable.Range(0, 37).Select(n => (int)BaphometIdleState.Schedule(n, () => { rolls++; return roll; })));

        Assert.Equal(once + loop + loop + loop, played);
        Assert.Equal(3, rolls);
    }

    [Fact]
    public void TheLoopsOpenEntryIsAPowerAttackUpToHalfARollAndAMegaAttackAbove()
    {
        (float Roll, BaphometBattleStates Attack)[] table =
        [
            (0, BaphometBattleStates.PowerAttack), (0.5f, BaphometBattleStates.PowerAttack),
            (0.5001f, BaphometBattleStates.MegaAttack), (1, BaphometBattleStates.MegaAttack),
        ];
        // A roll of exactly 0.5 still belongs to the power attack, so the bound is inclusive.
        Assert.Equal(table, table.Select(row => (row.Roll, BaphometIdleState.LoopDraw(row.Roll))));
    }

    // With the least push, the bomb slides only a little way past the cat's reach: a nudge, where a drag throws it.
    [Fact]
    public void ACatStandingStillAgainstABombStillPushesIt()
    {
        _game.Seconds(3);
        var cat = _game.Cat.Position.XY;
        var bomb = Assets.Get<Template>("Bosses/Baphomet/Pit/Bomb").Spawn((cat + new Vector2(1, 0)).WithZ(0));
        _game.Seconds(0.5f);
        // The bomb starts one unit from the cat and must be more than half a unit further off
        // after half a second, although the cat has not moved.
        Assert.True(bomb.Transform.Position.X > cat.X + 1.5f);

        _game.Seconds(1.5f);
        Assert.InRange(bomb.Transform.Position.X - cat.X, 2.5f, 3.5f);
    }

    [Fact]
    public void ARingSpinsTwoToSevenRoundsBeforeItBursts()
    {
        var ring = Stage.Find<BaphometBattlePortalsPhase>(includeInactive: true)!.PentagramRing;
        var observer = ring.Require<AnimationFinishEventObserver>();
        (ring.MinSpinAmount, ring.MaxSpinAmount) = (1, 6);
        HashSet<int> rounds = [];
        for (var attack = 0; attack < 60; attack++)
        {
            ring.Appear();
            // The animation's end is signalled by hand, so no frames have to pass. This first
            // signal ends the ring's appearance and is not counted as a round; each one after it
            // is, until the ring bursts and leaves no handler.
            observer.OnFinishedAction!();
            var round = 0;
            for (; observer.OnFinishedAction is { } spun && round < 20; round++)
                spun();
            rounds.Add(round);
        }

        // The bounds are 1 and 6, both included, and one round is made on top of the number drawn,
        // which gives 2 to 7. Sixty attacks make it very likely that each value has come up.
        Assert.Equal([2, 3, 4, 5, 6, 7], rounds.Order());
    }

    // The turrets that fire as the ring bursts are those set for the number of portals still standing; it drops one bomb
    // and rests two and a half seconds before it goes.
    [Fact]
    public void ARingBurstFiresTheTurretsForThePortalsStandingDropsABombAndRestsBeforeItGoes()
    {
        Enter(BaphometPhases.BattlePortals);
        Level.Boss.PhasesManager.GetCurrentPhase()!.ActivateState(BossBase.NoState);
        var ring = Stage.Find<BaphometBattlePortalsPhase>()!.PentagramRing;
        var observer = ring.Require<AnimationFinishEventObserver>();
        var ends = 0;
        ring.OnExplodeEvent += () => ends++;
        List<(int Standing, bool FiresItsSet, int Bombs, bool Rests)> bursts = [];
        // Five comes before one because shut portals are not opened again here. The first pass
        // skips all five and shuts none; the second leaves the first standing and shuts the other
        // four, which is not enough to end the phase.
        foreach (var standing in (int[])[5, 1])
        {
            foreach (var portal in Portals.Skip(standing))
            {
                portal.Open();
                portal.Hurt(1000);
            }

            // Turrets still firing from the burst before are silenced, so the shooting flags read
            // below belong to this burst.
            foreach (var attack in ring.TurretsAttacks)
                Array.ForEach(attack.Turrets, turret => turret.StopShotRoutine());
            var bombs = Stage.FindAll<BaphometBomb>().Count;
            (ends, ring.MinSpinAmount, ring.MaxSpinAmount) = (0, 1, 1);
            ring.Appear();
            observer.OnFinishedAction!();
            while (observer.OnFinishedAction is { } spun)
                spun();
            _game.Frames(2);
            // Despite its name, MinDestoyedPortals is matched here with the number of portals
            // still standing.
            var set = ring.TurretsAttacks.Single(attack => attack.MinDestoyedPortals == standing).Turrets;
            var firing = ring.TurretsAttacks.SelectMany(attack => attack.Turrets).Distinct().Where(turret => turret.shooting).ToList();
            var frames = 2;
            for (; ends == 0 && frames < 400; frames++)
                _game.Frames();
            // Exactly one turret must fire, and it must belong to the set for this number of
            // portals. The count starts at two for the frames already run, and 150 frames are the
            // two and a half seconds of rest.
            bursts.Add((standing, firing.Count == 1 && set.Contains(firing[0]), Stage.FindAll<BaphometBomb>().Count - bombs, Math.Abs(frames - 150) <= 1));
            Assert.False(ring.Owner.ActiveSelf);
        }

        Assert.Equal([(5, true, 1, true), (1, true, 1, true)], bursts);
    }

    [Fact]
    public void TheMegaAttackNeverFiresTheSameVolleyTwiceInARow()
    {
        Enter(BaphometPhases.BattlePortals);
        Level.Boss.PhasesManager.GetCurrentPhase()!.ActivateState(BossBase.NoState);
        var head = Stage.Find<BaphometBattlePortalsPhase>()!.PentagramHead;
        List<int> fired = [];
        for (var attack = 0; attack < 12; attack++)
        {
            head.Attack();
            _game.Frames(2);
            var volley = Array.FindIndex(head.AviableAttacks, volley => volley.Turret.shooting);
            fired.Add(volley);
            // The volley is stopped at once; otherwise its turret would still be shooting at the
            // next attack and the search could find the old one instead of the new.
            head.AviableAttacks[volley].Turret.StopShotRoutine();
        }

        Assert.DoesNotContain(fired.Zip(fired.Skip(1)), pair => pair.First == pair.Second);
    }

    // Comets fall one by one down the six lanes, each a half to one and a half seconds after the last; five seconds
    // after the pause that follows the last one, two bombs drop and the attack is over.
    [Fact]
    public void ACometAttackSendsItsCometsDownTheLanesAndEndsWithTwoBombsFiveSecondsAfterTheLastPause()
    {
        var (power, log) = PowerPentagramsAlone();
        (power.CometsAmount, power.MinCometsSpawnDelay, power.MaxCometsSpawnDelay, power.LastCometSpawnsBombsDelay) = (12, 0.5f, 1.5f, 5);
        // The kind of power attack is drawn at random, so the controller is stopped and made to
        // appear again until the log names the comets. Clearing the log each time keeps an earlier
        // draw from being taken for the current one.
        do
        {
            power.Stop();
            log.Clear();
            power.Appear();
        }
        while (!log.Contains("ActivateCometAttack"));

        var (frame, end, bombs, dropped) = (0, 0, 0, 0);
        power.OnAttackCompleteEvent += () => (end, dropped) = (frame, Stage.FindAll<BaphometBomb>().Count - bombs);
        HashSet<BaphometComet> seen = [];
        List<(int Frame, float X)> comets = [];
        for (; end == 0 && frame < 60 * 30; frame++)
        {
            // The bombs are counted just before each frame, and the handler subtracts that number
            // when the attack ends within the frame. What remains are the bombs dropped in that
            // very frame.
            bombs = Stage.FindAll<BaphometBomb>().Count;
            _game.Frames();
            comets.AddRange(Stage.FindAll<BaphometComet>().Where(seen.Add).Select(comet => (frame, comet.Transform.LocalPosition.X)));
        }

        Assert.Equal(12, comets.Count);
        Assert.Subset(new HashSet<float>([-16.5f, -10, -3.5f, 3.5f, 10, 16.5f]), comets.Select(comet => comet.X).ToHashSet());
        // Half a second to one and a half are 30 to 90 frames; one more is allowed because a comet
        // appears on a whole frame.
        Assert.All(comets.Zip(comets.Skip(1), (a, b) => b.Frame - a.Frame), gap => Assert.InRange(gap, 30, 91));
        // After the last comet comes one more pause of 0.5 to 1.5 seconds and then the five-second
        // wait, so the end falls 5.5 to 6.5 seconds later.
        Assert.InRange(end - comets[^1].Frame, 5.5f * 60 - 1, 6.5f * 60 + 1);
        Assert.Equal(2, dropped);
    }

    // The six big pentagrams show half a second apart; a tenth of a second after the last one has stood its half second,
    // a left one and a right one fire together, three times a second apart, each pentagram once. Only when all six have
    // hidden do the two bombs drop.
    [Fact]
    public void ThePairsFireASecondApartAndTheBombsWaitForAllSixToHide()
    {
        var (power, log) = PowerPentagramsAlone();
        var frame = 0;
        for (var attack = 0; attack < 30 && !log.Contains("ActivatePairsAttack"); attack++)
        {
            power.Stop();
            log.Clear();
            power.Appear();
            _game.Frames();
            // One frame has already run since this attack appeared, so the count begins at one.
            frame = 1;
        }

        var (end, bombs, dropped, standing) = (0, 0, 0, -1);
        // The number still standing is taken at the moment the attack ends. It starts at −1, so an
        // attack that never completes cannot pass for one in which all had hidden.
        power.OnAttackCompleteEvent += () =>
            (end, dropped, standing) = (frame, Stage.FindAll<BaphometBomb>().Count - bombs, power.ChildPentagrams.Count(pentagram => pentagram.IsActive()));
        List<(int Frame, BaphometPentagram Pentagram)> fired = [];
        for (; end == 0 && frame < 60 * 30; frame++)
        {
            bombs = Stage.FindAll<BaphometBomb>().Count;
            _game.Frames();
            // A pentagram is recorded in the first frame its turret shoots and ignored afterwards,
            // so a volley lasting many frames gives one entry. Pentagrams sharing a frame form a
            // pair below.
            fired.AddRange(power.ChildPentagrams.Where(pentagram => pentagram.Turrets[0].shooting && fired.All(shot => shot.Pentagram != pentagram))
                .Select(pentagram => (frame, pentagram)));
        }

        var pairs = fired.GroupBy(shot => shot.Frame).Select(pair => (pair.Key, pair.Select(shot => shot.Pentagram.Side).Order().ToArray())).ToList();
        Assert.Equal(3, pairs.Count);
        Assert.All(pairs, pair => Assert.Equal([BaphometPentagram.PentagramSide.Left, BaphometPentagram.PentagramSide.Right], pair.Item2));
        // The sixth pentagram shows at 2.5 seconds and has stood its half second at 3; with the
        // tenth added, the first pair fires at 3.1 seconds, which is 186 frames.
        Assert.InRange(pairs[0].Key, 3.1f * 60 - 2, 3.1f * 60 + 2);
        Assert.Equal([60, 60], pairs.Zip(pairs.Skip(1), (a, b) => b.Key - a.Key));
        Assert.True(end > pairs[^1].Key);
        Assert.Equal((2, 0), (dropped, standing));
    }

    // One volley, and its two bombs as it ends.
    [Fact]
    public void TheMegaAttackGoesOnWhenTheHeadIsSwitchedOff()
    {
        Enter(BaphometPhases.BattlePortals);
        Level.Boss.PhasesManager.GetCurrentPhase()!.ActivateState(BossBase.NoState);
        var head = Stage.Find<BaphometBattlePortalsPhase>()!.PentagramHead;
        var (completions, bombs, dropped) = (0, 0, 0);
        head.OnAttackCompleteEvent += () => (completions, dropped) = (completions + 1, Stage.FindAll<BaphometBomb>().Count - bombs);
        head.Attack();
        _game.Frames(2);
        var volley = Array.Find(head.AviableAttacks, volley => volley.Turret.shooting)!;
        // The head goes inactive in the middle of its volley. The attack has to finish on time
        // regardless, or the battle would wait for an end that never comes.
        head.Owner.SetActive(false);
        var frames = 2;
        for (; completions == 0 && frames < 60 * 30; frames++)
        {
            bombs = Stage.FindAll<BaphometBomb>().Count;
            _game.Frames();
        }

        // The loop above stops at the first completion, so the game runs for another full volley
        // to let a second one show itself.
        _game.Seconds(volley.AttackDuration);

        Assert.InRange(frames, volley.AttackDuration * 60 - 1, volley.AttackDuration * 60 + 2);
        Assert.Equal((1, 2), (completions, dropped));
    }

    [Fact]
    public void EachAttackDrawsItsOwnCountOrKindWithinItsBounds()
    {
        List<string> log = [];
        _game.Runtime.Logged += (_, line) => log.Add(line);
        Enter(BaphometPhases.BattlePortals);
        var phase = Level.Boss.PhasesManager.GetCurrentPhase()!;
        var portals = Stage.Find<BaphometBattlePortalsPhase>()!;

        // The arena draws fewer than the defaults, which are what is pinned here.
        (portals.MinNormalAttacksAmount, portals.MaxNormalAttacksAmount) = (3, 6);
        for (var attack = 0; attack < 60; attack++)
        {
            // Leaving the state first makes each pass a fresh start with a new draw. The eight
            // bursts that follow outnumber the largest draw of six, so whatever was drawn is used
            // up.
            phase.ActivateState(BossBase.NoState);
            phase.ActivateState((int)BaphometBattleStates.NormalAttack);

            // The last burst sends him back to his idle, which may choose a normal attack again at once.
            for (var burst = 0; burst < 8; burst++)
                portals.PentagramRing.OnExplodeEvent?.Invoke();
        }

        var bursts = log.Select(line => Regex.Match(line, @"^_curAtacksAmount: (\d+) / _lastRandAtacksAmount:(\d+)$"))
            .Where(match => match.Success).Select(match => (Burst: int.Parse(match.Groups[1].Value), Of: int.Parse(match.Groups[2].Value)))
            .ToList();
        Assert.Equal([3, 4, 5, 6], bursts.Select(burst => burst.Of).Distinct().Order());
        Assert.All(bursts, burst => Assert.InRange(burst.Burst, 1, burst.Of));

        // The first burst is counted as one, so a ring drawn for n bursts bursts n times.
        Assert.Equal(1, bursts.Min(burst => burst.Burst));

        var power = Stage.Find<BaphometPowerPentagramsController>(includeInactive: true)!;
        HashSet<string> kinds = [];
        for (var attack = 0; attack < 30; attack++)
        {
            log.Clear();
            power.Appear();
            // The kind is not read straight away: 0.6 seconds give the controller time to write
            // its choice to the log.
            _game.Seconds(0.6f);
            // The comets' branch is the one that shows no pentagram.
            kinds.Add(log.LastOrDefault(line => line is "ActivatePairsAttack" or "ActivateCircleAttack") ?? "comets");
            power.Stop();
        }

        Assert.Equal(["ActivateCircleAttack", "ActivatePairsAttack", "comets"], kinds.Order());

        Enter(BaphometPhases.BattleTransformation);
        var planets = Stage.Find<BaphometOverpowerPlanetsState>(includeInactive: true)!;
        var fields = Stage.Find<BaphometOverpowerAsteriodsState>(includeInactive: true)!;
        (planets.MinAttacksAmount, planets.MaxAttacksAmount, fields.MinAsteroidsAttack, fields.MaxAsteroidsAttack) = (1, 3, 1, 4);
        for (var attack = 0; attack < 40; attack++)
        {
            // The states are run directly and stopped at once, since the count is drawn and logged
            // on activation and nothing needs to be sent.
            planets.Activate();
            planets.Deactivate();
            fields.Activate();
            fields.Deactivate();
        }

        // Collects the different numbers that follow a given text in the log, in order. Both
        // bounds must be among them, so the upper one is included in the draw.
        int[] Drawn(string line) => [.. log.Where(said => said.StartsWith(line)).Select(said => int.Parse(said[line.Length..])).Distinct().Order()];
        Assert.Equal([1, 2, 3], Drawn("[BAPHOMET] OverpowerPlanetsState: randAttacksAmount - "));
        Assert.Equal([1, 2, 3, 4], Drawn("[BAPHOMET] randFieldsAmount:"));
    }

    [Fact]
    public void ABlastReachesAPortalOnlyWhileItStandsOpen()
    {
        var portal = Portals[1];
        var closings = 0;
        portal.OnClosedEvent += () => closings++;
        var at = portal.Transform.Position.XY;
        Blast(at);
        Assert.Equal(portal.DefaultHP, portal.TotalHP);

        portal.Open();
        _game.Seconds(1.2f);
        Assert.Equal(1, portal.HealthBarHandler.group.Alpha);
        List<int> left = [];
        // A blast takes 25 points, so a portal with 75 shuts on the third.
        for (var blast = 0; blast < portal.DefaultHP / 25; blast++)
        {
            Blast(at);
            // A portal already destroyed is noted as −1, so its points are not read after it has
            // shut.
            left.Add(portal.IsDestroyed() ? -1 : portal.TotalHP);
        }

        // The blast that takes the last hit points shuts it, and a shut portal is out of reach.
        Assert.Equal([50, 25, -1], left);

        // Its bar fades a second after it shuts, and stays in place.
        var bar = portal.HealthBarHandler;
        _game.Seconds(0.9f);
        // The bar is still fully visible 0.9 seconds after the closing and invisible at 1.1. Its
        // object stays active, so it fades without being switched off.
        var shown = bar.group.Alpha;
        _game.Seconds(0.2f);
        Assert.Equal((1f, 0f, true), (shown, bar.group.Alpha, bar.Owner.ActiveSelf));
        Blast(at);

        Assert.Equal(1, closings);
    }

    [Fact]
    public void OneBlastHurtsBothPortalsItCoversAndKillsTheCatInIt()
    {
        var (left, right) = (Portals[0], Portals[2]);
        left.Open();
        right.Open();
        _game.Seconds(1.2f);
        _game.Cat.IgnoreDamage = false;
        var lives = _game.Cat.Lifes;
        // Halfway between the two portals, one blast is near enough to reach both. The cat is
        // placed there too, and each of the three must be hurt exactly once.
        var between = (left.Transform.Position.XY + right.Transform.Position.XY) / 2;
        _game.Cat.Transform.Position = between.WithZ(0);
        _game.Seconds(0.1f);
        Blast(between);
        _game.Seconds(0.1f);

        Assert.Equal(new[] { left.DefaultHP - 25, right.DefaultHP - 25 }, new[] { left.TotalHP, right.TotalHP });
        Assert.Equal(lives - 1, _game.Cat.Lifes);
    }
}
