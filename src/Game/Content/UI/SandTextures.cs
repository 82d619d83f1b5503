using Chairside.Engine.Core;
using Chairside.Engine.Rendering;

namespace Chairside.Game.Content.UI;

/// <summary>Pictures made in code for the sand clock.</summary>
public static class SandTextures
{
    /// <summary>A column of grains for the falling stream; it tiles vertically as its offset scrolls.</summary>
    public static Texture Dots()
    {
        var t = new Texture(8, 64, "Sand Dots");
        var random = new Random(3);
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                bool grain = random.NextDouble() < 0.35;
                t.SetPixel(x, y, grain ? Color.White : Color.Clear);
            }
        }
        t.Touch();
        return t;
    }
}
