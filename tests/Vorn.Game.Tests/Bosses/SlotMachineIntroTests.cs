using Vorn.Bosses.Slots;
using Vorn.Game.Tests.Hub;
using Vorn.Tools;

namespace Vorn.Game.Tests.Bosses;

/// <summary>The battle's first moments, before the intro's talk has been clicked through.</summary>
public sealed class SlotMachineIntroTests : IDisposable
{
    // Under this seed the first spin is not three paws, the one result that fires no turret.
    private readonly HeadlessGame _game = new HeadlessGame(seed: 2).Begin("OVERWORLD-BOSS");
    private readonly SlotMachineHandler _level;

    public SlotMachineIntroTests()
    {
        _level = _game.Arena<SlotMachineHandler>();
        _level.SwitchLevelStep((int)SlotMachineHandler.Step.Battle);
    }

    public void Dispose() => _game.Dispose();

    // Until the first result has been paid out every spin is a first one; the first reel settles a tenth of a second
    // after the machine is told to stop.
    [Fact]
    public void SpinsBeforeTheFirstPayOutStopThreeToSevenSecondsInAndItsTurretsWaitForTheTalk()
    {
        _game.Until(() => _level.slotMachine.Reels.Count > 0);
        var drum = _level.slotMachine.Reels[0].Require<SpriteRenderer>().Material!;
        bool Turning() => drum.GetFloat("_AutoSpin") != 0;
        float StopsAfter()
        {
            _game.Until(Turning, 10);
            var start = Time.Now;
            _game.Until(() => !Turning(), 12);
            return Time.Now - start - 0.1f;
        }

        List<float> stops = [StopsAfter()];
        _game.Until(() => PlayerHands.InDialogue);
        for (var spin = 0; spin < 15; spin++)
        {
            _level.StartSpin();
            stops.Add(StopsAfter());
        }

        const float Frame = 1 / 60f;
        Assert.All(stops, stop => Assert.InRange(stop, 3 - Frame, 7 + Frame));
        Assert.True(stops.Min() < 4 && stops.Max() > 6, string.Join(' ', stops));
        bool Firing() => Stage.FindAll<Turret>().Any(turret => turret.turret_active);
        Assert.False(Firing());

        _game.TalkThrough();
        Assert.True(Firing(), string.Join(" ", _level.slotMachine.EndReelValues));
    }
}
