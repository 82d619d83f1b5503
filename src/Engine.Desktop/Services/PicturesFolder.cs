namespace Chairside.Engine.Desktop.Services;

/// <summary>
/// The player's pictures folder, found the way <c>xdg-user-dir PICTURES</c> finds it: the <c>XDG_PICTURES_DIR</c> line of
/// <c>user-dirs.dirs</c> in the configuration folder (<c>$XDG_CONFIG_HOME</c>, else <c>~/.config</c>), where
/// <c>$HOME</c> stands for the home folder; then the variable of that name; else <c>~/Pictures</c>.
/// </summary>
public static class PicturesFolder
{
    public const string Key = "XDG_PICTURES_DIR";

    public static string Find() => Resolve(Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ReadIfThere);

    /// <param name="environment">Reads an environment variable (null when unset).</param>
    /// <param name="readFile">The text of a file, or null when there is none to read.</param>
    public static string Resolve(Func<string, string?> environment, string home, Func<string, string?> readFile)
    {
        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !Path.IsPathRooted(config))
        {
            config = Path.Combine(home, ".config");
        }
        var fromFile = FromUserDirs(readFile(Path.Combine(config, "user-dirs.dirs")), home);
        if (fromFile != null)
        {
            return fromFile;
        }
        var variable = environment(Key);
        return !string.IsNullOrEmpty(variable) && Path.IsPathRooted(variable) ? variable : Path.Combine(home, "Pictures");
    }

    // Lines look like XDG_PICTURES_DIR="$HOME/Pictures"; a path is either absolute or starts with $HOME.
    private static string? FromUserDirs(string? text, string home)
    {
        if (text == null)
        {
            return null;
        }
        string? found = null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(Key + "=", StringComparison.Ordinal))
            {
                continue;
            }
            var value = line[(Key.Length + 1)..].Trim().Trim('"');
            if (value == "$HOME" || value.StartsWith("$HOME/", StringComparison.Ordinal))
            {
                found = home + value["$HOME".Length..];
            }
            else if (value.StartsWith('/'))
            {
                found = value;
            }
        }
        return found;
    }

    private static string? ReadIfThere(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
