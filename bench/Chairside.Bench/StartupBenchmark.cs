using System.Diagnostics;
using System.Globalization;

namespace Chairside.Bench;

/// <summary>
/// The built game (src/App, Release) as a player starts it, under the display this runs on (xvfb-run where there is
/// none), each run with a fresh data folder: the time from launch until the program has drawn one frame and
/// closed again (an upper bound of the time to the first frame), of the boot scene and of the level scene; and the
/// peak resident memory of the level scene (Level 1 for a fresh player) over a few seconds of frames. Where the
/// standalone Linux build has been published, its boot scene is timed too, both as on the first launch ever and as on
/// every later one (the graphics driver's cache of compiled shaders kept from an earlier launch, the progress fresh),
/// and its level's peak memory is measured.
/// </summary>
public static class StartupBenchmark
{
    public static int Run(string[] args)
    {
        int runs = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 9;
        var app = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/App/bin/Release/net10.0/Chairside"));
        if (!File.Exists(app))
        {
            Console.Error.WriteLine($"Build the game first: dotnet build -c Release src/App (looked for {app})");
            return 2;
        }
        // The standalone build, where it has been published: timed in turns with the build, so both see the same machine.
        var standalone = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/App/bin/publish/linux-x64/Chairside"));
        bool published = File.Exists(standalone);
        var boot = new List<double>();
        var standaloneBoot = new List<double>();
        var standaloneWarm = new List<double>();
        var shaderCache = Directory.CreateTempSubdirectory("chairside-bench-cache-");
        if (published)
        {
            // Fills the shader cache the warm runs start with.
            Launch(standalone, "--frames 1", shaderCache.FullName);
        }
        for (int i = 0; i < runs; i++)
        {
            boot.Add(Launch(app, "--frames 1").Seconds * 1000);
            if (published)
            {
                standaloneBoot.Add(Launch(standalone, "--frames 1").Seconds * 1000);
                standaloneWarm.Add(Launch(standalone, "--frames 1", shaderCache.FullName).Seconds * 1000);
            }
        }
        shaderCache.Delete(recursive: true);
        var level = Enumerable.Range(0, runs).Select(_ => Launch(app, "--scene 4 --frames 1").Seconds * 1000).ToList();
        var peaks = new List<double>();
        var standalonePeaks = new List<double>();
        for (int i = 0; i < 3; i++)
        {
            peaks.Add(Launch(app, "--scene 4 --frames 600").PeakMb);
            if (published)
            {
                standalonePeaks.Add(Launch(standalone, "--scene 4 --frames 600").PeakMb);
            }
        }
        Console.WriteLine($"startup_runs: {runs}");
        Console.WriteLine(Line("first_frame_ms", boot));
        if (published)
        {
            Console.WriteLine(Line("standalone_first_frame_ms", standaloneBoot));
            Console.WriteLine(Line("standalone_warm_first_frame_ms", standaloneWarm));
        }
        Console.WriteLine(Line("level_first_frame_ms", level));
        Console.WriteLine(Line("level_peak_mb", peaks));
        if (published)
        {
            Console.WriteLine(Line("standalone_level_peak_mb", standalonePeaks));
        }
        return 0;
    }

    private static string Line(string name, List<double> values)
    {
        var sorted = values.Order().ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"{name}: {sorted[sorted.Count / 2]:0.0} (min {sorted[0]:0.0}, max {sorted[^1]:0.0})");
    }

    /// <summary>
    /// One run to its end: its wall time and the highest resident memory seen (MiB). The cache folder (the game's
    /// and the graphics driver's) is a fresh one unless <paramref name="cacheFolder"/> names one.
    /// </summary>
    private static (double Seconds, double PeakMb) Launch(string app, string arguments, string? cacheFolder = null)
    {
        var data = Directory.CreateTempSubdirectory("chairside-bench-");
        try
        {
            var start = new ProcessStartInfo(app, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["XDG_DATA_HOME"] = data.FullName;
            start.Environment["XDG_CACHE_HOME"] = cacheFolder ?? data.FullName;
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            double peakKb = 0;
            var status = $"/proc/{process.Id}/status";
            while (!process.HasExited)
            {
                peakKb = Math.Max(peakKb, ReadHighWater(status));
                Thread.Sleep(5);
            }
            double seconds = clock.Elapsed.TotalSeconds;
            return (seconds, peakKb / 1024.0);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // VmHWM: the process's peak resident set so far, in kB (0 once it has gone).
    private static double ReadHighWater(string statusFile)
    {
        try
        {
            foreach (var line in File.ReadLines(statusFile))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return double.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                }
            }
        }
        catch (IOException)
        {
        }
        return 0;
    }
}
