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

    // The game's one snapshot is the cloud copy of the save, which only the saves manager can read.
    private static bool IsSave(byte[] bytes) =>
        Core.Existing?.Saves is not UniversalSavesManager saves
        || saves.GetSaveDataFromEncryptedString(Encoding.ASCII.GetString(bytes)) is not null;
}
