using Chairside.TestSupport;
using Xunit;
using Xunit.Abstractions;

namespace Chairside.Window.Tests;

/// <summary>Later levels of the campaign reached from the menu with the real mouse, each played with the machine it is made for.</summary>
[Collection(WindowCollection.Name)]
public sealed class CampaignWindowTests
{
    private readonly ITestOutputHelper output;

    public CampaignWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    /// <summary>Takes the machine at its rest point, warms it up over the head, then sweeps rows from <paramref name="top"/> down.</summary>
    private static void Sweep(GameWindow window, float top, int rows, float left = 300, float right = 800)
    {
        var path = new List<(float, float)> { (850, 500), (700, top - 250), (620, top - 120) };
        for (int row = 0; row < rows; row++)
        {
            float y = top - row * 60;
            path.Add(row % 2 == 0 ? (left, y) : (right, y));
            path.Add(row % 2 == 0 ? (right, y) : (left, y));
        }
        window.Drag(path, secondsPerPoint: 0.45, holdFirst: 0.3);
        window.Wait(0.8);
    }

    [SkippableFact]
    public void On_the_red_top_level_the_colour_machine_dyes_the_hair_it_passes_over()
    {
        Picture? before = null, dyed = null;
        using var data = new TempFolder();
        GameWindow.PlayInALevel(data, window =>
        {
            window.Tap(540, 86);               // the colour machine's button
            window.Wait(0.6);
            window.Tap(970, 720);              // the red swatch, the one colour this level offers
            window.Wait(0.6);
            before = Picture.Load(window.Screenshot());
            Sweep(window, top: 1420, rows: 4);
            dyed = Picture.Load(window.Screenshot());
        }, level: 5);

        static bool Red(int r, int g, int b) => r > 140 && r > 2 * g && r > 2 * b;
        double redBefore = before!.ShareIn(Red, 260, 1200, 820, 1500);
        double redAfter = dyed!.ShareIn(Red, 260, 1200, 820, 1500);
        double backdropChange = before.Difference(dyed, 0, 560, 140, 900);
        output.WriteLine($"red on the scalp before {redBefore:P1}, after {redAfter:P1}, backdrop change {backdropChange:P1}");
        Assert.True(redAfter > redBefore + 0.1, $"the scalp did not turn red ({redBefore:P1} before, {redAfter:P1} after)");
        Assert.True(backdropChange < 0.01, $"the view itself moved ({backdropChange:P2} of the backdrop changed)");
    }

    [SkippableFact]
    public void On_the_clean_shave_level_the_razor_shaves_the_beard_it_passes_over()
    {
        Picture? before = null, shaved = null;
        using var data = new TempFolder();
        GameWindow.PlayInALevel(data, window =>
        {
            window.Tap(334, 86);               // the razor's button, the one machine this level offers
            window.Wait(0.6);
            before = Picture.Load(window.Screenshot());
            Sweep(window, top: 840, rows: 7, left: 260, right: 820);
            shaved = Picture.Load(window.Screenshot());
        }, level: 4);

        // Cheeks and chin, below the nose; the hair on top of the head stays as it was.
        double beardChange = before!.Difference(shaved!, 300, 480, 780, 800);
        double scalpChange = before.Difference(shaved!, 300, 1400, 780, 1560);
        output.WriteLine($"beard change {beardChange:P1}, scalp change {scalpChange:P1}");
        Assert.True(beardChange > 0.1, $"the beard was not shaved ({beardChange:P1} of it changed)");
        Assert.True(scalpChange < 0.02, $"the scalp changed too ({scalpChange:P1}): the razor went where it was not led");
    }
}
