/*
 * Builds customers from their templates in a headless host and measures what comes out: winding
 * and normals of skin and face parts, layers and colliders, where tufts root and how they shade,
 * and where the hair map puts its regions. Strands lists the hair objects of a built customer, and
 * tufts are put together again from the strand names, so those names are part of what the tests
 * rely on. Head positions are measured from the origin, with no offset, so customers have to be
 * built centred there.
 */
using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.Content;
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.Levels;
using Chairside.Game.Content.TargetLooks;
using Chairside.Game.Shell;
using Chairside.Game.Tools;
using Xunit;

namespace Chairside.Game.Tests.Content;

public class CustomerGeometryTests
{
    /// <summary>
    /// Index 2 is the third level, so giving that level another customer changes what these tests
    /// measure. It needs layered hair, or the tuft test fails on its empty check.
    /// </summary>
    private static readonly Customer Bearded = LevelCatalog.All[2].Customer;

    [Fact]
    public void Head_skin_is_a_closed_outward_facing_surface_about_one_unit_round()
    {
        using var host = new ContentHost();
        var head = host.Build(Bearded.Template).FindChild("Head")!;
        var mesh = head.GetComponent<MeshRenderer>()!.Mesh!;
        var v = mesh.Vertices;

        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            // The sum a + b + c is three times the centroid. Only the sign of the dot product
            // matters, so the division is left out; the test works because the origin lies inside
            // the head.
            var (a, b, c) = (v[mesh.Indices[t]], v[mesh.Indices[t + 1]], v[mesh.Indices[t + 2]]);
            // Clockwise seen from outside in the game's frame: the cross product points out of the head.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > 0f, $"triangle {t / 3} faces inwards");
        }
        for (int i = 0; i < v.Length; i++)
        {
            Assert.InRange(v[i].Length(), 0.6f, 1.2f);
            Assert.InRange(mesh.Normals[i].Length(), 0.999f, 1.001f);
            Assert.True(Vector3.Dot(mesh.Normals[i], v[i]) > 0f, $"normal {i} points inwards");
        }
        Assert.Equal(mesh.Vertices.Length, mesh.Colors.Length);
    }

    [Fact]
    public void Face_and_body_parts_face_outwards()
    {
        using var host = new ContentHost();
        var face = host.Build(Bearded.Template).FindChild("Face")!;

        foreach (var part in face.Transform.Children.Select(c => c.SceneObject))
        {
            var mesh = part.GetComponent<MeshRenderer>()!.Mesh!;
            var v = mesh.Vertices;
            // An empty mesh would otherwise pass, since the loop below would have no triangle to
            // test.
            Assert.True(mesh.TriangleCount > 0, part.Name);
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (a, b, c) = (v[mesh.Indices[t]], v[mesh.Indices[t + 1]], v[mesh.Indices[t + 2]]);
                var centroid = (a + b + c) / 3f;
                // Parts are shells round their own origin; the neck is a tube round the y axis.
                var outward = part.Name == "Neck" ? centroid with { Y = 0f } : centroid;
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f, $"{part.Name}: triangle {t / 3} faces inwards");
            }
        }
    }

    [Fact]
    public void Drag_ray_surfaces_are_on_the_head_layer_and_the_skin_collides_with_its_own_mesh()
    {
        using var host = new ContentHost();
        var customer = host.Build(Bearded.Template);
        var head = customer.FindChild("Head")!;

        Assert.Equal(GameLayers.Head, head.Layer);
        // Sharing one mesh instance keeps the surface that rays hit identical to the one that is
        // drawn.
        Assert.Same(head.GetComponent<MeshRenderer>()!.Mesh, head.GetComponent<MeshCollider>()!.Mesh);
        var colliders = customer.GetComponentsInChildren<MeshCollider>();
        Assert.Contains(colliders, c => c.SceneObject.Name == "Nose tip");
        Assert.All(colliders, c => Assert.Equal(GameLayers.Head, c.SceneObject.Layer));
    }

    [Fact]
    public void Each_tuft_starts_at_the_skin_and_its_higher_layers_stand_further_out()
    {
        using var host = new ContentHost();
        var customer = host.Build(Bearded.Template);
        var surface = new HeadSurface(Bearded.Traits.Shape);

        // The part of a name before its last dot identifies the tuft, so "a.1" and "a.2" both fall
        // under "a". A layered strand with no dot in its name makes the range throw.
        var tufts = Strands.All(customer).Where(s => HairTags.IsLayered(s.Tag)).GroupBy(s => s.Name[..s.Name.LastIndexOf('.')]);

        Assert.NotEmpty(tufts);
        foreach (var tuft in tufts)
        {
            var layers = tuft.OrderBy(s => HairTags.LayerOf(s.Tag)).ToList();
            // Layers must run from 1 upwards without gaps or repeats: 1, 2, 3 passes, while 1, 3
            // or 1, 1, 2 fails.
            Assert.Equal(Enumerable.Range(1, layers.Count), layers.Select(s => HairTags.LayerOf(s.Tag)));
            var root = layers[0].Transform.Position;
            // The skin's distance from the origin is taken along the root's own direction. The
            // first layer may then sink 0.02 below that surface or float 0.01 above it.
            float skin = surface.Point(Vector3.Normalize(root)).Length();
            Assert.InRange(root.Length(), skin - 0.02f, skin + 0.01f);
            for (int k = 1; k < layers.Count; k++)
            {
                Assert.True(layers[k].Transform.Position.Length() > layers[k - 1].Transform.Position.Length(), $"{layers[k].Name} is not further out");
            }
        }
    }

    [Fact]
    public void Strands_draw_outer_layers_first_and_share_a_handful_of_meshes_and_materials()
    {
        using var host = new ContentHost();
        var strands = Strands.All(host.Build(Bearded.Template));
        var renderers = strands.Select(s => s.GetComponent<MeshRenderer>()!).ToList();

        // Priority equals the layer number, so of two layers in a tuft the outer one has the
        // higher priority.
        Assert.All(strands.Where(s => HairTags.IsLayered(s.Tag)),
            s => Assert.Equal(HairTags.LayerOf(s.Tag), s.GetComponent<MeshRenderer>()!.DrawPriority));
        // These ceilings hold for the whole customer, however many strands it has; a mesh or
        // material made afresh for each strand would soon exceed them.
        Assert.InRange(renderers.Select(r => r.Mesh).Distinct().Count(), 1, 16);
        Assert.InRange(renderers.Select(r => r.Material).Distinct().Count(), 1, 12);
        // Software rasterising pays per vertex and per triangle: a segment is a lock of at most four strands, one
        // triangle each, listed once per side, that share their base corners.
        Assert.All(renderers.Select(r => r.Mesh!).Distinct(), m =>
        {
            int strandsInLock = m.TriangleCount / 2;
            Assert.InRange(strandsInLock, 1, 4);
            // A lock of n strands has n + 1 base corners in a row and n tips. Four strands thus
            // give 8 listed triangles and 9 vertices.
            Assert.Equal(2 * strandsInLock + 1, m.Vertices.Length);
            Assert.Equal(m.Vertices.Length, m.Tangents.Length);
        });
        Assert.All(renderers, r => Assert.True(r.Material!.Strand, $"{r.Name} is not lit as hair"));
    }

    [Fact]
    public void Hair_darkens_towards_the_skin_along_each_tuft()
    {
        using var host = new ContentHost();
        var tufts = Strands.All(host.Build(Bearded.Template)).Where(s => HairTags.IsLayered(s.Tag))
            .GroupBy(s => s.Name[..s.Name.LastIndexOf('.')]);

        foreach (var tuft in tufts)
        {
            var segments = tuft.OrderBy(s => HairTags.LayerOf(s.Tag)).Select(s => s.GetComponent<MeshRenderer>()!.Mesh!).ToList();
            var (firstRoot, _) = RootAndTipShade(segments[0]);
            Assert.True(firstRoot < 0.6f, $"{tuft.Key}: the roots at the skin are not dark ({firstRoot:0.00})");
            // Holds the tip shade of the previous segment. Starting at 0 lets the first segment
            // through the comparison; after a tip of 0.7 the next root must be at least 0.6, so
            // the shading runs on along the hair instead of starting again at each joint.
            float below = 0f;
            foreach (var mesh in segments)
            {
                var (root, tip) = RootAndTipShade(mesh);
                Assert.True(tip > root + 0.02f, $"{tuft.Key}: a segment is not lighter at its tips ({root:0.00} to {tip:0.00})");
                Assert.True(root >= below - 0.1f, $"{tuft.Key}: a segment starts darker than the one below ends");
                below = tip;
            }
            Assert.True(below > 0.85f, $"{tuft.Key}: the ends of the hair stay dark ({below:0.00})");
        }
    }

    /// <summary>Mean shade of the vertices at the base (y = 0) and of the others, the tips.</summary>
    private static (float Root, float Tip) RootAndTipShade(Mesh mesh)
    {
        // A vertex counts as root by its height in the mesh's own space, and its shade is the
        // plain mean of red, green and blue. Average throws on an empty sequence, so a mesh
        // lacking either roots or tips fails the calling test.
        var shades = mesh.Vertices.Zip(mesh.Colors, (v, c) => (Root: MathF.Abs(v.Y) < 1e-6f, Shade: (c.R + c.G + c.B) / 3f)).ToList();
        return (shades.Where(s => s.Root).Average(s => s.Shade), shades.Where(s => !s.Root).Average(s => s.Shade));
    }

    [Fact]
    public void Instances_of_one_customer_match_strand_for_strand_but_own_their_materials()
    {
        using var host = new ContentHost();
        var first = Strands.All(host.Build(Bearded.Template));
        var second = Strands.All(host.Build(Bearded.Template));

        // The tuples are compared in order and without a tolerance, so building has to be
        // deterministic down to the last bit of each position.
        Assert.Equal(first.Select(s => (s.Name, s.Tag, s.Transform.Position)), second.Select(s => (s.Name, s.Tag, s.Transform.Position)));
        var material = first[0].GetComponent<MeshRenderer>()!.Material!;
        // Read before the first customer's material is changed: with a shared material the second
        // customer would turn red as well and differ from this value.
        var before = second[0].GetComponent<MeshRenderer>()!.Material!.Color;
        material.Color = Color.Red;
        Assert.Equal(before, second[0].GetComponent<MeshRenderer>()!.Material!.Color);
        Assert.Same(first[0].GetComponent<MeshRenderer>()!.Mesh, second[0].GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void Nose_hairs_hang_below_the_nose_in_front_of_the_face()
    {
        using var host = new ContentHost();
        var customer = host.Build(Bearded.Template);
        var tip = customer.FindDescendant("Nose tip")!.Transform.Position;

        var hairs = Strands.All(customer).Where(s => s.Tag == HairTags.NoseHair).ToList();

        // The trait counts hairs for one nostril, hence the factor of two.
        Assert.Equal(2 * Bearded.Traits.NoseHairsPerNostril, hairs.Count);
        Assert.All(hairs, h =>
        {
            var p = h.Transform.Position;
            Assert.True(p.Y < tip.Y, $"{h.Name} is not below the nose tip");
            // The dot product is how far the hair lies in front of the nose tip along the face
            // direction; up to 0.1 behind the tip is allowed.
            Assert.True(Vector3.Dot(p - tip, HeadSurface.FaceDirection) > -0.1f, $"{h.Name} is inside the face");
            Assert.True(h.Transform.Up.Y < 0f, $"{h.Name} does not hang down");
        });
    }

    [Fact]
    public void A_balding_customer_hides_transplant_strands_on_the_crown_only()
    {
        using var host = new ContentHost();
        var traits = CustomerCast.Harold;
        // Put together here from a cast entry and a look, so the test does not depend on which
        // level uses them.
        var customer = host.Build(new Customer("Customer Test Crown", traits, Looks.CrownRestore).Template);

        var strands = Strands.All(customer);
        var trans = strands.Where(s => s.Tag == HairTags.Trans).ToList();

        Assert.NotEmpty(trans);
        Assert.All(trans, s => Assert.False(s.GetComponent<MeshRenderer>()!.RendererEnabled));
        // Above the ears the skull is a plain ellipsoid, so a root's direction on the hair map is its position unscaled.
        var shape = traits.Shape;
        var crown = HeadSurface.Direction(HairMap.CrownAzimuth, HairMap.CrownElevation);
        // Angle in degrees between a strand and the middle of the crown. Dividing by the head's
        // width, height and depth turns the ellipsoid back into a sphere. Rounding can push the
        // dot product of two unit vectors slightly past 1, where Acos gives NaN, so it is clamped
        // first.
        float FromCrown(SceneObject s)
        {
            var p = s.Transform.Position;
            var d = Vector3.Normalize(new Vector3(p.X / shape.Width, p.Y / shape.Height, p.Z / shape.Depth));
            return MathF.Acos(Math.Clamp(Vector3.Dot(d, crown), -1f, 1f)) * 180f / MathF.PI;
        }
        // LayerOf gives 0 for transplant strands, so draw priority 1 picks out those nearest the
        // skin. The one degree of slack here and below keeps roots right on the rim from failing
        // either check.
        Assert.All(trans.Where(s => s.GetComponent<MeshRenderer>()!.DrawPriority == 1), s => Assert.True(FromCrown(s) < HairMap.CrownRadius + 1f));
        // Limited to positive y because the unscaling in FromCrown holds only for the upper skull.
        Assert.All(strands.Where(s => s.Tag == HairTags.Hair1 && s.Transform.Position.Y > 0f),
            s => Assert.True(FromCrown(s) > HairMap.CrownRadius - 1f));
    }

    /// <summary>
    /// Angles are in degrees and null means bare skin. Near azimuth 0 the rows climb from beard at
    /// -50 over a bare gap at -31 to moustache at -20, bare skin at 10 and top hair at 60, so a
    /// shifted boundary tends to show up in one of them.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f, HairRegion.Top)]
    [InlineData(90f, 20f, HairRegion.Sides)]
    [InlineData(-110f, 15f, HairRegion.Sides)]
    [InlineData(180f, 0f, HairRegion.Back)]
    [InlineData(0f, -50f, HairRegion.Beard)]
    [InlineData(10f, -20f, HairRegion.Moustache)]
    [InlineData(0f, 10f, null)]
    [InlineData(0f, -31f, null)]
    [InlineData(92f, -3f, null)]
    public void Hair_map_puts_regions_where_a_barber_expects_them(float azimuth, float elevation, HairRegion? expected)
    {
        Assert.Equal(expected, HairMap.RegionAt(azimuth, elevation));
    }

    [Fact]
    public void The_densest_customer_has_at_least_ten_thousand_strand_segments()
    {
        using var host = new ContentHost();
        var customer = host.Build(host.Resources.Load<ObjectTemplate>(GameContent.DenseCustomer.Name)!);

        // Only layered strands count towards the ten thousand; transplant strands and nose hairs
        // do not.
        var segments = Strands.All(customer).Count(s => HairTags.IsLayered(s.Tag));

        Assert.True(segments >= 10_000, $"only {segments} segments");
        // The total the customer reports must agree with the markers on the object actually built
        // from its template.
        Assert.Equal(GameContent.DenseCustomer.TargetCount, Strands.All(customer).Count(Strands.IsTarget));
    }
}
