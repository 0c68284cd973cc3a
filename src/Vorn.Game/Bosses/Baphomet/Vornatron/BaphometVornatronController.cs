/*
 * Seats the cat in the mech, switches its cannon on, and handles collisions: a collider other than
 * a cannon shot counts as a blow to the mech, and whatever can be hurt takes the ramming damage.
 */
using Vorn.Bosses.Baphomet.Targets;

namespace Vorn.Bosses.Baphomet.Vornatron;

/// <summary>The mech. Whatever reaches it kills the cat, and is smashed.</summary>
public sealed class BaphometVornatronController : Component
{
    private const float RamDamage = 100;

    private static readonly string[] VORNATRON_DAMAGE_TRIGGERS = ["T_Damage_1", "T_Damage_2"];

    public BaphometVornatronCannon Cannon = null!;

    /// <summary>The cat's seat, to which it also comes back after a death.</summary>
    public CheckPoint Cockpit = null!;

    private PlayerController? _playerController;

    public void Board()
    {
        Core.Instance.GC.ReActivateCheckPoint(Cockpit);
        Core.Instance.PlayerController.ResetPlayer(true);
    }

    public void ActivateCannon()
    {
        _playerController = Core.Instance.PlayerController;
        Cannon.Activate();
    }

    public void Damage()
    {
        // Null until ActivateCannon has run, so earlier collisions do not harm the cat; nor do
        // those while the player is unvisible.
        if (_playerController is not { IsPlayerUnvisible: false })
            return;

        _playerController.KillPlayer(Owner, true);
        Require<Animator>().SetTrigger(Chance.Pick(VORNATRON_DAMAGE_TRIGGERS));
    }

    protected override void OnTriggerEnter3D(SphereCollider other)
    {
        if (other.Get<VornatronCannonProjectile>() is null)
            Damage();
        // Runs even if Damage did nothing, so the object is smashed all the same.
        other.Get<IHurted>()?.Hurt(RamDamage);
    }
}
