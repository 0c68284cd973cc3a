/*
 * Raises a shield when a level starts and listens for the player's death. The first death records
 * the broken shield, schedules the angels and calls Deactivate, which unsubscribes, so later
 * deaths pass unanswered until the next Activate.
 */
namespace Vorn.Helpers.Jesus;

/// <summary>Jesus, whose shield pays for the first death of each level.</summary>
public sealed class JesusHelper : BaseHelper
{
    private const float AngelsDelay = 0.7f, BehindTheCat = 0.1f;

    [Authored] public Template AfterShieldFxPref = null!;
    [Authored] public AudioClip AfterShieldFxClip = null!;

    public override int ID => (int)HelpersManager.HelpersIds.Jesus;

    public override void Activate()
    {
        if (!Aviable || !CanHelpHere)
            return;

        Session.JesusShieldBroken = false;
        Player.ActivateShield();
        Player.OnDeathAction += OnPlayerDeath;
    }

    public override void Deactivate()
    {
        if (!Aviable)
            return;

        Player.OnDeathAction -= OnPlayerDeath;
        Player.DeactivateShield();
    }

    private void OnPlayerDeath(Vector3 position, bool isMomentalKill)
    {
        // Deactivate below does not cancel this timer, so the angels still come.
        Core.Instance.Wait(AngelsDelay, SpawnShieldFx);
        Session.JesusShieldBroken = true;
        Deactivate();
    }

    private void SpawnShieldFx()
    {
        // The position is read when the delay ends, not where the death happened.
        AfterShieldFxPref.Spawn(Player.Position + Vector3.UnitZ * BehindTheCat, 0);
        Core.Instance.refs.HelpersSfxSource.PlayOneShot(AfterShieldFxClip);
    }
}
