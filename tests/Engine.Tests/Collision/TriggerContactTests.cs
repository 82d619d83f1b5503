/*
 * Checks when a collision world raises trigger enter and exit events, to whom and in what order. A
 * typical test places colliders through a shared physics fixture, attaches recorders or counters,
 * steps once to settle the starting contacts, moves or switches something, steps again and
 * compares the journal or the counts. Changes to transforms and flags are judged at the next step,
 * so the step calls between them are part of each scenario. Journal comparisons are exact, so
 * order and duplicates matter as much as presence. Positions are picked around the sum of the two
 * shapes' half sizes.
 */
using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Xunit;

namespace Chairside.Engine.Tests.Collision;

public sealed class TriggerContactTests : IDisposable
{
    /// <summary>
    /// Half a side is 0.005, so against a 0.3 cube centred on the same axis, contact ends at a
    /// centre distance of 0.15 + 0.005 = 0.155.
    /// </summary>
    private static readonly Vector3 Tiny = new(0.01f, 0.01f, 0.01f);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no world, object or journal
    /// carries over from one case to the next.
    /// </summary>
    private readonly PhysicsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A trigger cube reaching 0.15 from its centre. Tests put strands at 0.1 to touch it and at
    /// 0.5 or beyond to clear it.
    /// </summary>
    private BoxCollider Blade(Vector3 position, SceneObject? parent = null) =>
        f.Box("blade", position, new Vector3(0.3f, 0.3f, 0.3f), parent, trigger: true);

    [Fact]
    public void Pair_raises_enter_once_exit_when_it_parts_and_enter_again_when_it_touches_again()
    {
        var blade = Blade(Vector3.Zero);
        var strand = f.Box("strand", new Vector3(5, 0, 0), Tiny);
        f.Record(blade);

        f.Step();
        strand.Transform.LocalPosition = new Vector3(0.1f, 0, 0);
        // Three steps at distance 0.1 must still yield a single enter, since a pair that stays is
        // silent.
        f.Step(3);
        strand.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        f.Step(2);
        // This time the trigger moves and the strand rests: 0.5 - 0.4 = 0.1 is again under 0.155,
        // so the parted pair enters a second time.
        blade.Transform.LocalPosition = new Vector3(0.4f, 0, 0);
        f.Step(2);

        Assert.Equal(new[] { "blade enter strand", "blade exit strand", "blade enter strand" }, f.Events);
    }

    [Fact]
    public void Enter_and_exit_reach_every_enabled_component_of_both_objects()
    {
        var blade = Blade(Vector3.Zero);
        var strand = f.Box("strand", new Vector3(0.1f, 0, 0), Tiny);
        // The label is appended to the object's name in the journal, which tells apart two
        // recorders on one object.
        f.Record(blade).Label = "#1";
        f.Record(blade).Label = "#2";
        f.Record(strand);
        // The disabled recorder would add a second "strand enter blade" and "strand exit blade" if
        // it were called, so the exact list below also proves its silence.
        f.Record(strand).Enabled = false;

        f.Step();
        strand.Transform.LocalPosition = new Vector3(3, 0, 0);
        f.Step();

        Assert.Equal(new[]
        {
            "blade#1 enter strand", "blade#2 enter strand", "strand enter blade",
            "blade#1 exit strand", "blade#2 exit strand", "strand exit blade",
        }, f.Events);
    }

    [Fact]
    public void Components_that_override_one_hook_or_inherit_it_hear_it_beside_those_that_hear_none()
    {
        var blade = Blade(Vector3.Zero);
        var strand = f.Box("strand", new Vector3(0.1f, 0, 0), Tiny);
        var exits = strand.SceneObject.AddComponent<ExitCounter>();
        var inherited = blade.SceneObject.AddComponent<InheritedExitCounter>();
        // This object carries only the inherited hook, so nothing else on it could cause the exit
        // to be delivered.
        var lone = f.Box("lone strand", new Vector3(-0.1f, 0, 0), Tiny).SceneObject.AddComponent<InheritedExitCounter>();

        f.Step();
        strand.Transform.LocalPosition = new Vector3(3, 0, 0);
        lone.Transform.LocalPosition = new Vector3(-3, 0, 0);
        f.Step();

        // The blade parts from two strands and counts 2; each strand parts from the blade alone
        // and counts 1. The enters of the first step reach components with no enter hook and leave
        // no trace.
        Assert.Equal((1, 2, 1), (exits.Exits, inherited.Exits, lone.Exits));
    }

