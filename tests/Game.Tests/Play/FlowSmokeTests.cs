/*
 * Scripted pointer and button input runs through a headless host, with frames stepped by hand, to
 * check that menu, level, pause and camera work together. Input is followed by a step or a timed
 * run before its effect is checked, since the game has to run for it to show. The three classes
 * share no state of their own; each test opens its own host and disposes it at the end.
 */
using System.Numerics;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.Storage;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Play;

public class FlowSmokeTests
{
    [Fact]
    public void A_returning_player_reaches_the_level_and_cuts()
    {
        using var host = GameHost.StartReturning();
        host.RunUntilScene(GameScene.MainMenu);
        host.StepFrames(2);
        host.PlayFromMenu();
        host.RunFor(1.2f);
        Assert.NotNull(GameManager.instance!._currentObject);
        host.PressButton("First Pop Back Button");
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        host.PressButton("Trimmer Button");
        host.PressButton("Guard 3 Button");
        var tool = host.Find("Blade Runner");
        Assert.True(tool.ActiveInHierarchy);
        host.PointerDownOn("Blade Runner");
        host.Step();
        Assert.True(GameManager.instance._usingMachine);
        var cam = Camera.Main!;
        var head = cam.WorldToScreenPoint(Vector3.Zero);
        // The grip is held 300 pixels above the point where the world origin lands on screen, and
        // the machine gets 1.5 seconds to become handled before the sweep starts.
        host.PointerMove(new Vector2(head.X, head.Y + 300f));
        host.RunFor(1.5f);
        var trimmer = tool.GetComponent<Trimmer>()!;
        Assert.True(trimmer.handled);
        // Sweeps from 300 pixels left of the head's centre to 295 right of it (119 * 5 - 300), one
        // frame per 5 pixels, so the trimmer passes over the hair instead of jumping across it.
        for (int i = 0; i < 120; i++)
        {
            host.PointerMove(new Vector2(head.X - 300f + i * 5f, head.Y + 300f));
            host.Step();
        }
        // Wrong cuts are subtracted from this score, so a value above zero means the right cuts
        // outweigh them.
        Assert.True(GameManager.instance.currentCorrectCut > 0, $"score {GameManager.instance.currentCorrectCut}");
        host.PointerUp();
        host.Step();
        Assert.False(GameManager.instance._usingMachine);
    }
}

public class PauseTests
{
    [Fact]
    public void Esc_between_leaving_the_level_and_the_salon_opening_leaves_the_salon_and_the_next_level_running()
    {
        using var host = GameHost.OpenLevel();
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        host.PressButton("Pause Button");
        host.PressButton("Home Button");
        // The salon loads over a few frames; Esc lands in the level meanwhile, continues it and pauses it again.
        host.Input.PressBack();
        host.Step();
        host.Input.PressBack();
        host.Step();
        // Proves that both presses landed while the level was still the active scene; otherwise
        // the test would not cover the gap it is about.
        Assert.Equal(GameScene.Level.Name, host.ActiveScene.Name);

        host.RunUntilScene(GameScene.Saloon);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        host.Runtime.Scenes.LoadNow(GameScene.Level.BuildIndex);
        Assert.True(host.RunUntil(() => GameManager.instance?._currentObject != null, 3f), "the next level's customer never came");
    }
}

public class ViewDragTests
{
    [Fact]
    public void A_drag_on_the_backdrop_turns_the_view_but_one_that_starts_on_the_hud_does_not()
    {
        using var host = GameHost.OpenLevel();
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        var cam = Camera.Main!.Transform;

        var before = cam.Rotation;
        Drag(host, host.ScreenPointOfUi("Machine Bar"));
        Assert.True(Engine.Maths.Rotations.Angle(before, cam.Rotation) < 0.01f);

        Drag(host, new Vector2(540f, 1500f));
        // The first drag left the view where it was, so the same starting rotation serves for both
        // comparisons.
        Assert.True(Engine.Maths.Rotations.Angle(before, cam.Rotation) > 20f);
    }

    private static void Drag(Engine.Hosting.HeadlessHost host, Vector2 from)
    {
        host.PointerDown(from);
        host.Step();
        // Starts at 1 so that the first move already leaves the pressed point; the ten steps of 8
        // pixels end 80 pixels to the right, with a frame after each.
        for (int i = 1; i <= 10; i++)
        {
            host.PointerMove(from + new Vector2(i * 8f, 0f));
            host.Step();
        }
        host.PointerUp();
        host.Step();
    }
}
