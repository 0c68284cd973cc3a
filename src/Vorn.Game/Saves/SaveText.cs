/*
 * Encode writes the container as JSON and enciphers it; Decode reverses that, repairs the records
 * and reports a bad text as InvalidDataException. Both need the same passphrase.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorn.Saves;

/// <summary>The stored form of the records, the same for the file and the cloud: enciphered, indented JSON.</summary>
public static class SaveText
{
    /// <summary>
    /// The records are public fields, which the serializer skips unless told otherwise; computed
    /// properties such as FinishedWorldsAmount stay out of the text.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        WriteIndented = true,
        IndentSize = 4,
        NewLine = "\n",
    };

    public static string Encode(SaveDataContainer data, string passphrase) =>
        SaveCipher.Encrypt(JsonSerializer.Serialize(data, Json), passphrase);

    /// <exception cref="InvalidDataException">The text is not a save.</exception>
    public static SaveDataContainer Decode(string text, string passphrase)
    {
        try
        {
            // At least one known record name is required, or an unrelated object such as {} would
            // load as blank progress.
            if (JsonNode.Parse(SaveCipher.Decrypt(text, passphrase)) is not JsonObject records || !records.Any(IsRecord))
            {
                throw new InvalidDataException("The text holds no save records.");
            }

            var data = records.Deserialize<SaveDataContainer>(Json)!;
            // A JSON null overwrites a field's initializer, so this must run before anyone reads
            // the records.
            data.Repair();
            return data;
        }
        catch (Exception error) when (error is FormatException or CryptographicException or JsonException or ArgumentException)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    private static bool IsRecord(KeyValuePair<string, JsonNode?> member) =>
        typeof(SaveDataContainer).GetField(member.Key) is not null;
}
