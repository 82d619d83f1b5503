using System.Numerics;
using Chairside.Engine.UI;
using Raylib_cs;

namespace Chairside.Engine.Desktop.UI;

/// <summary>
/// Icon drawings painted once into textures and then stamped as single tinted quads. Each icon is painted white
/// (details in grey) at twice the size it shows at, so that the tint gives the element's colour and its
/// darker shade, and bilinear sampling smooths the edges. Sizes are rounded up to steps of 8 pixels.
/// Textures must be made before the UI pass (<see cref="Prepare"/>), as making one changes the render target.
/// </summary>
internal sealed class IconCache : IDisposable
{
    private const int Step = 8;
    private const int MaxSide = 512;
    private const int FramesKept = 600;
    private const int SweepEvery = 120;

    private readonly GpuCache<(IconDrawing Drawing, int Side), Texture2D> entries = new(Raylib.UnloadTexture, FramesKept, SweepEvery);

    public int Count => entries.Count;

    /// <summary>Makes the texture of an icon shown <paramref name="sidePixels"/> wide, if it is not there yet.</summary>
    public void Prepare(IconDrawing drawing, float sidePixels)
    {
        int side = Quantise(sidePixels);
        if (side != 0)
        {
            // Icons never change: the version is always the first.
            entries.Get((drawing, side), 0, Paint, static (_, texture) => texture);
        }
    }

    /// <summary>Stamps a prepared icon centred in [0, w] × [0, h]; false when it was not prepared.</summary>
    public bool TryDraw(IconDrawing drawing, float w, float h, Color tint)
    {
        float shown = MathF.Min(w, h);
        if (!entries.TryGet((drawing, Quantise(shown)), out var texture))
        {
            return false;
        }
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var dest = new Rectangle((w - shown) * 0.5f, (h - shown) * 0.5f, shown, shown);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
        return true;
    }

    public void EndFrame() => entries.EndFrame();

    public void Dispose() => entries.Dispose();

    private static Texture2D Paint((IconDrawing Drawing, int Side) icon)
    {
        var (drawing, side) = icon;
        int texel = side * 2;
        var target = Raylib.LoadRenderTexture(texel, texel);
        Raylib.BeginTextureMode(target);
        // Transparent white, so that filtered edges fade to the icon's colour rather than to black.
        Raylib.ClearBackground(new Color(255, 255, 255, 0));
        Rlgl.DisableBackfaceCulling();
        IconPainter.Draw(drawing, texel, texel, Core.Color.White);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        // A plain texture from here on: sampling a texture that is still a render target is slow on software OpenGL.
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static int Quantise(float sidePixels)
    {
        if (sidePixels < 1f || float.IsNaN(sidePixels))
        {
            return 0;
        }
        return Math.Min(MaxSide, (int)MathF.Ceiling(sidePixels / Step) * Step);
    }
}
