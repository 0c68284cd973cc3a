/*
 * Ends the fight in two stages. Activate stops the attacks, music, pausing and turrets and starts
 * the death animation with its shake and fade. When that animation finishes, the sound and screen
 * effects are cleared and the level is completed.
 */
namespace Vorn.Bosses.Cerberus.States;

/// <summary>The dog's death.</summary>
public sealed class CerberKillState : BossState<CerberusAnimationHandler>
{
    public override int ID => (int)CerberState.Kill;

    public override void Activate()
    {
        Log.Warning("Cerberus state started:" + GetType().FullName);
        Boss.StopAttack();
        Boss.sounds.PlayLoopByClipName(CerberusLoops.Death);
        Boss.Level.mainTheme.Stop();
        Boss.Level.death.PlayOneShot(Boss.sounds.death);
        Core.Instance.GC.canPause = false;
        Core.Instance.GC.EnableTurrets(false);
        Boss.animator.SetBool(AnimatorConstants.KILL_HASH, true);
        foreach (var eye in Boss.turretsEye)
            eye.Enabled = false;
        Boss.fade.screenShake = 0.05f;
        Boss.fade.StartFadeOut(1, 0);
    }

    public override void OnAnimationFinishedHandler()
    {
        Boss.sounds.PlayLoopByClipName(CerberusLoops.None);
        Boss.fade.ResetScreenShake();
        Boss.fade.ResetFade();
        // During the outro the level isn't completed from here.
        if (!Boss.Level.InOutro)
            Boss.Level.CompleteLevel();
    }
}
