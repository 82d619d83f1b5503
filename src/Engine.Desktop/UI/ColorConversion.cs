namespace Chairside.Engine.Desktop.UI;

/// <summary>Engine colours (float channels) to Raylib colours (bytes).</summary>
internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Core.Color c) =>
        new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    public static Raylib_cs.Color ToRaylib(this Core.Color c, float alpha) =>
        new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A * alpha));

    /// <summary>A darker shade of the same colour for an icon's details.</summary>
    public static Core.Color Shade(this Core.Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
