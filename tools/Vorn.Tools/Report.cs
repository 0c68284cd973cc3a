using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorn.Tools;

/// <summary>What the commands print: results as JSON lines on standard output, faults in words on standard error.</summary>
public static class Report
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Line(object result) => Console.WriteLine(JsonSerializer.Serialize(result, Format));

    /// <summary>True when there are none.</summary>
    public static bool Faults(IReadOnlyList<string> faults)
    {
        foreach (string fault in faults)
        {
            Console.Error.WriteLine(fault);
        }

        return faults.Count == 0;
    }
}
