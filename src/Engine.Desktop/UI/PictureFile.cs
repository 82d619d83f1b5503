using Raylib_cs;
using EngineTexture = Chairside.Engine.Rendering.Texture;

namespace Chairside.Engine.Desktop.UI;

/// <summary>Reads an image file into an engine picture, no larger than a preview needs.</summary>
internal static unsafe class PictureFile
{
    private const int LongestSide = 512;

    /// <summary>The picture, or null when the file cannot be read as an image.</summary>
    public static EngineTexture? Load(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Width <= 0 || image.Height <= 0)
        {
            Raylib.UnloadImage(image);
            return null;
        }
        try
        {
            float k = MathF.Min(1f, (float)LongestSide / Math.Max(image.Width, image.Height));
            if (k < 1f)
            {
                Raylib.ImageResize(ref image, Math.Max(1, (int)(image.Width * k)), Math.Max(1, (int)(image.Height * k)));
            }
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var picture = new EngineTexture(image.Width, image.Height, Path.GetFileName(path));
            var bytes = (byte*)image.Data;
            var pixels = picture.Pixels;
            for (int i = 0; i < pixels.Length; i++)
            {
                pixels[i] = (ushort)(bytes[i] * 257);
            }
            picture.Touch();
            return picture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
