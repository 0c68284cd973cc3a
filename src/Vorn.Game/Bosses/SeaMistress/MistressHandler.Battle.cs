/*
 * Runs the change from the cell to the pursuit and answers the road's pads. InitBattle starts the
 * wall routine and the first camera shot at once, then lets three waits reset the cat and start
 * the boss, return control, and switch the music and the look. BreakWall ends by calling
 * StartMoveRooms, which lays the road. OnRocketTriggerEnter wakes one idle salvo for a pad's
 * report.
 */
using Vorn.Bosses.SeaMistress.Road;
using Vorn.Bosses.SeaMistress.Rockets;

namespace Vorn.Bosses.SeaMistress;

// The wall breaks, the road starts, and its pads let the rockets go.
public sealed partial class MistressHandler
{
    private const float Unfiltered = 22000, GraphicsLingerSeconds = 6;

    /// <summary>All of the walk that can be touched.</summary>
    public SceneObject introObj = null!;

    /// <summary>All of the walk that is only seen; it scrolls away with the road.</summary>
    public Transform lvlGraphics = null!;

    public RoomManager roomManager = null!;
    public List<MistressRocketsTrigger> RocketActivateTriggers = [];
    public List<MistressRocketRoot> RocketRoots = [];
    public AudioClip pursueBackgroundClip = null!;
    public AudioClip pursueStartShotClip = null!;
    public CheckPoint battleCheckPoint = null!;
    public List<WallWave> blocks = [];
    public float destroyWallTimeout = 0.1f;
    public DialogueBlueprint ricDialogue = null!;
    public Timeline RicTimeline = null!;
    public PlayableDirectorController DirectorController = null!;

    public sealed class WallWave
    {
        public List<Animator> parts = [];
    }

    public void StartMoveRooms()
    {
        // CreateRoad reads the graphics' position and hangs them on the pool, so it has to run
        // while they still exist.
        roomManager.CreateRoad();

        // Timed like the road, which stands still in a pause.
        Routines.Wait(GraphicsLingerSeconds, () => lvlGraphics.Owner.Destroy());
    }

    public void OnRocketTriggerEnter()
    {
        // Activate leaves a salvo's object on and an explosion switches off only the rocket, so a
        // salvo once picked drops out of this list. With none left, the pad has no effect.
        var unused = RocketRoots.FindAll(root => !root.Owner.ActiveInHierarchy);
        if (unused.Count > 0)
            Chance.Pick(unused).Activate();
    }

    private void InitBattle()
    {
        InBossBattleState = true;
        (ricardoTrigger.OnTriggered, Awaited) = (null, null);
        core.pool.Suspend();
        ricardoAnim.SetTrigger(AnimatorConstants.DISSOLVE_HASH);
        fade.screenShake = 0.1f;
        StartRoutine(BreakWall());
        ShowShot(Shot.Breach, () => ShowShot(Shot.Pursuit));
        // The three waits start together, so their times count from here and not from one another.
        Routines.Wait(0.5f, () =>
        {
            core.GC.ReActivateCheckPoint(battleCheckPoint);
            core.PlayerController.ResetPlayer(true);
            Boss.Init(this, null);
        });
        Routines.Wait(1, () =>
        {
            core.SyncCoreMainCameraWithEmulator(sceneCamera);
            GiveControl();
        });
        Routines.Wait(1.2f, () =>
        {
            musicSource.LowPass = Unfiltered;
            ChangeMusicTo(pursueBackgroundClip);
            oneShotShource.PlayOneShot(pursueStartShotClip);
            fade.screenShake = 0;
            ShowLook(Look.Pursuit);
        });
    }

    private IEnumerator<WaitFor> BreakWall()
    {
        introObj.Destroy();
        foreach (var wave in blocks)
        {
            foreach (var part in wave.parts.Where(part => part.Exists))
                part.SetTrigger(AnimatorConstants.DESTROY_HASH);
            // The wait follows the last wave too: three waves at 0.1 bring the road after about
            // 0.3 seconds.
            yield return WaitFor.Seconds(destroyWallTimeout);
        }

        StartMoveRooms();
    }
}
