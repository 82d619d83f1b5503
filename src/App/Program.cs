/*
 * Turns the command line into a run of the game, a run of the renderer's demo scenes, or a single
 * command that needs no window. Main answers help and the stand-alone commands first, then builds
 * the scene list and passes the remaining arguments to TryParse, which needs the number of scenes
 * to check --scene. TryParse fills a DesktopHostOptions by copying it with each accepted value.
 * Main then adds the icon and, for the game alone, its preparation and colours, and the
 * DesktopHost's result becomes the exit code.
 */
using System.Globalization;
using Chairside.Engine.Desktop;
using Chairside.Engine.Desktop.Quality;
using Chairside.Engine.Desktop.Screenshots;
using Chairside.Engine.Scenes;
using Chairside.Game.Content;
using Chairside.Game.Scenes;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Shell;
using Chairside.RendererDemo;

namespace Chairside.App;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitUsage = 2;
    public const int ExitDesktopEntryFailed = 6;

    /// <summary>
    /// Printed by --help and appended to most error messages, so a new option needs a mention here
    /// as well as a case in TryParse.
    /// </summary>
    private const string Usage =
        "usage: Chairside [--demo] [--scene N] [--quality low|medium|high] [--screenshot PATH.png --frames N] [--frames N] [--width W --height H]\n" +
        "                 [--record FILE | --replay FILE]\n" +
        "       Chairside --version | --install-desktop-entry | --uninstall-desktop-entry\n" +
        "  --install-desktop-entry puts the game in the desktop's application menu (a launcher and its icon in\n" +
        "  $XDG_DATA_HOME, else ~/.local/share); --uninstall-desktop-entry takes them out again.\n" +
        "  CHAIRSIDE_LOG=debug also prints the developer log; CHAIRSIDE_FPS_LOG=1 the frame rate.";

    /// <summary>
    /// Run tests for the first two by name and treats whatever remains as the uninstall, so a
    /// command added here needs its own branch there or it would remove the desktop entry.
    /// </summary>
    private static readonly string[] Commands = { "--version", "--install-desktop-entry", "--uninstall-desktop-entry" };

    public static int Main(string[] args)
    {
        // "--demo" opens the renderer's demo scenes (tools/RendererDemo) instead of the game.
        if (args.Any(a => a is "--help" or "-h"))
        {
            Console.WriteLine("Chairside, a barber-shop game.");
            Console.WriteLine(Usage);
            return ExitOk;
        }
        if (args.FirstOrDefault(Commands.Contains) is { } command)
        {
            // A command may stand at any position, but only as the sole argument: `--version
            // --demo` ends here with exit code 2.
            if (args.Length > 1)
            {
                Console.Error.WriteLine($"{command} stands alone.\n{Usage}");
                return ExitUsage;
            }
            return Run(command);
        }
        bool demo = args.Contains("--demo");
        // TryParse reads strict pairs of flag and value, and --demo has no value. Left in, `--demo
        // --scene 1` would be read as --demo with the value `--scene` and refused.
        args = args.Where(a => a != "--demo").ToArray();
        var scenes = demo ? DemoScenes.Create() : BuildScenes();
        if (!TryParse(args, scenes.Count, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            return ExitUsage;
        }
        options = options with { Icon = static () => GameIcon.Paint(GameIcon.WindowSide) };
        // The demo scenes run without these, so GamePreparation registers layers and content for
        // the game only.
        var game = options with { Prepare = GamePreparation, BarColor = Theme.Palette.Background, OpeningColor = Theme.Palette.Background };
        return new DesktopHost(scenes, demo ? options : game).Run();
    }

    /// <summary>The commands that do their one thing without a window.</summary>
    private static int Run(string command)
    {
        if (command == "--version")
        {
            Console.WriteLine($"Chairside {GameVersion.Text}");
            return ExitOk;
        }
        var entry = DesktopEntry.ForUser();
        try
        {
            // Uninstalling when nothing is installed also ends with ExitOk; only the printed line
            // differs.
            Console.WriteLine(command == "--install-desktop-entry" ? entry.Install(LaunchCommand.Current()) : entry.Uninstall());
            return ExitOk;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only file and permission failures become this exit code. Others pass through, such
            // as the InvalidOperationException LaunchCommand throws when the program's path is
            // unknown.
            Console.Error.WriteLine($"Chairside could not change its desktop entry in {entry.DataHome}: {e.Message}");
            return ExitDesktopEntryFailed;
        }
    }

    /// <summary>The build list the window runs: the game's scenes, in build order.</summary>
    public static SceneList BuildScenes() => GameScenes.Create();

    /// <summary>Layer names and content are in place before the boot scene is built.</summary>
    public static void GamePreparation(Chairside.Engine.Core.EngineRuntime runtime)
    {
        GameLayers.Define();
        GameContent.Register(runtime.Resources);
    }

    // What a recording holds already, so a replay takes none of it from the command line.
    private static readonly string[] RecordedOptions = { "--width", "--height", "--quality", "--scene" };

    /// <summary>
    /// Stops at the first bad argument and returns false with the message in error; options then
    /// holds only what was read before it, so use it only on true. When a flag is repeated, the
    /// last value wins.
    /// </summary>
    public static bool TryParse(string[] args, int sceneCount, out DesktopHostOptions options, out string error)
    {
        options = new DesktopHostOptions();
        error = "";
        // Remembers which flags were typed, because a value in options does not tell whether it
        // was given or is the default.
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            string flag = args[i];
            if (!flag.StartsWith("--", StringComparison.Ordinal))
            {
                error = $"Chairside takes options only, not '{flag}'.\n{Usage}";
                return false;
            }
            if (i + 1 >= args.Length)
            {
                error = $"{flag} needs a value.\n{Usage}";
                return false;
            }
            string value = args[++i];
            given.Add(flag);
            switch (flag)
            {
                case "--record":
                    options = options with { RecordPath = value };
                    break;
                case "--replay":
                    options = options with { ReplayPath = value };
                    break;
                // Must stay ahead of the plain --screenshot case: it catches paths that
                // ScreenCapture.Check objects to, and the next case takes the rest.
                case "--screenshot" when ScreenCapture.Check(value) is { } problem:
                    error = $"--screenshot: {problem}.";
                    return false;
                case "--screenshot":
                    options = options with { ScreenshotPath = Path.GetFullPath(value) };
                    break;
                // NumberStyles.None admits digits only, so `-1`, `+5`, `1,000` and numbers too
                // large for an int all fail the guard and fall to default. Refusing 0 lets the
                // check after the loop read Frames == 0 as not given.
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0:
                    options = options with { Frames = frames };
                    break;
                // No sign can be parsed, so only the upper bound needs a test: with 5 scenes, 0 to
                // 4 pass and 5 is refused.
                case "--scene" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int scene) && scene < sceneCount:
                    options = options with { StartScene = scene };
                    break;
                case "--quality" when QualityPreset.LevelOf(value) is >= 0 and var level:
                    options = options with { QualityLevel = level };
                    break;
                case "--width" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int w) && w >= 100:
                    options = options with { Width = w };
                    break;
                case "--height" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int h) && h >= 100:
                    options = options with { Height = h };
                    break;
                default:
                    error = $"Unknown option or bad value: {flag} {value}\n{Usage}";
                    return false;
            }
        }
        // Tested after the loop so that the order of flags does not matter: `--width 800 --replay
        // a` and `--replay a --width 800` are both refused.
        if (options.ReplayPath != null && (options.RecordPath != null || given.Overlaps(RecordedOptions)))
        {
            error = $"--replay takes the window size, quality and first scene from the recording; it goes with --screenshot and --frames only.\n{Usage}";
            return false;
        }
        // A screenshot without --frames gets 3 frames, while `--frames 10` is kept. A replay is
        // left at 0 here.
        if (options.ScreenshotPath != null && options.Frames == 0 && options.ReplayPath == null)
        {
            options = options with { Frames = 3 };
        }
        return true;
    }
}
