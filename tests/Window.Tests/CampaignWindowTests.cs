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
            window.Sweep(top: 1420, rows: 4);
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
            window.Sweep(top: 820, rows: 3, left: 240, right: 840);
            shaved = Picture.Load(window.Screenshot());
        }, level: 4);

        // Ginger hair on the cheeks beside and below the nose, where the rows went (the skin under a beard is only
        // tinted towards it); the hair on top of the head stays as it was.
        static bool Ginger(int r, int g, int b) => r > 90 && g < r * 0.62 && b < r * 0.4;
        double beardBefore = before!.ShareIn(Ginger, 200, 680, 880, 800);
        double beardAfter = shaved!.ShareIn(Ginger, 200, 680, 880, 800);
        double scalpChange = before.Difference(shaved, 300, 1400, 780, 1560);
        output.WriteLine($"ginger on the cheeks before {beardBefore:P1}, after {beardAfter:P1}, scalp change {scalpChange:P1}");
        Assert.True(beardAfter < beardBefore * 0.5, $"the beard was not shaved ({beardBefore:P1} ginger before, {beardAfter:P1} after)");
        Assert.True(scalpChange < 0.02, $"the scalp changed too ({scalpChange:P1}): the razor went where it was not led");
    }
}
