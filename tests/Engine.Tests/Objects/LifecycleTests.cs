/*
 * Checks when components awake, enable, start, update and die, and how that follows activation,
 * scene changes and the current runtime. Scenes are built by a callback during host construction,
 * and Step or StepFrames then drives the frames. Tests either compare a Recorder's journal of
 * labelled hook calls or use one of the small probe components at the end. Objects needed after
 * destruction are fetched beforehand, because a destroyed object can no longer be found by name.
 */
using Chairside.Engine.Core;

namespace Chairside.Engine.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void Every_object_of_a_built_scene_awakes_before_any_start()
    {
        var journal = new List<string>();
        using var host = Fixtures.Host(_ =>
        {
            for (int i = 0; i < 3; i++)
            {
                var o = new SceneObject($"o{i}");
                var r = o.AddComponent<Recorder>();
                r.Journal = journal;
                r.Label = $"o{i}";
            }
        });
        host.Step();
        int lastAwake = journal.FindLastIndex(e => e.EndsWith(".Awake", StringComparison.Ordinal));
        int firstStart = journal.FindIndex(e => e.EndsWith(".Start", StringComparison.Ordinal));
        // FindLastIndex gives -1 when nothing matches, which would satisfy the comparison below;
        // counting three awakes rules that out.
        Assert.Equal(3, journal.Count(e => e.EndsWith(".Awake", StringComparison.Ordinal)));
        Assert.True(lastAwake < firstStart, string.Join(", ", journal));
        // Starts follow the order in which the objects were created.
        Assert.Equal(new[] { "o0.Start", "o1.Start", "o2.Start" }, journal.Where(e => e.EndsWith(".Start", StringComparison.Ordinal)));
    }

    [Fact]
    public void Fields_set_by_the_builder_are_visible_in_awake()
    {
        string? seen = null;
        using var host = Fixtures.Host(_ =>
        {
            var o = new SceneObject("o");
            var probe = o.AddComponent<AwakeProbe>();
            probe.Seen = s => seen = s;
            // Set after AddComponent has returned, yet Awake sees it: awakes wait until the
            // builder is done. They run during host construction, as this test never steps.
            probe.Value = "filled";
        });
        Assert.Equal("filled", seen);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update()
    {
        var journal = new List<string>();
        using var host = Fixtures.Host(_ =>
        {
            var r = new SceneObject("a").AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "a";
        });
        host.StepFrames(3);
        // Awake, OnEnable and Start appear once, followed by one Update and LateUpdate pair for
        // each of the three frames.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate" }, journal);
    }

    [Fact]
    public void A_deactivated_object_gets_no_updates_and_is_not_destroyed()
    {
        var journal = new List<string>();
        SceneObject? child = null;
        using var host = Fixtures.Host(_ =>
        {
            var parent = new SceneObject("parent");
            child = new SceneObject("child", parent);
            var r = child.AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "c";
        });
        host.Step();
        // Drops the entries of the first frame so that only the effect of deactivation remains.
        journal.Clear();
        // Switching off the parent disables the child's component too. The child's own flag stays
        // true; only its state in the hierarchy turns false.
        host.Find("parent").SetActive(false);
        host.StepFrames(2);
        Assert.Equal(new[] { "c.OnDisable" }, journal);
        Assert.True(child!.IsAlive);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        journal.Clear();
        host.Find("parent").SetActive(true);
        host.Step();
        // Showing it again brings OnEnable but no second Awake or Start.
        Assert.Equal(new[] { "c.OnEnable", "c.Update", "c.LateUpdate" }, journal);
    }

    [Fact]
    public void Components_of_an_object_built_inactive_awake_when_it_is_first_shown()
    {
        var journal = new List<string>();
        using var host = Fixtures.Host(_ =>
        {
            var panel = new SceneObject("panel");
            var r = panel.AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "p";
            // Switched off while still inside the builder, before the held-back Awake could run,
            // so the whole lifecycle is postponed until the panel is shown.
            panel.SetActive(false);
        });
        host.StepFrames(2);
        Assert.Empty(journal);
        host.Find("panel").SetActive(true);
        host.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, journal);
    }

    [Fact]
    public void Destruction_happens_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        using var host = Fixtures.Host(_ =>
        {
            var killer = new SceneObject("killer").AddComponent<DestroyOnUpdate>();
            killer.Victim = "victim";
            var r = new SceneObject("victim").AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "v";
        });
        // Kept from before the step, since the lookup finds nothing afterwards.
        var victim = host.Find("victim");
        host.Step();
        Assert.False(victim.IsAlive);
        // Destroy is called in Update, but the victim still gets LateUpdate in that frame.
        // OnDisable and then OnDestroy close its journal.
        Assert.Contains("v.LateUpdate", journal);
        Assert.Equal("v.OnDestroy", journal[^1]);
        Assert.Equal("v.OnDisable", journal[^2]);
        Assert.Null(host.Runtime.FindObjectIncludingInactive("victim"));
    }

    [Fact]
    public void Objects_kept_across_scenes_survive_a_scene_change_and_the_rest_is_destroyed()
    {
        using var host = Fixtures.Host(_ =>
        {
            var kept = new SceneObject("kept");
            SceneObject.KeepAcrossScenes(kept);
            new SceneObject("local");
        });
        var kept = host.Find("kept");
        var local = host.Find("local");
        // Scene indexes count from zero, so 1 is the scene named Second. The change is complete
        // after the next step.
        host.Runtime.Scenes.Load(1);
        host.Step();
        Assert.Equal("Second", host.ActiveScene.Name);
        Assert.True(kept.IsAlive);
        Assert.False(local.IsAlive);
    }

    [Fact]
    public void A_second_single_instance_destroys_its_own_object_and_never_starts()
    {
        Singleton? second = null;
        using var host = Fixtures.Host(_ =>
        {
            new SceneObject("first").AddComponent<Singleton>();
            // Held in a variable because its Awake finds the place taken and the object is
            // destroyed, leaving nothing to look up.
            second = new SceneObject("second").AddComponent<Singleton>();
        });
        host.Step();
        Assert.Equal("first", Singleton.instance!.Name);
        Assert.True(Singleton.instance.Started);
        Assert.Null(host.Runtime.FindObjectIncludingInactive("second"));
        Assert.False(second!.Started);
    }

    [Fact]
    public void Each_runtime_holds_its_own_single_instance_and_a_destroyed_one_frees_the_place()
    {
        using var left = Fixtures.Host(_ => new SceneObject("left").AddComponent<Singleton>());
        using var right = Fixtures.Host(_ => new SceneObject("right").AddComponent<Singleton>());
        left.Step();
        right.Step();
        // The right runtime was built and stepped last, so it is the current one and answers the
        // static lookup.
        Assert.Equal("right", Singleton.instance!.Name);
        left.Runtime.MakeCurrent();
        Assert.Equal("left", Singleton.instance!.Name);

        SceneObject.Destroy(left.Find("left"));
        // Destruction waits for the end of a frame, so the place is free only after this step.
        left.Step();
        Assert.Null(Singleton.instance);
        // Goes to the current runtime, left. No builder is running, so Awake claims the place at
        // once and no step is needed before the check.
        new SceneObject("next").AddComponent<Singleton>();
        Assert.Equal("next", Singleton.instance!.Name);
        right.Runtime.MakeCurrent();
        Assert.Equal("right", Singleton.instance!.Name);
    }

    [Fact]
    public void A_routine_stops_when_its_object_is_deactivated()
    {
        int ticks = 0;
        using var host = Fixtures.Host(_ => new SceneObject("r").AddComponent<Ticker>().OnTick = () => ticks++);
        host.StepFrames(3);
        // The count is taken before deactivation; three more frames must leave it unchanged.
        int before = ticks;
        host.Find("r").SetActive(false);
        host.StepFrames(3);
        Assert.Equal(before, ticks);
    }

    private sealed class AwakeProbe : Component
    {
        public string Value { get; set; } = "";

        public Action<string>? Seen { get; set; }

        protected override void Awake() => Seen?.Invoke(Value);
    }

    private sealed class DestroyOnUpdate : Component
    {
        public string Victim { get; set; } = "";

        protected override void Update() => SceneObject.Destroy(SceneObject.Find(Victim));
    }

    private sealed class Singleton : Component
    {
        /// <summary>
        /// Looks the instance up on every read instead of storing it, so the answer changes with
        /// the current runtime.
        /// </summary>
        public static Singleton? instance => SingleInstance.Of<Singleton>();

        public bool Started { get; private set; }

        /// <summary>
        /// Claiming in Awake settles the winner before any Start, which is why Started stays false
        /// on the loser.
        /// </summary>
        protected override void Awake() => SingleInstance.Claim(this);

        protected override void Start() => Started = true;
    }

    private sealed class Ticker : Component
    {
        public Action? OnTick { get; set; }

        protected override void Start() => StartRoutine(Loop());

        /// <summary>
        /// Ticks once per resume, and the null yield waits for the next frame.
        /// </summary>
        private System.Collections.IEnumerator Loop()
        {
            while (true)
            {
                OnTick?.Invoke();
                yield return null;
            }
        }
    }
}
