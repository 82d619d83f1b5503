namespace Chairside.Engine.Core;

/// <summary>Assets and object templates found by name ("Level 3", "Character 2").</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    public void Register(string name, object asset) => assets[name] = asset;

    public void Register(ObjectTemplate template) => assets[template.Name] = template;

    /// <summary>The asset of that name and type, or null when there is none.</summary>
    public T? Load<T>(string name) where T : class =>
        assets.TryGetValue(name, out var asset) ? asset as T : null;

    public bool Contains(string name) => assets.ContainsKey(name);

    public IEnumerable<string> Names => assets.Keys;
}
