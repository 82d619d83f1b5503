/*
 * Drives the machine shop through its buttons and pointer and checks what it shows, sells, stores
 * and turns. ShopHost.Open starts with the shop open on the first tab, the trimmers; a tab press
 * picks the kind, a model press puts that model on the turntable, and buying or selecting then
 * acts on the model shown. Ownership and use are stored under the model's title followed by
 * "purchase" or "select", while the selected position has a key per kind. Some tests call the
 * canvas methods directly, to reach them when their button is hidden or the shop is moving.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.Content.Machines;
using Chairside.Game.Localization;
using Chairside.Game.Menu;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Menu;

/// <summary>The machine shop, pressed through its buttons as a player presses them.</summary>
public sealed class MarketplaceTests
{
    /// <summary>
    /// Holder names follow the order of MachineCatalog.Kinds, so a tab number indexes this array
    /// too.
    /// </summary>
    private static readonly string[] Holders = MachineCatalog.Kinds.Select(k => k + " Models").ToArray();

    /// <summary>
    /// Keeps the visible names in the order given, so comparing the result with a list also proves
    /// that the other names are hidden.
    /// </summary>
    private static string[] Shown(Chairside.Engine.Hosting.HeadlessHost host, params string[] names) => names.Where(host.Shows).ToArray();

    [Fact]
    public void Each_tab_shows_its_own_model_buttons_and_lights_up_while_the_details_wait_for_a_model()
    {
        using var host = ShopHost.Open();
        // The shop opens on tab 0, so counting down makes every press a real change, the last one
        // included.
        for (int tab = MachineCatalog.Kinds.Count - 1; tab >= 0; tab--)
        {
            host.PressButton("Shop Tab " + tab);
            // Gives the tab's growth time to finish before its scale is read as 1.2.
            host.RunFor(0.9f);

            Assert.Equal(new[] { Holders[tab] }, Shown(host, Holders));
            var tabs = host.Canvas().buttonImageHolders;
            Assert.Equal(Color.White, tabs[tab].Color);
            Assert.Equal(1.2f, tabs[tab].Transform.LocalScale.X, 3);
            // The tabs that are not open must be back to grey, including the one lit just before.
            Assert.All(tabs.Where((_, i) => i != tab), t => Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), t.Color));
            Assert.Empty(Shown(host, "Machine Title", "Buy Button", "Select Button", "Selected Mark"));
            Assert.True(host.Shows("Shop Pick Hint"));
            Assert.Null(host.Canvas()._currentPreviewMachine);
        }
    }

    [Fact]
    public void A_model_button_puts_that_model_alone_on_the_turntable_with_its_name_line_and_price()
    {
        using var host = ShopHost.Open();
        host.PressButton("Shop Tab 1");
        foreach (var entry in MachineCatalog.Of(MachineType.Razor))
        {
            host.PressButton("Razor Model " + entry.Counter);

            Assert.Equal(new[] { "Preview " + entry.Title },
                MachineCatalog.Of(MachineType.Razor).Select(e => "Preview " + e.Title).Where(host.Shows));
            Assert.Equal(entry.Title, host.ReadLabel("Machine Title"));
            Assert.Equal(entry.Description.English, host.ReadLabel("Machine Description"));
            Assert.Same(host.Find("Preview " + entry.Title).GetComponent<PreviewMachines>(), host.Canvas()._currentPreviewMachine);
            Assert.False(host.Shows("Shop Pick Hint"));
            // The first model is owned and in use from the start, so it shows the mark; the others
            // show a price and a Buy button.
            if (entry.Counter == 0)
            {
                Assert.Equal(new[] { "Selected Mark" }, Shown(host, "Buy Button", "Select Button", "Selected Mark"));
            }
            else
            {
                Assert.Equal(new[] { "Buy Button" }, Shown(host, "Buy Button", "Select Button", "Selected Mark"));
                Assert.Equal(entry.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), host.ReadLabel("Buy Price Text"));
            }
        }
    }

    /// <summary>
    /// Number 0 of each kind must be usable without a purchase, because the level falls back to it
    /// when nothing valid is selected.
    /// </summary>
    [Fact]
    public void On_a_first_start_the_five_starting_models_are_in_use_and_every_other_model_is_for_sale()
    {
        using var host = ShopHost.Open();
        for (int tab = 0; tab < MachineCatalog.Kinds.Count; tab++)
        {
            var kind = MachineCatalog.Kinds[tab];
            host.PressButton("Shop Tab " + tab);
            for (int no = 0; no < 5; no++)
            {
                host.PressButton(kind + " Model " + no);
                Assert.Equal(new[] { no == 0 ? "Selected Mark" : "Buy Button" }, Shown(host, "Buy Button", "Select Button", "Selected Mark"));
            }
        }
    }

    [Fact]
    public void Buying_then_selecting_a_razor_stores_it_owned_and_in_use_in_place_of_the_old_one_and_leaves_other_kinds_alone()
    {
        // The razor costs 800, so 200 of the 1000 is left after buying.
        using var host = ShopHost.Open(money: 1000);
        var store = host.Runtime.Store;
        host.PressButton("Shop Tab 1");
        host.PressButton("Razor Model 2");
        host.PressButton("Buy Button");

        Assert.True(host.Playing("purchase"));
        Assert.Equal(1, store.GetInt("Edge Viperpurchase"));
        Assert.Equal(200, store.GetInt(SaveKeys.Doller));
        Assert.Equal("200", host.ReadLabel("Marketplace Money Text"));
        // Buying does not select: the model is owned now, but the old razor stays in use until
        // Select is pressed.
        Assert.Equal(new[] { "Select Button" }, Shown(host, "Buy Button", "Select Button", "Selected Mark"));

        host.PressButton("Select Button");
        Assert.Equal(new[] { "Selected Mark" }, Shown(host, "Buy Button", "Select Button", "Selected Mark"));
        // Selecting changes three values together: the old model's flag goes to 0, the new one's
        // to 1, and the kind's key takes the position 2. The shop reads the flags and the level
        // reads the position, so they must agree.
        Assert.Equal((0, 1, 2), (store.GetInt("Razor strikeselect"), store.GetInt("Edge Viperselect"), store.GetInt(SaveKeys.RazorSelected)));
        Assert.Equal(1, store.GetInt("Blade Runnerselect"));
        // The trimmer's key is not even created, which shows that selecting a razor writes nothing
        // for other kinds.
        Assert.False(store.HasKey(SaveKeys.TrimmerSelected));

        // The old razor can be taken back: it is still owned.
        host.PressButton("Razor Model 0");
        host.PressButton("Select Button");
        Assert.Equal((1, 0, 0), (store.GetInt("Razor strikeselect"), store.GetInt("Edge Viperselect"), store.GetInt(SaveKeys.RazorSelected)));
    }

    // Money against price: enough buys it; one short shows the message, sounds no purchase, stores nothing.
    [Theory]
    [InlineData(400, true, 0)]
    [InlineData(399, false, 399)]
    public void A_purchase_goes_through_only_when_the_balance_covers_the_price(int money, bool bought, int left)
    {
        using var host = ShopHost.Open(money);
        // No tab is pressed first, because the trimmers are already showing. This one costs 400,
        // so the first case pays with its whole balance.
        host.PressButton("Trimmer Model 1");
        host.PressButton("Buy Button");

        Assert.Equal(bought, host.Playing("purchase"));
        Assert.Equal(bought ? 1 : 0, host.Runtime.Store.GetInt("Fade Falconpurchase"));
        Assert.Equal(left, host.Runtime.Store.GetInt(SaveKeys.Doller));
        Assert.Equal(!bought, host.Shows("Not Enough Money"));
        Assert.Equal(!bought, host.Shows("Buy Button"));
        if (!bought)
        {
            Assert.Equal("Not enough money", host.ReadLabel("Not Enough Money Caption"));
            // The message goes away by itself; the extra 0.1 s avoids checking on the very frame
            // it ends.
            host.RunFor(ShopCue.Seconds + 0.1f);
            Assert.False(host.Shows("Not Enough Money"));
        }
    }

    [Fact]
    public void Buy_and_select_do_nothing_before_a_model_is_shown_nor_while_the_shop_slides_away()
    {
        // There is plenty of money, so a refused purchase cannot be put down to the balance.
        using var host = ShopHost.Open(money: 5000);
        var canvas = host.Canvas();
        var store = host.Runtime.Store;
        canvas.PurchaseMachine();
        canvas.SelectButton();
        Assert.False(host.Playing("purchase"));
        Assert.Equal(5000, store.GetInt(SaveKeys.Doller));

        host.PressButton("Trimmer Model 3");
        host.PressButton("Marketplace Back Button");
        // One step starts the slide. The model is still the current one at this point, so only the
        // sliding state can stop the purchase.
        host.Step();
        Assert.True(canvas.IsSliding);
        canvas.PurchaseMachine();
        Assert.False(host.Playing("purchase"));
        Assert.Equal(0, store.GetInt("Contour Kingpurchase"));
        Assert.Equal(5000, store.GetInt(SaveKeys.Doller));

        // The way back finishes and the menu shows again.
        host.RunFor(ShopHost.SlideSeconds);
        Assert.False(host.Shows("Marketplace Panel"));
        Assert.True(host.Shows("Menu Background"));
    }

    /// <summary>
    /// Paying a price of -100 would raise the balance from 5000 to 5100, so such a model has to be
    /// refused. The second part turns off a model's available flag, which replaces its Buy button
    /// with a mark.
    /// </summary>
    [Fact]
    public void A_model_with_a_negative_price_or_of_a_kind_without_its_tool_is_never_sold()
    {
        using var host = ShopHost.Open(money: 5000);
        var canvas = host.Canvas();
        var falcon = host.Find("Preview Fade Falcon").GetComponent<PreviewMachines>()!;
        falcon.purchaseCost = -100;
        host.PressButton("Trimmer Model 1");
        canvas.PurchaseMachine();
        Assert.Equal((0, 5000), (host.Runtime.Store.GetInt("Fade Falconpurchase"), host.Runtime.Store.GetInt(SaveKeys.Doller)));
        Assert.False(host.Playing("purchase"));

        var baron = host.Find("Preview Buzz Baron").GetComponent<PreviewMachines>()!;
        baron.available = false;
        host.PressButton("Trimmer Model 2");
        Assert.Equal(new[] { "Not Available Mark" }, Shown(host, "Buy Button", "Select Button", "Selected Mark", "Not Available Mark"));
        // The Buy button is hidden for this model, so the method is called directly to show that
        // it makes the check itself.
        canvas.PurchaseMachine();
        Assert.Equal(0, host.Runtime.Store.GetInt("Buzz Baronpurchase"));
    }

    /// <summary>
    /// Select values of 0 and 1 stand for owned and in use. With 2 the model is still owned, so Buy
    /// stays hidden, but neither of the other two states applies.
    /// </summary>
    [Fact]
    public void An_owned_model_with_an_odd_select_value_shows_neither_select_nor_in_use()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt("Iron Titanpurchase", 1);
        store.SetInt("Iron Titanselect", 2);
        using var host = ShopHost.Open(store: store);
        host.PressButton("Trimmer Model 4");
        Assert.Empty(Shown(host, "Buy Button", "Select Button", "Selected Mark"));
    }

    [Fact]
    public void A_drag_that_starts_on_the_model_turns_it_half_a_degree_a_pixel_and_stops_when_released()
    {
        using var host = ShopHost.Open();
        host.PressButton("Trimmer Model 1");
        var model = host.Find("Preview Fade Falcon");
        var start = model.Transform.Rotation;
        var at = host.ScreenPointOf("Preview Fade Falcon");

        // The press gets a step of its own before the pointer moves, so that the drag is seen to
        // begin on the model.
        host.PointerDown(at);
        host.Step();
        host.PointerMove(at + new Vector2(10f, 0f));
        host.Step();
        // Ten pixels to the right at half a degree each make 5 degrees, negative about the
        // vertical axis. The new turn is multiplied on the left, so it acts about the world's axes
        // and not the model's.
        var expected = Rotations.AngleAxis(-5f, Vector3.UnitY) * start;
        Assert.True(Rotations.Angle(expected, model.Transform.Rotation) < 0.01f, "the model did not turn 5 degrees to the left");

        // Movement counts from the last position, not from the press. X stays at 10, so only the
        // 20 pixels of Y act, and they tip the model by 10 degrees on top of the earlier turn.
        host.PointerMove(at + new Vector2(10f, 20f));
        host.Step();
        expected = Rotations.AngleAxis(-10f, -Vector3.UnitX) * expected;
        Assert.True(Rotations.Angle(expected, model.Transform.Rotation) < 0.01f, "the model did not tip 10 degrees");

        host.PointerUp();
        host.Step();
        var released = model.Transform.Rotation;
        // Had the drag gone on, this move would turn the model by about 95 degrees; the rotation
        // must stay exactly the same.
        host.PointerMove(at + new Vector2(200f, 0f));
        host.StepFrames(3);
        Assert.Equal(released, model.Transform.Rotation);

        // The turned pose is kept while another model shows.
        host.PressButton("Trimmer Model 2");
        host.PressButton("Trimmer Model 1");
        Assert.Equal(released, model.Transform.Rotation);
    }

    [Fact]
    public void A_drag_that_starts_beside_the_model_turns_nothing()
    {
        using var host = ShopHost.Open();
        host.PressButton("Trimmer Model 0");
        var model = host.Find("Preview Blade Runner");
        var start = model.Transform.Rotation;
        // The press lands 420 pixels to the side, off the model. The moves after it are large
        // enough to show any turn.
        var beside = host.ScreenPointOf("Preview Blade Runner") + new Vector2(420f, 0f);
        host.PointerDown(beside);
        host.Step();
        host.PointerMove(beside + new Vector2(60f, 30f));
        host.StepFrames(2);
        host.PointerUp();
        host.Step();
        Assert.Equal(start, model.Transform.Rotation);
    }

    [Fact]
    public void The_details_follow_a_change_of_language_at_once()
    {
        using var host = ShopHost.Open();
        host.PressButton("Shop Tab 4");
        host.PressButton("NoseTrimmer Model 3");
        // Nothing is pressed or stepped after the change, so the description must be rewritten by
        // the change itself. The title is a name and reads the same in every language.
        Localizer.Set(Language.German);
        Assert.Equal("Ein Schutzring hält die Klingen sicher.", host.ReadLabel("Machine Description"));
        Assert.Equal("Whisker Wasp", host.ReadLabel("Machine Title"));
    }

    [Fact]
    public void The_back_button_slides_the_shop_away_and_the_stage_goes_dark_with_it()
    {
        using var host = ShopHost.Open();
        Assert.True(host.Shows("Shop Camera"));
        host.PressButton("Marketplace Back Button");
        // The camera is checked only after the full slide, since the stage is still in view while
        // the shop moves.
        host.RunFor(ShopHost.SlideSeconds);
        Assert.False(host.Shows("Shop Camera"));
        Assert.True(host.Shows("Shop Button"));

        host.PressButton("Shop Button");
        host.RunFor(ShopHost.SlideSeconds);
        Assert.True(host.Shows("Shop Camera"));
        // Coming back shows the first tab's models and no other holder.
        Assert.Equal(new[] { Holders[0] }, Shown(host, Holders));
    }
}
