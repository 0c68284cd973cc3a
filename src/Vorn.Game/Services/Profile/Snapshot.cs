using System.Text.Json;

namespace Vorn.Services.Profile;

/// <summary>A saved game. Each has a file of its own, so that damage to one file costs nothing else.</summary>
internal sealed record Snapshot(string Description, byte[] Bytes)
{
    public static Snapshot? Load(DataFolder data, string name) =>
        data.Exists(FileName(name)) ? JsonSerializer.Deserialize<Snapshot>(data.ReadText(FileName(name)) ?? "") : null;

    public static void Delete(DataFolder data, string name) => data.Delete(FileName(name));

    public void Save(DataFolder data, string name) => data.WriteText(FileName(name), JsonSerializer.Serialize(this));

    private static string FileName(string name) => $"{name}.snapshot.json";
}
