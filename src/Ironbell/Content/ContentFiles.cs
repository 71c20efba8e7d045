/*
 * Deserialises an embedded JSON resource into a typed record with the metadata in ContentJson,
 * throwing rather than returning null when the resource is missing or holds null.
 */
using System.Text.Json;

namespace Ironbell;

/// <summary>Reads the authored data embedded beside the code (Content/*.json).</summary>
public static class ContentFiles
{
    public static T Read<T>(string fileName)
    {
        // The match is case-sensitive: "boosts.json" looks up exactly
        // "Ironbell.Content.boosts.json".
        var resource = "Ironbell.Content." + fileName;
        using var stream = typeof(ContentFiles).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"Content '{resource}' is not embedded.");
        return JsonSerializer.Deserialize(stream, JsonRecords.TypeIn<T>(ContentJson.Default))
            ?? throw new JsonException($"Content '{resource}' holds null.");
    }
}
