using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.BestCreation;

/// <summary>One fist. Its object is the spot on the floor that it will hit; the hand hovers above or beside it.</summary>
public sealed class BestCreationFistObserver : Component
{
    private const float FollowRate = 3;

    public BestCreationFists fists = null!;
    public BestCreationHandler handler = null!;
    public Animator anim = null!;

    /// <summary>The lowest and the highest x that it aims at.</summary>
    public Vector2 border_x;

    /// <summary>It is striking, and takes no new target.</summary>
    public bool isFreezed { get; set; }

    public bool isSmash { get; private set; }

    public Vector2 TargetPos { get; private set; }

    public void Show(Vector2 at)
    {
        Transform.Position = at.WithZ(0);
        TargetPos = at;
        isFreezed = isSmash = false;
        Owner.SetActive(true);
        anim.Rebind();
        anim.SetTrigger(SHOW_HASH);
    }

    public void Hide() => anim.SetTrigger(HIDE_HASH);

    public void SetPosition(float posX, float posY) => Follow(false, Math.Clamp(posX, border_x.X, border_x.Y), posY);

    public void SetSmashPosition(float posY) => Follow(true, 0, posY);

    public void SetFreeFollowPos(float posY, float borderX) => Follow(false, isSmash ? borderX : TargetPos.X, posY);

    /// <summary>Swings towards the target on an arc about the origin.</summary>
    public void UpdFists()
    {
        var (from, share) = (Transform.Position.XY, Maths.Clamp01(FollowRate * Time.Delta));
        var direction = Maths.Direction(Maths.LerpAngle(from.Angle, TargetPos.Angle, share));
        Transform.Position = (direction * Maths.Lerp(from.Length(), TargetPos.Length(), share)).WithZ(0);
    }

    public void Hit(float posY)
    {
        if (isFreezed)
            return;

        isFreezed = true;
        Transform.Position = Transform.Position.WithY(posY);
        anim.SetTrigger(HIT_HASH);
    }

    private void Follow(bool smash, float x, float y)
    {
        if (isFreezed)
            return;

        if (smash != isSmash)
            anim.ReplaceTrigger(smash ? TO_AIM_HASH : TO_SMASH_HASH, smash ? TO_SMASH_HASH : TO_AIM_HASH);
        isSmash = smash;
        TargetPos = new Vector2(x, y);
    }

    // The rest are animation events.
    private void OnFistReady()
    {
        Log.Info("fist ready " + Owner.Name);
        fists.OnFistReady();
    }

    private void OnSwitched() => fists.OnSwitched();

    private void OnHideComplete() => Owner.SetActive(false);

    private void OnHitComplete()
    {
        fists.arenaHandler.DetectHit(Transform.Position.XY);
        Core.Instance.Vibration.Vibrate(VibrationConstants.BestCreationFistHit);
    }

    private void SetScreenShake(float screenShakeAmount)
    {
        if (screenShakeAmount > 0)
            handler.PlayAny(handler.smashFistsClips);
        Core.Instance.refs.Grayscale.screenShake = screenShakeAmount;
    }
}
