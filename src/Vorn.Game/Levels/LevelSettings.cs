using Vorn.Services.Bundles;

namespace Vorn.Levels;

/// <summary>What a level's scene tells the game. Its object is deactivated once it has been read.</summary>
public sealed class LevelSettings : Component
{
    private const string SpawnPointsName = "SpawnPoints";

    public SceneHandlerBase? specificHandler;

    /// <summary>When unset, the first one below this object.</summary>
    public LevelCameraEmulator? testCamera;

    public LevelCameraEmulator? CameraEmulator => testCamera ?? GetInChildren<LevelCameraEmulator>(includeInactive: true);

    public IEnumerable<Vector3> SpawnPoints => Owner.Child(SpawnPointsName)?.Children.Select(point => point.Transform.Position) ?? [];

    public override void Check(ContentCheck check)
    {
        if (CameraEmulator is null)
            check.Report("A level needs a LevelCameraEmulator.");
    }

    protected override void Wake()
    {
        if (AssetBundlesManager.Instance is null)
            ResourcesManager.Create();

        Log.Info(Core.Existing is null ? "Load Core from resources" : "Activate core");
        (Core.Existing ?? Core.Create()).Owner.SetActive(true);
    }
}
