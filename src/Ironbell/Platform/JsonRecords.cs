using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ironbell.Platform;

/// <summary>
/// JSON of records with public fields, written by name in declaration order, compact. Doubles
/// and floats round-trip exactly; NaN and the infinities are written as the strings "NaN",
/// "Infinity" and "-Infinity" and read back.
/// </summary>
public static class JsonRecords
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        MaxDepth = 32,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> on text that is not one.</summary>
    public static T Deserialize<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The text holds null.");
}
