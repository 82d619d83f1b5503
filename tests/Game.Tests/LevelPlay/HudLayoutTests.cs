using Chairside.Engine.Hosting;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.LevelPlay;

/// <summary>The level's HUD as the real level scene lays it out: nothing covers what the player needs.</summary>
public sealed class HudLayoutTests
{
    /// <summary>Pieces on screen while cutting, each of which the finish button must leave uncovered.</summary>
    private static readonly string[] Uncovered =
    {
        "Pause Button", "Hold Restart Button", "Preview Button", "Clock Card", "Target Card", "Progress Card", "Machine Bar", "Clipper Panel",
        "Trimmer Button", "Razor Button", "Colour Button", "Transplant Button", "Nose Button",
    };

    private static HeadlessHost Cutting()
    {
        var host = GameHost.OpenLevel();
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        return host;
    }

    private static UiRect Rect(HeadlessHost host, string name) => RectTransform.Of(host.Find(name)).Corners.Bounds;

    [Fact]
    public void The_finish_button_leaves_the_guard_panel_and_the_rest_of_the_hud_uncovered()
    {
        using var host = Cutting();
        host.Find("Clipper Panel").SetActive(true);
        GameManager.instance!.nextButton!.SetActive(true);
        host.Step();

        var finish = Rect(host, "Next Button");
        foreach (var name in Uncovered)
        {
            Assert.True(host.Find(name).ActiveInHierarchy, $"{name} is not on screen");
            Assert.False(finish.Overlaps(Rect(host, name)), $"the finish button {finish} covers {name} {Rect(host, name)}");
        }
        // Prominent: as wide as two machine buttons side by side, and on the screen.
        Assert.True(finish.Width >= 2f * Rect(host, "Razor Button").Width);
        Assert.True(new UiRect(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight).Encloses(finish));
        // A tap on it reaches it.
        host.PressButton("Next Button");
    }

    [Fact]
    public void The_sand_glass_stays_inside_its_card_all_through_its_turn()
    {
        using var host = Cutting();
        var glass = RectTransform.Of(host.Find("Sand Clock"));
        var clock = host.Find("Sand Clock").GetComponent<SandClock>()!;
        int round = clock.currentRound;
        float upright = glass.Corners.Bounds.Height;
        host.RunUntil(() => GameManager.instance!.totalSandRoundTook > 0, 12f);

        int frames = 0;
        float widest = 0f;
        while (clock.currentRound == round && frames < 120)
        {
            host.Step();
            frames++;
            var card = Rect(host, "Clock Card");
            var swept = glass.Corners.Bounds;
            widest = MathF.Max(widest, swept.Width);
            Assert.True(card.Encloses(swept), $"frame {frames} of the turn: the glass {swept} leaves its card {card}");
        }

        Assert.InRange(frames, 30, 119);
        // The glass did lie on its side: a turn that never left upright would prove nothing.
        Assert.True(widest > upright * 0.9f, $"the glass was at most {widest} wide");
    }
}
