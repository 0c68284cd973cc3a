/*
 * Runs the boss's end as a chain of timers and events. Activate clears guns, shots and colliders,
 * freezes the player, and starts the death clips, the shake and the sinking. After the shake's
 * length ShowKey brings up the key, and the end of the key's clip calls OnGetKey, which unlocks
 * the helper, fades the screen and wins the level.
 */
namespace Vorn.Bosses.Mothership.States;

/// <summary>She sinks in flames and leaves the key behind.</summary>
public sealed class MothershipKillState : BossState<MothershipAnimationHandler>
{
    private const float Shake = 0.5f, ShakeFallTime = 2;
    private const float SinkDepth = 40, SinkSpeed = 10;
    private const float FadeSeconds = 1.5f;

    public override int ID => (int)MothershipState.Kill;

    private MothershipHandler Level => Boss.Level;

    public override void Activate()
    {
        ClearTheSky();
        Core.Instance.PlayerController.Freeze();
        Boss.level_7.SetTrigger(AnimatorConstants.DEATH_HASH);
        Level.StopLoop();
        Level.musicSource.Stop();
        Level.PlayOneShotSfx(MothershipSound.DeathBlasts);
        Boss.Cue(AnimatorConstants.DEATH_HASH);
        Level.PlayOneShotSfx(MothershipSound.DeathCry);

        // Timed apart from the shake, which any other shake would call off together with its completion.
        Level.fade.StartScreenShake(Shake, ShakeFallTime);
        // 0.5 times 2 makes the key appear after 1 second, while she is still sinking.
        Boss.Routines.Wait(Shake * ShakeFallTime, ShowKey);

        // Worked out once, before she moves; taken afresh each frame, the goal would sink along
        // with her.
        var bottom = Boss.TR.Position.WithY(Boss.TR.Position.Y - SinkDepth);
        // The exact comparison can end the routine because MoveTowards stops on its goal and does
        // not pass it. 40 units at 10 a second take 4 seconds.
        Boss.Routines.EachFrame(
            () => Boss.TR.Position != bottom, () => Boss.TR.Position = Boss.TR.Position.MoveTowards(bottom, SinkSpeed * Time.Delta));
        Boss.KillBoss();
    }

    public override void Deactivate() => Log.Error("Mothership KILL!");

    private void ClearTheSky()
    {
        // ToArray finishes the search before the first object is switched off, so the changes
        // cannot disturb it.
        foreach (var gun in Stage.FindAll<FeskShotCtrl>().ToArray())
            gun.Owner.SetActive(false);
        CoreUtils.DisableActiveFeskBullets();
        foreach (var turret in Stage.FindAll<Turret>(includeInactive: true).ToArray())
            turret.Deactivate(resetPool: false);
        foreach (var projectile in Stage.FindAll<TurretProjecticle>().ToArray())
            projectile.Owner.SetActive(false);
        // Without colliders the sinking body and its parts give the ship's bullets nothing more to
        // touch.
        foreach (var collider in Boss.GetAllInChildren<Collider>(includeInactive: true))
            collider.Enabled = false;
        Boss.walls.Owner.SetActive(false);
    }

    private void ShowKey()
    {
        Boss.keyAnimator.Owner.SetActive(true);
        // Assigned rather than added, so this replaces whatever handler the key's observer had.
        Boss.keyAnimator.Require<AnimationFinishEventObserver>().OnFinishedAction = OnGetKey;
    }

    private void OnGetKey()
    {
        Core.Instance.Saves.SavesData.Helpers.UnlockHelper(HelpersManager.HelpersIds.Rarivovura);
        Level.fade.StartFadeIn("E6FBFFFF", FadeSeconds, 1, 0);
        // Waits out the fade-in, so that the ship gives way to the cat behind a covered screen.
        Boss.Routines.Wait(FadeSeconds, () =>
        {
            Level.PlayerSpaceShip.Deactivate();
            Level.WinLevel();
            Level.fade.StartFadeOut(1, 0);
        });
    }
}
