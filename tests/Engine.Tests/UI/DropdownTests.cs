using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

public class DropdownTests
{
    private static Dropdown MakeDropdown(UiScene scene, string name, float x, float y, IEnumerable<string> options)
    {
        var obj = scene.Box(name, x, y, 300f, 80f);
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
        int first = names.IndexOf("Day Blocker");
        Assert.True(first > names.IndexOf("beneath"));
        Assert.All(names.Skip(first), n => Assert.StartsWith("Day ", n, StringComparison.Ordinal));
        Assert.Equal("Day Item 1", scene.HitName(250f, 1000f - 80f - 40f));

        scene.Tap(250f, 1000f - 80f - 40f);
        Assert.Equal(1, day.Value);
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
        var year = MakeDropdown(scene, "Year", 100f, 1500f, years.Prepend("Year"));
        scene.Tap(250f, 1540f);

        var rowsDrawn = scene.Ui.DrawList.Count(i => i.Graphic.SceneObject.Name.StartsWith("Year Item ", StringComparison.Ordinal) && i.Graphic is Image);
        Assert.InRange(rowsDrawn, year.MaxVisibleItems, year.MaxVisibleItems + 1);
        var clip = scene.ItemOf("Year Item 0").Clip;
        Assert.NotNull(clip);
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
        done.Interactable = false;
        foreach (var list in lists)
        {
            list.OnValueChanged.AddListener(() => done.Interactable = lists.All(l => l.Value != 0));
        }

        scene.Host.ChooseDropdown("Month", 2);
        scene.Host.ChooseDropdown("Day", 2);
        Assert.Throws<InvalidOperationException>(() => scene.Host.PressButton("Done"));
        scene.Host.ChooseDropdown("Year", 1);

        Assert.True(done.IsInteractable);
        Assert.Equal(new[] { 2, 2, 1 }, lists.Select(l => l.Value));
    }
}
