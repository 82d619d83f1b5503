/*
 * Opens a level on a store with chosen machine selections and checks which models the game manager
 * holds and shows. The stored value is a position in the kind's catalog list, and the manager's
 * lists must keep that same order for it to pick the right model. OpenWith writes the selections
 * first and opens the level afterwards, and the tests then read GameManager.instance.
 */
using Chairside.Engine.Storage;
using Chairside.Game.Content.Machines;
using Chairside.Game.LevelPlay;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.LevelPlay;

/// <summary>The level holds every model of every kind and puts the selected one in the player's hand.</summary>
public sealed class SelectedMachineTests
{
    // Level index 5 offers every tool the first levels hold back, so the trimmer is in hand when it opens.
    private const int OpenLevelIndex = 5;

    /// <summary>
    /// Keys left out stay absent from the store, so those kinds fall back to their first model. The
    /// caller owns the returned host and must dispose it.
    /// </summary>
    private static Chairside.Engine.Hosting.HeadlessHost OpenWith(params (string Key, int Value)[] keys)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, OpenLevelIndex);
        foreach (var (key, value) in keys)
        {
            store.SetInt(key, value);
        }
        return GameHost.OpenLevel(store);
    }

    // A stored number past the list, or below it, plays the kind's first model.
    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    [InlineData(-1, 0)]
    public void The_trimmer_in_hand_is_the_selected_model_and_no_other_model_is_out(int stored, int held)
    {
        using var host = OpenWith((SaveKeys.TrimmerSelected, stored));
        var game = GameManager.instance!;

        // Order matters as much as content here, because the stored number indexes this list.
        Assert.Equal(MachineCatalog.Of(MachineType.Trimmer).Select(e => e.Title), game.allTrimmers.Select(t => t.Name));
        Assert.Same(game.allTrimmers[held], game._currentTrimmer);
        Assert.Equal(new[] { held }, Enumerable.Range(0, 5).Where(i => game.allTrimmers[i].ActiveSelf));
        // Selected models of the other kinds exist too, but must stay inactive while the trimmer
        // is in hand.
        var others = game.allRazors.Concat(game.allHairColorMachines).Concat(game.allHairMachines).Concat(game.allNoseTrimmers);
        Assert.DoesNotContain(others, m => m.ActiveSelf);
    }

    [Fact]
    public void Each_kind_takes_its_own_selected_model_from_the_lists_in_shop_order()
    {
        // Each kind gets a different number, so reading another kind's key would yield the wrong
        // model. The trimmer has no key and is expected to be its first model, "Blade Runner".
        using var host = OpenWith((SaveKeys.RazorSelected, 3), (SaveKeys.HairColorSelected, 1), (SaveKeys.HairTransplantSelected, 4),
            (SaveKeys.NoseTrimmerSelected, 2));
        var game = GameManager.instance!;

        Assert.Equal(
            new[] { "Blade Runner", "Chrome Comet", "Tint Tornado", "Scalp Sculptor", "Nostril Knight" },
            new[]
            {
                game._currentTrimmer!.Name, game._currentRazor!.SceneObject.Name, game._currentHairColor!.SceneObject.Name,
                game._currentHairTransplant!.SceneObject.Name, game._currentNoseTrimmer!.SceneObject.Name,
            });
        foreach (var (kind, list) in new[]
        {
            (MachineType.Razor, game.allRazors), (MachineType.HairColor, game.allHairColorMachines),
            (MachineType.HairTransplant, game.allHairMachines), (MachineType.NoseTrimmer, game.allNoseTrimmers),
        })
        {
            Assert.Equal(MachineCatalog.Of(kind).Select(e => e.Title), list.Select(m => m.Name));
        }
    }

    [Fact]
    public void The_warm_up_indicator_knows_every_model_with_its_kinds_icon()
    {
        using var host = OpenWith();
        // The indicator may be inactive when the level opens, so the search includes inactive
        // objects; Single also fails if there are two.
        var indicator = host.Runtime.FindAll<MachineIndicator>(includeInactive: true).Single();

        var expected = MachineCatalog.All.Select(e => (e.Title, Icons.Of(e.Kind))).ToList();
        // Machines and icons are parallel lists joined by position, so adding or moving a model
        // means changing both.
        Assert.Equal(expected, indicator.machines.Select((m, i) => (m.Name, indicator.icons[i])));
    }
}