    [Fact]
    public void Deactivated_object_gets_no_contacts_and_touches_afresh_when_it_comes_back()
    {
        var blade = Blade(Vector3.Zero);
        var strand = f.Box("strand", new Vector3(0.1f, 0, 0), Tiny);
        f.Record(blade);
        f.Record(strand);
        f.Step();

        // Deactivation ends the pair without an exit on either side. The blade then leaves and
        // returns, to show that the inactive strand is not found in the meantime either.
        strand.SceneObject.SetActive(false);
        f.Step();
        blade.Transform.LocalPosition = new Vector3(3, 0, 0);
        f.Step();
        blade.Transform.LocalPosition = Vector3.Zero;
        f.Step();
        // Copied because the journal goes on growing; the copy fixes what had been heard before
        // the strand came back.
        var whileAway = f.Events.ToList();
        strand.SceneObject.SetActive(true);
        f.Step();

        Assert.Equal(new[] { "blade enter strand", "strand enter blade" }, whileAway);
        Assert.Equal(new[] { "blade enter strand", "strand enter blade", "blade enter strand", "strand enter blade" }, f.Events);
    }

    [Fact]
    public void Tree_finds_frame_by_frame_what_every_collider_rebuilt_from_its_transforms_finds()
    {
        // Strands in groups that mix boxes, spheres, disabled colliders and, later, departed objects.
        using var rebuilt = new PhysicsFixture();
        // The second world searches by rebuilding and serves as the reference, while the first
        // keeps its default search. Both get the same crowd and the same moves, so any difference
        // in the journals comes from the search.
        rebuilt.World.ContactSearch = ContactSearch.Rebuild;
        var blades = new[] { Crowd(f), Crowd(rebuilt) };
        for (int frame = 0; frame < 120; frame++)
        {
            float t = frame * 0.05f;
            foreach (var blade in blades)
            {
                // The blade swings between -1 and 1 along x, the length of the crowd, with smaller
                // drifts in y and z at other rates, so its path does not simply repeat over the
                // 120 frames.
                blade.Transform.LocalPosition = new Vector3(MathF.Sin(t), 0.1f * MathF.Cos(t * 1.7f), 0.1f * MathF.Sin(t * 0.6f));
                blade.Transform.LocalEulerAngles = new Vector3(0, frame * 7f, frame * 3f);
                if (frame == 60)
                {
                    // Child 0 of the stage is the customer because Crowd creates it before the
                    // blade. Creating them in the other order would make this loop walk the wrong
                    // object.
                    var customer = blade.Transform.Parent!.GetChild(0);
                    // Removes children 0, 5, 10 and so on halfway through, 120 of the 600, so that
                    // both searches must cope with departures during the run.
                    for (int i = 0; i < customer.ChildCount; i += 5)
                    {
                        customer.GetChild(i).SceneObject.SetActive(false);
                    }
                }
            }
            f.Step();
            rebuilt.Step();
        }

        // Two empty journals would also be equal, so this demands enough traffic for the
        // comparison to mean something.
        Assert.True(f.Events.Count > 200, $"{f.Events.Count} events");
        Assert.Equal(rebuilt.Events, f.Events);
    }

