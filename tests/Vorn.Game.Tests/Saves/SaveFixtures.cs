using System.Runtime.CompilerServices;

namespace Vorn.Game.Tests.Saves;

/// <summary>A save made with OpenSSL, apart from the game's code, and the JSON that it holds.</summary>
internal static class SaveFixtures
{
    public const string Passphrase = "qtwbn4kd7xmsa2ej";

    public static string Enciphered => Read("two-worlds.txt");

    public static string Json => Read("two-worlds.json");

    private static string Read(string name, [CallerFilePath] string here = "") =>
        File.ReadAllText(Path.Join(Path.GetDirectoryName(here), "Fixtures", name));
}
