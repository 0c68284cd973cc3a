/*
 * Tests how the cat dies: contact with walls and lasers, immortality, shields, lives, and the
 * broken lives that may end the game early. The playing tests use a Playground, a bare scene where
 * Block places an obstacle by centre and size, Drag moves the cursor and plays a frame, and Run
 * plays further frames at 60 a second. Others call KillPlayer directly to leave contact out. The
 * chance rules in BrokenLives are pure functions of the roll, so the last tests try all hundred
 * rolls.
 */
using Vorn.Views;

namespace Vorn.Game.Tests.Player;

public sealed class DeathTests
{
    // A level starts with a budget of 0.45 s, which drains at Cross squared plus 0.1.
    [Theory]
    [InlineData("Wall", "", 1.45f, 0.11f)]
    [InlineData("Wall", "", 3f, 1.1f)]
    [InlineData("Lawa", "Lawa", 3f, 0.8225f)]
    [InlineData("Lawa", "Laser", 3f, 9_000_000f)]
    public void ContactKillsWhenTheBudgetHasDrained(string layer, string tag, float cursorX, float drainPerSecond)
    {
        using var game = new Playground();
        game.Block(3, 0, 2, 40, layer, tag);
        game.PutCatAt(new Vector2(1.39f, 0));
        var lives = game.Cat.Lifes;

        game.Drag(cursorX - 1.39f, 0);
        // The drag itself plays the first frame of contact, hence the 1. A laser kills within that
        // frame, and then there is no death left to wait for.
        var frames = 1 + (game.Cat.Lifes == lives ? game.FramesToDeath() : 0);

        // With a drain of 1.1 the budget lasts 0.45 / 1.1 x 60 = 24.5 frames, so death comes in
        // the 25th. The laser's 9,000,000 is a Cross of 3000 squared and leaves less than one
        // frame.
        Assert.Equal((int)(0.45f / drainPerSecond * 60) + 1, frames);
        Assert.Equal(lives - 1, game.Cat.Lifes);
    }

    /// <summary>
    /// The first contact is charged by its length: 12 frames take 0.2 s and leave 0.25 s, which at
    /// 1.1 lasts 13.6 frames, so death comes in the 14th. After 40 frames nothing is left and the
    /// next touch kills at once. A rest of 180 frames restores the full 25.
    /// </summary>
    [Theory]
    [InlineData(12, 60, 14)]
    [InlineData(12, 180, 25)]
    [InlineData(40, 60, 1)]
    public void ContactsWithinTheRelaxTimeShareOneBudget(int firstContact, int rest, int secondContact)
    {
        using var game = new Playground();
        game.Block(3, 0, 2, 40);
        game.Drag(1.39f, 0);
        // A shallow touch that drains only 0.11 a second, so the first contact cannot kill in
        // either 12 or 40 frames.
        game.Drag(0.06f, 0);
        game.Run(firstContact - 1);
        game.Drag(-1.45f, 0);
        game.Run(rest);
        var lives = game.Cat.Lifes;

        game.Drag(3, 0);

        Assert.Equal(secondContact, 1 + (game.Cat.Lifes == lives ? game.FramesToDeath() : 0));
    }

    [Fact]
    public void TheGlitchGrowsWithPressureAndDoomAndEndsWithTheContact()
    {
        using var game = new Playground();
        var look = game.Core.refs.Grayscale.material;
        game.Block(3, 0, 2, 40);

        game.Drag(1.39f, 0);
        game.Drag(0.31f, 0);
        game.Run(3);
        var gentle = look.GetFloat("_Doom");
        Assert.Equal(1, look.GetFloat("_Glitch"));
        Assert.Equal(0.09f, look.GetFloat("_Pressure"), 0.005f);

        game.Drag(2, 0);
        game.Run(14);
        Assert.Equal(1, look.GetFloat("_Pressure"));
        // Fifteen frames at 1.1 use 0.275 of the 0.45 s, about 0.6 of the budget, so the doom is
        // high but the cat still lives.
        Assert.InRange(look.GetFloat("_Doom"), gentle + 0.5f, 0.9f);

        game.Drag(-4, 0);
        Assert.Equal(0, look.GetFloat("_Glitch"));
        Assert.True(look.GetFloat("_Relax") > 0.9f);
        game.Run(60);
        Assert.Equal(0, look.GetFloat("_Relax"));
    }