    /// <summary>
    /// Builds the same scene in whichever fixture it is given and returns the blade's object. The
    /// fixed seed and the fixed order of random draws make the two crowds identical; a draw added
    /// for only one of them would shift all later strands.
    /// </summary>
    private static SceneObject Crowd(PhysicsFixture on)
    {
        // Two fixtures are alive at once, so the one being filled is made current before its
        // objects are created.
        on.Host.Runtime.MakeCurrent();
        var random = new Random(31);
        var stage = on.Object("stage", Vector3.Zero);
        var customer = on.Object("customer", new Vector3(0, 0, 0), stage);
        customer.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
        for (int i = 0; i < 600; i++)
        {
            var at = new Vector3((float)random.NextDouble() * 2 - 1, ((float)random.NextDouble() - 0.5f) * 0.3f, ((float)random.NextDouble() - 0.5f) * 0.3f);
            // Strands 4, 13, 22 and so on become spheres and the rest thin upright boxes. Since 9
            // and 7 share no factor, the disabled strands chosen below fall on both kinds, for
            // example 3 is a box and 598 a sphere.
            Collider strand = i % 9 == 4
                ? on.Sphere($"s{i}", at, 0.02f, customer)
                : on.Box($"s{i}", at, new Vector3(0.02f, 0.15f, 0.02f), customer);
            strand.Transform.LocalEulerAngles = new Vector3(random.Next(360), random.Next(360), random.Next(360));
            strand.Enabled = i % 7 != 3;
        }
        var blade = on.Box("blade", Vector3.Zero, new Vector3(0.3f, 0.08f, 0.15f), stage, trigger: true);
        on.Record(blade);
        return blade.SceneObject;
    }

