/*
 * Runs a pentagram's appearance, one volley from a chosen turret, and its hiding. The turret's
 * finish calls Disappear, the hide animation's finish calls Deactivate, and that switches the
 * owner off and tells the listener.
 */
namespace Vorn.Bosses.Baphomet.Pentagrams;

/// <summary>A turret that appears, fires one volley and goes.</summary>
public sealed class BaphometPentagram : Component
{
    public Action? OnDisappeared;
    public PentagramSide Side;

    /// <summary>The first fires in the attack by pairs, the second in the attack round the circle.</summary>
    public FeskShotCtrl[] Turrets = [];

    public enum PentagramSide
    {
        None,
        Left,
        Right,
    }

    private Animator Looks => Require<Animator>();

    private AnimationFinishEventObserver Observer => Require<AnimationFinishEventObserver>();

    public bool IsActive() => Owner.ActiveSelf;

    public void Appear()
    {
        Owner.SetActive(true);
        Looks.SetTrigger("T_Appear");
    }

    public void ActivateIdle() => Looks.SetTrigger("T_Idle");

    public void Attack(int index)
    {
        var turret = Turrets[index];
        // Removed before it is added again, so that a pentagram used for several attacks doesn't
        // gather handlers and hide more than once a volley.
        turret.OnShotRoutineFinished.Remove(Disappear);
        turret.StartShotRoutine();
        turret.OnShotRoutineFinished.Add(Disappear);
    }

    public void Disappear()
    {
        Looks.SetTrigger("T_Hide");
        Observer.OnFinishedAction = Deactivate;
    }

    public void Deactivate()
    {
        Observer.OnFinishedAction = null;
        foreach (var trigger in (string[])["T_Hide", "T_Appear", "T_Idle"])
            Looks.ResetTrigger(trigger);
        Owner.SetActive(false);
        // Raised after the switch-off, since the power attack's listener asks IsActive to learn
        // whether others still stand.
        OnDisappeared?.Invoke();
    }
}
