/*
 * Walks a saved tree and the serialiser's type metadata side by side, starting from Save_Data, and
 * yields each member that the metadata knows, together with its required flag. Walk calls itself
 * for member values and array elements, passing the type declared for them.
 */
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Ironbell.Campaigns;

/// <summary>Every member of a saved text, with whether every save of its version writes it (from the serialiser's own metadata).</summary>
public static class SavedMembers
{
    public static IEnumerable<(JsonObject Parent, string Key, bool Required)> Of(JsonNode root) =>
        Walk(root, SaveJson.Default.Save_Data);

    /// <summary>
    /// Where node and type disagree, or the node is null or a plain value, no case matches and
    /// nothing is yielded.
    /// </summary>
    private static IEnumerable<(JsonObject Parent, string Key, bool Required)> Walk(JsonNode? node, JsonTypeInfo type)
    {
        switch (node)
        {
            case JsonObject o when type.Kind == JsonTypeInfoKind.Object:
                foreach (var (key, value) in o.ToList())
                {
                    var property = type.Properties.FirstOrDefault(p => p.Name == key);
                    if (property is null)
                    {
                        // An unknown member, such as an added "extra_12", is skipped with
                        // everything beneath it.
                        continue;
                    }
                    yield return (o, key, property.IsRequired);
                    foreach (var inner in Walk(value, SaveJson.Default.GetTypeInfo(property.PropertyType)!))
                    {
                        yield return inner;
                    }
                }
                break;
            case JsonArray a when type.Kind == JsonTypeInfoKind.Enumerable:
                var element = SaveJson.Default.GetTypeInfo(type.ElementType!)!;
                foreach (var item in a)
                {
                    foreach (var inner in Walk(item, element))
                    {
                        yield return inner;
                    }
                }
                break;
        }
    }
}
