using System.Text;
using Vorn.Services.Profile;

namespace Vorn.Services;

public static class GameServices
{
    private static readonly RunLocal<IGameServices?> Current = new();

    public static IGameServices Client
    {
        get => Current.Value ??= new LocalGameServices(IsSave);
        set => Current.Value = value;
    }

    // The game's one snapshot is the cloud copy of the save, which only the saves manager can read. The boot reads it
    // before there is a core, so the manager is the one that the core will have.
    private static bool IsSave(byte[] bytes) =>
        Assets.Get<CoreManagersLinker>(CoreManagersLinker.AssetPath).Saves is not UniversalSavesManager saves
        || saves.GetSaveDataFromEncryptedString(Encoding.ASCII.GetString(bytes)) is not null;
}
