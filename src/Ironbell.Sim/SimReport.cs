using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ironbell.Sim;

/// <summary>
/// The one-line JSON report. A big number is {"_num": n, "_scale": s} as in the save, a float a
/// number, an enumeration its name.
/// </summary>
public sealed class SimReport
{
    private readonly JsonObject root = new();

    public void Add(string name, JsonNode? value) => root[name] = value;

    public string ToJson() => root.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
}
