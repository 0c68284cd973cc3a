/*
 * Raises a shield made of pentagrams and lowers it once they are all broken. Init must run before
 * Activated, as it finds the pentagrams and hooks their break events. Each break comes back
 * through OnPentagramBreak, and the last one leads to Deactivated.
 */
namespace Vorn.Bosses.Baphomet.Targets;

/// <summary>Covers Baphomet's head and cannot be broken; it falls with the last of its pentagrams.</summary>
public sealed class BaphometShieldPrism : Component, IHurted
{
    public Animator ShieldRoot = null!;
    public AudioSource OneShotSource = null!;
    public AudioClip ShieldActivatedClip = null!;
    public AudioClip[] ShieldHurtClips = [];
    public AudioClip ShildDestroyClip = null!;

    private BaphometShieldPentagram[] _shieldPentagrams = [];

    public void Init()
    {
        _shieldPentagrams = [.. GetAllInChildren<BaphometShieldPentagram>(includeInactive: true)];
        // Assigned rather than added, since Init runs at every shield state and handlers would
        // otherwise pile up.
        foreach (var pentagram in _shieldPentagrams)
            pentagram.OnBreakEvent = OnPentagramBreak;
    }

    public void Activated()
    {
        Owner.SetActive(true);
        Require<SphereCollider>().Enabled = true;
        ShieldRoot.SetTrigger("T_Appear");
        foreach (var pentagram in _shieldPentagrams)
            pentagram.Appear();
        OneShotSource.PlayOneShot(ShieldActivatedClip);
    }

    public void Deactivated()
    {
        // Only the collider goes off; the object stays active, so the break animation and sound
        // can play.
        Require<SphereCollider>().Enabled = false;
        OneShotSource.PlayOneShot(ShildDestroyClip);
        ShieldRoot.SetTrigger("T_Break");
        Feedback.Shake(2, 1);
        Feedback.Vibrate(VibrationConstants.BaphometVornatronKillShield);
    }

    /// <summary>
    /// Also true when no pentagrams were found.
    /// </summary>
    public bool AllPentagramBreak() => !_shieldPentagrams.Any(pentagram => pentagram.IsShieldActive);

    public void Hurt(float amount)
    {
        Require<Animator>().SetTrigger("T_Hit");
        Feedback.Shake(0.1f, 0.1f);
        OneShotSource.PlayOneShot(Chance.Pick(ShieldHurtClips));
    }

    private void OnPentagramBreak()
    {
        if (AllPentagramBreak())
            Deactivated();
    }
}
