using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ironbell;

/// <summary>
/// JSON of records with public fields, written by name in declaration order, compact. Doubles
/// and floats round-trip exactly; NaN and the infinities are written as the strings "NaN",
/// "Infinity" and "-Infinity" and read back. The code for each record is generated at build
/// time (<see cref="SaveJson"/>), so nothing here needs reflection.
/// </summary>
public static class JsonRecords
{
    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, TypeIn<T>(SaveJson.Default));

    /// <summary>Reads a record; throws <see cref="JsonException"/> on text that is not one.</summary>
    public static T Deserialize<T>(string json) =>
        JsonSerializer.Deserialize(json, TypeIn<T>(SaveJson.Default)) ?? throw new JsonException("The text holds null.");

    /// <summary>The generated code for T in context; a type the context was not built for is a programming error.</summary>
    public static JsonTypeInfo<T> TypeIn<T>(JsonSerializerContext context) =>
        context.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
            ?? throw new NotSupportedException($"{typeof(T).Name} is not listed in {context.GetType().Name}.");
}
