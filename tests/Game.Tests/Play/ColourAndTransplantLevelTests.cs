/*
 * Two levels are driven from their opening preview to the win panel through a headless host. Each
 * test takes the strand list once, before leaving the preview, and checks those same objects in
 * the preview, at the start of play and after the machine has run, so a change of colour or
 * visibility is seen on the same hair. The flag on a strand records that the machine has treated
 * it, and the final checks rest on it. All state is read from the one live GameManager, so a host
 * must be open before Game is used.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.Storage;
using Chairside.Game.Content.Customers;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Play;

/// <summary>An authored colour level and an authored transplant level, played from the menu through the pointer and won.</summary>
public sealed class ColourAndTransplantLevelTests
{
    /// <summary>
    /// Level numbers count from one while the store holds the levels finished: level 5 is opened by
    /// storing 4, and winning it stores 5.
    /// </summary>
    private const int RedTopLevel = 5;
    private const int CrownLevel = 6;

    private static GameManager Game => GameManager.instance!;

    [Fact]
    public void The_red_top_level_opens_dyed_offers_only_red_and_is_won_by_painting_the_top()
    {
        using var host = OpenAuthored(RedTopLevel);
        var character = Game._currentObject!.GetComponent<Character>()!;
        var top = Strands(character).ToList();
        Assert.True(character.isColorlevel);
        Assert.NotEmpty(top);
        Assert.All(top, s => Assert.Equal(CustomerColors.DyeRed, s.GetComponent<MeshRenderer>()!.EffectiveColor));
        Assert.True(Game.previewCAm!.ActiveSelf, "the preview camera shows the target look");
        // Read while the preview still shows the dye; it must differ from red, or the check after
        // the preview could not tell an undyed strand from a dyed one.
        var firstColour = character.initColor;
        Assert.NotEqual(CustomerColors.DyeRed, firstColour);

        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        Assert.All(top, s => Assert.Equal(firstColour, s.GetComponent<MeshRenderer>()!.EffectiveColor));
        Assert.True(host.Find("Red Colour").ActiveInHierarchy);
        Assert.False(host.Find("Black Colour").ActiveInHierarchy);
        Assert.False(host.Find("Brown Colour").ActiveInHierarchy);
        Assert.Equal("Red", host.ReadLabel("Red Colour"));
        host.PressButton("Red Colour");

        // A strand stops being a target once it is flagged, so the sweep moves on to hair that is
        // still undyed.
        new LevelPlayer(host).PlayWith("Colour Button", () => Game._currentHairColor?.SceneObject,
            s => s.GetComponent<CorrectHair>() is { canColor: true } && s.GetComponent<Flag>() is { _flagged: false });

        var painted = top.Where(s => s.GetComponent<Flag>()!._flagged).ToList();
        // Integer arithmetic rounds the threshold down: of 10 strands, 30 / 4 gives 7 that must be
        // painted.
        Assert.True(painted.Count >= top.Count * 3 / 4, $"{painted.Count} of {top.Count} painted");
        Assert.All(painted, s => Assert.Equal(CustomerColors.DyeRed, s.GetComponent<MeshRenderer>()!.EffectiveColor));
        WinsAndMovesOn(host, RedTopLevel);
    }

    [Fact]
    public void The_crown_level_opens_with_the_crown_filled_and_is_won_by_transplanting_it()
    {
        using var host = OpenAuthored(CrownLevel);
        var character = Game._currentObject!.GetComponent<Character>()!;
        var crown = Strands(character).ToList();
        Assert.True(character.isTransParentlevel);
        Assert.NotEmpty(crown);
        Assert.All(crown, s => Assert.True(s.GetComponent<MeshRenderer>()!.RendererEnabled));
        Assert.True(Game.previewCAm!.ActiveSelf, "the preview camera shows the target look");

        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        Assert.All(crown, s => Assert.False(s.GetComponent<MeshRenderer>()!.RendererEnabled));

        new LevelPlayer(host).PlayWith("Transplant Button", () => Game._currentHairTransplant?.SceneObject,
            s => s.Tag == HairTags.Trans && s.GetComponent<Flag>() is { _flagged: false });

        var planted = crown.Where(s => s.GetComponent<Flag>()!._flagged).ToList();
        Assert.True(planted.Count >= crown.Count * 4 / 5, $"{planted.Count} of {crown.Count} transplanted");
        // Compares both ways: a planted strand must show, and one the machine missed must still be
        // hidden.
        Assert.All(crown, s => Assert.Equal(s.GetComponent<Flag>()!._flagged, s.GetComponent<MeshRenderer>()!.RendererEnabled));

        // A look at the target and back leaves the transplanted hair standing.
        host.PressButton("Preview Button");
        host.PressButton("Preview Done Button");
        Assert.All(planted, s => Assert.True(s.GetComponent<MeshRenderer>()!.RendererEnabled));
        WinsAndMovesOn(host, CrownLevel);
    }

    private static HeadlessHost OpenAuthored(int number)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, number - 1);
        return GameHost.OpenLevel(store);
    }

    private static void WinsAndMovesOn(HeadlessHost host, int number)
    {
        // Progress is checked before the button is pressed, because the same button leads to the
        // loss panel when progress is short.
        Assert.True(Game.currentprogress >= Game.expectedProgress);
        host.PressButton("Next Button");
        host.RunFor(1.1f);
        Assert.True(host.Find("Win Panel").ActiveInHierarchy);
        Assert.Equal(number, host.Runtime.Store.GetInt(SaveKeys.Level));
    }

    /// <summary>
    /// Takes only the direct children of each removable group. The query is lazy and walks the
    /// groups again on each enumeration, so both tests fix it with ToList.
    /// </summary>
    private static IEnumerable<SceneObject> Strands(Character character) =>
        character._removeableObjects.SelectMany(g => Enumerable.Range(0, g.Transform.ChildCount).Select(i => g.Transform.GetChild(i).SceneObject));
}
