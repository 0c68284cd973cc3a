using Vorn.Bosses.Priestess.Parts;
using static Vorn.Bosses.Priestess.PriestessAnimationHandler;
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Priestess.States;

/// <summary>Her face bursts open on the core, and her eyes fly out. Only the clip's <c>EndStunAnimation</c> ends it.</summary>
public sealed class PriestessStunState : BossState<PriestessAnimationHandler>
{
    public override int ID => (int)PriestessStates.Stun;

    public override void Activate()
    {
        Log.Info("[PRIESTESS] StunState Activate");

        // An orange flash. The second fade-out, asked for while the flash still counts as a fade, is the one that runs.
        Boss.fade.StartFadeIn("FF7810FF", 0.01f, 0.75f, 0);
        Boss.fade.StartFadeOut(1, 0);
        Boss.StateRoutines.Wait(1, FlingEyes);
        Boss.spikesHandler.HideSpikes();
        Boss.rotationHandler.StopRotation();
        Boss.turretsHandler.DeactivateTurrets();
        Boss.SetRigidBodyKinematic(true);
        Boss.moveHadler.StopFollow();
        Boss.ResetTriggers();
        Boss.animator.SetTrigger(EXPLODE_HASH);
        Boss.audioHandler.PlaySound(PriestssSoundType.Explode, 1);
        Boss.audioHandler.PlaySound(PriestssSoundType.StunLoop, 0, 3.75f);
        if (Boss.fade.InFade())
            Boss.fade.StartFadeOut(0.5f, 0);
        Boss.fade.StartScreenShake(2, 2);
    }

    // Only a state cleared from outside ends this way; her own stun ends with its clip.
    public override void Deactivate()
    {
        Log.Info("[PRIESTESS] tunState Deactivate");
        Boss.audioHandler.StopSound(0);
        Boss.audioHandler.PlaySound(PriestssSoundType.Stun2Idle, 1);
        Boss.ResetToIdleState();
    }

    private void FlingEyes()
    {
        Boss.eyesHandler.ActivateEyes();
        Boss.StateRoutines.Add(Core.Instance.WaitRealtime(Chance.Range(6, 11), () => Boss.animator.SetTrigger(END_STUN_HASH)));
    }
}
