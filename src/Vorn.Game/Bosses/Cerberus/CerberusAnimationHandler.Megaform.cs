/*
 * Dig and Emerge carry the hound through its change into the megaform, each waiting for its
 * animation to end, with a pause underground between them; _transforming keeps Icarus out until
 * the last animation is over.
 */
namespace Vorn.Bosses.Cerberus;

// The transformation: the dog digs itself in, and something else comes up.
public sealed partial class CerberusAnimationHandler
{
    private const float SecondsUnderground = 2;
    private const float SwingReach = 10;

    private bool _transforming;

    public bool isMegaform { get; private set; }

    private void Dig()
    {
        Log.Error("Megaform");
        _transforming = true;
        fade.screenShake = 0.05f;
        animator.ResetTrigger(AnimatorConstants.IDLE_HASH);
        animator.SetBool(AnimatorConstants.MEGAFORM_HASH, true);
        sounds.PlayLoopByClipName(CerberusLoops.None);
        PlayOnce(sounds.cerberus_dig);
        ShowStepAnimationOnce((int)Step.Dig, () => Routines.Wait(SecondsUnderground, Emerge));
    }

    private void Emerge()
    {
        TR.Position = Vector3.Zero;
        Core.Instance.GC.EnableTurrets(true);
        PlayOnce(sounds.megaform_howl);
        isMegaform = true;
        ShowStepAnimationOnce((int)Step.Emerge, () =>
        {
            _transforming = false;
            ResetToIdleState();
            // StartPingPongMove flips the sign first, so from x = 0 the first leg runs to -10.
            border = SwingReach;
            StartPingPongMove();
        });
    }
}
