/*
 * Steers the fight and collects the evidence that IsProven in the base class asks for. Think notes
 * the current step, then fights, visits the running crystals in turn or heads for the battle
 * checkpoint. Fight records attacks and rushing riders before it chooses a tile.
 */
using Vorn.Bosses.Riders;

namespace Vorn.Tools.Bot.Strategies;

/// <summary>The three small crystals and the safe tile; then it keeps to a sound tile, out of the lit lanes.</summary>
[Plays("OTHERWORLD-BOSS")]
internal sealed class HorsemenStrategy : EndlessStrategy
{
    private static readonly Vector2 Home = new(0, -10);

    private readonly HashSet<Horsemen> _seenRushing = [];

    protected override int StepCount => Enum.GetValues<HorsemenHandler.Step>().Length;

    // The crystal holds its fire for the first six seconds.
    protected override float LongestLull => 8;

    protected override bool IsConvincing => _seenRushing.IsSupersetOf(Level.runAttak.horsemens);

    private HorsemenHandler Level => field ??= Stage.Find<HorsemenHandler>()!;

    protected override void Think()
    {
        NoteStep(Level.selectedStep);
        TriggerElement[] crystals = [Level.JoffreysonTrigger, Level.WessingtonTrigger, Level.RussveldtTrigger];
        if (Level.InBossBattleState)
            Fight();
        else if (Level.selectedStep == (int)HorsemenHandler.Step.Visits)
            FindTheWay(crystals.FirstOrDefault(crystal => crystal.IsRunning) ?? Level.firstPartEndTrigger);
        else
            GoTo(Level.battleCheckPoint.Transform.Position.XY, within: 0.5f);
    }

    private void Fight()
    {
        // A collider on the Bullet layer counts as an attack; more than 8 s without one reports a
        // stall and restarts the battle count.
        NoteBattle(Physics2D.Colliders(LayerMask.Of("Bullet")).Count > 0);
        var rushing = Level.runAttak.horsemens.FindAll(rider => rider.IsRushing);
        _seenRushing.UnionWith(rushing);

        var arena = Level.arena;
        var sound = arena.Tiles.Where((_, id) => !arena.LoweredIds.Contains(id)).Select(tile => tile.Transform.Position.XY);
        GoTo(sound.MinBy(Cost), within: 1.2f);

        // A tile underfoot and 8 from Home costs 4, one 3 away and 5 from Home costs 5.5, so the
        // cat stays. The extra 50 makes a tile in a lane the last resort.
        float Cost(Vector2 tile) => Vector2.Distance(tile, Cat) + Vector2.Distance(tile, Home) / 2 + (IsInLane(tile) ? 50 : 0);
        bool IsInLane(Vector2 tile) => rushing.Exists(rider => Math.Abs(rider.parent.Position.Y - tile.Y) < 1);
    }
}