    [Fact]
    public void ImmortalityAfterADeathLastsTwoSeconds()
    {
        using var game = new Playground();
        game.Cat.Unvisible();
        // 114 frames are 1.9 s, just inside the two seconds; 24 more make 2.3 s.
        game.Run(114);
        Assert.True(game.Cat.IsPlayerUnvisible);
        game.Run(24);
        Assert.False(game.Cat.IsPlayerUnvisible);
    }

    // A pause holds the blinking with the cat drawn whole, and keeps what is left of its immortality.
    [Fact]
    public void APauseShowsTheImmortalCatWholeAndHoldsItsImmortality()
    {
        using var game = new Playground();
        game.Cat.Unvisible();
        game.Run(8);
        // Makes sure that the pause comes at a moment when the blinking has hidden the cat.
        Assert.Equal(0, Opacity(game));
        game.Core.GC.InputPauseLevel(true);
        var opacities = new HashSet<float>();
        // 180 frames are 3 s, longer than the immortality would last if the pause did not hold it.
        for (var frame = 0; frame < 180; frame++)
        {
            game.Run(1);
            opacities.Add(Opacity(game));
        }

        // The set keeps distinct values, so a single 1 means that the cat was whole in all the
        // frames.
        Assert.Equal([1f], opacities);
        Assert.True(game.Cat.IsPlayerUnvisible);
    }

    private static float Opacity(Playground game) => game.Cat.player_sprite.Material!.GetFloat(MaterialConstants.OPACITY_ID);

    // The cat looks as far beyond the cursor as the cursor has run ahead of it.
    [Fact]
    public void AnImmortalCatPassesWallsButNotBordersUntilAZoneAheadEndsIt()
    {
        using var game = new Playground();
        game.Block(3, 0, 1, 40);
        game.Block(10, 0, 2, 40, "Border");
        // A thin zone from 4.95 to 5.05 in height, which the cat must notice from a distance.
        game.Block(7, 5, 4, 0.1f, "ImmortalEnd");
        game.Cat.Unvisible();

        game.Drag(12, 0);
        game.Run(60);
        // The border's near side is at 9, and the cat stops with its edge against it. The wall
        // between 2.5 and 3.5 was passed without losing a life.
        Assert.Equal(9 - game.Cat.coll.Radius, game.Cat.Position.X, 0.001f);
        Assert.Equal(game.Core.StartLifesCount, game.Cat.Lifes);

        game.Drag(-5, 0);
        // From 0 with the cursor at 2 the cat looks as far as 4, short of the zone.
        game.Drag(0, 2);
        Assert.True(game.Cat.IsPlayerUnvisible);
        // From 2 with the cursor at 3.5 it looks as far as 5, inside the zone, though it is itself
        // still more than half a unit below.
        game.Drag(0, 1.5f);
        Assert.False(game.Cat.IsPlayerUnvisible);
        Assert.InRange(game.Cat.Position.Y, 3, 4);
    }

    [Fact]
    public void AWallTouchedAfterALaserCrossedWhileImmortalStillHasItsBudget()
    {
        using var game = new Playground();
        game.Block(2, 0, 1, 1, "Lawa", "Laser");
        game.Block(8, 0, 2, 40);
        game.Cat.Unvisible();
        game.Drag(2, 0);
        game.Drag(2, 0);
        // 2.5 s, so the immortality has run out, while Cross still holds the laser's 3000.
        game.Run(150);
        Assert.Equal((false, 3000), (game.Cat.IsPlayerUnvisible, game.Cat.Cross));
        // The wall's side is at 7, so the cat stands 0.61 away, as in the first test. A shallow
        // touch must drain by its own depth; with the old 3000 the cat would die in the first
        // frame.
        game.PutCatAt(new Vector2(6.39f, 0));
        var lives = game.Cat.Lifes;

        game.Drag(0.06f, 0);
        game.Run(30);

        Assert.Equal(lives, game.Cat.Lifes);
    }

