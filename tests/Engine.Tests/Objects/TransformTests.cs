/*
 * Checks how local and world poses relate when transforms are nested, moved or given a new parent.
 * Each test opens an empty host first, so the objects have a runtime to live in.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;

namespace Chairside.Engine.Tests.Objects;

public class TransformTests
{
    [Fact]
    public void Children_follow_their_parent_in_world_space()
    {
        using var host = Fixtures.Empty();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        parent.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        parent.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f);
        // The offset (0, 0, 2) is scaled to (0, 0, 4), turned by yaw 90 to (4, 0, 0), then moved
        // by the parent to (5, 0, 0).
        var p = child.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 0f), p) < 1e-4f, p.ToString());
        // This is the parent's own position, so the local offset must become zero.
        child.Transform.Position = new Vector3(1f, 0f, 0f);
        Assert.True(child.Transform.LocalPosition.Length() < 1e-4f);
    }

    [Fact]
    public void Reparenting_with_world_position_stays_keeps_the_world_pose()
    {
        using var host = Fixtures.Empty();
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(3f, 1f, 0f);
        a.Transform.LocalRotation = Rotations.FromEuler(0f, 45f, 0f);
        var b = new SceneObject("b");
        b.Transform.Position = new Vector3(0f, 2f, 5f);
        b.Transform.SetParent(a.Transform, worldPositionStays: true);
        Assert.True(Vector3.Distance(new Vector3(0f, 2f, 5f), b.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_descendant()
    {
        using var host = Fixtures.Empty();
        var a = new SceneObject("a");
        var b = new SceneObject("b", a);
        // b is already under a, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