    [Fact]
    public void Hundreds_of_pairs_that_stay_raise_nothing_while_more_arrive()
    {
        // Reaches 1 from its centre, so strands from x = -0.9 up to just under 0.9, at y = 0.2 or
        // -0.2, all lie inside it.
        var blade = f.Box("blade", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var counter = blade.SceneObject.AddComponent<ContactCounter>();
        void Add(int count, float y)
        {
            for (int i = 0; i < count; i++)
            {
                f.Box($"strand {y} {i}", new Vector3(-0.9f + i * 1.8f / count, y, 0), Tiny);
            }
        }
        Add(100, 0.2f);
        f.Step();
        int first = counter.Enters;
        Add(200, -0.2f);
        // Steps beyond the first would raise the count above 300 if staying pairs, old or new,
        // were announced again.
        f.Step(3);
        int more = counter.Enters;
        blade.Transform.LocalPosition = new Vector3(10, 0, 0);
        f.Step(2);

        // Enters are read a second time after the blade has left, to show that parting 300 pairs
        // adds no enter.
        Assert.Equal((100, 300, 300, 300), (first, more, counter.Enters, counter.Exits));
    }

    [Fact]
    public void Hundreds_of_pairs_that_part_and_touch_again_frame_after_frame()
    {
        var blade = f.Box("blade", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var counter = blade.SceneObject.AddComponent<ContactCounter>();
        var customer = f.Object("customer", Vector3.Zero);
        for (int i = 0; i < 200; i++)
        {
            f.Box($"strand {i}", new Vector3(-0.99f + i * 0.0099f, 0, 0), Tiny, customer);
        }
        f.Step();
        // 81 of them, all, 81, all: the pairs of one frame outgrow the room the frame before last left them.
        for (int round = 0; round < 2; round++)
        {
            // Strand i now stands at 0.21 + 0.0099 i and touches up to 1 + 0.005, so strands 0 to
            // 80 stay and the other 119 part. Moving the customer back makes those 119 enter
            // again.
            customer.Transform.LocalPosition = new Vector3(1.2f, 0, 0);
            f.Step();
            customer.Transform.LocalPosition = Vector3.Zero;
            f.Step();
        }

        // The first step gives 200 enters; each of the two rounds adds 119 exits and 119 enters,
        // making 438 and 238.
        Assert.Equal((200 + 2 * 119, 2 * 119), (counter.Enters, counter.Exits));
    }

    [Fact]
    public void One_trigger_hears_its_contacts_in_registration_order_wherever_they_stand()
    {
        // Registered right to left, half before the blade and half after it; the tree holds them left to right.
        var expected = new List<string>();
        SceneObject? blade = null;
        for (int i = 0; i < 24; i++)
        {
            // The blade is registered between s11 and s12, so the result must not depend on
            // whether a strand came before or after its trigger.
            if (i == 12)
            {
                blade = Blade(Vector3.Zero).SceneObject;
            }
            // Runs from 0.14 down to -0.136, within the 0.155 reach on both sides, so all 24 are
            // touched in the same step.
            f.Box($"s{i}", new Vector3(0.14f - i * 0.012f, 0, 0), Tiny);
            expected.Add($"blade enter s{i}");
        }
        f.Record(blade!);

        f.Step();

        Assert.Equal(expected, f.Events);
    }

    [Fact]
    public void Disabled_collider_takes_no_part_until_enabled_again()
    {
        var blade = Blade(Vector3.Zero);
        var strand = f.Box("strand", new Vector3(0.1f, 0, 0), Tiny);
        f.Record(blade);
        strand.Enabled = false;

        f.Step(2);
        // Two steps with the strand in reach but disabled should leave this copy empty; enabling
        // it then counts as a first touch.
        var whileDisabled = f.Events.ToList();
        strand.Enabled = true;
        f.Step();

        Assert.Empty(whileDisabled);
        Assert.Equal(new[] { "blade enter strand" }, f.Events);
    }

    [Fact]
    public void Strands_cut_on_enter_hear_nothing_and_raise_no_exit()
    {
        var blade = Blade(new Vector3(5, 0, 0));
        // The blade's recorder switches the strand off while the enter is being delivered, before
        // the strand's own recorder gets its turn, which is why no "strand enter blade" appears.
        f.Record(blade).DeactivateOtherOnEnter = true;
        for (int i = 0; i < 3; i++)
        {
            f.Record(f.Box($"strand {i}", new Vector3(0.1f * i, 0, 0), Tiny));
        }
        f.Step();

        // Strand 2 at 0.2 is outside the blade's final reach of 0.155, so only the sweep from 5 to
        // 0 finds it. The sweep meets strand 2 first, yet the journal expects registration order
        // 0, 1, 2.
        blade.Transform.LocalPosition = Vector3.Zero;
        f.Step(3);
        blade.Transform.LocalPosition = new Vector3(5, 0, 0);
        f.Step(2);

        Assert.Equal(new[] { "blade enter strand 0", "blade enter strand 1", "blade enter strand 2" }, f.Events);
    }

    [Fact]
    public void Destroyed_object_drops_its_pair_while_the_others_go_on()
    {
        var blade = Blade(Vector3.Zero);
        var doomed = f.Box("doomed", new Vector3(0.1f, 0, 0), Tiny);
        f.Box("kept", new Vector3(-0.1f, 0, 0), Tiny);
        f.Record(blade);
        f.Step();

        // Destroying ends the pair without an exit, as deactivating does. Only "kept" is still
        // paired when the blade leaves, so it alone raises one.
        SceneObject.Destroy(doomed.SceneObject);
        f.Step(2);
        blade.Transform.LocalPosition = new Vector3(5, 0, 0);
        f.Step(2);

        Assert.Equal(new[] { "blade enter doomed", "blade enter kept", "blade exit kept" }, f.Events);
        // The journal cannot show a leftover pair that raises nothing, so the count of touching
        // pairs is checked as well.
        Assert.Equal(0, f.World.TouchingCount);
    }

    [Fact]
    public void Two_triggers_meet_as_one_pair_with_events_on_both()
    {
        var a = f.Sphere("a", Vector3.Zero, 0.5f, trigger: true);
        // The centres are 0.8 apart and the radii add up to 1, so they overlap. Each is a trigger
        // for the other, yet each side must hear one enter and one exit, not two.
        var b = f.Sphere("b", new Vector3(0.8f, 0, 0), 0.5f, trigger: true);
        f.Record(a);
        f.Record(b);

        f.Step(2);
        b.Transform.LocalPosition = new Vector3(2, 0, 0);
        f.Step(2);

        Assert.Equal(new[] { "a enter b", "b enter a", "a exit b", "b exit a" }, f.Events);
    }

    [Fact]
    public void Solid_colliders_and_colliders_of_one_object_raise_no_contacts()
    {
        var wall = f.Box("wall", Vector3.Zero, Vector3.One);
        f.Box("crate", new Vector3(0.5f, 0, 0), Vector3.One);
        var tool = f.Box("tool", new Vector3(5, 0, 0), Vector3.One);
        // The trigger sphere shares its object with the tool's solid box. They overlap, but
        // colliders of one object form no pair; the wall and crate overlap too, but neither is a
        // trigger.
        var own = tool.SceneObject.AddComponent<SphereCollider>();
        own.IsTrigger = true;
        f.Record(wall);
        f.Record(tool);

        f.Step(2);

        Assert.Empty(f.Events);
    }

    [Fact]
    public void Collider_that_stops_being_a_trigger_parts_from_what_it_touched()
    {
        var blade = Blade(Vector3.Zero);
        f.Box("strand", new Vector3(0.1f, 0, 0), Tiny);
        f.Record(blade);
        f.Step();

        // Unlike deactivating or destroying, clearing the flag raises an exit: both objects are
        // still active, though the pair no longer contains a trigger.
        blade.IsTrigger = false;
        f.Step();

        Assert.Equal(new[] { "blade enter strand", "blade exit strand" }, f.Events);
    }

    [Fact]
    public void Contacts_of_one_frame_come_in_registration_order()
    {
        var late = Blade(new Vector3(5, 0, 0));
        // Names out of alphabetical order and one shared position leave registration order as what
        // decides the sequence.
        foreach (var name in new[] { "c", "a", "b" })
        {
            f.Box(name, new Vector3(5.05f, 0, 0), Tiny);
        }
        // Despite the variable names, this trigger is registered last and the one called late
        // first.
        var early = f.Box("early", new Vector3(5, 0, 0), new Vector3(0.3f, 0.3f, 0.3f), trigger: true);
        f.Record(late);
        f.Record(early);

        f.Step();

        // Triggers take turns by registration, and each goes through its partners by registration.
        // The pair of two triggers comes up once, in the first trigger's turn, and tells both
        // sides there, so "early" does not list the blade again.
        Assert.Equal(new[]
        {
            "blade enter c", "blade enter a", "blade enter b", "blade enter early", "early enter blade",
            "early enter c", "early enter a", "early enter b",
        }, f.Events);
    }

    /// <summary>
    /// Cases come in twos that bracket the sum of the reaches along x. Two shapes of reach 0.5 meet
    /// at 1.0, hence 0.99 and 1.01; a turned box and a sphere meet at 0.707 + 0.5 = 1.207, hence
    /// 1.20 and 1.22.
    /// </summary>
    [Theory]
    // trigger kind, other kind, x of the other's centre, touches
    [InlineData("sphere", "sphere", 0.99f, true)]
    [InlineData("sphere", "sphere", 1.01f, false)]
    [InlineData("sphere", "box", 0.99f, true)]
    [InlineData("sphere", "box", 1.01f, false)]
    [InlineData("box", "box", 0.99f, true)]
    [InlineData("box", "box", 1.01f, false)]
    [InlineData("turned box", "sphere", 1.20f, true)]
    [InlineData("turned box", "sphere", 1.22f, false)]
    [InlineData("box", "capsule", 0.99f, true)]
    [InlineData("box", "capsule", 1.01f, false)]
    [InlineData("capsule", "capsule", 0.99f, true)]
    [InlineData("capsule", "capsule", 1.01f, false)]
    [InlineData("capsule", "mesh", 0.49f, true)]
    [InlineData("capsule", "mesh", 0.51f, false)]
    [InlineData("box", "mesh", 0.49f, true)]
    [InlineData("box", "mesh", 0.51f, false)]
    [InlineData("turned box", "mesh", 0.70f, true)]
    [InlineData("turned box", "mesh", 0.72f, false)]
    [InlineData("mesh", "sphere", 0.49f, true)]
    [InlineData("mesh", "sphere", 0.51f, false)]
    public void Shapes_touch_exactly_when_they_overlap(string triggerKind, string otherKind, float x, bool touches)
    {
        // Each shape reaches 0.5 from its centre along x, except the turned box (a corner at √2/2) and the
        // mesh, a quad in the plane x = 0 (reaching 0 along x).
        var trigger = Make("trigger", triggerKind, Vector3.Zero);
        trigger.IsTrigger = true;
        Make("other", otherKind, new Vector3(x, 0, 0));
        f.Record(trigger);

        f.Step();

        Assert.Equal(touches ? new[] { "trigger enter other" } : Array.Empty<string>(), f.Events);
    }

    /// <summary>
    /// Builds solid colliders; the caller turns one of them into a trigger. Sizes are chosen to
    /// give the reaches the cases rely on, so changing one here means changing the x values there.
    /// </summary>
    private Collider Make(string name, string kind, Vector3 position)
    {
        switch (kind)
        {
            case "sphere":
                return f.Sphere(name, position, 0.5f);
            case "box":
                return f.Box(name, position, Vector3.One);
            case "turned box":
                {
                    var box = f.Box(name, position, Vector3.One);
                    box.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
                    return box;
                }
            case "capsule":
                // The length of 3 lies across the x axis, so only the radius of 0.5 counts towards
                // the reach.
                return f.Capsule(name, position, 0.5f, 3f, direction: 2);
            default:
                {
                    var quad = f.MeshBody(name, position, PhysicsFixture.Quad());
                    quad.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
                    return quad;
                }
        }
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void Fast_trigger_crossing_a_row_of_tiny_colliders_in_one_frame_touches_every_one(string kind)
    {
        // The blade sits at the tool's origin and only the tool moves, so the sweep has to follow
        // the world position rather than the collider's own local one.
        var tool = f.Object("tool", new Vector3(-1, 0, 0));
        Collider blade = kind switch
        {
            "box" => f.Box("blade", Vector3.Zero, new Vector3(0.05f, 0.3f, 0.3f), tool, trigger: true),
            "sphere" => f.Sphere("blade", Vector3.Zero, 0.03f, tool, trigger: true),
            _ => f.Capsule("blade", Vector3.Zero, 0.02f, 0.3f, direction: 1, tool, trigger: true),
        };
        var counter = blade.SceneObject.AddComponent<ContactCounter>();
        var strands = new List<ContactCounter>();
        for (int i = 0; i < 40; i++)
        {
            // Alternately a little above and below the path, within the blade's reach.
            var p = new Vector3(0.1f * i, i % 2 == 0 ? 0.015f : -0.015f, 0.01f);
            strands.Add(f.Box($"strand {i}", p, new Vector3(0.004f, 0.004f, 0.004f)).SceneObject.AddComponent<ContactCounter>());
        }
        f.Step();

        // Six units in one frame, while the strands are 0.1 apart and the row ends at 3.9, so the
        // blade overlaps none of them at either end of the move.
        tool.Transform.LocalPosition = new Vector3(5, 0, 0);
        f.Step();
        // The crossing step raises the enters. The exits need this further step, which finds the
        // blade clear of the row.
        f.Step();

        Assert.All(strands, s => Assert.Equal((1, 1), (s.Enters, s.Exits)));
        Assert.Equal(40, counter.Enters);
    }

    [Fact]
    public void Fast_trigger_passing_beside_the_row_touches_none_of_it()
    {
        // The blade's underside runs at 0.2 - 0.15 = 0.05 and the strands' tops are at 0.002, so a
        // sweep that widened the shape by more than 0.048 would fail here.
        var blade = f.Box("blade", new Vector3(-1, 0.2f, 0), new Vector3(0.05f, 0.3f, 0.3f), trigger: true);
        for (int i = 0; i < 40; i++)
        {
            f.Box($"strand {i}", new Vector3(0.1f * i, 0, 0), new Vector3(0.004f, 0.004f, 0.004f));
        }
        f.Record(blade);
        f.Step();

        blade.Transform.LocalPosition = new Vector3(5, 0.2f, 0);
        f.Step();

        Assert.Empty(f.Events);
    }

    [Fact]
    public void Fast_turning_blade_touches_the_strands_it_sweeps_over()
    {
        // A blade one unit long, pivoting on its end through 60° in a single frame.
        var pivot = f.Object("pivot", Vector3.Zero);
        var blade = f.Box("blade", new Vector3(0, 0, 0.5f), new Vector3(0.1f, 0.1f, 1f), pivot, trigger: true);
        var counter = blade.SceneObject.AddComponent<ContactCounter>();
        // Eleven strands, at 5° to 55°. Even the nearest stands 0.078 to the side, beyond the
        // resting blade's 0.05 + 0.005, so the first step touches none.
        for (int degrees = 5; degrees <= 55; degrees += 5)
        {
            float a = degrees * MathF.PI / 180f;
            f.Box($"strand {degrees}", new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 0.9f, Tiny);
        }
        // 1.3 radians is about 74°, past the end of the turn at 60° and outside the blade's half
        // width there.
        f.Box("beyond", new Vector3(MathF.Sin(1.3f), 0, MathF.Cos(1.3f)) * 0.9f, Tiny);
        f.Step();

        pivot.Transform.LocalEulerAngles = new Vector3(0, 60, 0);
        f.Step();

        Assert.Equal(11, counter.Enters);
    }

    [Fact]
    public void Unevenly_scaled_customer_touches_where_its_strands_are()
    {
        var customer = f.Object("customer", Vector3.Zero);
        customer.Transform.LocalScale = new Vector3(3, 1, 1);
        var strand = f.Box("strand", new Vector3(1, 0, 0), Tiny, customer);
        strand.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        // The strand's local x of 1 becomes 3 under the scale. The blade first waits at 1, where
        // reading the unscaled position would raise a false enter, and then moves to 3.
        var blade = Blade(new Vector3(1, 0, 0));
        f.Record(blade);
        f.Step();

        blade.Transform.LocalPosition = new Vector3(3, 0, 0);
        f.Step(2);

        Assert.Equal(new[] { "blade enter strand" }, f.Events);
    }

    [Fact]
    public void Moving_and_turning_the_customer_root_keeps_contacts_correct()
    {
        var customer = f.Object("customer", Vector3.Zero);
        f.Box("east", new Vector3(1, 0, 0), Tiny, customer);
        f.Box("north", new Vector3(0, 0, 1), Tiny, customer);
        f.Box("west", new Vector3(-1, 0, 0), Tiny, customer);
        f.Record(Blade(new Vector3(1, 0, 0)));
        f.Step();

        // A quarter turn clockwise seen from above carries north (+z) to east (+x).
        customer.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        f.Step();
        // A half turn carries west from -1 to +1, where the blade waits, and takes north on to the
        // far side.
        customer.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        f.Step();
        customer.Transform.LocalPosition = new Vector3(0, 0, 3);
        f.Step();
        // With the turn undone and the root at x = 2, west stands at 2 - 1 = 1 and touches again,
        // while east is at 3 and north at (2, 0, 1).
        customer.Transform.LocalPosition = new Vector3(2, 0, 0);
        customer.Transform.LocalEulerAngles = Vector3.Zero;
        f.Step();

        Assert.Equal(new[]
        {
            "blade enter east",
            "blade exit east", "blade enter north",
            "blade exit north", "blade enter west",
            "blade exit west",
            "blade enter west",
        }, f.Events);
    }

    [Fact]
    public void Strand_moved_within_its_root_touches_where_it_now_is()
    {
        var customer = f.Object("customer", new Vector3(0, 0, 10));
        var strand = f.Box("strand", new Vector3(3, 0, 0), Tiny, customer);
        f.Record(Blade(new Vector3(0, 0, 10)));
        f.Step();

        strand.Transform.LocalPosition = Vector3.Zero;
        f.Step();
        // Leaving the parent keeps the world position, so the touching pair must survive the
        // change of root without an exit or a second enter.
        strand.Transform.SetParent(null, worldPositionStays: true);
        f.Step();
        // With no parent, the local position is the world position, 2 units from the blade at z =
        // 10.
        strand.Transform.LocalPosition = new Vector3(0, 0, 12);
        f.Step();

        Assert.Equal(new[] { "blade enter strand", "blade exit strand" }, f.Events);
    }

    [Fact]
    public void Trigger_carried_by_its_parent_sweeps_what_the_parent_crosses()
    {
        var tool = f.Object("tool", new Vector3(0, 0, -3));
        var blade = f.Box("blade", new Vector3(0, 0, 0.5f), new Vector3(0.1f, 0.1f, 0.05f), tool, trigger: true);
        f.Box("strand", Vector3.Zero, Tiny);
        f.Record(blade);
        f.Step();

        // The blade goes from z = -2.5 to 3.5 past the strand at 0, although its own local
        // position stays the same. One step follows, so the journal ends at the enter.
        tool.Transform.LocalPosition = new Vector3(0, 0, 3);
        f.Step();

        Assert.Equal(new[] { "blade enter strand" }, f.Events);
    }

    [Fact]
    public void Contacts_allocate_nothing_frame_after_frame()
    {
        var customer = f.Object("customer", Vector3.Zero);
        for (int i = 0; i < 2000; i++)
        {
            float a = i * 0.0314f;
            f.Box($"strand {i}", new Vector3(MathF.Cos(a), 0.001f * i, MathF.Sin(a)), Tiny, customer);
        }
        var blade = Blade(new Vector3(1, 0, 0));
        // A counter only increments numbers, whereas a recorder's journal entries would themselves
        // allocate and spoil the measurement.
        blade.SceneObject.AddComponent<ContactCounter>();
        var world = f.World;
        f.StartPlaced();
        // Steps the contacts directly on the world, which keeps the rest of a fixture step out of
        // the measured bytes.
        void Sweep(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                float a = i * 0.05f;
                blade.Transform.LocalPosition = new Vector3(MathF.Cos(a), MathF.Sin(a * 0.3f), MathF.Sin(a));
                world.StepContacts();
            }
        }
        // Warms up first, so that buffers reach their working size and first-use costs are paid
        // before measuring. It runs longer than a window and covers the same path from the start.
        Sweep(300);

        // A per-frame allocation shows in every window; the runtime's own one-off work (recompiling hot code)
        // shows in one at most.
        long fewest = long.MaxValue;
        for (int window = 0; window < 5; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Sweep(100);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Zero bytes would prove nothing if the blade touched nothing, so real contacts are
        // required as well.
        Assert.True(blade.SceneObject.GetComponent<ContactCounter>()!.Enters > 100);
        Assert.Equal(0, fewest);
    }

    /// <summary>
    /// Overrides the exit hook alone and is left unsealed, so that the class below can receive the
    /// hook by inheritance.
    /// </summary>
    private class ExitCounter : Component
    {
        public int Exits { get; private set; }

        protected override void OnTriggerExit(Collider other) => Exits++;
    }

    /// <summary>
    /// Declares no hook of its own; a search limited to methods declared on the component's exact
    /// type would miss the one it inherits.
    /// </summary>
    private sealed class InheritedExitCounter : ExitCounter
    {
    }
}
