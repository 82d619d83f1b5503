using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;
using Xunit.Abstractions;

namespace Chairside.Window.Tests;

/// <summary>
/// The creative mode with the real mouse, from a fresh store that holds only the age answer: into the mode by a
/// character's button in the salon's selection, every machine on the character, a colour opened by the simulated
/// advertisement, a snapshot shared through the local share sheet, paid once, and the picture it saved.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CreativeWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(240);

    // The snapshot's picture on the panel, in canvas units, and the panel's picture size in pixels.
    private const float PictureLeft = 240, PictureBottom = 760, PictureRight = 840, PictureTop = 1560;

    private static readonly (float X, float Y)[] Swatches =
        Enumerable.Range(0, 12).Select(i => (540f + (i % 6 - 2.5f) * 160f, 530f - i / 6 * 160f)).ToArray();

    private readonly ITestOutputHelper output;

    public CreativeWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [SkippableTheory]
    [InlineData(0, "dark brown")]
    [InlineData(1, "blond")]
    [InlineData(2, "black")]
    public void Each_character_sits_down_from_the_salon(int character, string hair)
    {
        using var data = new TempFolder();
        Picture? seated = null;
        InCreativeMode(data, character, window => seated = Picture.Load(Keep(window.Screenshot(), "character " + (character + 1))));

        Func<int, int, int, bool> hairColour = hair switch
        {
            "blond" => (r, g, b) => r > 150 && g > 110 && b < g * 0.8 && r - b > 60,
            "black" => (r, g, b) => r < 45 && g < 45 && b < 45,
            _ => (r, g, b) => r is > 30 and < 110 && g < r * 0.8 && b < g,
        };
        double share = seated!.ShareIn(hairColour, 200, 1300, 880, 1600);
        output.WriteLine($"{hair} hair over the top of the head: {share:P1}");
        Assert.True(share > 0.15, $"no {hair} hair on top of the head ({share:P1})");
        Assert.True(seated.DistinctColors() > 500, "the view is nearly blank");
    }

    [SkippableFact]
    public void Every_machine_a_colour_through_an_advertisement_and_a_snapshot_shared_and_paid_once()
    {
        using var data = new TempFolder();
        var pictures = Path.Combine(data.Path, "Pictures");
        Picture? panel = null, secondPanel = null, rewarded = null, afterSecondShare = null;
        var changes = new Dictionary<string, double>();
        bool lockedFound = false, opened = false;
        int locked = -1;
        (double Before, double After) noseHair = (0, 0);
        InCreativeMode(data, 0, window =>
        {
            var start = Shot(window, "start");
            window.Tap(128, 86);                   // the trimmer's button opens its guards
            window.Wait(0.6);
            window.Tap(126, 302);                  // the short guard
            window.Wait(0.5);
            window.Sweep(top: 1420, rows: 4);
            changes["trimmer"] = Changed(start, Shot(window, "trimmed"), 220, 1150, 860, 1560);

            var before = Shot(window, "before razor");
            window.Tap(334, 86);
            window.Wait(0.6);
            window.Sweep(top: 760, rows: 3, left: 260, right: 820);
            changes["razor"] = Changed(before, Shot(window, "shaved"), 220, 560, 860, 820);

            window.Tap(540, 86);                   // the colour machine, with its swatches
            window.Wait(0.8);
            var plate = Shot(window, "swatches");
            // The brightest colours sit at the end of the panel: the last locked one shows best on dark hair.
            locked = Enumerable.Range(0, Swatches.Length).LastOrDefault(i => IsLocked(plate, i), -1);
            lockedFound = locked >= 0;
            Assert.True(lockedFound, "no locked swatch on the panel");
            window.Tap(Swatches[locked].X, Swatches[locked].Y);
            window.Wait(1.5);
            Shot(window, "advertisement");
            window.Wait(5);                        // the advertisement's countdown
            window.Tap(970, 1810);                 // its close button, once the reward is earned
            window.Wait(1);
            before = Shot(window, "colour in hand");
            window.Sweep(top: 1420, rows: 4);
            changes["colour"] = Changed(before, Shot(window, "dyed"), 220, 1150, 860, 1560);
            window.Tap(540, 86);
            window.Wait(0.8);
            opened = !IsLocked(Shot(window, "swatches again"), locked);
            window.Tap(952, 86);                   // the nose trimmer, at the nostrils
            window.Wait(0.6);
            before = Shot(window, "before nose trimmer");
            window.Drag(new List<(float, float)> { (850, 500), (600, 760), (545, 790), (520, 785), (560, 785), (520, 790), (560, 790),
                (540, 785), (540, 790) }, secondsPerPoint: 0.6, holdFirst: 0.3);
            window.Wait(2.5);
            // Nose hairs are a few dark pixels under the nostrils: count those rather than the share of a region.
            var trimmed = Shot(window, "nose trimmed");
            noseHair = (before.ShareIn(Dark, 480, 740, 600, 800), trimmed.ShareIn(Dark, 480, 740, 600, 800));

            window.Tap(746, 86);                   // the transplant machine, over the bald crown seen from above
            window.Wait(0.6);
            window.Drag(new List<(float, float)> { (540, 1000), (540, 900), (540, 800), (540, 700), (540, 600) }, secondsPerPoint: 0.15);
            window.Wait(0.8);
            before = Shot(window, "before transplant");
            window.Sweep(top: 1500, rows: 6, left: 360, right: 720);
            changes["transplant"] = Changed(before, Shot(window, "transplanted"), 300, 1100, 780, 1560);

            window.Tap(970, 1710);                 // the snapshot
            window.Wait(1.5);
            panel = Shot(window, "snapshot");
            window.Tap(540, 440);                  // share
            window.Wait(1);
            Shot(window, "share sheet");
            window.Tap(870, 310);                  // save to pictures
            window.Wait(1);
            rewarded = Shot(window, "reward");
            window.Tap(540, 780);                  // collect
            window.Wait(0.8);
            window.Tap(540, 440);                  // the same snapshot shared again
            window.Wait(1);
            window.Tap(870, 310);
            window.Wait(1);
            afterSecondShare = Shot(window, "shared again");

            window.Tap(460, 250);                  // try again, then a fresh snapshot after dyeing a wide band
            window.Wait(0.6);
            window.Tap(540, 86);
            window.Wait(0.8);
            window.Tap(Swatches[locked].X, Swatches[locked].Y);
            window.Wait(0.8);
            window.Sweep(top: 1350, rows: 6, left: 260, right: 820);
            window.Tap(970, 1710);
            window.Wait(1.5);
            secondPanel = Shot(window, "second snapshot");
        });

        foreach (var (machine, share) in changes)
        {
            output.WriteLine($"{machine}: {share:P1} of its region changed");
            Assert.True(share > 0.02, $"the {machine} changed nothing ({share:P1})");
        }
        output.WriteLine($"dark nose hair under the nostrils: {noseHair.Before:P1} before the nose trimmer, {noseHair.After:P1} after");
        Assert.True(noseHair.Before > 0.01 && noseHair.After < noseHair.Before / 2, "the nose trimmer pulled no nose hair");
        Assert.True(opened, "the swatch opened by the advertisement still shows its lock");
        Assert.True(IsRewardPanel(rewarded!), "no reward panel after the share");
        Assert.False(IsRewardPanel(afterSecondShare!), "the same snapshot paid a second time");
        using (var store = new SqliteKeyValueStore(Path.Combine(data.Path, "chairside", StorePaths.StoreFileName)))
        {
            Assert.Equal(500, store.GetInt("Doller"));
        }

        var saved = Directory.GetFiles(pictures, "*.png").OrderBy(f => f, StringComparer.Ordinal).ToList();
        Assert.Equal(2, saved.Count);
        var file = Picture.Load(saved[0]);
        Assert.Equal((810, 1080), (file.Width, file.Height));
        var mismatch = Mismatch(file, panel!);
        var later = Mismatch(file, secondPanel!);
        output.WriteLine($"saved picture against the panel: {mismatch.Mean:F1} per channel, {mismatch.Largest:F1} at most; " +
            $"against the later snapshot: {later.Mean:F1}, {later.Largest:F1} at most");
        Assert.True(mismatch.Mean < 4 && mismatch.Largest < 25, $"the saved picture is not the panel's ({mismatch} apart)");
        Assert.True(later.Largest > 40, "the later snapshot shows the head as it was before the dye: the picture did not follow the player");
    }

    /// <summary>A fresh store with the age answered; into the creative mode by the character's button in the salon's selection.</summary>
    private static void InCreativeMode(TempFolder data, int character, Action<GameWindow> play)
    {
        Xdotool.SkipUnlessMouse();
        using (var store = new SqliteKeyValueStore(Path.Combine(data.Path, "chairside", StorePaths.StoreFileName)))
        {
            store.SetString("MoreThan13", "true");
        }
        // The pictures folder as the desktop names it, inside the test's own folder.
        var config = Path.Combine(data.Path, "config");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), $"XDG_PICTURES_DIR=\"{Path.Combine(data.Path, "Pictures")}\"\n");
        using var game = AppProcess.Start(data.Path, new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = config });
        try
        {
            var window = new GameWindow(game, Xdotool.WaitForWindow("Chairside", Timeout), data.Path);
            window.Wait(3);
            window.Tap(540, 880);                  // the menu's Play leads to the salon
            window.Wait(3.5);
            Shot(window, "salon");
            window.Tap(GameWindow.SalonPlay.X, GameWindow.SalonPlay.Y);
            window.Wait(1);
            var button = GameWindow.CharacterButton(character);
            window.Tap(button.X, button.Y);        // the selection's character
            window.Wait(4);
            play(window);
        }
        finally
        {
            AppProcess.Terminate(game);
            AppProcess.WaitForExit(game, Timeout);
        }
    }

    private static Picture Shot(GameWindow window, string name) => Picture.Load(Keep(window.Screenshot(), name));

    // CHAIRSIDE_TEST_SHOTS names a folder that keeps the screenshots for a look.
    private static string Keep(string shot, string name)
    {
        var folder = Environment.GetEnvironmentVariable("CHAIRSIDE_TEST_SHOTS");
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            File.Copy(shot, Path.Combine(folder, "creative " + name + ".png"), overwrite: true);
        }
        return shot;
    }

    private static bool Dark(int r, int g, int b) => r + g + b < 180;

    private static double Changed(Picture before, Picture after, float x0, float y0, float x1, float y1) =>
        before.Difference(after, x0, y0, x1, y1);

    // A locked swatch shows a dark disc over its colour: beside the lock icon its colour reads much darker.
    private static bool IsLocked(Picture plate, int swatch)
    {
        var colour = Game.Scenes.Creative.CreativeHud.SwatchColours[swatch];
        var (r, g, b) = plate.At(Swatches[swatch].X + 38, Swatches[swatch].Y - 10);
        double apart = Math.Abs(r - colour.R * 255) + Math.Abs(g - colour.G * 255) + Math.Abs(b - colour.B * 255);
        return apart > 60;
    }

    private static bool IsRewardPanel(Picture shot)
    {
        // The collect button's green in the middle of the card.
        var (r, g, b) = shot.At(540, 780);
        return g > 150 && r < 120 && b < 150;
    }

    /// <summary>
    /// The mean and the largest channel difference between a saved picture and the panel's picture on screen, block by
    /// block: each block of 20 canvas units is averaged on both sides, so the panel's scaling of the picture does not count.
    /// </summary>
    private static (double Mean, double Largest) Mismatch(Picture file, Picture screen)
    {
        const int columns = 30, rows = 40;
        double sum = 0, largest = 0;
        for (int by = 0; by < rows; by++)
        {
            for (int bx = 0; bx < columns; bx++)
            {
                var f = Mean(file, bx / (float)columns, by / (float)rows, (bx + 1) / (float)columns, (by + 1) / (float)rows, (u, v) =>
                    ((int)(u * file.Width), (int)(v * file.Height)));
                var s = Mean(screen, bx / (float)columns, by / (float)rows, (bx + 1) / (float)columns, (by + 1) / (float)rows, (u, v) =>
                    ((int)((PictureLeft + u * (PictureRight - PictureLeft)) * screen.Width / 1080f),
                        (int)((1920f - (PictureTop - v * (PictureTop - PictureBottom))) * screen.Height / 1920f)));
                double block = (Math.Abs(f.R - s.R) + Math.Abs(f.G - s.G) + Math.Abs(f.B - s.B)) / 3;
                sum += block;
                largest = Math.Max(largest, block);
            }
        }
        return (sum / (columns * rows), largest);
    }

    // The mean colour of the pixels of a box given in the picture's own share of its width and height (top down).
    private static (double R, double G, double B) Mean(Picture picture, float u0, float v0, float u1, float v1,
        Func<float, float, (int X, int Y)> toPixel)
    {
        var (x0, y0) = toPixel(u0, v0);
        var (x1, y1) = toPixel(u1, v1);
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = y0; y < Math.Max(y1, y0 + 1); y++)
        {
            for (int x = x0; x < Math.Max(x1, x0 + 1); x++)
            {
                int i = (y * picture.Width + x) * 4;
                r += picture.Rgba[i];
                g += picture.Rgba[i + 1];
                b += picture.Rgba[i + 2];
                n++;
            }
        }
        return (r / n, g / n, b / n);
    }
}
