using System.Diagnostics;
using System.Globalization;
using Chairside.Engine.Desktop.UI;
using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>
/// The game's window driven like a player drives it: real mouse presses, drags and key presses through the X server
/// (xdotool), and the game's own screenshots (F12). Positions are given in the 1080 × 1920 canvas units of the game's
/// screens (origin bottom-left) and mapped onto the game's column of the window (540 × 960 unless told otherwise).
/// </summary>
internal sealed class GameWindow
{
    private readonly Process game;
    private readonly string window;
    private readonly string shots;
    private readonly CanvasMapping map;

    public GameWindow(Process game, string window, string dataFolder, int width = 540, int height = 960)
    {
        this.game = game;
        this.window = window;
        shots = Path.Combine(dataFolder, "chairside", "screenshots");
        map = CanvasMapping.For(width, height);
    }

    /// <summary>Makes the data folder a returning player's: the age gate was answered on an earlier start.</summary>
    public static void AsReturningPlayer(string dataFolder)
    {
        using var store = new SqliteKeyValueStore(Path.Combine(dataFolder, "chairside", StorePaths.StoreFileName));
        store.SetString("MoreThan13", "true");
    }

    /// <summary>
    /// Starts the game as a returning player with its data in <paramref name="data"/> (where its screenshots stay) and
    /// the stored level <paramref name="level"/> (1-based), opens that level from the menu, starts cutting and hands
    /// the window over; skips where there is no display or no xdotool.
    /// </summary>
    public static void PlayInALevel(TempFolder data, Action<GameWindow> play, int level = 1)
    {
        Xdotool.SkipUnlessMouse();
        AsReturningPlayer(data.Path);
        if (level > 1)
        {
            // Reached, so that the selection opens it and marks it next.
            using var store = new SqliteKeyValueStore(Path.Combine(data.Path, "chairside", StorePaths.StoreFileName));
            store.SetInt("Level", level - 1);
            store.SetInt("LevelCompleted", level - 1);
        }
        var timeout = TimeSpan.FromSeconds(120);
        using var game = AppProcess.Start(data.Path, null);
        try
        {
            var window = new GameWindow(game, Xdotool.WaitForWindow("Chairside", timeout), data.Path);
            window.Wait(3);
            window.OpenFirstLevel(level);
            window.StartCutting();
            play(window);
        }
        finally
        {
            AppProcess.Terminate(game);
            AppProcess.WaitForExit(game, timeout);
        }
    }

    /// <summary>Starts the game on the data in <paramref name="data"/>, lets it reach the menu and hands the window over.</summary>
    public static void Run(TempFolder data, TimeSpan timeout, Action<GameWindow> play)
    {
        using var game = AppProcess.Start(data.Path, null);
        try
        {
            var window = new GameWindow(game, Xdotool.WaitForWindow("Chairside", timeout), data.Path);
            window.Wait(3);
            play(window);
        }
        finally
        {
            AppProcess.Terminate(game);
            AppProcess.WaitForExit(game, timeout);
        }
    }

    public (int X, int Y) ToWindow(float canvasX, float canvasY)
    {
        var pixel = map.ToScreen(new System.Numerics.Vector2(canvasX, canvasY));
        return ((int)MathF.Round(pixel.X), (int)MathF.Round(pixel.Y));
    }

    /// <summary>A click at a window pixel (origin top-left), wherever it falls.</summary>
    public void ClickPixel(int x, int y) => Xdotool.Click(window, x, y);

    public void Tap(float canvasX, float canvasY)
    {
        var (x, y) = ToWindow(canvasX, canvasY);
        Xdotool.Click(window, x, y);
    }

    /// <summary>A click whose press and release can fall between two frames.</summary>
    public void QuickTap(float canvasX, float canvasY, double seconds)
    {
        var (x, y) = ToWindow(canvasX, canvasY);
        Xdotool.QuickClick(window, x, y, seconds);
    }

