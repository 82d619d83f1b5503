/*
 * Forwards each read and write to the store of the current runtime, so components need no
 * reference to it.
 */
using Chairside.Engine.Core;

namespace Chairside.Engine.Storage;

/// <summary>The current runtime's key-value store, for components.</summary>
public static class Prefs
{
    /// <summary>
    /// Looked up at every call and not kept, so calls follow a change of runtime.
    /// </summary>
    private static IKeyValueStore Store => EngineRuntime.RequireCurrent().Store;

    public static int GetInt(string key) => Store.GetInt(key);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static string GetString(string key) => Store.GetString(key);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);
}
