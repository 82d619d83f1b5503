/*
 * Picks one benchmark by the first command-line argument, hands it the arguments after that and
 * returns its result as the process's exit code.
 */
namespace Chairside.Bench;

/// <summary>Benchmarks that print their figures, one "name: value" per line. Each subcommand is one class.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string command = args.Length > 0 ? args[0] : "";
        // Skip yields an empty array when there is nothing to skip, so no length check is needed;
        // `startup 5` reaches StartupBenchmark.Run as just `5`.
        var rest = args.Skip(1).ToArray();
        switch (command)
        {
            case "contacts":
                return ContactsBenchmark.Run(rest);
            case "level":
                return LevelBenchmark.Run(rest);
            case "draw":
                return DrawBenchmark.Run(rest);
            case "startup":
                return StartupBenchmark.Run(rest);
            default:
                // The usage goes to standard error, so a script that collects figures from
                // standard output does not read it as a result.
                Console.Error.WriteLine("usage: Chairside.Bench <benchmark> [options]");
                Console.Error.WriteLine("  contacts [--frames N] [--strands N] [--blade-depth mm]   a blade sweeping over a dense head");
                Console.Error.WriteLine("  level [frames]                        a level frame (no drawing) with the densest customer");
                Console.Error.WriteLine("  draw [--frames N] [--cuts N]          drawn frames of the level with its HUD at 540 x 960 (needs a display)");
                Console.Error.WriteLine("  startup [runs]                        the built game: launch to first frame, peak memory in the level (needs a display)");
                return 2;
        }
    }
}
