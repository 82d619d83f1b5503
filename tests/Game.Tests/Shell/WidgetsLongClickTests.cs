using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Shell.Widgets;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Shell;

/// <summary>Press-and-hold: held time adds up over presses until the event fires; only firing clears it.</summary>
public sealed class WidgetsLongClickTests
{
    // A step that adds up exactly, so "exactly as long as required" is exact.
    private const float Dt = 0.125f;

    private static HeadlessHost Widget(float requiredHoldTime, List<string> fired, Func<string> now) =>
        new(new SceneList().Add("ui", _ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var o = new SceneObject("Hold", canvas);
            var rect = RectTransform.Of(o);
            rect.SizeDelta = new Vector2(300f, 300f);
            o.AddComponent<Image>().RaycastTarget = true;
            var hold = o.AddComponent<LongClickButton>();
            hold.requiredHoldTime = requiredHoldTime;
            hold.onLongClick!.AddListener(() => fired.Add(now()));
        }));

    [Theory]
    // A press longer than required fires once, on the first frame past it.
    [InlineData(1f, new[] { 10 }, new[] { "1:9" })]
    // Two shorter presses add up: the second one fires.
    [InlineData(1f, new[] { 5, 5 }, new[] { "2:4" })]
    // Nothing to wait for: the first frame of each press fires, once per press.
    [InlineData(0f, new[] { 3, 1 }, new[] { "1:1", "2:1" })]
    // Exactly as long as required is not enough; the next frame, even in a new press, is.
    [InlineData(1f, new[] { 8 }, new string[0])]
    [InlineData(1f, new[] { 8, 1 }, new[] { "2:1" })]
    // Firing clears the time: a second long press needs the whole time again.
    [InlineData(1f, new[] { 10, 10 }, new[] { "1:9", "2:9" })]
    public void Held_time_adds_up_over_presses_and_fires_once_it_exceeds_the_requirement(float required, int[] pressFrames,
        string[] expected)
    {
        var fired = new List<string>();
        int press = 0;
        int frame = 0;
        using var host = Widget(required, fired, () => press + ":" + frame);
        host.Step(Dt);
        var centre = host.ScreenPointOfUi("Hold");

        foreach (int frames in pressFrames)
        {
            press++;
            host.PointerDown(centre);
            for (frame = 1; frame <= frames; frame++)
            {
                host.Step(Dt);
            }
            frame = 0;
            host.PointerUp();
            host.StepFrames(3, Dt);
        }

        Assert.Equal(expected, fired);
    }

    [Fact]
    public void Holding_the_levels_restart_button_for_a_second_restarts_and_a_tap_does_not()
    {
        var store = new InMemoryKeyValueStore();
        using var host = GameHost.OpenLevel(store);
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        var session = GameManager.instance;

        host.PressButton("Hold Restart Button");
        host.RunFor(0.5f);
        Assert.Same(session, GameManager.instance);

        host.PointerDown(host.ScreenPointOfUi("Hold Restart Button"));
        host.RunFor(0.5f);
        Assert.Same(session, GameManager.instance);
        host.RunFor(0.5f);
        host.PointerUp();
        host.StepFrames(2);
        Assert.NotSame(session, GameManager.instance);
        Assert.Equal(GameScene.Level.Name, host.ActiveScene.Name);
        Assert.Equal(0, store.GetInt(SaveKeys.Level));
    }
}
