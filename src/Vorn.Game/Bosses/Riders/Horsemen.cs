/*
 * Runs one rider's cycle of waiting, charging and reporting back. HorsemensAttakHandler sets
 * timeToRun and the track, then calls RushInTime; the charge ends in CompleteRun, whose callback
 * leads to the next StartRun. Damage goes through the HP setter, which reports the death and
 * switches the object off, and that in turn stops the pending waits.
 */
namespace Vorn.Bosses.Riders;

/// <summary>One rider. He charges from the left of his track, or from the right when he is flipped.</summary>
public sealed class Horsemen : Component
{
    public Action<Horsemen>? OnCompleteRun;
    public Action<Horsemen>? OnDie;
    public Transform parent = null!;
    public Animator anim = null!;
    public Material mat = null!;
    public int timeToRun;
    public int trakID;

    [Authored] private SceneObject _figure = null!;

    public bool IsFliped
    {
        get;
        set
        {
            field = value;
            parent.LocalScale = new Vector3(value ? -1 : 1, 1, 1);
        }
    }

    /// <summary>
    /// The starting 250 goes straight to the field without running the setter. At 15 a hit, sixteen
    /// hits leave 10, so the seventeenth kills at -5.
    /// </summary>
    public int HP
    {
        get;
        set
        {
            field = value;
            if (value > 0)
                return;

            OnDie?.Invoke(this);
            Owner.SetActive(false);
        }
    } = 250;

    /// <summary>From the warning to the end of the charge.</summary>
    public bool IsRushing { get; private set; }

    private RoutineGroup Routines { get; } = new();

    public void RushInTime() => Routines.Wait(timeToRun, () =>
    {
        IsRushing = true;
        anim.SetTrigger(AnimatorConstants.RUSH_HASH);
    });

    /// <summary>Animation event.</summary>
    public void CompleteRun()
    {
        IsRushing = false;
        anim.ResetTrigger(AnimatorConstants.RUSH_HASH);
        OnCompleteRun?.Invoke(this);
    }

    public void GetDamage()
    {
        mat.SetFloat(MaterialConstants.HUE_SHIFT_ID, 1);
        Routines.Wait(0.5f, () => mat.SetFloat(MaterialConstants.HUE_SHIFT_ID, 0));
        HP -= 15;
    }

    public void GetSerioslyDamage() => HP -= 100;

    protected override void Wake()
    {
        // One copy per rider, shared by his sprites, so a hue flash colours him alone.
        mat = mat.Copy();
        foreach (var part in _figure.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            part.Material = mat;
    }

    protected override void Update()
    {
        if (Keyboard.Pressed(Key.D))
            GetDamage();
    }

    protected override void OnDisable() => Routines.StopAll();
}
