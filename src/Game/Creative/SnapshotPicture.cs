using Chairside.Engine.Rendering;

namespace Chairside.Game.Creative;

/// <summary>Turns a rendered snapshot into the picture that is written out and shared.</summary>
public static class SnapshotPicture
{
    /// <summary>
    /// A new picture of <paramref name="source"/>'s size with its pixels, alpha made fully opaque (a shared photo has no
    /// holes). With <paramref name="linearToDisplay"/> the colours are also encoded from linear to display (sRGB).
    /// </summary>
    public static Texture Copy(Texture source, bool linearToDisplay)
    {
        var picture = new Texture(source.Width, source.Height, "Snapshot");
        var from = source.Pixels;
        var to = picture.Pixels;
        for (int i = 0; i < from.Length; i += 4)
        {
            for (int c = 0; c < 3; c++)
            {
                to[i + c] = linearToDisplay ? ToDisplay(from[i + c]) : from[i + c];
            }
            to[i + 3] = ushort.MaxValue;
        }
        picture.Touch();
        return picture;
    }

    /// <summary>The sRGB encoding curve, on 0–1.</summary>
    public static float LinearToDisplay(float linear) =>
        linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1f / 2.4f) - 0.055f;

    private static ushort ToDisplay(ushort channel) =>
        (ushort)MathF.Round(Math.Clamp(LinearToDisplay(channel / 65535f), 0f, 1f) * 65535f);
}
