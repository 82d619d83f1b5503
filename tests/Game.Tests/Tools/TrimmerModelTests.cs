using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.Content.Machines;
using Chairside.Game.Tests.Content;
using Xunit;

namespace Chairside.Game.Tests.Tools;

/// <summary>The trimmer as the player sees it in the hand: a body with a grip, not a box seen end on.</summary>
public sealed class TrimmerModelTests
{
    [Fact]
    public void Seen_along_its_blade_the_trimmer_shows_a_long_body_that_a_press_anywhere_on_it_takes()
    {
        using var host = new ContentHost();
        host.Host.Runtime.MakeCurrent();
        var parts = TrimmerModel.Build("Trimmer", new Color(0.2f, 0.6f, 0.6f), Color.White, machineLayer: 9, bladeLayer: 11);
        var body = parts.Root.Transform.Children.Single(c => c.SceneObject.Name == "Body").SceneObject;
        var corners = body.GetComponentsInChildren<MeshRenderer>()
            .SelectMany(r => r.Mesh!.Vertices.Select(v => parts.Root.Transform.InverseTransformPoint(r.Transform.TransformPoint(v))))
            .ToList();

        Assert.Contains(body.GetComponentsInChildren<MeshRenderer>(), r => r.SceneObject.Name == "Grip");
        // Held against the skin the blade's axis points away from the camera: what shows is the spread square to it.
        float spread = Spread(corners.Select(c => new Vector2(c.X, c.Y)).ToList());
        Assert.True(spread > 0.6f, $"the body spreads only {spread:0.00} units square to the blade's axis");
        float length = corners.Max(c => c.Length());
        Assert.True(length > 0.9f, $"the body reaches only {length:0.00} units from the blade");
        var press = parts.Root.GetComponent<BoxCollider>()!;
        var min = press.Center - press.Size / 2f;
        var max = press.Center + press.Size / 2f;
        Assert.All(corners, c => Assert.True(Vector3.Clamp(c, min, max) == c, $"{c} of the body lies outside the press box"));
    }

    private static float Spread(List<Vector2> points)
    {
        float best = 0f;
        foreach (var a in points)
        {
            foreach (var b in points)
            {
                best = MathF.Max(best, Vector2.Distance(a, b));
            }
        }
        return best;
    }
}
