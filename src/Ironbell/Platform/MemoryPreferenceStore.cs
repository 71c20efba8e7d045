namespace Ironbell.Platform;

/// <summary>A store that lives in memory only: for tests and runs that must not touch the disk.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = new();

    public Dictionary<string, string> MovedAside { get; } = new();

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value) => values[key] = value;

    public void Save()
    {
    }

    public string? MoveAside(string key)
    {
        if (!values.Remove(key, out var old))
        {
            return null;
        }
        var name = $"{key}.unreadable-{MovedAside.Count + 1}";
        MovedAside[name] = old;
        return name;
    }
}
