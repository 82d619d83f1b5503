/*
 * Follows drop-downs from the opening tap to the choice, and checks the value, the event, the
 * drawing order, the placement, the scrolling and the locking. MakeDropdown builds a closed field;
 * a tap on it opens a list whose objects are named after the field, such as "Day Blocker" or "Day
 * Item 1", and the tests find them by those names. Many numbers rest on one layout: y grows
 * upwards, a field is 300 by 80, and a row is 80 high.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

public class DropdownTests
{
    /// <summary>
    /// The lower-left corner is at (x, y), so a tap at (250, y + 40) hits the field when x is 100.
    /// In most tests the first option repeats the field's title, so that value 0 stands for nothing
    /// chosen.
    /// </summary>
    private static Dropdown MakeDropdown(UiScene scene, string name, float x, float y, IEnumerable<string> options)
    {
        var obj = scene.Box(name, x, y, 300f, 80f);
        // This child's label shows the text of the current option, which is what ReadLabel returns
        // for the field's name.
        var caption = new SceneObject("Caption", obj);
        RectTransform.Of(caption).Stretch();
        caption.AddComponent<Label>();
        var dropdown = obj.AddComponent<Dropdown>();
        dropdown.Options.AddRange(options);
        return dropdown;
    }

    [Fact]
    public void Choosing_an_entry_sets_the_value_raises_the_event_once_and_closes_the_list()
    {
        var changes = new List<int>();
        using var scene = UiScene.Create();
        var month = MakeDropdown(scene, "Month", 100f, 1000f, new[] { "Month", "January", "February", "March" });
        month.OnValueChanged.AddListener(changes.Add);
        scene.Host.Step();
        Assert.Equal("Month", scene.Host.ReadLabel("Month"));

        scene.Host.ChooseDropdown("Month", 2);
        scene.Host.Step();

        Assert.Equal(2, month.Value);
        Assert.Equal(new[] { 2 }, changes);
        Assert.Equal("February", scene.Host.ReadLabel("Month"));
        Assert.False(month.IsOpen);
        // The search covers inactive objects too, so the list must be gone and not merely hidden.
        Assert.Null(scene.Host.Runtime.FindObjectIncludingInactive("Month List"));
    }

    [Fact]
    public void The_open_list_is_drawn_and_hit_above_everything_else()
    {
        var clicks = new List<string>();
        using var scene = UiScene.Create();
        var day = MakeDropdown(scene, "Day", 100f, 1000f, new[] { "Day", "1", "2", "3" });
        // A button made later, exactly where the list opens.
        scene.Button("beneath", 100f, 600f, 300f, 400f, clicks);
        scene.Tap(250f, 1040f);

        Assert.True(day.IsOpen);
        var names = scene.Ui.DrawList.Select(i => i.Graphic.SceneObject.Name).ToList();
        // The blocker is the lowest part of the open list. Whatever is drawn from here on must
        // belong to the list, or something else would cover it.
        int first = names.IndexOf("Day Blocker");
        Assert.True(first > names.IndexOf("beneath"));
        Assert.All(names.Skip(first), n => Assert.StartsWith("Day ", n, StringComparison.Ordinal));
        // The list hangs from the field's lower edge at 1000. Item 0 covers 920 to 1000 and item 1
        // covers 840 to 920, so y 880 is the middle of item 1.
        Assert.Equal("Day Item 1", scene.HitName(250f, 1000f - 80f - 40f));

        scene.Tap(250f, 1000f - 80f - 40f);
        Assert.Equal(1, day.Value);
        // The tap lay within the other button's area as well, but the list has to keep it to
        // itself.
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_tap_outside_the_open_list_closes_it_without_a_change()
    {
        var changes = new List<int>();
        using var scene = UiScene.Create();
        var year = MakeDropdown(scene, "Year", 100f, 1000f, new[] { "Year", "1990", "1991" });
        year.OnValueChanged.AddListener(changes.Add);
        scene.Tap(250f, 1040f);
        Assert.True(year.IsOpen);

        // This point is clear of both the field and its list, so the tap can only mean closing.
        scene.Tap(900f, 200f);

        Assert.False(year.IsOpen);
        Assert.Equal(0, year.Value);
        Assert.Empty(changes);
    }

    [Fact]
    public void A_long_list_shows_a_few_rows_and_scrolls_to_reach_the_rest()
    {
        using var scene = UiScene.Create();
        var years = Enumerable.Range(1925, 101).Select(y => y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // With the title at index 0, the year 1925 has index 1, and 2005 has 2005 - 1924 = 81.
        var year = MakeDropdown(scene, "Year", 100f, 1500f, years.Prepend("Year"));
        scene.Tap(250f, 1540f);

        // Counting just the images of the items counts each row once, whatever else is drawn for
        // it.
        var rowsDrawn = scene.Ui.DrawList.Count(i => i.Graphic.SceneObject.Name.StartsWith("Year Item ", StringComparison.Ordinal) && i.Graphic is Image);
        // One row more than the maximum is allowed, because a row may show in part at the edge.
        Assert.InRange(rowsDrawn, year.MaxVisibleItems, year.MaxVisibleItems + 1);
        var clip = scene.ItemOf("Year Item 0").Clip;
        Assert.NotNull(clip);
        // Rows are cut off at the list's viewport, so a row that is partly scrolled out does not
        // spill over the frame.
        Approx.Equal(year.ListView!.Viewport, clip!.Value);

        scene.Host.ChooseDropdown("Year", 81);

        Assert.Equal(81, year.Value);
        Assert.Equal("2005", scene.Host.ReadLabel("Year"));
    }

    [Fact]
    public void A_list_near_the_bottom_of_the_screen_opens_upwards()
    {
        using var scene = UiScene.Create();
        var d = MakeDropdown(scene, "Low", 100f, 40f, new[] { "a", "b", "c" });
        scene.Tap(250f, 80f);

        var panel = RectTransform.Of(scene.Host.Find("Low Options")).CanvasRect;
        // The field covers y 40 to 120, which leaves 40 below it for three rows of 80. The list
        // therefore stands on the field's upper edge and is 240 high.
        Approx.Equal(new UiRect(100f, 120f, 300f, 240f), panel);
        Assert.True(d.IsOpen);
    }

    [Fact]
    public void A_drop_down_that_is_not_interactable_does_not_open()
    {
        using var scene = UiScene.Create();
        var d = MakeDropdown(scene, "Month", 100f, 1000f, new[] { "Month", "January" });
        d.Interactable = false;

        scene.Tap(250f, 1040f);

        Assert.False(d.IsOpen);
        // The helper refuses with an exception instead of doing nothing, so a test cannot choose
        // what a player could not.
        var error = Assert.Throws<InvalidOperationException>(() => scene.Host.ChooseDropdown("Month", 1));
        Assert.Contains("not interactable", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_done_button_of_a_birth_date_form_unlocks_once_all_three_lists_are_chosen()
    {
        using var scene = UiScene.Create();
        var lists = new[]
        {
            MakeDropdown(scene, "Month", 100f, 1400f, new[] { "Month", "January", "June" }),
            MakeDropdown(scene, "Day", 100f, 1200f, new[] { "Day", "14", "15" }),
            MakeDropdown(scene, "Year", 100f, 1000f, new[] { "Year", "2007", "2008" }),
        };
        var done = scene.Button("Done", 100f, 400f, 300f, 100f);
        // The listeners below run on a change, so the starting state has to be set by hand.
        done.Interactable = false;
        foreach (var list in lists)
        {
            // Any change checks all three lists again, so the order of choosing does not matter,
            // and going back to a title entry locks the button once more.
            list.OnValueChanged.AddListener(() => done.Interactable = lists.All(l => l.Value != 0));
        }

        scene.Host.ChooseDropdown("Month", 2);
        scene.Host.ChooseDropdown("Day", 2);
        // Two of the three lists are chosen, so the button is still locked and the helper throws.
        Assert.Throws<InvalidOperationException>(() => scene.Host.PressButton("Done"));
        scene.Host.ChooseDropdown("Year", 1);

        Assert.True(done.IsInteractable);
        Assert.Equal(new[] { 2, 2, 1 }, lists.Select(l => l.Value));
    }

    /// <summary>Counts the back presses that reach the game's own components.</summary>
    private sealed class BackListener : Component
    {
        public int Heard { get; private set; }

        protected override void Update()
        {
            // The press is read as a flag during Update, so an open list has to take it before the
            // game's components are updated.
            if (Chairside.Engine.Input.Pointer.BackPressed)
            {
                Heard++;
            }
        }
    }

    [Fact]
    public void The_back_key_closes_an_open_list_and_nothing_else_hears_it()
    {
        using var scene = UiScene.Create();
        var listener = new SceneObject("Pause On Back").AddComponent<BackListener>();
        var month = MakeDropdown(scene, "Month", 100f, 1000f, new[] { "Month", "January", "February" });
        scene.Tap(250f, 1040f);
        Assert.True(month.IsOpen);

        scene.Host.Input.PressBack();
        scene.Host.Step();

        Assert.False(month.IsOpen);
        Assert.Equal(0, month.Value);
        Assert.Equal(0, listener.Heard);
        // With the list closed the same key must get through. This also proves that the listener
        // works, so the zero above is not an accident.
        scene.Host.Input.PressBack();
        scene.Host.Step();
        Assert.Equal(1, listener.Heard);
    }

    [Fact]
    public void The_open_list_lies_on_a_shadow_inside_a_frame_that_encloses_its_rows()
    {
        using var scene = UiScene.Create();
        var day = MakeDropdown(scene, "Day", 100f, 1000f, new[] { "Day", "1", "2", "3" });
        scene.Tap(250f, 1040f);

        var names = scene.Ui.DrawList.Select(i => i.Graphic.SceneObject.Name).ToList();
        Assert.True(names.IndexOf("Day Shadow") < names.IndexOf("Day Frame"));
        Assert.True(names.IndexOf("Day Frame") < names.IndexOf("Day Options"));
        var frame = RectTransform.Of(scene.Host.Find("Day Frame")).CanvasRect;
        var rows = RectTransform.Of(scene.Host.Find("Day Options")).CanvasRect;
        var shadow = RectTransform.Of(scene.Host.Find("Day Shadow")).CanvasRect;
        Assert.True(frame.Encloses(rows) && frame.Width > rows.Width && frame.Height > rows.Height);
        // The shadow reaches below the frame, otherwise the frame would hide its lower edge.
        Assert.True(shadow.Y < frame.Y);
        // The frame and the shadow only show; a tap on the frame's edge still closes the list like any tap outside it.
        Assert.Equal("Day Blocker", scene.HitName(rows.X - day.ListBorderWidth / 2f, rows.Center.Y));
    }

    /// <summary>
    /// The numbers follow from the room left on each side of the field. An area from 700 to 1920
    /// leaves 300 below and 840 above, so six rows go above. One from 650 to 1350 leaves 350 below
    /// and 270 above, so the list goes below with 4 rows (320). One from 990 to 1090 leaves 10 on
    /// both sides, and a single row still opens below.
    /// </summary>
    public static TheoryData<string, float, UiRect, bool, int> Areas => new()
    {
        // Field at y 1000..1080, rows of 80, six rows wanted (480).
        { "room below", 1000f, new UiRect(0f, 0f, 1080f, 1920f), true, 6 },
        { "room only above", 1000f, new UiRect(0f, 700f, 1080f, 1220f), false, 6 },
        { "room on neither side: the roomier one, shortened", 1000f, new UiRect(0f, 650f, 1080f, 700f), true, 4 },
        { "at least one row", 1000f, new UiRect(0f, 990f, 1080f, 100f), true, 1 },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void The_open_list_keeps_inside_its_area_with_as_many_rows_as_fit(string why, float y, UiRect area, bool below, int rows)
    {
        using var scene = UiScene.Create();
        var areaBox = scene.Box("Area", area.X, area.Y, area.Width, area.Height);
        areaBox.GetComponent<Image>()!.Color = Color.Clear;
        // Twenty entries are more than the list shows at once in any of the cases, so the row
        // count is set by the limit of six or by the area.
        var list = MakeDropdown(scene, "List", 100f, y, Enumerable.Range(0, 20).Select(i => "Entry " + i));
        list.ListArea = RectTransform.Of(areaBox);
        scene.Tap(250f, y + 40f);

        var options = RectTransform.Of(scene.Host.Find("List Options")).CanvasRect;
        var frame = RectTransform.Of(scene.Host.Find("List Frame")).CanvasRect;
        // Below means that the top of the rows is no higher than the field's lower edge; above
        // means that their bottom is no lower than its upper edge. The 0.01 allows for rounding.
        Assert.True(below ? options.YMax <= y + 0.01f : options.Y >= y + 80f - 0.01f, why);
        Assert.Equal(rows * 80f, options.Height, 2);
        // A single row of 80 cannot fit into the 10 units left in that case, so it is allowed to
        // leave the area.
        if (rows > 1)
        {
            Assert.True(area.Encloses(frame), $"{why}: the frame {frame} leaves the area {area}");
        }
    }

    /// <summary>
    /// With nothing chosen, OpenNear 40 puts three rows before it, so 37 is the first. For 2 that
    /// would be -1, so the list stays at its start. A chosen value wins over OpenNear and becomes
    /// the first row itself.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 37)]
    [InlineData(0, 2, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(12, 40, 12)]
    public void A_list_with_nothing_chosen_opens_around_its_likely_answer_and_one_with_a_choice_at_that_choice(int value, int openNear,
        int firstShown)
    {
        using var scene = UiScene.Create();
        // Entry i stands for the year 2026 - i, so entry 40 is 1986.
        var years = MakeDropdown(scene, "Year", 100f, 1500f,
            Enumerable.Range(0, 101).Select(i => i == 0 ? "Year" : (2026 - i).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        years.OpenNear = openNear;
        years.SetValueWithoutNotify(value);
        scene.Tap(250f, 1540f);

        var viewport = years.ListView!.Viewport;
        // Counts only rows that lie wholly inside the viewport. The result must be an unbroken run
        // starting at firstShown, so a list that stops half way through a row fails.
        var shown = Enumerable.Range(0, 101).Where(i => viewport.Encloses(RectTransform.Of(years.ListItems[i]).Corners.Bounds)).ToList();
        Assert.Equal(Enumerable.Range(firstShown, years.MaxVisibleItems), shown);
        // OpenNear just scrolls the list; it must not choose the entry for the player.
        Assert.Equal(value, years.Value);
    }
}
