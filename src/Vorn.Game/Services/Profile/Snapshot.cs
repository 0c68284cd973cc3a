using System.Text.Json;

namespace Vorn.Services.Profile;

/// <summary>A saved game. Each has a file of its own, so that damage to one file costs nothing else.</summary>
internal sealed record Snapshot(string Description, byte[] Bytes)
{
    /// <summary>
    /// Null when there is none. A damaged one is set aside, so that the next write cannot destroy it: one that is no snapshot,
    /// or whose bytes are not <paramref name="readable"/>.
    /// </summary>
    public static Snapshot? Load(DataFolder data, string name, Func<byte[], bool> readable)
    {
        var file = FileName(name);
        if (!data.Exists(file))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<Snapshot>(data.ReadText(file) ?? "") is not { Bytes: not null } snapshot
                ? throw new JsonException("The snapshot holds no save.")
                : readable(snapshot.Bytes) ? snapshot : throw new InvalidDataException("The save that it holds cannot be read.");
        }
        catch (Exception damage) when (damage is JsonException or InvalidDataException or UnfitFileException)
        {
            Log.Error($"[SERVICES] The snapshot {file} is damaged: {damage.Message}");
            data.SetAside(file);
            return null;
        }
    }

    /// <summary>The names of the saved games in the data folder, in order.</summary>
    public static IEnumerable<string> Names(DataFolder data) => Directory.Exists(data.Path)
        ? Directory.EnumerateFiles(data.Path, FileName("*")).Select(path => Path.GetFileName(path)[..^FileName("").Length]).Order(StringComparer.Ordinal)
        : [];

    public static void Delete(DataFolder data, string name) => data.Delete(FileName(name));

    public void Save(DataFolder data, string name) => data.WriteText(FileName(name), JsonSerializer.Serialize(this));

    private static string FileName(string name) => $"{name}.snapshot.json";
}
