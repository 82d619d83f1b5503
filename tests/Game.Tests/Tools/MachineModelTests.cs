/*
 * Checks the built shapes of the two machines: the blade's place and reach, the box that takes a
 * press, and the parts that show the dye. Build picks the model by name and returns its parts,
 * which the tests measure directly without playing a level. The host's runtime is made current
 * before Build, since the parts are created outside a scene's own build step.
 */
using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.Content.Machines;
using Chairside.Game.Tests.Content;
using Chairside.Game.Tools;
using Xunit;

namespace Chairside.Game.Tests.Tools;

/// <summary>The colour and transplant machines as the player sees and takes them.</summary>
public sealed class MachineModelTests
{
    private const int MachineLayer = 9;
    private const int BladeLayer = 11;
    private static readonly Color Dye = new(0.62f, 0.16f, 0.55f);

    public static TheoryData<string> Models => new() { "ColorCrafter", "Hair Master" };

    /// <summary>
    /// Z is the blade's axis. Its far end is the box's centre plus half its depth, and that has to
    /// come to at least TrimmerModel.Reach.
    /// </summary>
    [Theory]
    [MemberData(nameof(Models))]
    public void The_blade_is_the_first_child_and_reaches_from_the_tool_through_the_hair_to_the_skin(string model)
    {
        using var host = new ContentHost();
        host.Host.Runtime.MakeCurrent();
        var parts = Build(model);

        Assert.Same(parts.Blade, parts.Root.Transform.GetChild(0).SceneObject);
        var volume = parts.Blade.GetComponent<BoxCollider>()!;
        Assert.True(volume.IsTrigger);
        Assert.Equal(BladeLayer, parts.Blade.Layer);
        Assert.True(volume.Center.Z + volume.Size.Z / 2f >= TrimmerModel.Reach, "the blade stops short of the skin");
        Assert.False(parts.Ray.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Seen_along_its_blade_the_machine_shows_a_long_body_that_a_press_anywhere_on_it_takes(string model)
    {
        using var host = new ContentHost();
        host.Host.Runtime.MakeCurrent();
        var parts = Build(model);
        // Vertices go from each part's space to the world and then into the root's, so that parts
        // with different placements can be measured together and against the press box.
        var corners = parts.Root.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.SceneObject != parts.Ray)
            .SelectMany(r => r.Mesh!.Vertices.Select(v => parts.Root.Transform.InverseTransformPoint(r.Transform.TransformPoint(v))))
            .ToList();

        // The greatest distance between two vertices with Z left out, which is the body's length
        // as seen looking along the blade.
        float spread = corners.Max(a => corners.Max(b => Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y))));
        Assert.True(spread > 0.6f, $"the body spreads only {spread:0.00} units square to the blade's axis");
        var press = parts.Root.GetComponent<BoxCollider>()!;
        var min = press.Center - press.Size / 2f;
        var max = press.Center + press.Size / 2f;
        // Clamping leaves a point unchanged only when it lies inside the box. Vertices at Z of
        // zero or more, on the blade's side, are not required to be inside.
        Assert.All(corners.Where(c => c.Z < 0f), c => Assert.True(Vector3.Clamp(c, min, max) == c, $"{c} of the body lies outside the press box"));
    }

    [Fact]
    public void The_colour_machine_shows_the_colour_it_applies_on_its_bristles_and_in_its_bottle()
    {
        using var host = new ContentHost();
        host.Host.Runtime.MakeCurrent();
        var parts = Build("ColorCrafter");
        var painter = parts.Blade.AddComponent<Painter>();
        var tint = parts.Root.AddComponent<DyeTint>();
        tint.painter = painter;
        tint.parts = parts.Tinted.Select(p => p.GetComponent<MeshRenderer>()!).ToList();
        // This differs from the Dye the model was built with, so finding it on the parts proves
        // that the step copied the painter's colour.
        var black = new Color(0.05f, 0.05f, 0.06f);
        painter._color = black;
        host.Host.Step();

        // One tinted part has to hang on the blade and another elsewhere, or the dye would show in
        // only one of the two places.
        Assert.Contains(parts.Tinted, p => p.Transform.Parent == parts.Blade.Transform);
        Assert.Contains(parts.Tinted, p => p.Transform.Parent != parts.Blade.Transform);
        Assert.All(tint.parts, r => Assert.Equal(black, r.Material!.Color));
    }

    /// <summary>
    /// A name other than "ColorCrafter" gives the Hair Master, so a model added to Models needs its
    /// own case here.
    /// </summary>
    private static MachineParts Build(string model) => model switch
    {
        "ColorCrafter" => ColorCrafterModel.Build(model, Color.White, Dye, MachineLayer, BladeLayer),
        _ => HairMasterModel.Build(model, new Color(0.2f, 0.3f, 0.6f), Color.White, new Color(0.3f, 0.2f, 0.1f), MachineLayer, BladeLayer),
    };
}
