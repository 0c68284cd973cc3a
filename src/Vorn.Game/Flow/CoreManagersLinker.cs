/*
 * Hands out the social, saves, vibration and fan art services as interfaces, while the authored
 * fields hold base classes, so content can swap an implementation without a change to the code
 * that calls it.
 */
namespace Vorn.Flow;

/// <summary>Chooses between the working and the do-nothing service managers.</summary>
public sealed class CoreManagersLinker : Asset
{
    public const string AssetPath = "Settings/CoreManagersLinker";

    [Authored] private BaseSocialManager _socialManager = null!;
    [Authored] private BaseSavesManager _savesManager = null!;
    [Authored] private BaseVibrationManager _vibrationManager = null!;
    [Authored] private BaseFanArtLoader _fanArt = null!;

    public ISocialManager Social => _socialManager;

    public ISavesManager Saves => _savesManager;

    public IVibrationManager Vibration => _vibrationManager;

    public IFanArtLoader FanArt => _fanArt;
}
