using System.Numerics;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>The pixels a box may cover on screen: its eight corners projected, with a margin for edge pixels.</summary>
internal static class ScreenFootprint
{
    /// <summary>Pixels added round the projected corners: rasterising rounds edges outwards by up to one.</summary>
    public const int Margin = 2;

    /// <param name="min">Box corner in the space <paramref name="toClip"/> starts from.</param>
    /// <param name="toClip">That space to clip space (row-vector form: root × view × projection).</param>
    /// <returns>The covered pixels, clipped to the view; the whole view when a corner lies at or behind the eye.</returns>
    public static PixelRect Of(Vector3 min, Vector3 max, in Matrix4x4 toClip, int width, int height)
    {
        var view = new PixelRect(0, 0, width, height);
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            if (!ToPixels(corner, toClip, width, height, out var pixel))
            {
                return view;
            }
            left = MathF.Min(left, pixel.X);
            right = MathF.Max(right, pixel.X);
            bottom = MathF.Min(bottom, pixel.Y);
            top = MathF.Max(top, pixel.Y);
        }
        // Far outside the view the floats would overflow an int; clip them first.
        left = Math.Clamp(left, -1f, width + 1f);
        right = Math.Clamp(right, -1f, width + 1f);
        bottom = Math.Clamp(bottom, -1f, height + 1f);
        top = Math.Clamp(top, -1f, height + 1f);
        var rect = PixelRect.FromEdges((int)MathF.Floor(left) - Margin, (int)MathF.Floor(bottom) - Margin,
            (int)MathF.Ceiling(right) + Margin, (int)MathF.Ceiling(top) + Margin);
        return rect.Intersect(view);
    }

    /// <summary>Where a point lands in the view, in pixels from the bottom left; false when it lies at or behind the eye.</summary>
    public static bool ToPixels(Vector3 point, in Matrix4x4 toClip, int width, int height, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), toClip);
        if (clip.W <= 1e-5f)
        {
            pixel = default;
            return false;
        }
        pixel = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * width, (clip.Y / clip.W * 0.5f + 0.5f) * height);
        return true;
    }
}
