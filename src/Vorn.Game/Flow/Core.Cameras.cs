/*
 * Copies position, projection, size and field of view onto a camera, either from a level's
 * emulator or from another camera, and can put the general and overlay cameras back to the
 * ordinary flat view.
 */
namespace Vorn.Flow;

// Keeps the game's cameras in step with a level's.
public sealed partial class Core
{
    /// <summary>Half the height of the ordinary view, in units.</summary>
    public const float DefaultCameraSize = 16;

    public void SyncCoreMainCameraWithEmulator(LevelCameraEmulator? cameraEmulator) =>
        SyncCameraWithEmulator(refs.GeneralCamera, cameraEmulator);

    public void SyncCameraWithEmulator(Camera cam, LevelCameraEmulator? cameraEmulator)
    {
        // The pattern fails for null and for an emulator that no longer exists; the camera then
        // keeps the view it had.
        if (cameraEmulator is not { Exists: true })
            return;

        cam.Transform.Position = cameraEmulator.Transform.Position;
        cam.Orthographic = cameraEmulator.orthographic;
        cam.OrthographicSize = cameraEmulator.orthographicSize;
        cam.FieldOfView = cameraEmulator.fieldOfView;
    }

    /// <summary>
    /// The first camera is written and the second only read. With ignorePos the first stays where
    /// it is and takes over the lens alone.
    /// </summary>
    public void SyncCameraFrom(Camera syncCamera, Camera targetCamera, bool ignorePos = false)
    {
        if (!ignorePos)
            syncCamera.Transform.Position = targetCamera.Transform.Position;

        syncCamera.Orthographic = targetCamera.Orthographic;
        syncCamera.OrthographicSize = targetCamera.OrthographicSize;
        syncCamera.FieldOfView = targetCamera.FieldOfView;
    }

    /// <summary>
    /// Positions are left as they are.
    /// </summary>
    public void ResetGameCameraDefaults()
    {
        refs.GeneralCamera.Orthographic = refs.OverlayCamera.Orthographic = true;
        refs.GeneralCamera.OrthographicSize = refs.OverlayCamera.OrthographicSize = DefaultCameraSize;
    }
}
