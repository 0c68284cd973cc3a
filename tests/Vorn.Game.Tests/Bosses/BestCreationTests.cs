using Vorn.Bosses.BestCreation;
using Vorn.Game.Tests.Flow;
using Vorn.Tools;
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
    }

    [Fact]
    public void AChainNeverRepeatsAnAttackAndEndsWithTheFists()
    {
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
        Assert.True(Boss.CanPrincessHelp());
        Assert.Equal("Hidden", _level.health.PowAnim.StateName());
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
        EnterVault();
        Press(2);
        Assert.Equal(0, ReturnsWithin(Arena2Seconds - 1));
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

        Boss.ApplyDamage(new IcarDamage(100));
        Boss.ApplyDamage(new IcarDamage(100));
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

    private void EnterBattle()
    {
        _level.SwitchTo(Step.Battle);
        _game.UntilPlaying();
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
}
