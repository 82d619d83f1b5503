/*
 * Tests how scenes are switched by index and by name, at once or through an asynchronous load.
 * ThreeScenes gives a host whose scenes each create one marker object, so a test can tell from the
 * markers which scene is present. A request only takes effect when the host steps, so the tests
 * ask, step and then look.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Scenes;

namespace Chairside.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    /// <summary>
    /// Indices follow the order of Add from zero: Start is 0 and active at first, Menu is 1 and
    /// Stage is 2.
    /// </summary>
    private static HeadlessHost ThreeScenes() =>
        new(new SceneList()
            .Add("Start", _ => new SceneObject("start marker"))
            .Add("Menu", _ => new SceneObject("menu marker"))
            .Add("Stage", _ => new SceneObject("stage marker")));

    [Fact]
    public void Loading_by_index_replaces_the_scene_on_the_next_frame()
    {
        using var host = ThreeScenes();
        host.Runtime.Scenes.Load(2);
        Assert.Equal(0, host.ActiveScene.BuildIndex);
        host.Step();
        Assert.Equal(2, host.ActiveScene.BuildIndex);
        Assert.Equal("Stage", host.ActiveScene.Name);
        Assert.NotNull(host.Runtime.FindObject("stage marker"));
        Assert.Null(host.Runtime.FindObject("start marker"));
    }

    [Fact]
    public void An_asynchronous_load_is_held_at_nine_tenths_until_activation_is_allowed()
    {
        using var host = ThreeScenes();
        var load = host.Runtime.Scenes.LoadAsync("Menu")!;
        // Set before the first step, because a load that may activate would not wait at 0.9.
        load.AllowSceneActivation = false;
        Assert.Equal(0f, load.Progress);
        host.StepFrames(10);
        Assert.Equal(0.9f, load.Progress, 4);
        Assert.False(load.IsDone);
        Assert.Equal("Start", host.ActiveScene.Name);
        load.AllowSceneActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Menu", host.ActiveScene.Name);
    }

    [Fact]
    public void Progress_rises_over_the_simulated_load_frames()
    {
        using var host = ThreeScenes();
        host.Runtime.Scenes.SimulatedLoadFrames = 3;
        var load = host.Runtime.Scenes.LoadAsync("Stage")!;
        load.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            host.Step();
            seen.Add(load.Progress);
        }
        // Three load frames share the 0.9 evenly, 0.3 each. The fourth step adds nothing, since
        // activation is still withheld. Rounding removes floating-point noise.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 0.9f }, seen.Select(p => MathF.Round(p, 3)));
    }

    [Fact]
    public void An_unknown_scene_name_writes_one_log_line_and_changes_nothing()
    {
        using var host = ThreeScenes();
        Log.Clear();
        Assert.Null(host.Runtime.Scenes.LoadAsync("Nowhere"));
        // A step is needed to show that nothing was queued, because even a valid load leaves the
        // scene unchanged until then.
        host.Step();
        Assert.Equal("Start", host.ActiveScene.Name);
        Assert.Single(Log.Lines);
        Assert.Contains("Nowhere", Log.Lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Objects_made_while_a_scene_builds_belong_to_it_and_leave_with_it()
    {
        using var host = ThreeScenes();
        // The reference is kept because the object must be asked about itself after its scene has
        // gone.
        var marker = host.Find("start marker");
        Assert.Same(host.ActiveScene, marker.Scene);
        host.Runtime.Scenes.Load("Stage");
        host.Step();
        Assert.False(marker.IsAlive);
    }
}
