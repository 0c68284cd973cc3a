using System.Text.Json;

namespace Vorn.Services.Profile;

/// <summary>What the services remember of the player, apart from snapshots.</summary>
internal sealed class PlayerProfile
{
    private const string FileName = "Profile.json";

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true, RespectNullableAnnotations = true };

    public Dictionary<string, double> Achievements { get; init; } = [];

    public Dictionary<string, int> Scores { get; init; } = [];

    /// <summary>The day of each day's board's score.</summary>
    public Dictionary<string, DateOnly> Days { get; init; } = [];

    /// <summary>A damaged file is set aside, so that the next write cannot destroy what might still be rescued.</summary>
    public static PlayerProfile Load(DataFolder data)
    {
        if (!data.Exists(FileName))
        {
            return new PlayerProfile();
        }

        try
        {
            return JsonSerializer.Deserialize<PlayerProfile>(data.ReadText(FileName) ?? "", Format)
                ?? throw new JsonException("The profile is empty.");
        }
        catch (Exception damage) when (damage is JsonException or UnfitFileException)
        {
            Log.Error($"[SERVICES] The profile is damaged: {damage.Message}");
            data.SetAside(FileName);
            return new PlayerProfile();
        }
    }

    public void Save(DataFolder data) => data.WriteText(FileName, JsonSerializer.Serialize(this, Format));
}
