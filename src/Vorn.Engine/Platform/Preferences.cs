using System.Text.Json;

namespace Vorn.Engine.Platform;

/// <summary>A few texts by key that last from one start to the next.</summary>
public static class Preferences
{
    private const string FileName = "Preferences.json";

    private static readonly RunLocal<Dictionary<string, string>> Values = new(Load);

    public static string? Get(string key) => Values.Value.GetValueOrDefault(key);

    public static void Set(string key, string value)
    {
        if (Get(key) == value)
        {
            return;
        }

        Values.Value[key] = value;
        try
        {
            Machine.Current.Data.WriteText(FileName, JsonSerializer.Serialize(Values.Value));
        }
        catch (IOException failure)
        {
            Log.Error($"The preferences were not written: {failure.Message}");
        }
    }

    private static Dictionary<string, string> Load()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(Machine.Current.Data.ReadText(FileName) ?? "{}") ?? [];
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            Log.Error($"The preferences were not read: {failure.Message}");
            return [];
        }
    }
}
