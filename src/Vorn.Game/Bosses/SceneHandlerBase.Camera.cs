/*
 * Copies sceneCamera to the main and overlay cameras at the end of each frame while time runs. A
 * shot forbids pausing and ends through EndShot, either when the clip reports its end or when
 * StopCameraAnimation is called. MoveCameraToPosition uses the same following without a shot, and
 * leaves it running.
 */
namespace Vorn.Bosses;

// Camera shots: the scene animates a stand-in for the camera, and the real ones follow it.
public abstract partial class SceneHandlerBase
{
    private const float GlideRate = 5;

    public LevelCameraEmulator sceneCamera = null!;
    public Animator? camAnimator;
    public AnimationFinishEventObserver? camObserver;

    private CustomCoroutine? _moveCor;
    private Routine? _smoothMoveRoutine;

    /// <summary>Plays the shot of a step. The game cannot be paused until its clip reports the end.</summary>
    public void ShowCamStepAnimation(int step, Action? onComplete)
    {
        camAnimator!.SetInt(AnimatorConstants.STEP_HASH, step);
        BeginShot(onComplete);
    }

    public void ShowCamAnimation(string stepTriggerHash, Action? onComplete)
    {
        camAnimator!.SetTrigger(stepTriggerHash);
        BeginShot(onComplete);
    }

    public void StopCameraAnimation()
    {
        EndShot();
        core.refs.GeneralCamera.OrthographicSize = Core.DefaultCameraSize;
    }

    public void MoveCameraToPosition(Vector3 pos, bool smooth)
    {
        if (_moveCor is null)
            StartFollowing();

        // A glide still running would pull the camera away from the new position.
        _smoothMoveRoutine?.Stop();
        if (smooth)
            _smoothMoveRoutine = StartRoutine(Glide(pos));
        else
            sceneCamera.Transform.Position = pos;
    }

    private void BeginShot(Action? onComplete)
    {
        core.GC.canPause = false;
        StartFollowing();
        core.PlayerController.timeSpriteEnabled = false;
        core.PlayerController.mouseDrag.canUseTimeIcon = false;
        camObserver!.OnFinishedAction = () =>
        {
            // Comes before onComplete because EndShot allows pausing again, which the callback may
            // want to forbid.
            EndShot();
            onComplete?.Invoke();
        };
    }

    private void EndShot()
    {
        core.PlayerController.mouseDrag.canUseTimeIcon = true;
        core.StopCoroutine(_moveCor);
        _moveCor = null;
        // One last copy, as the following has stopped and no later frame will carry over the final
        // position.
        SyncCameras();
        core.GC.canPause = true;
    }

    private void StartFollowing()
    {
        core.StopCoroutine(_moveCor);
        _moveCor = Routines.EachFrame(() => true, () =>
        {
            if (Time.Scale > 0)
                SyncCameras();
        });
    }

    private void SyncCameras()
    {
        core.SyncCoreMainCameraWithEmulator(sceneCamera);
        core.SyncCameraWithEmulator(core.refs.OverlayCamera, sceneCamera);
    }

    private IEnumerator<WaitFor> Glide(Vector3 pos)
    {
        var camera = sceneCamera.Transform;
        while (Vector3.DistanceSquared(camera.Position, pos) >= 1e-10f)
        {
            // With a step of 0.02 s each frame covers a tenth of what is left, so 1 unit shrinks
            // to 0.9, then 0.81. The clamp makes a step over 0.2 s land on the target rather than
            // pass it.
            camera.Position = Vector3.Lerp(camera.Position, pos, Maths.Clamp01(Time.Step * GlideRate));
            yield return WaitFor.NextFrame;
        }
    }
}
