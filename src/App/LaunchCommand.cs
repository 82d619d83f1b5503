using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Chairside.App;

/// <summary>The absolute command line that starts this very program again, for a launcher to keep.</summary>
public static class LaunchCommand
{
    /// <summary>
    /// A published program starts by itself. A build that runs on the shared .NET runtime is started through that
    /// runtime's <c>dotnet</c> with the absolute path of its assembly: its own launcher finds the runtime only
    /// where the shell has set it up, which a desktop session need not have.
    /// </summary>
    public static IReadOnlyList<string> Current()
    {
        string process = Environment.ProcessPath ?? throw new InvalidOperationException("The program's own path is unknown.");
        var (assembly, runtime) = Locations();
        bool singleFile = assembly.Length == 0;
        // A self-contained build carries the runtime beside itself.
        bool ownRuntime = Path.TrimEndingDirectorySeparator(runtime) == Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
        if (singleFile || ownRuntime)
        {
            return new[] { process };
        }
        return new[] { DotnetHost(process, runtime), assembly };
    }

    [UnconditionalSuppressMessage("SingleFile", "IL3000", Justification = "Empty locations are how a single-file program is told apart.")]
    private static (string Assembly, string RuntimeFolder) Locations() =>
        (Assembly.GetEntryAssembly()?.Location ?? "", Path.GetDirectoryName(typeof(object).Assembly.Location) ?? "");

    private static string DotnetHost(string process, string runtimeFolder)
    {
        if (Path.GetFileNameWithoutExtension(process) == "dotnet")
        {
            return process;
        }
        // The shared runtime lives in <root>/shared/Microsoft.NETCore.App/<version>/, its host in <root>.
        var host = Path.GetFullPath(Path.Combine(runtimeFolder, "..", "..", "..", OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet"));
        return File.Exists(host) ? host : process;
    }
}
