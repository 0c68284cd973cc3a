using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.BestCreation;

/// <summary>The giant head, which turns after the cat and fires from its eyes. Patterns are listed left eye first.</summary>
public sealed class BestCreationHead : Component
{
    private const float TurnRate = 2, PatternDepth = -2.1f;

    public Action? OnHeadShownAction;
    public Action? OnShootCompleteAction;

    public BestCreationAnimationHandler animHandler = null!;
    public List<FeskShowcaseCtrl> bulletHellSpirals = [];
    public List<FeskShowcaseCtrl> bulletHellAim = [];
    public List<FeskShowcaseCtrl> bulletHellFistsAim = [];
    public FeskShotCtrl.ShotInfo randomShotAimRight = null!, randomShotAimLeft = null!;
    public FeskShotCtrl.ShotInfo randomShotSpiralRight = null!, randomShotSpiralLeft = null!;
    public Animator geometry = null!;
    public Transform leftEye = null!, rightEye = null!;

    /// <summary>The part that turns. Its mood tells which attack is coming.</summary>
    public Animator face = null!;

    public bool isHeadShow { get; private set; }

    public List<FeskShowcaseCtrl> activeTurrets { get; set; } = [];

    public void ShowHead(bool show)
    {
        animHandler.ChangeMaterialOnHead();
        isHeadShow = show;
        if (!show)
        {
            geometry.ReplaceTrigger(TO_HEAD_HASH, TO_BODY_HASH);
            animHandler.animator.SetTrigger(HIDE_HASH);
            return;
        }

        Owner.SetActive(true);
        geometry.ReplaceTrigger(TO_BODY_HASH, TO_HEAD_HASH);
        animHandler.animator.ReplaceTrigger(HIDE_HASH, animHandler.Hp > 0 ? APPEAR_HASH : DEATH_HASH);
    }

    public void TrackPlayer()
    {
        // He looks a little above the cat, and the more so the further down it is.
        var cat = Core.Instance.PlayerController.Position;
        var target = cat.WithY(cat.Y + 2 - (Math.Clamp(cat.Y, -13.5f, -2) + 2) * 0.45f);
        var neck = face.Transform;
        var look = Rotation.Look(neck.Position - target);
        neck.Rotation = Quaternion.Slerp(neck.Rotation, look, Maths.Clamp01(TurnRate * Time.Delta));
        if (activeTurrets is not [var left, var right, ..])
            return;

        left.Transform.Position = leftEye.Position.WithZ(PatternDepth);
        right.Transform.Position = rightEye.Position.WithZ(PatternDepth);
    }

    /// <summary>Animation event.</summary>
    public void OnHeadShown() => OnHeadShownAction?.Invoke();

    /// <summary>Animation event.</summary>
    public void OnHeadHided()
    {
        Owner.SetActive(false);
        activeTurrets.ForEach(pattern => pattern.Reset());
        activeTurrets = [];
    }

    /// <summary>The end of a spiral.</summary>
    public void CompleteFire() => OnShootCompleteAction?.Invoke();
}
