using System.Diagnostics;
using Chairside.App;

namespace Chairside.Window.Tests;

/// <summary>Runs the built game as its own process, the way a player starts it.</summary>
internal static class AppProcess
{
    public static string AppDll => Path.Combine(Path.GetDirectoryName(typeof(Program).Assembly.Location)!, "Chairside.dll");

    // Xlib is not safe to call from several test threads at once: ask the display once.
    private static readonly Lazy<string?> NoDisplay = new(Engine.Desktop.Window.DisplayProbe.WhyNoDisplay);

    /// <summary>A reason to skip window tests here, or null when an X display is reachable.</summary>
    public static string? NoDisplayReason() => NoDisplay.Value;

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Starts the game with <paramref name="args"/> and a data folder of its own; kills it after the timeout.</summary>
    public static Result Run(string dataHome, TimeSpan timeout, IDictionary<string, string?>? environment = null, params string[] args)
    {
        using var process = Start(dataHome, environment, args);
        return WaitForExit(process, timeout);
    }

    /// <summary>Waits for the game to end, collecting what it printed; kills it after the timeout.</summary>
    public static Result WaitForExit(Process process, TimeSpan timeout)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {timeout.TotalSeconds} s.");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Asks the game to stop, the way a desktop session or a shell does at logout.</summary>
    public static void Terminate(Process process) => _ = kill(process.Id, 15);

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public static Process Start(string dataHome, IDictionary<string, string?>? environment, params string[] args) =>
        StartProgram("dotnet", dataHome, environment, args.Prepend(AppDll).ToArray());

    /// <summary>Runs another build of the game (a published one) the same way as <see cref="Run"/>.</summary>
    public static Result RunProgram(string program, string dataHome, TimeSpan timeout, IDictionary<string, string?>? environment = null,
        params string[] args)
    {
        using var process = StartProgram(program, dataHome, environment, args);
        return WaitForExit(process, timeout);
    }

    private static Process StartProgram(string program, string dataHome, IDictionary<string, string?>? environment, string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        start.Environment["XDG_DATA_HOME"] = dataHome;
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(dataHome, "cache");
        if (environment != null)
        {
            foreach (var (key, value) in environment)
            {
                if (value == null)
                {
                    start.Environment.Remove(key);
                }
                else
                {
                    start.Environment[key] = value;
                }
            }
        }
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }
}
