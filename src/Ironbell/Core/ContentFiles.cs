/*
 * Deserializes an embedded JSON resource into the type asked for, and throws when the resource is
 * missing or holds null.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>Reads the authored data embedded beside the code (Content/*.json).</summary>
public static class ContentFiles
{
    /// <summary>
    /// A copy of the shared options, so reading enums by name here does not change how other users
    /// of JsonRecords.Options behave.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new(JsonRecords.Options)
    {
        Converters = { new JsonStringEnumConverter() },
    };

    public static T Read<T>(string fileName)
    {
        var resource = "Ironbell.Content." + fileName;
        using var stream = typeof(ContentFiles).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"Content '{resource}' is not embedded.");
        return JsonSerializer.Deserialize<T>(stream, Options)
            ?? throw new JsonException($"Content '{resource}' holds null.");
    }
}
