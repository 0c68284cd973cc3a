namespace Vorn.Levels;

/// <summary>Where a level wants the camera and how much it shows. The game's own cameras copy it.</summary>
public sealed class LevelCameraEmulator : Component
{
    public bool orthographic = true;
    public float orthographicSize = Core.DefaultCameraSize;
    public float fieldOfView = 60;
}