    [Fact]
    public void OnlyADeathBelowTenLivesDrawsARoll()
    {
        // The first slot of the first world never breaks lives, so both deaths below play alike but for the roll.
        static int[] ChanceAfterADeathWith(int lives)
        {
            using var game = new Playground();
            game.Core.LR.GetLevel(0);
            game.Cat.Lifes = lives;
            game.Cat.KillPlayer(null, false);
            Assert.Equal((lives - 1, false), (game.Cat.Lifes, game.Cat.IsLifesBroken));
            // The next two numbers of the generator show how many were used up before.
            return [Chance.Range(0, int.MaxValue), Chance.Range(0, int.MaxValue)];
        }

        var (ten, nine) = (ChanceAfterADeathWith(10), ChanceAfterADeathWith(9));

        // Both games start from the same seed. The death at nine lives used one number more, so
        // its next number is the second one after the death at ten.
        Assert.Equal(ten[1], nine[0]);
    }

    [Fact]
    public void TheDevelopersShortcutsShowTheLivesAtOnceAndBreakThemForCertain()
    {
        using var game = new Playground();
        var shown = game.Core.UI.GetWindow<GameView>(Windows.GAME)!.GetInChildren<LivesCounter>()!;
        game.Core.LR.GetLevel(0);

        game.Cat.QARemoveLife();
        game.Cat.QARemoveLife();
        // Read without playing a frame, so the counter shows removed lives at once; after an added
        // life the test gives it 90 frames.
        Assert.Equal((8, 8), (game.Cat.Lifes, shown.Shown));
        game.Cat.QAAddLife();
        game.Run(90);
        Assert.Equal((9, 9), (game.Cat.Lifes, shown.Shown));

        game.Cat.QABrokenLifes();
        // This slot does not break lives by chance, so the break can only come from the shortcut,
        // which also costs a life.
        Assert.Equal((8, true), (game.Cat.Lifes, game.Cat.IsLifesBroken));
    }

    [Fact]
    public void AShieldPaysForADeathAndIgnoredDamageIsNoDeath()
    {
        using var game = new Playground();
        var deaths = 0;
        game.Cat.OnDeathAction += (_, _) => deaths++;
        game.Block(3, 0, 2, 2, "Boss", "Boss");

        game.Cat.IgnoreDamage = true;
        game.Drag(3, 0);
        // The cat is inside the boss here and stays there, so the same contact goes on to kill
        // once damage counts again.
        Assert.Equal((0, false), (deaths, game.Cat.IsPlayerUnvisible));

        game.Cat.IgnoreDamage = false;
        game.Cat.ActivateShield();
        game.Run(1);
        // With a shield the death is still announced, but no life is taken.
        Assert.Equal((1, game.Core.StartLifesCount), (deaths, game.Cat.Lifes));
    }

    [Theory]
    [InlineData(10, "Player RegularDeath", 9)]
    [InlineData(9, "Player NOT RegularDeath Lifes:9", 8)]
    public void TenLivesOrMoreAlwaysDieTheOrdinaryWay(int lives, string line, int livesAfter)
    {
        using var game = new Playground();
        // A slot where lives can break; on the first levels nine lives would not be at risk.
        game.Core.LR.GetLevel(7);
        List<string> log = [];
        Runtime.Current.Logged += (_, logged) => log.Add(logged);
        game.Cat.Lifes = lives;

        game.Cat.KillPlayer(null, false);

        Assert.Contains(line, log);
        Assert.DoesNotContain(log, logged => logged.StartsWith("Player") && logged != line);
        // With nine lives the roll may break them instead of taking one, so either outcome is
        // accepted.
        Assert.True(game.Cat.Lifes == livesAfter || game.Cat.IsLifesBroken);
    }

    [Fact]
    public void TheLastLifeEndsTheGameAndRaisesNoDeath()
    {
        using var game = new Playground();
        List<string> heard = [];
        game.Cat.OnDeathAction += (_, _) => heard.Add("death");
        game.Cat.OnGameOver += () => heard.Add("game over");
        game.Cat.Lifes = 1;

        game.Cat.KillPlayer(null, false);

        Assert.Equal(["game over"], heard);
    }

    [Fact]
    public void OnlyAPositiveNumberOfLivesIsAddedOrTaken()
    {
        using var game = new Playground();
        List<int> lives = [];
        game.Cat.OnLifesAmountChanged += lives.Add;
        game.Cat.Lifes = 5;

        foreach (var change in new[] { -2, 0, 3 })
        {
            game.Cat.AddNewLive(change);
            game.Cat.RemoveLives(change);
        }

        // Setting 5 is the first change heard, and only the 3 adds two more: up to 8 and back to
        // 5. The calls with -2 and 0 raise nothing.
        Assert.Equal([5, 8, 5], lives);
    }

