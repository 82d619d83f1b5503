using System.Numerics;
using Chairside.Engine.Desktop.Rendering;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Rendering;

/// <summary>The pixels a box may cover: never fewer than it covers, clipped to the view.</summary>
public sealed class ScreenFootprintTests
{
    private const int Width = 200;
    private const int Height = 100;

    // A camera at the origin looking down −z (OpenGL eye space), 90° tall.
    private static readonly Matrix4x4 Projection = ViewMatrices.Perspective(90f, 2f, 0.1f, 100f);

    /// <summary>Box corners, then the footprint's left, bottom, right and top edges.</summary>
    public static TheoryData<Vector3, Vector3, int[]> Boxes => new()
    {
        // Straight ahead at depth 1: x ∈ [−0.2, 0.2] of a half-width of 2, y ∈ [−0.1, 0.1] of 1.
        { new Vector3(-0.2f, -0.1f, -1.1f), new Vector3(0.2f, 0.1f, -1f), new[] { 88, 43, 112, 57 } },
        // Off to the left edge: clipped at x = 0; the far corners, nearer the middle, give the right edge.
        { new Vector3(-3f, -0.1f, -1.1f), new Vector3(-1.8f, 0.1f, -1f), new[] { 0, 43, 21, 57 } },
        // Reaching behind the eye: anything may be covered.
        { new Vector3(-0.1f, -0.1f, -1f), new Vector3(0.1f, 0.1f, 0.5f), new[] { 0, 0, Width, Height } },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_covers_its_projected_corners_and_a_margin(Vector3 min, Vector3 max, int[] edges)
    {
        var rect = ScreenFootprint.Of(min, max, Projection, Width, Height);

        Assert.Equal(PixelRect.FromEdges(edges[0], edges[1], edges[2], edges[3]), rect);
    }

    [Fact]
    public void Every_pixel_a_point_inside_the_box_lands_on_is_inside_its_footprint()
    {
        var random = new Random(5);
        var toClip = Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(0.3f, -0.2f, -3f) * Projection;
        var min = new Vector3(-0.5f, -0.3f, -0.4f);
        var max = new Vector3(0.6f, 0.2f, 0.5f);
        var rect = ScreenFootprint.Of(min, max, toClip, Width, Height);
        for (int i = 0; i < 500; i++)
        {
            var p = min + (max - min) * new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle());
            var clip = Vector4.Transform(new Vector4(p, 1f), toClip);
            int x = (int)MathF.Floor((clip.X / clip.W * 0.5f + 0.5f) * Width);
            int y = (int)MathF.Floor((clip.Y / clip.W * 0.5f + 0.5f) * Height);
            Assert.True(new PixelRect(x, y, 1, 1).Intersect(new PixelRect(0, 0, Width, Height)).IsEmpty || rect.Intersects(new PixelRect(x, y, 1, 1)),
                $"({x}, {y}) outside {rect}");
        }
    }

    [Fact]
    public void Rectangles_unite_and_meet_as_pixel_sets_do()
    {
        var a = new PixelRect(0, 0, 10, 10);
        var b = new PixelRect(10, 0, 5, 5);

        Assert.False(a.Intersects(b));
        Assert.Equal(new PixelRect(0, 0, 15, 10), a.Union(b));
        Assert.Equal(a, a.Union(PixelRect.Empty));
        Assert.Equal(new PixelRect(5, 5, 5, 5), a.Intersect(new PixelRect(5, 5, 20, 20)));
        Assert.True(PixelRect.FromEdges(3, 3, 3, 9).IsEmpty);
    }
}
