using System.Numerics;
using Chairside.Engine.Animation;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.Content.Machines;
using Chairside.Game.Tests.Content;

namespace Chairside.Game.Tests.Tools;

/// <summary>The razor and the nose trimmer as the player sees them in the hand.</summary>
public sealed class RazorAndNoseTrimmerModelTests
{
    private static (SceneObject Root, SceneObject Blade) Build(string model) => model switch
    {
        "razor" => RazorModel.Build("Razor", Color.White, Color.White, 9, 11) is var r ? (r.Root, r.Blade) : default,
        _ => NoseTrimmerModel.Build("Nose", Color.White, Color.White, 9, 11) is var n ? (n.Root, n.Blade) : default,
    };

    /// <summary>The vertices of <paramref name="part"/> (the whole model when not given) in the model's own frame.</summary>
    private static List<Vector3> Corners(SceneObject root, SceneObject? part = null) => (part ?? root).GetComponentsInChildren<MeshRenderer>()
        .SelectMany(r => r.Mesh!.Vertices.Select(v => root.Transform.InverseTransformPoint(r.Transform.TransformPoint(v))))
        .ToList();

    // The blade reaches towards the surface: behind the razor's head (it faces out), in front of the nose trimmer's tip.
    [Theory]
    [InlineData("razor", -1f, RazorModel.Reach)]
    [InlineData("nose", 1f, NoseTrimmerModel.Reach)]
    public void A_press_anywhere_on_the_model_takes_it_and_its_blade_reaches_the_skin_through_the_hair(string model, float towardsSkin, float reach)
    {
        using var host = new ContentHost();
        host.Host.Runtime.MakeCurrent();
        var (root, blade) = Build(model);
        var corners = Corners(root);

        var press = root.GetComponent<BoxCollider>()!;
        var min = press.Center - press.Size / 2f;
        var max = press.Center + press.Size / 2f;
        Assert.All(corners, c => Assert.True(Vector3.Clamp(c, min, max) == c, $"{c} lies outside the press box"));

        var volume = blade.GetComponent<BoxCollider>()!;
        Assert.True(volume.IsTrigger);
        Assert.Equal(11, blade.Layer);
        float far = volume.Center.Z * towardsSkin + volume.Size.Z / 2f;
        float near = volume.Center.Z * towardsSkin - volume.Size.Z / 2f;
        Assert.True(far > reach && near <= 0.001f, $"the blade spans {near:0.00} to {far:0.00} towards the skin");
    }

    [Fact]
    public void The_razor_is_a_wide_head_on_a_long_handle_and_its_head_buzzes_on_start()
    {
        using var host = new ContentHost();
        host.Host.Runtime.MakeCurrent();
        var parts = RazorModel.Build("Razor", Color.White, Color.White, 9, 11);
        var animated = parts.Root.Transform.GetChild(0).GetChild(0).SceneObject;
        Assert.Same(parts.Animator, animated.GetComponent<Animator>());
        Assert.True(parts.Animator.HasParameter("start"));
        Assert.Contains(animated.GetComponentsInChildren<MeshRenderer>(), r => r.SceneObject.Name == "Blade Edge");

        // Seen face on (along its forward axis) the handle runs well below the head, which is wider than it is tall.
        var corners = Corners(parts.Root);
        float height = corners.Max(c => c.Y) - corners.Min(c => c.Y);
        Assert.True(height > 0.9f, $"the razor stands only {height:0.00} tall");
        var head = Corners(parts.Root, animated);
        float headWidth = head.Max(c => c.X) - head.Min(c => c.X);
        Assert.True(headWidth > 3f * (head.Max(c => c.Y) - head.Min(c => c.Y)));

        host.Host.Step();
        var rest = animated.Transform.LocalPosition;
        parts.Animator.SetBool("start", true);
        host.Host.StepFrames(3);
        Assert.NotEqual(rest, animated.Transform.LocalPosition);
    }

    [Fact]
    public void The_nose_trimmer_is_slim_and_shows_a_long_body_beside_its_tip()
    {
        using var host = new ContentHost();
        host.Host.Runtime.MakeCurrent();
        var parts = NoseTrimmerModel.Build("Nose", Color.White, Color.White, 9, 11);
        var body = parts.Root.Transform.Children.Single(c => c.SceneObject.Name == "Body").SceneObject;
        var corners = Corners(parts.Root, body);
        float length = corners.Max(c => c.Length());
        Assert.True(length > 0.9f, $"the body reaches only {length:0.00} units from the tip");
        // Held against the skin the tip's axis points away from the camera: the body must spread square to it.
        float spread = corners.Max(c => new Vector2(c.X, c.Y).Length());
        Assert.True(spread > 0.5f, $"the body spreads only {spread:0.00} square to the tip's axis");
        Assert.True(NoseTrimmerModel.BodyRadius * 2f < 0.2f * NoseTrimmerModel.BodyLength);
    }
}
