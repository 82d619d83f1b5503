/*
 * Parses a desktop entry strictly, so that tests can compare what a menu would start with what was
 * meant. Load reads the first group and undoes the escapes of the file format; ExecArguments then
 * takes the unescaped Exec value apart by the quoting rules. The two steps must run in that order,
 * because a backslash in a quoted argument is escaped once for each. Input that breaks a checked
 * rule throws InvalidDataException instead of being guessed at.
 */
using System.Text;

namespace Chairside.Window.Tests;

/// <summary>A desktop entry read the way a desktop's menu reads one (the freedesktop.org rules, written out here).</summary>
internal sealed class DesktopEntryFile
{
    private DesktopEntryFile(string group, IReadOnlyDictionary<string, string> values)
    {
        Group = group;
        Values = values;
    }

    /// <summary>The first group's header, "Desktop Entry" in a valid file.</summary>
    public string Group { get; }

    /// <summary>The first group's keys with their values unescaped.</summary>
    public IReadOnlyDictionary<string, string> Values { get; }

    public static DesktopEntryFile Load(string path)
    {
        // Blank lines and comments go first, so a comment may stand above the group header.
        var lines = File.ReadAllLines(path).Where(l => l.Length > 0 && !l.StartsWith('#')).ToList();
        var header = lines[0];
        if (!header.StartsWith('[') || !header.EndsWith(']'))
        {
            throw new InvalidDataException($"{path} does not start with a group header: {header}");
        }
        var values = new Dictionary<string, string>();
        // Stops at the next header; keys of later groups are neither checked nor kept.
        foreach (var line in lines.Skip(1).TakeWhile(l => !l.StartsWith('[')))
        {
            int eq = line.IndexOf('=');
            // Covers a line without an equals sign (-1) and one with an empty key (0).
            if (eq <= 0)
            {
                throw new InvalidDataException($"{path}: not a key=value line: {line}");
            }
            var key = line[..eq].TrimEnd();
            // The line is split at its first equals sign, so "Exec=a=b" gives the value "a=b". A
            // repeated key is an error, not an overwrite.
            if (!values.TryAdd(key, Unescape(line[(eq + 1)..].TrimStart())))
            {
                throw new InvalidDataException($"{path}: {key} twice");
            }
        }
        return new DesktopEntryFile(header[1..^1], values);
    }

    /// <summary>The program and arguments of an (unescaped) Exec value: quoted arguments, and %% for a percent sign.</summary>
    public static IReadOnlyList<string> ExecArguments(string exec)
    {
        var arguments = new List<string>();
        var current = new StringBuilder();
        // Tells an argument that is empty so far from no argument at all: a pair of quotes with
        // nothing between them still counts as one.
        bool inArgument = false;
        for (int i = 0; i < exec.Length; i++)
        {
            char c = exec[i];
            if (c == '"')
            {
                inArgument = true;
                // Steps over the opening quote and runs to the closing one. Spaces in between are
                // kept, and text directly after the closing quote joins the same argument.
                for (i++; exec[i] != '"'; i++)
                {
                    if (exec[i] == '\\')
                    {
                        // Moves on to the escaped character, so that the Append below adds it
                        // without its backslash.
                        i++;
                        if (exec[i] is not ('"' or '`' or '$' or '\\'))
                        {
                            throw new InvalidDataException($"\\{exec[i]} inside quotes: {exec}");
                        }
                    }
                    else if (exec[i] is '`' or '$')
                    {
                        throw new InvalidDataException($"'{exec[i]}' unescaped inside quotes: {exec}");
                    }
                    else if (exec[i] == '%' && exec[++i] != '%')
                    {
                        throw new InvalidDataException($"field code %{exec[i]} inside quotes: {exec}");
                    }
                    current.Append(exec[i]);
                }
            }
            else if (c == ' ')
            {
                // Several spaces in a row end one argument and add no empty ones.
                if (inArgument)
                {
                    arguments.Add(current.ToString());
                    current.Clear();
                    inArgument = false;
                }
            }
            else if (c == '%')
            {
                // Only a doubled percent sign is accepted: "100%%" reads as "100%", while a field
                // code such as %f throws.
                if (exec[++i] != '%')
                {
                    throw new InvalidDataException($"field code %{exec[i]} in {exec}");
                }
                current.Append('%');
                inArgument = true;
            }
            else if ("\t\n'\\><~|&;$*?#()`".Contains(c))
            {
                throw new InvalidDataException($"'{c}' outside quotes in {exec}");
            }
            else
            {
                current.Append(c);
                inArgument = true;
            }
        }
        // The last argument has no space after it to end it.
        if (inArgument)
        {
            arguments.Add(current.ToString());
        }
        return arguments;
    }

    /// <summary>
    /// Undoes the value escapes in one pass. Four backslashes in the file become two here, and
    /// ExecArguments makes one of them inside quotes.
    /// </summary>
    private static string Unescape(string value)
    {
        var text = new StringBuilder();
        for (int i = 0; i < value.Length; i++)
        {
            // A lone backslash at the very end has nothing to escape and is kept.
            if (value[i] != '\\' || i + 1 == value.Length)
            {
                text.Append(value[i]);
                continue;
            }
            text.Append(value[++i] switch
            {
                's' => " ",
                'n' => "\n",
                't' => "\t",
                'r' => "\r",
                '\\' => "\\",
                // Left for the Exec rules to read.
                var other => "\\" + other,
            });
        }
        return text.ToString();
    }
}
