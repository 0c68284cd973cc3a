/*
 * Holds one breakable part of the shield, with its own hit points, and tells its listener when it
 * breaks.
 */
namespace Vorn.Bosses.Baphomet.Targets;

public sealed class BaphometShieldPentagram : Component, IHurted
{
    public Action? OnBreakEvent;
    public int TotalHP = 50;
    public AudioSource OneShotSource = null!;
    public AudioClip PentagramDamageClip = null!;
    public AudioClip PentagramDestroyClip = null!;

    private int _currentHp;

    public bool IsShieldActive { get; private set; }

    public void Appear()
    {
        Owner.SetActive(true);
        Require<Animator>().SetTrigger("T_Appear");
        IsShieldActive = Require<SphereCollider>().Enabled = true;
        _currentHp = TotalHP;
    }

    public void Hurt(float amount)
    {
        // Hits after the break are ignored, so the break is not announced twice.
        if (!IsShieldActive)
            return;

        _currentHp -= (int)amount;
        if (_currentHp <= 0)
        {
            Break();
            return;
        }

        Require<Animator>().SetTrigger("T_Damage");
        OneShotSource.PlayOneShot(PentagramDamageClip);
    }

    public void Break()
    {
        Require<Animator>().SetTrigger("T_Hide");
        Feedback.Shake(0.1f, 1);
        Feedback.Vibrate(VibrationConstants.BaphometVornatronKillShieldPart);
        // Cleared before the event, because the prism's handler looks for pentagrams still active;
        // otherwise the last one would count itself and the shield would stay up.
        IsShieldActive = Require<SphereCollider>().Enabled = false;
        OneShotSource.PlayOneShot(PentagramDestroyClip);
        OnBreakEvent?.Invoke();
    }
}
