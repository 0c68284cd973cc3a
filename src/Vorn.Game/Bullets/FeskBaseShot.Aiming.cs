namespace Vorn.Bullets;

// What the homing and lock-on patterns share: a target, and turning towards it.
public abstract partial class FeskBaseShot
{
    public bool m_setTargetFromTag = true;
    public string m_targetTagName = "Player";
    public Transform? m_targetTransform;

    /// <summary>Keeps the pattern turned to the target while it fires, where the pattern is able to.</summary>
    public bool m_aiming;

    protected enum Aim
    {
        /// <summary>When the pattern starts.</summary>
        Once,

        /// <summary>At every call, even one that finds the pattern still firing.</summary>
        EveryCall,

        /// <summary>When it starts and, with <see cref="m_aiming"/>, in every frame after.</summary>
        Tracking,
    }

    protected Transform? Target
    {
        get
        {
            if (m_targetTransform is not { Owner.Exists: true })
                m_targetTransform = m_setTargetFromTag ? FeskUtil.GetTransformFromTagName(m_targetTagName) : null;
            return m_targetTransform;
        }
    }

    /// <summary>Whether the aim stands still in a pause, rather than following the target while play waits.</summary>
    protected virtual bool AimHoldsInPause => false;

    protected virtual float AngleToTarget => FeskUtil.GetAngleFromTwoPosition(Transform, Target, Axis);

    public void AimTarget()
    {
        if (Target is not null)
            AimAt(AngleToTarget);
    }

    /// <summary>A lock-on pattern writes the angle into the setting that points it.</summary>
    protected virtual void AimAt(float angle) { }

    protected void ShotAtTarget(Aim aim)
    {
        if (shooting && aim != Aim.EveryCall)
            return;

        if (Target is null)
        {
            Log.Warning("Cannot shot because TargetTransform is not set.");
            return;
        }

        AimTarget();
        StartFiring();
        if (aim == Aim.Tracking && m_aiming && shooting)
            StartRoutine(Tracking());
    }

    private IEnumerator<WaitFor> Tracking()
    {
        while (m_aiming && shooting)
        {
            while (AimHoldsInPause && FeskUtil.IsGamePaused)
                yield return WaitFor.NextFrame;

            AimTarget();
            yield return WaitFor.NextFrame;
        }
    }
}
