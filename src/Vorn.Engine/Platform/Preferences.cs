/*
 * Keeps texts in a dictionary that is stored whole as one JSON file in the machine's data folder.
 * Load fills the dictionary from that file, and Set writes all of it back when a value changes.
 * File errors are logged and not thrown, so the run goes on with what is in memory.
 */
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

        // Memory changes first, so a value whose write fails is still found by Get and goes out
        // with the next write that succeeds.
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

    // A damaged or oversized file is set aside before anything is written over it.
    private static Dictionary<string, string> Load()
    {
        var data = Machine.Current.Data;
        try
        {
            // A missing file counts as an empty object, but one that holds a bare JSON null is
            // treated as damaged.
            return JsonSerializer.Deserialize<Dictionary<string, string>>(data.ReadText(FileName) ?? "{}")
                ?? throw new JsonException("The preferences are empty.");
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            Log.Error($"The preferences were not read: {failure.Message}");
            if (failure is JsonException or UnfitFileException)
            {
                try
                {
                    data.SetAside(FileName);
                }
                catch (IOException notMoved)
                {
                    Log.Error($"The preferences were not set aside: {notMoved.Message}");
                }
            }

            return [];
        }
    }
}
