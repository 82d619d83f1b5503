/*
 * Locks the given paths on construction and unlocks them on Dispose, so a test wraps its work in a
 * using block. Root and ordinary users take different routes, and both methods choose by the same
 * IsRoot check.
 */
using System.Diagnostics;

namespace Chairside.TestSupport;

/// <summary>
/// Makes files and folders read-only until disposed. Permission bits do not stop the superuser, so as root the
/// paths are made immutable instead (chattr +i), which stops everyone.
/// </summary>
public sealed class ReadOnlyPaths : IDisposable
{
    /// <summary>
    /// Each mode is noted before the path is changed, so Dispose can put back exactly what was
    /// there.
    /// </summary>
    private readonly List<(string Path, UnixFileMode Mode)> changed = new();

    public ReadOnlyPaths(params string[] paths)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("Read-only paths are made the Unix way.");
        }
        foreach (var path in paths)
        {
            var mode = File.GetUnixFileMode(path);
            changed.Add((path, mode));
            if (IsRoot)
            {
                Chattr("+i", path);
            }
            else
            {
                // Clears only the write bits: 0644 becomes 0444, and read and execute rights stay.
                File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
            }
        }
    }

    private static bool IsRoot => Environment.UserName == "root";

    public void Dispose()
    {
        foreach (var (path, mode) in changed)
        {
            if (OperatingSystem.IsWindows())
            {
                break;
            }
            if (IsRoot)
            {
                Chattr("-i", path);
            }
            else
            {
                File.SetUnixFileMode(path, mode);
            }
        }
        // Makes a second Dispose do nothing.
        changed.Clear();
    }

    private static void Chattr(string flag, string path)
    {
        var start = new ProcessStartInfo("chattr") { RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(flag);
        start.ArgumentList.Add(path);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("chattr did not start.");
        // Reading to the end before waiting keeps chattr from blocking on a full error pipe.
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"chattr {flag} {path} failed: {errors}");
        }
    }
}
