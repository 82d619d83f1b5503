/*
 * Casts rays at shapes placed through PhysicsFixture and compares the collider, distance, point
 * and normal with values worked out by hand. No frame is run here: each cast directly follows the
 * placing, moving, switching or cutting, so the query itself has to see the current state. Several
 * tests cast, change the scene and cast again, which would expose anything kept from before the
 * change. The larger scenes use a grid of thin strands, each with a box behind it that is hit once
 * the strand is off.
 */
using System.Numerics;
using Chairside.Engine.Collision;
using Xunit;

namespace Chairside.Engine.Tests.Collision;

public sealed class RaycastTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with an empty
    /// world.
    /// </summary>
    private readonly PhysicsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>Four shapes on the +z axis, nearest first, each on its own layer (1 to 4).</summary>
    private void BuildRow()
    {
        f.Sphere("sphere", new Vector3(0, 0, 5), 0.5f, layer: 1);
        f.Box("box", new Vector3(0, 0, 10), Vector3.One, layer: 2);
        // Lies across the ray, so the near surface is one radius in front of the centre: 15 - 0.5
        // = 14.5. A capsule along z would be met earlier.
        f.Capsule("capsule", new Vector3(0, 0, 15), 0.5f, 2f, direction: 0, layer: 3);
        f.MeshBody("mesh", new Vector3(0, 0, 20), PhysicsFixture.Quad(), layer: 4);
    }

    /// <summary>
    /// Each row of data removes the nearest layer and expects the next shape. The last row names
    /// the layers in reverse, to show that distance decides and not their order in the mask.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, "sphere", 4.5f)]
    [InlineData(new[] { 2, 3, 4 }, "box", 9.5f)]
    [InlineData(new[] { 3, 4 }, "capsule", 14.5f)]
    [InlineData(new[] { 4 }, "mesh", 20f)]
    [InlineData(new[] { 4, 1 }, "sphere", 4.5f)]
    public void Ray_returns_the_nearest_hit_among_the_layers_in_the_mask(int[] layers, string expected, float distance)
    {
        BuildRow();

        Assert.True(f.Cast(Vector3.Zero, Vector3.UnitZ, out var hit, mask: LayerMask.Of(layers)));

        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        // Exact comparison works because the ray runs along an axis and distances such as 14.5
        // have no rounding in binary.
        Assert.Equal(new Vector3(0, 0, distance), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void Ray_with_a_mask_of_other_layers_or_too_short_hits_nothing()
    {
        BuildRow();

        Assert.False(f.Cast(Vector3.Zero, Vector3.UnitZ, out _, mask: LayerMask.Of(7)));
        // The sphere's surface is at 4.5, so a limit of 4.4 ends just short of it and 4.6 just
        // reaches it.
        Assert.False(f.Cast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 4.4f));
        // Shapes behind the origin do not count, even with no limit on the distance.
        Assert.False(f.Cast(Vector3.Zero, -Vector3.UnitZ, out _));
        Assert.True(f.Cast(Vector3.Zero, Vector3.UnitZ, out var hit, maxDistance: 4.6f));
        Assert.Equal("sphere", hit.Collider.Name);
    }

    [Fact]
    public void Unlimited_ray_reaches_a_collider_far_away()
    {
        f.Box("far", new Vector3(0, 0, 50_000), Vector3.One);

        Assert.True(f.Cast(Vector3.Zero, Vector3.UnitZ, out var hit));

        // The near face is half a box before 50,000. Floats of this size are 1/256 apart, so the
        // comparison is made in whole units.
        Assert.Equal(49_999.5f, hit.Distance, 0);
    }

    [Fact]
    public void Triggers_are_skipped_unless_asked_for()
    {
        f.Sphere("zone", new Vector3(0, 0, 3), 1f, trigger: true);
        f.Box("wall", new Vector3(0, 0, 10), Vector3.One);

        Assert.True(f.Cast(Vector3.Zero, Vector3.UnitZ, out var solid));
        Assert.True(f.Cast(Vector3.Zero, Vector3.UnitZ, out var any, includeTriggers: true));

        Assert.Equal("wall", solid.Collider.Name);
        Assert.Equal("zone", any.Collider.Name);
        // The zone is entered at 3 - 1 = 2, in front of the wall at 9.5 that the plain ray
        // reported.
        Assert.Equal(2f, any.Distance, 4);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("capsule")]
    [InlineData("mesh")]
    public void Oblique_ray_reports_the_surface_point_and_its_unit_normal(string kind)
    {
        // Every shape presents the plane x = 1 (or a sphere of radius 1) to a ray coming in from +x.
        switch (kind)
        {
            case "sphere":
                f.Sphere("s", Vector3.Zero, 1f);
                break;
            case "box":
                f.Box("s", Vector3.Zero, new Vector3(2, 2, 2));
                break;
            case "capsule":
                f.Capsule("s", Vector3.Zero, 1f, 6f);
                break;
            default:
                // The quarter turn about y puts the quad into the plane x = 0, which is why the
                // mesh target below has x = 0 where the solids have 1.
                f.MeshBody("s", Vector3.Zero, PhysicsFixture.Quad()).Transform.LocalEulerAngles = new Vector3(0, 90, 0);
                break;
        }
        // The capsule's side is the plane x = 1 only along z = 0.
        float z = kind == "capsule" ? 0f : 0.2f;
        var origin = new Vector3(5, 2.5f, -0.3f);
        // On a unit sphere around the origin a normalised vector is a surface point and its own
        // normal, so one value serves for both checks.
        var target = kind == "sphere" ? Vector3.Normalize(new Vector3(1, 0.5f, z)) : new Vector3(kind == "mesh" ? 0 : 1, 0.5f, z);

        // The direction is not of unit length, yet the distance below is expected in world units
        // and not in multiples of the direction.
        Assert.True(f.Cast(origin, target - origin, out var hit));

        Assert.Equal(target.X, hit.Point.X, 3);
        Assert.Equal(target.Y, hit.Point.Y, 3);
        Assert.Equal(target.Z, hit.Point.Z, 3);
        // The quad has to report +x as well, the side from which the ray comes.
        var expectedNormal = kind == "sphere" ? target : Vector3.UnitX;
        Assert.Equal(expectedNormal.X, hit.Normal.X, 3);
        Assert.Equal(expectedNormal.Y, hit.Normal.Y, 3);
        Assert.Equal(expectedNormal.Z, hit.Normal.Z, 3);
        Assert.Equal(1f, hit.Normal.Length(), 4);
        Assert.Equal(Vector3.Distance(origin, target), hit.Distance, 3);
    }

    [Fact]
    public void Scale_and_rotation_of_the_transform_shape_the_collider()
    {
        // A unit box, turned 45° about y and scaled 2: its corner points at the ray, √2 from the centre.
        var box = f.Box("box", new Vector3(0, 0, 10), Vector3.One);
        box.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        box.Transform.LocalScale = new Vector3(2, 2, 2);
        var sphere = f.Sphere("ball", new Vector3(3, 0, 10), 0.5f);
        // A sphere stays a sphere under uneven scale and takes the largest factor: 0.5 × 4 = 2, so
        // it is met at 10 - 2 = 8 although the scale along the ray is 1.
        sphere.Transform.LocalScale = new Vector3(1, 4, 1);

        Assert.True(f.Cast(Vector3.Zero, Vector3.UnitZ, out var corner));
        Assert.True(f.Cast(new Vector3(3, 0, 0), Vector3.UnitZ, out var ball));

        // Scaling makes the half edge 1, so the turned corner reaches √2 towards the ray, which
        // meets it at about 8.586.
        Assert.Equal(10f - MathF.Sqrt(2f), corner.Distance, 3);
        Assert.Equal(8f, ball.Distance, 3);
    }

    [Fact]
    public void Ray_that_starts_inside_a_solid_shape_passes_out_of_it()
    {
        // The ray starts at the centre of this sphere and must cross its far wall at z = 2 without
        // reporting it.
        f.Sphere("around", Vector3.Zero, 2f);
        f.Box("ahead", new Vector3(0, 0, 5), Vector3.One);

        Assert.True(f.Cast(Vector3.Zero, Vector3.UnitZ, out var hit));

        Assert.Equal("ahead", hit.Collider.Name);
    }

    [Fact]
    public void Inactive_objects_and_disabled_colliders_are_not_hit_until_they_return()
    {
        var near = f.Box("near", new Vector3(0, 0, 2), Vector3.One);
        var middle = f.Box("middle", new Vector3(0, 0, 4), Vector3.One);
        f.Box("far", new Vector3(0, 0, 6), Vector3.One);

        near.SceneObject.SetActive(false);
        // Covers both ways of being off, an inactive object and a disabled component. Reaching the
        // far box proves that both are skipped.
        middle.Enabled = false;
        Assert.True(f.Cast(Vector3.Zero, Vector3.UnitZ, out var first));
        near.SceneObject.SetActive(true);
        Assert.True(f.Cast(Vector3.Zero, Vector3.UnitZ, out var second));

        Assert.Equal("far", first.Collider.Name);
        Assert.Equal("near", second.Collider.Name);
    }

    [Fact]
    public void Colliders_follow_their_root_and_their_own_moves()
    {
        var customer = f.Object("customer", Vector3.Zero);
        var strand = f.Box("strand", new Vector3(0, 1, 0), new Vector3(0.1f, 0.1f, 0.1f), parent: customer);

        customer.Transform.LocalPosition = new Vector3(0, 0, 10);
        // Casting between the moves makes each later move follow a query, so a position remembered
        // from the query would show up as a wrong hit or miss.
        Assert.True(f.Cast(new Vector3(0, 1, 0), Vector3.UnitZ, out var afterRootMove));
        // A quarter turn about z carries the strand's offset from (0, 1, 0) to (-1, 0, 0), so the
        // old path is empty and the ray at x = -1 hits.
        customer.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.False(f.Cast(new Vector3(0, 1, 0), Vector3.UnitZ, out _));
        Assert.True(f.Cast(new Vector3(-1, 0, 0), Vector3.UnitZ, out var afterRootTurn));
        // The offset doubles in the turned parent's space, which puts the strand at x = -2 in the
        // world. Its depth stays 10, so all three distances are 10 - 0.05 = 9.95.
        strand.Transform.LocalPosition = new Vector3(0, 2, 0);
        Assert.True(f.Cast(new Vector3(-2, 0, 0), Vector3.UnitZ, out var afterOwnMove));

        Assert.Equal(9.95f, afterRootMove.Distance, 3);
        Assert.Equal(9.95f, afterRootTurn.Distance, 3);
        Assert.Equal(9.95f, afterOwnMove.Distance, 3);
    }

    [Fact]
    public void Collider_moved_to_another_parent_is_found_where_that_parent_puts_it()
    {
        var left = f.Object("left", new Vector3(-5, 0, 0));
        var right = f.Object("right", new Vector3(5, 0, 0));
        var strand = f.Box("strand", new Vector3(0, 0, 10), Vector3.One, parent: left);

        // The strand keeps its local position under the new parent, so it ends at x = 6. Had it
        // kept its world position, it would now be near x = -4 and the second ray would miss.
        strand.Transform.SetParent(right.Transform);
        right.Transform.LocalPosition = new Vector3(6, 0, 0);

        Assert.False(f.Cast(new Vector3(-5, 0, 0), Vector3.UnitZ, out _));
        Assert.True(f.Cast(new Vector3(6, 0, 0), Vector3.UnitZ, out var hit));
        Assert.Equal("strand", hit.Collider.Name);
    }

    [Fact]
    public void Root_placed_under_another_object_carries_its_colliders_along()
    {
        var customer = f.Object("customer", Vector3.Zero);
        f.Box("strand", new Vector3(0, 0, 10), Vector3.One, parent: customer);
        var chair = f.Object("chair", new Vector3(3, 0, 0));

        // The customer was a root with a collider below it; now a move of the chair must reach
        // that collider through two levels. It ends at x = 4 and z = 10, with its near face at
        // 9.5.
        customer.Transform.SetParent(chair.Transform);
        chair.Transform.LocalPosition = new Vector3(4, 0, 0);

        Assert.False(f.Cast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(f.Cast(new Vector3(4, 0, 0), Vector3.UnitZ, out var hit));
        Assert.Equal(9.5f, hit.Distance, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4321)]
    [InlineData(9999)]
    public void Ray_through_ten_thousand_strands_hits_the_one_on_its_path_and_the_next_once_it_is_cut(int index)
    {
        var customer = f.Object("customer", new Vector3(0, 0, 20));
        var strands = StrandGrid(customer, 100, 100);
        var target = strands[index];
        // Twenty units in front of the strand, at z = 0, on a line through its centre.
        var origin = target.Transform.Position - new Vector3(0, 0, 20);

        Assert.True(f.Cast(origin, Vector3.UnitZ, out var hit));
        // The same ray is cast again right after the cut, so the removed strand must be gone from
        // the search at once.
        target.SceneObject.SetActive(false);
        Assert.True(f.Cast(origin, Vector3.UnitZ, out var behind));

        Assert.Same(target, hit.Collider);
        Assert.Equal($"back {index}", behind.Collider.Name);
    }

    [Fact]
    public void Cutting_most_strands_and_bringing_them_back_keeps_every_one_findable()
    {
        var customer = f.Object("customer", Vector3.Zero);
        var strands = StrandGrid(customer, 40, 40);
        for (int i = 0; i < strands.Count; i++)
        {
            // Of 1600 strands only the 160 with a last digit of 3 stay on, so the search has to
            // cope with mostly removed entries.
            if (i % 10 != 3)
            {
                strands[i].SceneObject.SetActive(false);
            }
        }
        // These two hits are taken before any strand returns and are asserted later: strand 3 was
        // kept, while strand 4 was cut and shows its back.
        Assert.True(f.Cast(strands[3].Transform.Position - new Vector3(0, 0, 5), Vector3.UnitZ, out var kept));
        Assert.True(f.Cast(strands[4].Transform.Position - new Vector3(0, 0, 5), Vector3.UnitZ, out var cut));
        for (int i = 0; i < strands.Count; i += 2)
        {
            strands[i].SceneObject.SetActive(true);
        }

        Assert.Same(strands[3], kept.Collider);
        Assert.Equal("back 4", cut.Collider.Name);
        for (int i = 0; i < strands.Count; i++)
        {
            Assert.True(f.Cast(strands[i].Transform.Position - new Vector3(0, 0, 5), Vector3.UnitZ, out var hit));
            // Even strands came back and those ending in 3 never left. The two groups do not
            // overlap, so 800 + 160 = 960 are active and the other 640 must show their backs.
            bool active = i % 2 == 0 || i % 10 == 3;
            Assert.Equal(active ? strands[i].Name : $"back {i}", hit.Collider.Name);
        }
    }

    [Fact]
    public void Mesh_of_thousands_of_triangles_reports_the_sphere_it_approximates()
    {
        var head = f.MeshBody("head", new Vector3(0, 0, 10), PhysicsFixture.UvSphere(1f, 40, 60));
        head.Transform.LocalScale = new Vector3(2, 2, 2);

        Assert.True(f.Cast(new Vector3(0, 0.5f, 0), Vector3.UnitZ, out var hit));

        // The scale makes the radius 2. At a height of 0.5 the sphere's surface lies √(4 - 0.25)
        // in front of the centre, at about 8.064.
        float expected = 10f - MathF.Sqrt(4f - 0.25f);
        // Flat triangles between points on a sphere lie slightly inside it, so the comparison is
        // to one decimal.
        Assert.Equal(expected, hit.Distance, 1);
        var radial = Vector3.Normalize(hit.Point - new Vector3(0, 0, 10));
        // The normal may differ from the true radial direction by up to about 8 degrees, which
        // leaves room for flat facets.
        Assert.True(Vector3.Dot(radial, hit.Normal) > 0.99f);
    }

    [Fact]
    public void Mesh_whose_vertices_change_is_cast_against_its_new_shape()
    {
        var mesh = PhysicsFixture.Quad();
        f.MeshBody("quad", new Vector3(0, 0, 10), mesh);
        // A cast before the change, so that anything prepared from the old vertices exists and has
        // to be renewed.
        Assert.True(f.Cast(Vector3.Zero, Vector3.UnitZ, out _));

        // Assigns a new array instead of editing the old one in place. The quad then spans x from
        // 4 to 6, clear of the first ray.
        mesh.Vertices = mesh.Vertices.Select(v => v + new Vector3(5, 0, 0)).ToArray();

        Assert.False(f.Cast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(f.Cast(new Vector3(5, 0, 0), Vector3.UnitZ, out _));
    }

    [Fact]
    public void Equal_distances_go_to_the_collider_registered_first()
    {
        // Both boxes fill the same space, so the distances are equal and only the order of placing
        // can decide.
        f.Box("first", new Vector3(0, 0, 5), Vector3.One);
        f.Box("second", new Vector3(0, 0, 5), Vector3.One);

        Assert.True(f.Cast(Vector3.Zero, Vector3.UnitZ, out var hit));

        Assert.Equal("first", hit.Collider.Name);
    }

    /// <summary>A wall of tiny strands facing -z, each with a bigger backing box behind it.</summary>
    private List<BoxCollider> StrandGrid(Core.SceneObject parent, int columns, int rows)
    {
        var strands = new List<BoxCollider>();
        for (int i = 0; i < columns * rows; i++)
        {
            // The integer division gives the row and the remainder the column: with 100 columns,
            // 4321 is column 21 and row 43, at x = 1.05 and y = 2.15. Strands are 0.02 wide and
            // 0.05 apart, so a ray through one centre misses its neighbours.
            var p = new Vector3(i % columns * 0.05f, i / columns * 0.05f, 0);
            strands.Add(f.Box($"strand {i}", p, new Vector3(0.02f, 0.02f, 0.2f), parent));
        }
        for (int i = 0; i < columns * rows; i++)
        {
            // Shares the number of the strand in front of it, which lets a test name the collider
            // that a cut should reveal. It is placed in the parent's space too and moves along
            // with the strands.
            f.Box($"back {i}", strands[i].Transform.LocalPosition + new Vector3(0, 0, 1), new Vector3(0.02f, 0.02f, 0.02f), parent);
        }
        return strands;
    }
}
