/*
 * Spawns a random number of asteroid fields under the given root, one per delay, and then returns
 * to idle.
 */
using Vorn.Bosses.Baphomet.Phases;

namespace Vorn.Bosses.Baphomet.States.Overpower;

public sealed class BaphometOverpowerAsteriodsState : BaphometState<BaphometBattleTransformationPhase>
{
    public SceneObject Phase2Root = null!;
    public float CreateAsteroidsDelay = 7;
    public int MinAsteroidsAttack = 1;
    public int MaxAsteroidsAttack = 4;
    public Template[] AsteroidsFieldsPrefs = [];

    public override int ID => (int)BaphometBattleTransformationPhase.BattleTransformationStates.Asteroids;

    public override void Activate()
    {
        Phase.BaphometOverpowered.BodyPartsController.Torso.PlayIdle(2);
        var fields = Chance.Range(MinAsteroidsAttack, MaxAsteroidsAttack + 1);
        Log.Info("[BAPHOMET] randFieldsAmount:" + fields);
        // The wait also follows the last field: two fields at the default delay hold the state for
        // two waits of 7, unless it is deactivated first.
        Repeat(fields, CreateAsteroidsDelay, () => Chance.Pick(AsteroidsFieldsPrefs).Spawn(Phase2Root));
    }
}
