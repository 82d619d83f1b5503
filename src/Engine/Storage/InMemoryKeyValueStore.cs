/*
 * Keeps integers and texts in one dictionary with case-sensitive keys, so writing either kind
 * replaces whatever the key held.
 */
namespace Chairside.Engine.Storage;

/// <summary>A store that lives in memory only, for tests.</summary>
public sealed class InMemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>
    /// A text under the key also reads as 0; HasKey tells a stored 0 from an absent key.
    /// </summary>
    public int GetInt(string key) => values.TryGetValue(key, out var v) && v is int i ? i : 0;

    public void SetInt(string key, int value) => values[key] = value;

    public string GetString(string key) => values.TryGetValue(key, out var v) && v is string s ? s : "";

    public void SetString(string key, string value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>
    /// A copy, so later writes do not change a snapshot already taken.
    /// </summary>
    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(values, StringComparer.Ordinal);

    public void Dispose()
    {
    }
}
