using Vorn.Services.Profile;

namespace Vorn.Services;

public static class GameServices
{
    private static readonly RunLocal<IGameServices?> Current = new();

    public static IGameServices Client
    {
        get => Current.Value ??= new LocalGameServices();
        set => Current.Value = value;
    }
}
