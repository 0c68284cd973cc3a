/*
 * Tests the spirit, who appears after a death and offers to finish the level for a price in lives.
 * Summon brings him on with two deaths, which leaves 28 of the 30 lives, and Meet leads the cat to
 * him so that the talk can be answered: 0 accepts and 1 refuses. The remaining tests cover when he
 * leaves, when he stays away, and what a failure of his does to a death.
 */
using Vorn.Game.Tests.Flow;
using Vorn.Game.Tests.Hub;
using Vorn.Helpers.Spirit;
using Vorn.Tools;

namespace Vorn.Game.Tests.Helpers;

public sealed class SpiritTests
{
    private static SpiritHelperCharacter? Spirit => Stage.Find<SpiritHelperCharacter>();

    /// <summary>
    /// The price grows with both values: at difficulty 5 it is 2 with no skips and 3 with two.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 3, 1)]
    [InlineData(0, 5, 2)]
    [InlineData(2, 5, 3)]
    [InlineData(3, 10, 10)]
    [InlineData(5, 11, 31)]
    public void ThePriceFollowsFibonacci(int skips, int difficulty, int price) =>
        Assert.Equal(price, SpiritHelper.Price(skips, difficulty));

    [Fact]
    public void ADealCostsThePriceShownAndFinishesTheLevel()
    {
        using var run = Summon();
        run.Session.SpiritHelpedAmount = 5;
        run.Core.LM.CurrentLevel.levelDifficulty = 5;
        var lives = run.Cat.Lifes;
        int? livesAtFinish = null;
        // Lives are noted at the moment the level finishes, which shows that the price is taken
        // before and not after.
        run.Core.EventsManager.OnGameLevelFinish += _ => livesAtFinish = run.Cat.Lifes;
        Assert.Equal("14", new SpiritHelpPriceFormatedText().GetFormatedText("{0}"));

        Meet(run);
        run.TalkThrough(answer: 0);
        run.Until(() => run.State == States.SPLASH);
        Assert.Equal(lives - 14, livesAtFinish);
        Assert.Equal(6, run.Session.SpiritHelpedAmount);
        Assert.True(run.Cat.IsFrezze());
    }

    [Fact]
    public void RefusedHeStaysAwayForTheRestOfTheLevel()
    {
        using var run = Summon();
        Meet(run);
        run.TalkThrough(answer: 1);
        run.Until(() => Spirit is null, 2);
        run.Die();
        Assert.Null(Spirit);
        // Two deaths to summon him and one after the refusal: 30 - 3 = 27.
        Assert.Equal((States.GAME, 27), (run.State, run.Cat.Lifes));
    }

    [Fact]
    public void HeLeavesAtTheNextDeathAndNeverComesForTheLastLife()
    {
        using var run = Summon();
        run.Die();
        Assert.Null(Spirit);

        (run.Session.SpiritHelpedAmount, run.Core.LM.CurrentLevel.levelDifficulty, run.Cat.Lifes) = (5, 5, 15);
        // This death leaves 14 lives, exactly his price at these values, so a deal would take the
        // last one.
        run.Die();
        Assert.Null(Spirit);
    }

    [Fact]
    public void HeNeverComesToALevelWithoutBonuses()
    {
        using var run = HelpedRun.In(null, HelpersManager.HelpersIds.Spirit);
        run.Core.LM.CurrentLevel.hasBonus = false;
        run.Die();
        run.Die();
        Assert.Null(Spirit);
    }

    [Fact]
    public void AFailureOfHisIsReportedAndTheDeathsOtherHandlersStillRun()
    {
        using var run = HelpedRun.In(new HeadlessGame(strict: false), null, HelpersManager.HelpersIds.Spirit);
        // The template is swapped for one that is not his, so that bringing him on fails.
        SpiritHelper.Registered!.SpiritCharacterPref = Assets.Get<Template>("Bullets/Orb");
        List<string> log = [];
        run.Runtime.Logged += (_, line) => log.Add(line);
        var later = 0;
        run.Cat.OnDeathAction += (_, _) => later++;

        run.Die();
        run.Die();

        // This handler was added after his own, and it must run at both deaths, including the
        // second, where he fails.
        Assert.Equal(2, later);
        Assert.Single(log, line => line.StartsWith("SPIRTI EXEPTION:", StringComparison.Ordinal));
        Assert.Single(run.Runtime.Faults);
    }

    /// <summary>
    /// Checks that he is absent after the first death and present after the second; the caller
    /// disposes of the run.
    /// </summary>
    private static HeadlessGame Summon()
    {
        var run = HelpedRun.In(null, HelpersManager.HelpersIds.Spirit);
        run.Die();
        Assert.Null(Spirit);
        run.Die();
        Assert.NotNull(Spirit);
        return run;
    }

    private static void Meet(HeadlessGame run)
    {
        // He is moved to just beside the cat before the drag, which aims at his new place.
        Spirit!.Transform.Position = run.Cat.Position + new Vector3(2.2f, 0, 0);
        run.DragThrough(Spirit.Transform.Position.XY);
    }
}