    [Fact]
    public void BrokenLivesCostNothingAndSpareTheFirstDeathAfterTheBreak()
    {
        List<int> riskyDeaths = [];
        for (var seed = 1; seed <= 6; seed++)
        {
            using var game = new Playground(seed);
            void Die()
            {
                game.Cat.KillPlayer(null, false);
                // 160 frames are about 2.7 s, enough for the immortality after a death to end
                // before the next.
                game.Run(160);
            }

            // The first levels of a world never break lives.
            game.Core.LR.GetLevel(7);
            for (var deaths = 0; !game.Cat.IsLifesBroken; deaths++)
            {
                Assert.True(deaths < 60);
                // Refilled before each death, so that an ordinary one cannot end the game before
                // the lives break.
                game.Cat.Lifes = 2;
                Die();
            }

            Die();
            // The first death after the break is spared and takes nothing.
            Assert.Equal(2, game.Cat.Lifes);
            var deathsToTheEnd = 0;
            for (; game.Cat.Lifes == 2; deathsToTheEnd++)
            {
                Assert.True(deathsToTheEnd < 40);
                Die();
            }

            // The end takes both lives at once; broken lives do not go down one by one.
            Assert.Equal(0, game.Cat.Lifes);
            // How many deaths it took after the spared one. A 1 from any of the six seeds proves
            // that the very next death can be the last.
            riskyDeaths.Add(deathsToTheEnd);
        }

        // From the second death after the break, any one may end the game.
        Assert.Contains(1, riskyDeaths);
    }

    [Fact]
    public void TenLivesPayForADeathEvenWhileTheyAreBroken()
    {
        using var game = new Playground();
        game.Cat.IsLifesBroken = true;
        game.Cat.Lifes = 10;

        game.Cat.KillPlayer(null, false);

        Assert.Equal(9, game.Cat.Lifes);
    }

    [Fact]
    public void TheLevelsEarlierDeathsAndTheWorldsFactorMakeABreakCertain()
    {
        using var game = new Playground();

        // The eighth slot of the first world has the factor 0.8: 0.8 x 50 x 25 x 0.1 is 100.
        game.Core.LR.GetLevel(7);
        game.Cat.Lifes = 1;
        // 24 deaths before this one make it the 25th, the 25 in the product above.
        for (var deaths = 0; deaths < 24; deaths++)
            game.Core.Score.PlayerDeath();

        game.Cat.KillPlayer(null, false);

        // The break takes the place of losing a life, so the cat keeps its last one.
        Assert.Equal((true, 1), (game.Cat.IsLifesBroken, game.Cat.Lifes));
    }

    /// <summary>
    /// A roll breaks when it is below base x factor x (earlier deaths + 1) x 0.1, with a base of 50
    /// for one life, 25 for two and 17 for three. One life and three deaths give 50 x 4 x 0.1 = 20,
    /// the rolls 0 to 19; two lives at factor 0.5 give 1.25, the rolls 0 and 1. Ten lives never
    /// break.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5)]
    [InlineData(1, 3, 20)]
    [InlineData(3, 0, 2)]
    [InlineData(9, 0, 1)]
    [InlineData(10, 50, 0)]
    [InlineData(0, 9, 50)]
    [InlineData(2, 9, 25)]
    [InlineData(3, 9, 17)]
    [InlineData(4, 9, 13)]
    [InlineData(5, 9, 10)]
    [InlineData(6, 9, 9)]
    [InlineData(7, 9, 7)]
    [InlineData(8, 9, 5)]
    [InlineData(9, 9, 4)]
    [InlineData(2, 0, 5, 2)]
    [InlineData(2, 0, 2, 0.5f)]
    public void LivesBreakOnTheLowestRolls(int lives, int earlierDeaths, int breakingRolls, float worldFactor = 1) =>
        Assert.Equal(
            Enumerable.Range(0, breakingRolls),
            Enumerable.Range(0, 100).Where(roll => BrokenLives.Break(lives, worldFactor, earlierDeaths, roll)));

    /// <summary>
    /// With three broken lives the rolls 0 to 57 spare the cat, the reverse of Break, where the low
    /// rolls do the harm.
    /// </summary>
    [Fact]
    public void ThreeBrokenLivesEndTheGameFromARollOf58() =>
        Assert.Equal(58, Enumerable.Range(0, 100).First(roll => BrokenLives.EndTheGame(3, roll)));
}
