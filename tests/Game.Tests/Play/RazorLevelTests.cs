/*
 * Opens authored levels in a headless host and checks which machine is in hand, what the warm-up
 * indicator shows and how shaving or pulling hairs moves the progress. OpenAuthoredLevel writes
 * the level into a store before the host starts; the tests then read the running game from the
 * static GameManager.instance, so the host has to be opened first. Tests that use a machine leave
 * the preview and run 1.1 seconds before they touch it.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.Content.Levels;
using Chairside.Game.LevelPlay;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Play;

/// <summary>
/// The authored levels made for the razor and the nose trimmer, played through the real level scene, and the machine
/// each level opens with.
/// </summary>
public sealed class RazorLevelTests
{
    /// <summary>
    /// The store counts levels from zero and recipes from one, so a recipe numbered 4 is stored as
    /// 3. The caller owns the returned host and disposes it.
    /// </summary>
    private static Engine.Hosting.HeadlessHost OpenAuthoredLevel(LevelRecipe recipe)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, recipe.Number - 1);
        return GameHost.OpenLevel(store);
    }

    [Fact]
    public void The_razor_level_opens_with_the_razor_in_hand_and_is_won_by_shaving_with_it()
    {
        using var host = OpenAuthoredLevel(Level04.Recipe);
        var game = GameManager.instance!;
        // Compared by reference: the level in play must carry the recipe's own name string, not
        // just an equal one.
        Assert.Same(Level04.Recipe.Name, game.CurrentLevelObject!.levelName);
        Assert.True(game._currentRazor!.SceneObject.ActiveSelf);
        Assert.False(game._currentTrimmer!.ActiveSelf);
        Assert.False(game._currentNoseTrimmer!.SceneObject.ActiveSelf);

        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        // The razor is passed as a function, so it is looked up when asked for. The filter picks
        // strands still showing that count as correct and are tagged as layered or coloured hair.
        new LevelPlayer(host).PlayWith("Razor Button", () => game._currentRazor?.SceneObject, strand => strand.ActiveInHierarchy
            && strand.GetComponent<CorrectHair>() is { _correctHair: true } && (HairTags.IsLayered(strand.Tag) || strand.Tag == HairTags.ColorHair));
        Assert.True(game.currentprogress >= game.expectedProgress, $"{game.currentprogress} of {game.expectedProgress}");
        host.PressButton("Next Button");
        host.RunFor(1.1f);
        Assert.True(host.Find("Win Panel").ActiveInHierarchy);
        // The level was opened with Number - 1 in the store, so finding Number there shows that
        // the win moved it on by exactly one.
        Assert.Equal(Level04.Recipe.Number, host.Runtime.Store.GetInt(SaveKeys.Level));
    }

    [Theory]
    [InlineData(1, "Trimmer Button")]
    [InlineData(2, "Trimmer Button")]
    [InlineData(4, "Razor Button")]
    [InlineData(5, "Colour Button")]
    [InlineData(6, "Trimmer Button")]
    [InlineData(7, "Trimmer Button")]
    public void A_level_opens_with_a_machine_it_offers_in_hand_and_never_with_one_it_does_not(int number, string button)
    {
        using var host = OpenAuthoredLevel(LevelCatalog.All[number - 1]);
        var game = GameManager.instance!;
        // Pairs each machine with the button that selects it, so that the machine found active
        // leads straight to the button to check.
        var machines = new (SceneObject? Machine, Button? Button)[]
        {
            (game._currentTrimmer, game.mainTrimmerButton),
            (game._currentRazor?.SceneObject, game.razorButton),
            (game._currentNoseTrimmer?.SceneObject, game.noseTrimmerButton),
            (game._currentHairColor?.SceneObject, game.colorButton),
            (game._currentHairTransplant?.SceneObject, game.hairTransplantButton),
        };
        // Fails on no active machine as well as on two. The predicate dereferences each entry, so
        // all five machines must exist, even those the level does not offer.
        var inHand = Assert.Single(machines, m => m.Machine!.ActiveSelf);

        Assert.True(inHand.Button!.Interactable);
        Assert.Equal(button, inHand.Button.Name);
    }

    [Fact]
    public void The_warm_up_indicator_follows_the_machine_in_hand_and_shows_its_icon()
    {
        using var host = OpenAuthoredLevel(Level04.Recipe);
        var game = GameManager.instance!;
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        var indicator = host.Find("Machine Loading Canvas");
        var icon = host.Find("Warmup Icon").GetComponent<Image>()!;

        host.PointerDownOn(game._currentRazor!.Name);
        host.Step();
        host.PointerMove(new System.Numerics.Vector2(540f, 1050f));
        host.StepFrames(3);
        // Checked while the pointer is still down, since the indicator belongs to a machine being
        // held.
        Assert.True(indicator.ActiveSelf);
        Assert.Same(game._currentRazor.Transform, indicator.GetComponent<FaceToCamera>()!.target);
        Assert.Same(Icons.Razor, icon.Icon);
        host.PointerUp();
        host.Step();
    }

    [Fact]
    public void On_the_nose_trimmer_level_pulled_nose_hairs_raise_the_progress()
    {
        using var host = OpenAuthoredLevel(Level07.Recipe);
        var game = GameManager.instance!;
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        Assert.True(game.noseTrimmerButton!.Interactable);

        float before = game.currentCorrectCut;
        new LevelPlayer(host).SweepWith("Nose Button", () => game._currentNoseTrimmer?.SceneObject,
            strand => strand.ActiveInHierarchy && strand.Tag == HairTags.NoseHair);
        Assert.False(game._currentTrimmer!.ActiveSelf);
        host.RunFor(2.1f);
        int noseHairs = game._currentObject!.GetComponentsInChildren<CorrectHair>().Count(m => m.Tag == HairTags.NoseHair);
        // Pulled hairs are inactive, so they are found only with includeInactive; the count above
        // leaves it out and gives the hairs still standing.
        int pulled = game._currentObject.GetComponentsInChildren<CorrectHair>(includeInactive: true)
            .Count(m => m.Tag == HairTags.NoseHair && !m.SceneObject.ActiveSelf);
        Assert.True(pulled >= 4, $"only {pulled} nose hairs were pulled, {noseHairs} left");
        // Each pulled hair is worth exactly one: with 4 pulled, the count must be 4 above its
        // value before the sweep, to three decimals.
        Assert.Equal(before + pulled, game.currentCorrectCut, 3);
    }
}