    public void QuickKey(string key, double seconds) => Xdotool.Tap(window, key, seconds);

    /// <summary>
    /// From the menu into level <paramref name="level"/> (1-based; the one the selection marks next), then the first-run
    /// pop-up's "Got it"; the target look shows.
    /// </summary>
    public void OpenFirstLevel(int level = 1)
    {
        PlayFromMenu(level);
        Tap(540, 630);
        Wait(0.8);
    }

    /// <summary>The menu's Play on to the salon, the salon's Play once its bars are in, then level <paramref name="level"/> in the selection.</summary>
    public void PlayFromMenu(int level = 1)
    {
        Tap(540, 880);
        Wait(3.5);
        Tap(SalonPlay.X, SalonPlay.Y);
        Wait(1);
        var button = LevelButton(level);
        Tap(button.X, button.Y);
        Wait(3.5);
    }

    /// <summary>The salon's Play, on the 1080 × 1920 canvas (origin bottom-left).</summary>
    public static readonly (float X, float Y) SalonPlay = (540, 300);

    /// <summary>The centre of level <paramref name="level"/>'s button (1-based) in the selection, four to a row.</summary>
    public static (float X, float Y) LevelButton(int level) => (225 + 210 * ((level - 1) % 4), 1355 - 210 * ((level - 1) / 4));

    /// <summary>The centre of creative character <paramref name="character"/>'s button (0-based) in the selection.</summary>
    public static (float X, float Y) CharacterButton(int character) => (240 + 300 * character, 430);

    /// <summary>From the target look to the cutting view.</summary>
    public void StartCutting()
    {
        Tap(540, 160);
        Wait(1.5);
    }

    /// <summary>The level's Finish button.</summary>
    public static readonly (int R, int G, int B) FinishColor = (0x34, 0xC4, 0x6A);

    /// <summary>
    /// Takes the machine at <paramref name="trimmer"/> and sweeps rows over the head, turning the view between sweeps,
    /// until the Finish button shows; its centre, or null when it never did.
    /// </summary>
    public (float X, float Y)? SweepUntilFinishShows((float X, float Y) trimmer)
    {
        var turns = new (float, float)[] { (0, 0), (-110, 0), (0, 110), (110, 0), (110, 0), (110, 0), (0, -80), (-110, 0), (-110, 0) };
        foreach (var (dx, dy) in turns)
        {
            if (dx != 0 || dy != 0)
            {
                Drag(new[] { (540f, 1000f), (540f + dx, 1000f + dy) }, secondsPerPoint: 0.05, holdFirst: 0.1);
            }
            Drag(SweepFrom(trimmer), secondsPerPoint: 0.06, holdFirst: 0.6);
            Wait(0.5);
            var button = Picture.Load(Screenshot()).FindColor(FinishColor, 30, 3000, 0, 200, 1080, 1700);
            if (button != null)
            {
                return (button.CenterX, button.CenterY);
            }
        }
        return null;
    }

    /// <summary>From the trimmer up onto the head, then rows across it from the crown down.</summary>
    private static List<(float, float)> SweepFrom((float X, float Y) trimmer)
    {
        var path = new List<(float, float)> { trimmer, (700, 1150) };
        int row = 0;
        for (float y = 1600; y >= 1000; y -= 40, row++)
        {
            for (int i = 0; i <= 13; i++)
            {
                float x = 150 + i * 60;
                path.Add((row % 2 == 0 ? x : 1080 - x, y));
            }
        }
        return path;
    }

    /// <summary>In the cutting view of the first level: the trimmer's machine button, then guard 3, the head that level offers.</summary>
    public void TakeTrimmerWithGuardThree()
    {
        Tap(128, 86);
        Wait(0.6);
        Tap(306, 302);
        Wait(0.8);
    }

