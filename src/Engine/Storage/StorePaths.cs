namespace Chairside.Engine.Storage;

/// <summary>
/// Where the game keeps its files: the data folder (store, analytics, settings) and the cache folder (the shared
/// snapshot), after the XDG base-directory convention.
/// </summary>
public static class StorePaths
{
    public const string AppFolderName = "chairside";

    public const string StoreFileName = "store.db";

    /// <summary>$XDG_DATA_HOME/chairside, else ~/.local/share/chairside.</summary>
    public static string DataFolder => ResolveDataFolder(Environment.GetEnvironmentVariable, Home);

    /// <summary>$XDG_CACHE_HOME/chairside, else ~/.cache/chairside.</summary>
    public static string CacheFolder => ResolveCacheFolder(Environment.GetEnvironmentVariable, Home);

    /// <summary>The key-value store's file in the data folder.</summary>
    public static string StoreFile => Path.Combine(DataFolder, StoreFileName);

    internal static string ResolveDataFolder(Func<string, string?> environment, string home) =>
        Resolve(environment("XDG_DATA_HOME"), Path.Combine(home, ".local", "share"));

    internal static string ResolveCacheFolder(Func<string, string?> environment, string home) =>
        Resolve(environment("XDG_CACHE_HOME"), Path.Combine(home, ".cache"));

    private static string Home
    {
        get
        {
            var home = Environment.GetEnvironmentVariable("HOME");
            return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
        }
    }

    // The convention says a relative or empty value is to be ignored.
    private static string Resolve(string? xdgBase, string fallbackBase) =>
        Path.Combine(!string.IsNullOrEmpty(xdgBase) && Path.IsPathRooted(xdgBase) ? xdgBase : fallbackBase, AppFolderName);
}
