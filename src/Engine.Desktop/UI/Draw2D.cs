using System.Numerics;
using Raylib_cs;

namespace Chairside.Engine.Desktop.UI;

/// <summary>Raylib drawing of the polygons of <see cref="ShapeGeometry"/> (in the current rlgl transform).</summary>
internal static class Draw2D
{
    /// <summary>Fills a polygon as a fan from its first point.</summary>
    public static void FillFan(IReadOnlyList<Vector2> polygon, Color color)
    {
        if (polygon.Count < 3 || color.A == 0)
        {
            return;
        }
        Rlgl.CheckRenderBatchLimit((polygon.Count - 2) * 3);
        BeginTriangles(Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var a = polygon[0];
        for (int i = 1; i < polygon.Count - 1; i++)
        {
            Rlgl.Vertex2f(a.X, a.Y);
            Rlgl.Vertex2f(polygon[i].X, polygon[i].Y);
            Rlgl.Vertex2f(polygon[i + 1].X, polygon[i + 1].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Fills a convex polygon and softens its edge with a one-pixel fade outwards (the UI has no
    /// multisampling of its own).
    /// </summary>
    public static void FillConvexSmooth(IReadOnlyList<Vector2> points, Color color, float feather = 1f)
    {
        FillFan(points, color);
        // Corners of a pill meet without a straight edge between them: drop the repeated points.
        var polygon = new List<Vector2>(points.Count);
        foreach (var p in points)
        {
            if (polygon.Count == 0 || Vector2.DistanceSquared(polygon[^1], p) > 1e-4f)
            {
                polygon.Add(p);
            }
        }
        if (polygon.Count > 1 && Vector2.DistanceSquared(polygon[0], polygon[^1]) <= 1e-4f)
        {
            polygon.RemoveAt(polygon.Count - 1);
        }
        int n = polygon.Count;
        if (n < 3 || color.A == 0 || feather <= 0f)
        {
            return;
        }
        var centre = Vector2.Zero;
        foreach (var p in polygon)
        {
            centre += p;
        }
        centre /= n;
        Span<Vector2> offsets = n <= 256 ? stackalloc Vector2[n] : new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var before = EdgeNormal(polygon[(i + n - 1) % n], polygon[i], centre);
            var after = EdgeNormal(polygon[i], polygon[(i + 1) % n], centre);
            var mid = before + after;
            if (mid.LengthSquared() < 1e-8f)
            {
                mid = after;
            }
            mid = Vector2.Normalize(mid);
            float cos = MathF.Max(0.35f, Vector2.Dot(mid, after));
            offsets[i] = mid * (feather / cos);
        }
        Rlgl.CheckRenderBatchLimit(n * 6);
        BeginTriangles(Rlgl.GetTextureIdDefault());
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var a = polygon[i];
            var b = polygon[j];
            var a2 = a + offsets[i];
            var b2 = b + offsets[j];
            Inner(a);
            Outer(a2);
            Outer(b2);
            Inner(a);
            Outer(b2);
            Inner(b);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Inner(Vector2 p)
        {
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.Vertex2f(p.X, p.Y);
        }

        void Outer(Vector2 p)
        {
            Rlgl.Color4ub(color.R, color.G, color.B, 0);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    /// <summary>
    /// Fills a polygon with a texture mapped over the element's rectangle [0, w] × [0, h]; the texture
    /// coordinates start at <paramref name="uvOffset"/> (in texture widths and heights) and wrap.
    /// </summary>
    public static void FillFanTextured(IReadOnlyList<Vector2> polygon, Texture2D texture, float w, float h, Vector2 uvOffset, Color tint)
    {
        if (polygon.Count < 3 || tint.A == 0 || w <= 0f || h <= 0f)
        {
            return;
        }
        Rlgl.CheckRenderBatchLimit((polygon.Count - 2) * 3);
        BeginTriangles(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var a = polygon[0];
        for (int i = 1; i < polygon.Count - 1; i++)
        {
            Vertex(a);
            Vertex(polygon[i]);
            Vertex(polygon[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();

        void Vertex(Vector2 p)
        {
            Rlgl.TexCoord2f(p.X / w + uvOffset.X, p.Y / h + uvOffset.Y);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    /// <summary>A closed outline of the given thickness, drawn inside the polygon's edge.</summary>
    public static void Outline(IReadOnlyList<Vector2> polygon, float thickness, Color color)
    {
        if (polygon.Count < 2 || thickness <= 0f || color.A == 0)
        {
            return;
        }
        for (int i = 0; i < polygon.Count; i++)
        {
            Raylib.DrawLineEx(polygon[i], polygon[(i + 1) % polygon.Count], thickness, color);
        }
        // Round joints so corners do not show notches.
        if (thickness > 2f)
        {
            foreach (var p in polygon)
            {
                Raylib.DrawCircleV(p, thickness * 0.5f, color);
            }
        }
    }

    /// <summary>
    /// Opens triangles drawn with a texture. rlgl starts a new draw call on a texture change without taking the
    /// mode along (that call would draw the triangles as quads and shift every quad after it in the batch), and
    /// on a mode change it drops the texture: naming the texture on both sides of Begin gives the call both.
    /// </summary>
    private static void BeginTriangles(uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, Vector2 centre)
    {
        var e = b - a;
        if (e.LengthSquared() < 1e-10f)
        {
            return Vector2.Zero;
        }
        var n = Vector2.Normalize(new Vector2(e.Y, -e.X));
        return Vector2.Dot(n, (a + b) * 0.5f - centre) < 0f ? -n : n;
    }

    /// <summary>A filled convex polygon given by its points (any order of winding).</summary>
    public static void Polygon(Color color, params Vector2[] points) => FillFan(points, color);
}