    /// <summary>
    /// Asks for a screenshot every <paramref name="intervalSeconds"/> for <paramref name="seconds"/>, without waiting for each; the
    /// screenshots saved, oldest first.
    /// </summary>
    public IReadOnlyList<string> Film(double seconds, double intervalSeconds)
    {
        var known = Shots();
        int count = (int)(seconds / intervalSeconds);
        Run(TimeSpan.FromSeconds(seconds * 3 + 30), new[] { "windowfocus", "--sync", window }
            .Concat(Enumerable.Range(0, count).SelectMany(_ => new[] { "key", "F12", "sleep", Text(intervalSeconds) })));
        game.WaitForExit(1000);
        return Shots().Except(known).OrderBy(File.GetLastWriteTimeUtc).ThenBy(f => f, StringComparer.Ordinal).ToList();
    }

    /// <summary>Presses at the first point, moves through the others (pausing at each) and releases at the last.</summary>
    public void Drag(IReadOnlyList<(float X, float Y)> path, double secondsPerPoint, double holdFirst = 0) =>
        DragPixels(path.Select(p => ToWindow(p.X, p.Y)).ToList(), secondsPerPoint, holdFirst);

    /// <summary>A drag through window pixels (origin top-left), wherever they fall.</summary>
    public void DragPixels(IReadOnlyList<(int X, int Y)> path, double secondsPerPoint, double holdFirst = 0)
    {
        var args = new List<string> { "windowfocus", "--sync", window };
        var (x0, y0) = path[0];
        args.AddRange(new[] { "mousemove", "--sync", "--window", window, Text(x0), Text(y0), "sleep", "0.3", "mousedown", "1", "sleep", Text(holdFirst) });
        foreach (var (x, y) in path.Skip(1))
        {
            args.AddRange(new[] { "mousemove", "--window", window, Text(x), Text(y), "sleep", Text(secondsPerPoint) });
        }
        args.AddRange(new[] { "mouseup", "1" });
        Run(TimeSpan.FromSeconds(120), args);
    }

    /// <summary>Takes the machine at its rest point, warms it up over the head, then sweeps rows from <paramref name="top"/> down.</summary>
    public void Sweep(float top, int rows, float left = 300, float right = 800)
    {
        // Held over the head for a little more than the one-second warm-up before the first row.
        var path = new List<(float, float)> { (850, 500), (700, top - 250), (620, top - 120), (600, top - 100), (580, top - 80) };
        for (int row = 0; row < rows; row++)
        {
            float y = top - row * 60;
            path.Add(row % 2 == 0 ? (left, y) : (right, y));
            path.Add(row % 2 == 0 ? (right, y) : (left, y));
        }
        Drag(path, secondsPerPoint: 0.45, holdFirst: 0.3);
        Wait(0.8);
    }

    /// <summary>Presses F12 until the game has saved a new screenshot; its path.</summary>
    public string Screenshot()
    {
        var known = Shots();
        for (int attempt = 0; attempt < 30 && !game.HasExited; attempt++)
        {
            Xdotool.Press(window, "F12");
            for (int poll = 0; poll < 20; poll++)
            {
                game.WaitForExit(50);
                var fresh = Shots().Except(known).ToList();
                if (fresh.Count > 0)
                {
                    game.WaitForExit(500);
                    return fresh.OrderBy(File.GetLastWriteTimeUtc).First();
                }
            }
        }
        throw new TimeoutException("The game saved no screenshot.");
    }

    public void Wait(double seconds) => game.WaitForExit(TimeSpan.FromSeconds(seconds));

    private HashSet<string> Shots() =>
        Directory.Exists(shots) ? Directory.GetFiles(shots, "chairside-*.png").ToHashSet() : new HashSet<string>();

    private static string Text(double v) => v.ToString(CultureInfo.InvariantCulture);

    private static void Run(TimeSpan timeout, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start)!;
        if (!process.WaitForExit(timeout))
        {
            process.Kill();
            throw new TimeoutException("xdotool did not finish.");
        }
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool failed: {process.StandardError.ReadToEnd()}");
        }
    }
}
