/*
 * Walks the salon's decoration through its buttons and checks both the room and the store. Each
 * test fills an in-memory store first, since the salon takes its money, ownership and choices from
 * it, and then opens the salon with `SalonHost.Open`. A slot is opened, a variant previewed, then
 * bought and put to use as separate steps, each with its own stored key. Some tests call
 * `SaloonCanvas` directly to reach a handler whose button is hidden, and the last one looks at the
 * same choices from the level scene.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.Storage;
using Chairside.Game.Content.Salon;
using Chairside.Game.Salon;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Salon;

/// <summary>The salon's slots through its buttons: open, preview, buy, use, close, and the room built again from the store.</summary>
public sealed class SalonDecorationTests
{
    /// <summary>
    /// The names are used twice: as objects in the scene and as parts of the store keys. The red
    /// chair is the slot's free first variant; the other two are the second and third buttons.
    /// </summary>
    private const string RedChair = "Classic Red Chair";
    private const string BlackChair = "Black Studio Chair";
    private const string WalnutChair = "Walnut Parlour Chair";

    [Fact]
    public void A_newcomer_buys_a_chair_puts_it_in_the_room_and_finds_it_there_when_the_salon_is_built_again()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Doller, 150);
        using var host = SalonHost.Open(store);
        // The first visit: every slot's free variant is owned and in use.
        Assert.All(SalonCatalog.Slots, slot =>
        {
            Assert.Equal(1, store.GetInt(SaveKeys.Purchase(slot.Variants[0].Name)));
            Assert.Equal(1, store.GetInt(SaveKeys.Select(slot.Variants[0].Name)));
            Assert.True(host.Shown(slot.Variants[0].Name));
        });
        Assert.Equal("150", host.ReadLabel("Money Text"));
        var camera = Camera.Main!.Transform;
        var overview = camera.Position;

        host.Press("Chair Button");
        Assert.NotEqual(overview, camera.Position);
        Assert.True(host.Shown("Chair Panel"));
        Assert.Equal(new[] { true, false, false, false, false }, OwnedMarks(host));
        // Choosing a variant only previews it: the chair in the room changes, while money and
        // ownership wait for the buy button.
        host.Press("Chair Variant 2");
        Assert.True(host.Shown(BlackChair));
        Assert.False(host.Shown(RedChair));
        Assert.True(host.Shown("Buy Button"));
        Assert.Equal("100", host.ReadLabel("Price Text"));

        host.Press("Buy Button");
        // 150 − 100 = 50, and the label must agree with the store.
        Assert.Equal(50, store.GetInt(SaveKeys.Doller));
        Assert.Equal("50", host.ReadLabel("Money Text"));
        Assert.Equal(1, store.GetInt(SaveKeys.Purchase(BlackChair)));
        Assert.False(host.Shown("Buy Button"));
        Assert.Equal(new[] { true, true, false, false, false }, OwnedMarks(host));
        // Buying does not put the chair to use. This press moves the choice, writing 0 for the old
        // chair and 1 for the new, so that only one of them stays selected.
        host.Press("Use Button");
        Assert.True(host.Shown("In Use Mark"));
        Assert.Equal(0, store.GetInt(SaveKeys.Select(RedChair)));
        Assert.Equal(1, store.GetInt(SaveKeys.Select(BlackChair)));

        host.Press("Close Slot Button");
        Assert.Equal(overview, camera.Position);
        Assert.False(host.Shown("Upgrade Bar"));
        Assert.True(host.Shown(BlackChair));

        // Loading the scene again discards the room, so the black chair can come back only from
        // what was stored. The unchanged 50 shows that rebuilding charges nothing.
        host.Runtime.Scenes.LoadNow(GameScene.Saloon.BuildIndex);
        host.RunFor(SalonHost.Settle);
        Assert.True(host.Shown(BlackChair));
        Assert.False(host.Shown(RedChair));
        Assert.Equal(50, store.GetInt(SaveKeys.Doller));
    }

    /// <summary>Per chair button, whether it shows the owned mark (and not its price).</summary>
    private static bool[] OwnedMarks(Engine.Hosting.HeadlessHost host) => Enumerable.Range(1, 5).Select(i =>
    {
        var button = host.Find($"Chair Variant {i}");
        bool owned = button.FindChild("Owned Tag")!.ActiveInHierarchy;
        // The two tags must differ, so a button showing both or neither fails before its mark is
        // returned.
        Assert.NotEqual(owned, button.FindChild("Price Tag")!.ActiveInHierarchy);
        return owned;
    }).ToArray();

    [Fact]
    public void A_preview_not_bought_goes_when_the_slot_closes_and_back_brings_the_variant_in_use()
    {
        var store = new InMemoryKeyValueStore();
        using var host = SalonHost.Open(store);
        host.Press("Chair Button");
        host.Press("Chair Variant 3");
        Assert.True(host.Shown(WalnutChair));

        // Back closes only the slot here, as the scene check at the end confirms. The preview was
        // never selected, so the room returns to the red chair.
        host.Input.PressBack();
        host.RunFor(SalonHost.Settle);
        Assert.True(host.Shown(RedChair));
        Assert.False(host.Shown(WalnutChair));
        Assert.False(host.Shown("Buy Button"));
        Assert.Equal(GameScene.Saloon.Name, host.ActiveScene.Name);
    }

    [Fact]
    public void A_buy_short_of_money_changes_nothing_but_says_so()
    {
        var store = new InMemoryKeyValueStore();
        // One short of the price of 100, the closest amount that must still be refused.
        store.SetInt(SaveKeys.Doller, 99);
        using var host = SalonHost.Open(store);
        host.Press("Chair Button");
        host.Press("Chair Variant 2");
        // Pressed without the usual settling time because the message is brief: it has to be there
        // after one step and gone two seconds later.
        host.PressButton("Buy Button");
        host.Step();

        Assert.True(host.Shown("Not Enough Money"));
        Assert.Equal(99, store.GetInt(SaveKeys.Doller));
        // Asks for the key and not its value, so that even a stored 0 would count as a change.
        Assert.False(store.HasKey(SaveKeys.Purchase(BlackChair)));
        Assert.True(host.Shown("Buy Button"));
        host.RunFor(2f);
        Assert.False(host.Shown("Not Enough Money"));
    }

    [Fact]
    public void A_variant_owned_from_an_earlier_visit_offers_use_at_once_and_is_never_charged_again()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Doller, 500);
        store.SetInt(SaveKeys.Purchase(BlackChair), 1);
        using var host = SalonHost.Open(store);
        host.Press("Chair Button");
        host.Press("Chair Variant 2");
        Assert.True(host.Shown("Use Button"));
        Assert.False(host.Shown("Buy Button"));

        // The buy button is hidden for an owned variant, so the handler is called directly. It has
        // to refuse by itself, or the 500 would drop to 400.
        SaloonCanvas.instance!.OnClickPurchase();
        Assert.Equal(500, store.GetInt(SaveKeys.Doller));
    }

    [Fact]
    public void An_unowned_variant_cannot_be_put_to_use()
    {
        var store = new InMemoryKeyValueStore();
        using var host = SalonHost.Open(store);
        host.Press("Chair Button");
        host.Press("Chair Variant 2");
        // Called directly because a preview that is not owned offers buying. The handler must
        // check ownership itself and leave the red chair selected.
        SaloonCanvas.instance!.OnClickSelectObject();
        Assert.Equal(1, store.GetInt(SaveKeys.Select(RedChair)));
        Assert.False(store.HasKey(SaveKeys.Select(BlackChair)));
    }

    public static TheoryData<string, int, string> StoredChoices => new()
    {
        // A slot whose variants are all out of use shows its first variant, and nothing is written.
        { "Fern Pot", 0, "Fern Pot" },
        { "Topiary Tree", 1, "Topiary Tree" },
    };

    [Theory]
    [MemberData(nameof(StoredChoices))]
    public void Both_plant_corners_show_the_stored_choice(string stored, int value, string shown)
    {
        var store = new InMemoryKeyValueStore();
        // The free plant is switched off first so that it cannot compete with the stored choice.
        // In the first row the next line writes the same 0 again, leaving the slot with nothing in
        // use.
        store.SetInt(SaveKeys.Select("Fern Pot"), 0);
        store.SetInt(SaveKeys.Select(stored), value);
        using var host = SalonHost.Open(store);
        Assert.True(host.Shown(shown));
        Assert.True(host.Shown(shown + " Copy 1"));
        // `ActiveSelf` reads each child's own switch, so exactly one may be on under the parent.
        // The second corner's copy is checked by its own name above.
        Assert.Equal(1, host.Find("Plants").Transform.Children.Count(c => c.SceneObject.ActiveSelf));
        Assert.Equal(value, store.GetInt(SaveKeys.Select(stored)));
    }

    [Fact]
    public void Opening_another_slot_while_one_is_open_shows_only_the_new_slots_variants()
    {
        using var host = SalonHost.Open(new InMemoryKeyValueStore());
        host.Press("Chair Button");
        // Goes straight to another slot without closing the chair's. The first parent object is
        // the floor's, as the panel check shows.
        SaloonCanvas.instance!.OnclickBottomButtons(SaloonCanvas.instance.allParentObjects[0]);
        host.RunFor(SalonHost.Settle);
        Assert.True(host.Shown("Floor Panel"));
        Assert.False(host.Shown("Chair Panel"));
    }

    [Fact]
    public void The_level_behind_the_customer_shows_the_salons_choices_and_marks_nothing_owned()
    {
        var store = new InMemoryKeyValueStore();
        // Only the choice between mirrors is stored, with no purchase key. The level must follow
        // the choice and must not write ownership for the free mirror.
        store.SetInt(SaveKeys.Select("Oak Frame Mirror"), 0);
        store.SetInt(SaveKeys.Select("Round Brass Mirror"), 1);
        store.SetInt(SaveKeys.FirstPop, 1);
        // Straight into the level: the way through the salon would own the free variant there.
        using var host = GameHost.StartReturning(store);
        host.RunUntilScene(GameScene.MainMenu);
        host.LoadScene(GameScene.Level.BuildIndex);
        host.RunUntilScene(GameScene.Level);
        host.RunFor(1.2f);
        Assert.True(host.Shown("Round Brass Mirror"));
        Assert.False(host.Shown("Oak Frame Mirror"));
        // Nothing is stored for the walls, so the level has to fall back on a variant of its own
        // accord.
        Assert.True(host.Shown("Cream Wainscot Walls"));
        Assert.False(store.HasKey(SaveKeys.Purchase("Oak Frame Mirror")));
        // `Find` throws when no object has the name, so the chair is not merely hidden in the
        // level but absent from it.
        Assert.Throws<InvalidOperationException>(() => host.Find(RedChair));
    }
}
