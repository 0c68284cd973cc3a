/*
 * Throws a random number of planets, one per delay, and then returns to idle.
 */
using Vorn.Bosses.Baphomet.Phases;
using Vorn.Bosses.Baphomet.Targets;

namespace Vorn.Bosses.Baphomet.States.Overpower;

public sealed class BaphometOverpowerPlanetsState : BaphometState<BaphometBattleTransformationPhase>
{
    public float AttacksDelay = 7;
    public int MinAttacksAmount = 1;
    public int MaxAttacksAmount = 3;
    public Template[] PlanetsPrefs = [];
    /// <summary>
    /// Given whole to each planet. At 10 a shot, the default of a bolt, 74 lasts for eight hits:
    /// seven leave 4.
    /// </summary>
    public int PlanetsTotalHealth = 74;

    public override int ID => (int)BaphometBattleTransformationPhase.BattleTransformationStates.Planets;

    public override void Activate()
    {
        var planets = Chance.Range(MinAttacksAmount, MaxAttacksAmount + 1);
        Log.Info("[BAPHOMET] OverpowerPlanetsState: randAttacksAmount - " + planets);
        Repeat(planets, AttacksDelay, Throw);
    }

    // Under the phase's root, so that none flies on through the finale.
    private void Throw() =>
        Chance.Pick(PlanetsPrefs).Spawn(Phase.PhaseRoot).GetInChildren<BaphometOverpowerPlanet>()!.Init(PlanetsTotalHealth);
}
