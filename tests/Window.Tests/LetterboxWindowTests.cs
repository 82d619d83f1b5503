/*
 * Starts the real game in a 1280 × 720 window, takes five screenshots on the way from the menu to
 * cutting, and judges them after the process has ended. BarShare checks that the area beside the
 * game's column keeps the plain bar colour in all five. ColumnDifference then measures how much
 * the column changed after a drag in the left bar and after one inside the column. The second drag
 * is the control: it proves that such a drag does turn the view, so stillness after the first one
 * means something.
 */
using Chairside.Engine.Desktop.Window;
using Chairside.TestSupport;
using Xunit;
using Xunit.Abstractions;

namespace Chairside.Window.Tests;

/// <summary>The game in a landscape window: a portrait column between plain bars, reached only through the column.</summary>
[Collection(WindowCollection.Name)]
public sealed class LetterboxWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    // The game's background colour, #1D2140.
    private static readonly (int R, int G, int B) Bar = (0x1D, 0x21, 0x40);

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly ITestOutputHelper output;

    public LetterboxWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [SkippableFact]
    public void In_a_landscape_window_the_game_is_a_portrait_column_between_plain_bars_and_a_drag_in_a_bar_does_nothing()
    {
        Xdotool.SkipUnlessMouse();
        using var data = new TempFolder();
        // Has to precede the start, so that the game finds the age question already answered in
        // its data folder.
        GameWindow.AsReturningPlayer(data.Path);

        string menu, target, cutting, afterBarDrag, afterColumnDrag;
        using var game = AppProcess.Start(data.Path, null, "--width", $"{Width}", "--height", $"{Height}");
        // Worked out from the same size the game was started with; the drag in the bar and both
        // pixel counts rely on the two agreeing.
        var column = GameColumn.Of(Width, Height);
        try
        {
            var window = new GameWindow(game, Xdotool.WaitForWindow("Chairside", Timeout), data.Path, Width, Height);
            window.Wait(3);
            menu = window.Screenshot();
            window.OpenFirstLevel();
            target = window.Screenshot();
            window.StartCutting();
            cutting = window.Screenshot();
            // A drag over the empty salon turns the view; in the left bar it must reach nothing, not even the camera.
            var (_, y) = window.ToWindow(0, 800);
            // Window pixels, not canvas units: the three points stay left of the column, the last
            // one 20 pixels short of its edge, at the height of canvas y 800 that the second drag
            // also uses.
            window.DragPixels(new[] { (20, y), (column.X / 2, y), (column.X - 20, y) }, secondsPerPoint: 0.3);
            window.Wait(0.8);
            afterBarDrag = window.Screenshot();
            window.Drag(new[] { (100f, 800f), (300f, 800f), (500f, 800f) }, secondsPerPoint: 0.3);
            window.Wait(0.8);
            afterColumnDrag = window.Screenshot();
        }
        finally
        {
            // Runs on a failed step too, so no game window is left over for the next test, and the
            // process is stopped before game and data are disposed.
            AppProcess.Terminate(game);
            AppProcess.WaitForExit(game, Timeout);
        }

        // The order matters: the checks below take cutting, bar drag and column drag by the
        // indices 2, 3 and 4.
        var shots = new[] { ("menu", menu), ("target look", target), ("cutting", cutting), ("bar drag", afterBarDrag), ("column drag", afterColumnDrag) }
            .Select(s => (s.Item1, Picture: Picture.Load(s.Item2))).ToList();
        foreach (var (name, picture) in shots)
        {
            // The pixel loops use the column of a 1280 × 720 window, and ColumnDifference indexes
            // two pictures by one width, so the size is checked first.
            Assert.Equal((Width, Height), (picture.Width, picture.Height));
            double plain = BarShare(picture, column);
            output.WriteLine($"{name}: {plain:P2} of the bars in the bar colour");
            Assert.True(plain > 0.995, $"{name}: only {plain:P1} of the bars are the bar colour: something is drawn beside the column");
        }
        Assert.True(shots[2].Picture.DistinctColors() > 1000, "the cutting view shows no customer");
        // Each drag is measured against the shot just before it, so the second figure leaves out
        // whatever changed during the first.
        double barDrag = ColumnDifference(shots[2].Picture, shots[3].Picture, column);
        double columnDrag = ColumnDifference(shots[3].Picture, shots[4].Picture, column);
        output.WriteLine($"the game changed by {barDrag:P1} after the drag in the bar, by {columnDrag:P1} after the drag in the column");
        // The sand clock runs on meanwhile: a few per cent may change.
        Assert.True(barDrag < 0.03, $"a drag in the bar changed {barDrag:P1} of the game");
        Assert.True(columnDrag > 0.15, $"the same drag in the column changed only {columnDrag:P1} of the game");
    }

    /// <summary>
    /// Share of the pixels left and right of the column, over the full height, that have the bar
    /// colour. With no bars at all the division gives NaN, which fails the caller's comparison.
    /// </summary>
    private static double BarShare(Picture picture, GameColumn column)
    {
        int plain = 0;
        int total = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                if (x >= column.X && x < column.X + column.Width)
                {
                    continue;
                }
                // Four bytes a pixel, row by row: in a picture 1280 wide, pixel (2, 1) starts at
                // (1280 + 2) * 4 = 5128.
                int i = (y * picture.Width + x) * 4;
                total++;
                if (Math.Abs(picture.Rgba[i] - Bar.R) + Math.Abs(picture.Rgba[i + 1] - Bar.G) + Math.Abs(picture.Rgba[i + 2] - Bar.B) <= 6)
                {
                    plain++;
                }
            }
        }
        return (double)plain / total;
    }

    private static double ColumnDifference(Picture a, Picture b, GameColumn column)
    {
        int changed = 0;
        int total = 0;
        for (int y = column.Y; y < column.Y + column.Height; y++)
        {
            for (int x = column.X; x < column.X + column.Width; x++)
            {
                int i = (y * a.Width + x) * 4;
                total++;
                // The three channel differences are added up: 10 in each makes 30 and still counts
                // as unchanged, 11 in each makes 33 and counts as changed.
                if (Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]) > 30)
                {
                    changed++;
                }
            }
        }
        return (double)changed / total;
    }
}
