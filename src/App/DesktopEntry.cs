using System.Text;
using Chairside.Engine.Rendering;
using Chairside.Engine.Storage;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Scenes.Kit;

namespace Chairside.App;

/// <summary>
/// The game's entry in the desktop's application menu (a freedesktop.org desktop entry) and its icon, both in the
/// user's own data folder, and nowhere else.
/// </summary>
public sealed class DesktopEntry
{
    public const string EntryFileName = "chairside.desktop";
    public const string IconFileName = "chairside.png";

    private static readonly (Language Language, string Code)[] Locales =
    {
        (Language.Spanish, "es"), (Language.German, "de"), (Language.Russian, "ru"),
    };

    public DesktopEntry(string dataHome)
    {
        DataHome = Path.GetFullPath(dataHome);
        EntryPath = Path.Combine(DataHome, "applications", EntryFileName);
        IconPath = Path.Combine(DataHome, "icons", "hicolor", $"{GameIcon.LauncherSide}x{GameIcon.LauncherSide}", "apps", IconFileName);
    }

    /// <summary>$XDG_DATA_HOME, else ~/.local/share: the folder that holds the game's own data folder.</summary>
    public static DesktopEntry ForUser() => new(Path.GetDirectoryName(StorePaths.DataFolder)!);

    public string DataHome { get; }

    public string EntryPath { get; }

    public string IconPath { get; }

    /// <summary>Writes the icon and the entry that starts <paramref name="command"/>; returns the line to tell the player.</summary>
    public string Install(IReadOnlyList<string> command)
    {
        PngEncoder.WriteFile(GameIcon.Paint(GameIcon.LauncherSide), IconPath);
        Directory.CreateDirectory(Path.GetDirectoryName(EntryPath)!);
        // A side file first, so that the menu never reads half an entry.
        var temporary = EntryPath + ".tmp";
        File.WriteAllText(temporary, Text(command), new UTF8Encoding(false));
        File.Move(temporary, EntryPath, overwrite: true);
        return $"Chairside: wrote {EntryPath} (starts {ExecValue(command)}) and {IconPath}.";
    }

    /// <summary>Removes the entry, the icon and the folders they alone were in; returns the line to tell the player.</summary>
    public string Uninstall()
    {
        var removed = new[] { EntryPath, IconPath }.Where(File.Exists).ToList();
        foreach (var file in removed)
        {
            File.Delete(file);
        }
        RemoveEmptyFoldersUpTo(Path.GetDirectoryName(EntryPath)!, DataHome);
        RemoveEmptyFoldersUpTo(Path.GetDirectoryName(IconPath)!, DataHome);
        return removed.Count == 0
            ? $"Chairside: no desktop entry to remove in {DataHome}."
            : $"Chairside: removed {string.Join(" and ", removed)}.";
    }

    /// <summary>The entry's text: it starts <paramref name="command"/> (absolute paths) and shows the icon at <see cref="IconPath"/>.</summary>
    public string Text(IReadOnlyList<string> command)
    {
        var text = new StringBuilder();
        text.Append("[Desktop Entry]\n");
        text.Append("Type=Application\n");
        text.Append("Version=1.4\n");
        text.Append("Name=Chairside\n");
        AppendLocalized(text, "GenericName", LauncherTexts.GenericName);
        AppendLocalized(text, "Comment", LauncherTexts.Comment);
        text.Append("Exec=").Append(ExecValue(command)).Append('\n');
        text.Append("Icon=").Append(EscapeValue(IconPath)).Append('\n');
        text.Append("Terminal=false\n");
        text.Append("Categories=Game;\n");
        // The window's class, so that a dock groups the running game with its launcher.
        text.Append("StartupWMClass=Chairside\n");
        return text.ToString();
    }

    /// <summary>
    /// The Exec value: each argument in double quotes with ", `, $ and \ escaped by a backslash, then the value
    /// escaped as any string value is (so a backslash in a path is written four times), and % doubled.
    /// </summary>
    public static string ExecValue(IReadOnlyList<string> command)
    {
        var quoted = command.Select(argument =>
        {
            var inner = new StringBuilder();
            foreach (char c in argument)
            {
                if (c is '"' or '`' or '$' or '\\')
                {
                    inner.Append('\\');
                }
                inner.Append(c);
            }
            return "\"" + inner + "\"";
        });
        return EscapeValue(string.Join(' ', quoted)).Replace("%", "%%", StringComparison.Ordinal);
    }

    /// <summary>The escapes of a string value: backslash, line breaks and tabs.</summary>
    private static string EscapeValue(string value) => value
        .Replace("\\", "\\\\", StringComparison.Ordinal)
        .Replace("\n", "\\n", StringComparison.Ordinal)
        .Replace("\r", "\\r", StringComparison.Ordinal)
        .Replace("\t", "\\t", StringComparison.Ordinal);

    private static void AppendLocalized(StringBuilder text, string key, Phrase phrase)
    {
        text.Append(key).Append('=').Append(phrase.English).Append('\n');
        foreach (var (language, code) in Locales)
        {
            text.Append(key).Append('[').Append(code).Append("]=").Append(phrase.In(language)).Append('\n');
        }
    }

    private static void RemoveEmptyFoldersUpTo(string folder, string stop)
    {
        for (var dir = folder; dir.Length > stop.Length && dir.StartsWith(stop, StringComparison.Ordinal); dir = Path.GetDirectoryName(dir)!)
        {
            if (!Directory.Exists(dir) || Directory.EnumerateFileSystemEntries(dir).Any())
            {
                return;
            }
            Directory.Delete(dir);
        }
    }
}
