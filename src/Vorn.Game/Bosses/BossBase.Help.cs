/*
 * Tells each helper whether it may step in now, from the scene handler's battle flag, the game
 * control or the level's bonus settings, which subclasses can narrow, and spawns the strike
 * effect.
 */
using Vorn.Helpers.Icarus;

namespace Vorn.Bosses;

// What the helpers ask before they step into a fight.
public abstract partial class BossBase
{
    private static bool LevelHasBonuses => Core.Instance.LM.CurrentLevel is { hasBonus: true, bonusTimeSeconds: > 0 };

    public virtual bool CanIcarHelp()
    {
        if (handler is null)
        {
            Log.Error("[SCENE] NOT FIND SCENE HANDLER ON:" + Owner.Name);
            return false;
        }

        // Only a GameControl whose AlreadyBrokeLifes is true blocks Icarus here; with any other
        // game control InBossBattleState decides.
        var canHelp = Core.Instance.GC is not GameControl { AlreadyBrokeLifes: true } && handler.InBossBattleState;
        Log.Warning("[HELPERS] Can Activate Icar:" + canHelp);
        return canHelp;
    }

    public virtual bool CanChronihornHelp() => LevelHasBonuses;

    public virtual bool CanPrincessHelp() => LevelHasBonuses;

    public void SpawnIcarStrikeFx() =>
        IcarHelper.Registered?.IcarStrikeFX.Spawn((IcarStrikePoint ?? Transform).Owner).Destroy(1);
}
