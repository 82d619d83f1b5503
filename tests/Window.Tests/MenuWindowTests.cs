/*
 * Plays the main menu through two starts of the game on one data folder. The first run picks the
 * low quality and taps through the four languages, ending on Russian; the second shows what was
 * kept and films the marketplace opening. The runs only collect pictures, and the assertions
 * compare them afterwards, region by region, mostly as the share of pixels that differ. Taps and
 * regions are fixed canvas positions, so moving a button or caption in the menu means changing the
 * constants here.
 */
using Chairside.TestSupport;
using Xunit;
using Xunit.Abstractions;

namespace Chairside.Window.Tests;

/// <summary>The main menu in the real window, with the real mouse: the balance, the four languages, the marketplace's slide.</summary>
[Collection(WindowCollection.Name)]
public sealed class MenuWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private static readonly (int, int, int) Gold = (0xFF, 0xC5, 0x3D);
    private static readonly (int, int, int) SurfaceDark = (0x2B, 0x31, 0x58);

    // Where things are, in canvas units from the bottom left.
    private static readonly (float X, float Y) SettingsButton = (973, 908);
    private static readonly (float X, float Y) ShopButton = (973, 708);
    private static readonly (float X, float Y) GraphicsRow = (540, 902);
    private static readonly (float X, float Y) LowQuality = (540, 1160);
    private static readonly (float X, float Y) QualityBack = (540, 550);
    private static readonly (float X, float Y) LanguageRow = (540, 728);
    private static readonly (float X, float Y) LanguageBack = (540, 490);
    private static readonly (float X, float Y) SettingsClose = (540, 500);
    private static readonly (float X0, float Y0, float X1, float Y1) PlayCaption = (330, 820, 800, 940);
    private static readonly (float X0, float Y0, float X1, float Y1) Tagline = (200, 1050, 880, 1120);
    private static readonly (float X0, float Y0, float X1, float Y1) PanelTitle = (150, 1330, 930, 1430);

    private readonly ITestOutputHelper output;

    public MenuWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [SkippableFact]
    public void From_a_fresh_store_the_menu_shows_the_balance_and_the_chosen_language_and_quality_outlast_a_restart()
    {
        Xdotool.SkipUnlessMouse();
        using var data = new TempFolder();
        GameWindow.AsReturningPlayer(data.Path);
        // Filled inside the callbacks, where the compiler cannot follow the assignments; hence the
        // nulls here and the ! marks below.
        var languages = new List<Picture>();
        Picture? english = null, russian = null, reopened = null;
        IReadOnlyList<string> slide = Array.Empty<string>();

        GameWindow.Run(data, Timeout, window =>
        {
            english = Shot(window, "menu");
            window.Tap(SettingsButton.X, SettingsButton.Y);
            window.Wait(0.6);
            Shot(window, "settings");
            window.Tap(GraphicsRow.X, GraphicsRow.Y);
            window.Wait(0.6);
            window.Tap(LowQuality.X, LowQuality.Y);
            window.Wait(0.6);
            Shot(window, "quality");
            window.Tap(QualityBack.X, QualityBack.Y);
            window.Wait(0.6);
            window.Tap(LanguageRow.X, LanguageRow.Y);
            window.Wait(0.6);
            // Taps the rows at y 1220, 1050, 880 and 710, with a shot after each while the panel
            // is still open, so that its title can be compared. The last row tapped stays chosen,
            // and the rest of the test expects that to be Russian.
            for (int i = 0; i < 4; i++)
            {
                window.Tap(540, 1220 - i * 170);
                window.Wait(0.6);
                languages.Add(Shot(window, "language " + i));
            }
            window.Tap(LanguageBack.X, LanguageBack.Y);
            window.Wait(0.6);
            // This point is only ten units from the language panel's back button, so what the tap
            // hits depends on the panel showing; the wait before it lets the settings come back.
            window.Tap(SettingsClose.X, SettingsClose.Y);
            window.Wait(1.5);
            russian = Shot(window, "menu in Russian");
        });
        // A new process on the same folder: what it shows of the language can only come from what
        // the first run stored.
        GameWindow.Run(data, Timeout, window =>
        {
            reopened = Shot(window, "menu after a restart");
            window.Tap(ShopButton.X, ShopButton.Y);
            // Filming starts right after the tap, with no wait, because the first frame has to
            // catch the screen before the title bar has arrived. 3.2 s at 0.2 s a frame is about
            // 16 frames; the check below is content with 8.
            slide = window.Film(3.2, 0.2);
        });

        // The player's quality is kept by the desktop for its next start.
        Assert.Equal("0", File.ReadAllText(Path.Combine(data.Path, "chairside", "quality.txt")).Trim());
        Assert.True(english!.FindColor(Gold, 40, 40, 560, 1740, 740, 1840) != null, "the balance shows no figure");
        for (int a = 0; a < languages.Count; a++)
        {
            // Starting at a + 1 gives the 6 pairs of four pictures and keeps a picture from being
            // compared with itself, which would show no difference and fail.
            for (int b = a + 1; b < languages.Count; b++)
            {
                Assert.True(languages[a].Difference(languages[b], PanelTitle.X0, PanelTitle.Y0, PanelTitle.X1, PanelTitle.Y1) > 0.01,
                    $"languages {a} and {b} show the same panel title");
            }
        }
        Assert.True(english!.Difference(russian!, PlayCaption.X0, PlayCaption.Y0, PlayCaption.X1, PlayCaption.Y1) > 0.01, "Play did not change");
        Assert.True(english!.Difference(russian!, Tagline.X0, Tagline.Y0, Tagline.X1, Tagline.Y1) > 0.01, "the tagline did not change");
        // Read together with the two checks above: Russian differs from English there, so a
        // restart that fell back to English would fail here.
        Assert.True(russian!.Difference(reopened!, PlayCaption.X0, PlayCaption.Y0, PlayCaption.X1, PlayCaption.Y1) < 0.005,
            "the language was not kept across the restart");
        Assert.True(russian!.Difference(reopened!, Tagline.X0, Tagline.Y0, Tagline.X1, Tagline.Y1) < 0.005, "the tagline was not kept");

        // The marketplace's title bar ends across the top of the screen.
        Assert.True(slide.Count >= 8, $"only {slide.Count} frames of the slide");
        var last = Picture.Load(slide[^1]);
        // The same region is measured in the last and the first frame: over half of it in the
        // bar's colour at the end, under half at the start. Either check alone would also pass for
        // a bar that never moved or never came.
        Assert.True(last.ShareIn((r, g, b) => Near((r, g, b), SurfaceDark), 300, 1780, 780, 1900) > 0.5, "the marketplace did not slide in");
        Assert.True(Picture.Load(slide[0]).ShareIn((r, g, b) => Near((r, g, b), SurfaceDark), 300, 1780, 780, 1900) < 0.5,
            "the title bar was there before the slide");
    }


    /// <summary>
    /// Allows 12 either way in each channel on its own: for the red of SurfaceDark, 0x2B or 43,
    /// that is 31 to 55.
    /// </summary>
    private static bool Near((int R, int G, int B) c, (int R, int G, int B) to) =>
        Math.Abs(c.R - to.R) <= 12 && Math.Abs(c.G - to.G) <= 12 && Math.Abs(c.B - to.B) <= 12;

    /// <summary>
    /// Writes the path to the test output, so a picture can be looked up by eye; the settings and
    /// quality shots are taken for that alone.
    /// </summary>
    private Picture Shot(GameWindow window, string what)
    {
        var path = window.Screenshot();
        output.WriteLine($"{what}: {path}");
        return Picture.Load(path);
    }
}
