/*
 * Turns the deck into the shooter in two stages. StartBattle changes the music, sets off the scene
 * animation, shows the ship and starts the timed loops for bonuses and walls. When that animation
 * reports its end, PlayerReadyToBattle shows the life bar, starts the ship's gun and puts the boss
 * into her Walls state.
 */
namespace Vorn.Bosses.Mothership;

// The start of the shooter, and the clocks that fall into it.
public sealed partial class MothershipHandler
{
    /// <summary>Takes the deck away, and moves the arena's walls.</summary>
    public Animator sceneAnimator = null!;

    public SpritePool invadersExplosionsPool = null!;
    public Template SlowTimeBonusRootPref = null!;
    public float PlayerShipActivateControlDelay = 0.5f;

    private AnimationFinishEventObserver SceneObserver => sceneAnimator.Require<AnimationFinishEventObserver>();

    private void StartBattle()
    {
        InBossBattleState = true;
        SwitchBackgroundMusic(battleMusicClip);
        // Without the Appearance step nobody has set the boss up, so the deck, the camera step and
        // Boss.Init are made up for here.
        if (!Boss.isInitialized)
        {
            // The level was started at this step.
            EnterDeck();
            ShowCamStepAnimation((int)Step.Battle, null);
            Boss.Init(this, null);
            Boss.animator.SetTrigger(AnimatorConstants.IDLE_HASH);
            Boss.keyAnimator.Owner.SetActive(false);
        }

        FreezeLvl();
        core.pool.Suspend();
        core.GC.EnableTurrets(false);
        // Has to come after Boss.Init, which hooks the opening eye attack onto OnFinishedAction;
        // this call clears the hook.
        Boss.FinishFirstAttack();
        sceneAnimator.SetTrigger(AnimatorConstants.HIDE_LEVEL_HASH);
        SceneObserver.OnFinishedAction += PlayerReadyToBattle;
        Routines.EachFrame(() => true, InversCameraMove);
        PlayerSpaceShip.Activate();
        Routines.Wait(PlayerShipActivateControlDelay, () =>
        {
            core.PlayerController.Unvisible();
            UnFreezeLvl();
        });
        core.PlayerController.UnFrezze();
        core.GC.canPause = true;
        StartSpawnBonusesLoop();
        StartWallsShrinkLoop();
    }

    private void PlayerReadyToBattle()
    {
        // Let go at once, since the walls shrink and expand on this same animator, and a later
        // clip end must not begin the battle again.
        SceneObserver.OnFinishedAction -= PlayerReadyToBattle;
        Boss.lifeBar.Appear();
        invadersExplosionsPool.Init();
        PlayerSpaceShip.ActivateTurret();
        Boss.StartTrackPlayer();
        Boss.Enter(MothershipState.Walls);
        Boss.ActivateTargets();
    }

    private static void InversCameraMove()
    {
        var camera = core.refs.GeneralCamera.Transform;
        // Set from the player's place and not added up, so it cannot drift: a player at X 5 puts
        // the camera at X -0.5.
        camera.Position = camera.Position.WithX(-core.PlayerController.Position.X / 10);
    }

    private void StartSpawnBonusesLoop()
    {
        if (core.LM.CurrentLevel is not { hasBonus: true, bonusTimeSeconds: > 0 } level)
        {
            Log.Error("[MOTHERSHIP] this level not has bonus or bonus time is 0");
            return;
        }

        Routines.Every(level.bonusTimeSeconds, () => !Boss.isAllCoresDestroyed, () =>
        {
            var drop = SlowTimeBonusRootPref.Spawn().Transform;
            drop.Position = drop.Position.WithX(Chance.Range(level.left_border, level.right_border));
        });
    }
}
