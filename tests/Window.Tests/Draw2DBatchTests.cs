/*
 * Draws three flat areas into a 64 × 64 render texture, reads the pixels back and counts those of
 * the wrong colour. The loop repeats the picture with 0 to 259 small draws ahead of it, and the
 * theory's parameter puts one more draw of a chosen kind directly before the areas, so both the
 * fill of the batch and its last state vary. Failures gather in a list and are asserted once after
 * the loop, which shows the pattern of draw counts that break rather than just the first.
 */
using System.Numerics;
using Chairside.Engine.Desktop.UI;
using Raylib_cs;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>
/// The UI's polygons share rlgl's batch with Raylib's own quads (text, icons): wherever in the batch a polygon lands and
/// whatever was drawn before it, it covers its whole area and the quads after it stay where they belong.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class Draw2DBatchTests
{
    private const int Side = 64;
    private const int Half = Side / 2;

    public enum Before
    {
        Nothing,
        PlainTriangles,
        TexturedTriangles,
        TexturedQuad,
    }

    private static readonly Color Red = new(255, 0, 0, 255);
    private static readonly Color Green = new(0, 255, 0, 255);
    private static readonly Color Blue = new(0, 0, 255, 255);

    [SkippableTheory]
    [InlineData(Before.Nothing)]
    [InlineData(Before.PlainTriangles)]
    [InlineData(Before.TexturedTriangles)]
    [InlineData(Before.TexturedQuad)]
    public void A_picture_a_shape_and_a_quad_after_it_are_whole_at_every_point_of_the_batch(Before before)
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the batch test (" + noDisplay + ")");
        var broken = new List<string>();
        HiddenGlWindow.Open();
        var red = Solid(Red);
        var green = Solid(Green);
        var grey = Solid(new Color(90, 90, 90, 255));
        var target = Raylib.LoadRenderTexture(Side, Side);
        // Touches only the top-left corner pixel, which the red picture then covers and CountOther
        // skips, so these fillers load the batch without affecting the count.
        var speck = new List<Vector2> { new(0, 0), new(1, 0), new(0, 1) };
        // One draw call more each time, so that the three draws under test meet rlgl's draw-call limit at every phase.
        for (int earlier = 0; earlier < 260; earlier++)
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            // With culling off, a polygon's winding cannot make it vanish, so missing pixels point
            // at the batching.
            Rlgl.DisableBackfaceCulling();
            for (int i = 0; i < earlier; i++)
            {
                // Alternating untextured and textured fans keeps neighbours from joining into one
                // draw call: earlier = 3 gives plain, textured, plain.
                if (i % 2 == 0)
                {
                    Draw2D.FillFan(speck, Color.White);
                }
                else
                {
                    Draw2D.FillFanTextured(speck, grey, 1, 1, Vector2.Zero, Color.White);
                }
            }
            switch (before)
            {
                case Before.PlainTriangles:
                    Draw2D.FillFan(speck, Color.White);
                    break;
                case Before.TexturedTriangles:
                    Draw2D.FillFanTextured(speck, grey, 1, 1, Vector2.Zero, Color.White);
                    break;
                case Before.TexturedQuad:
                    Raylib.DrawTexturePro(grey, new Rectangle(0, 0, 4, 4), new Rectangle(0, 0, 1, 1), Vector2.Zero, 0f, Color.White);
                    break;
            }
            // The three areas tile the target without overlap: red fills x 0–32 at full height,
            // blue the upper right 32 × 32 and green the lower right.
            Draw2D.FillFanTextured(Box(0, 0, Half, Side), red, Half, Side, Vector2.Zero, Color.White);
            Draw2D.FillFan(Box(Half, 0, Side, Half), Blue);
            Raylib.DrawTexturePro(green, new Rectangle(0, 0, 4, 4), new Rectangle(Half, Half, Half, Half), Vector2.Zero, 0f, Color.White);
            Raylib.EndTextureMode();

            var image = Raylib.LoadImageFromTexture(target.Texture);
            // OpenGL keeps a render texture's rows bottom-up; unflipped, the blue and green areas
            // would be looked for in each other's place.
            Raylib.ImageFlipVertical(ref image);
            foreach (var (name, x0, y0, x1, y1, color) in new[]
            {
                ("picture", 0, 0, Half, Side, Red),
                ("shape", Half, 0, Side, Half, Blue),
                ("quad", Half, Half, Side, Side, Green),
            })
            {
                int wrong = CountOther(image, x0, y0, x1, y1, color);
                if (wrong > 0)
                {
                    broken.Add($"{earlier} draws before: {wrong} pixels of the {name} wrong");
                }
            }
            Raylib.UnloadImage(image);
        }

        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(red);
        Raylib.UnloadTexture(green);
        Raylib.UnloadTexture(grey);

        Assert.True(broken.Count == 0, string.Join("; ", broken.Take(8)) + $" ({broken.Count} in all)");
    }

    private static Texture2D Solid(Color color)
    {
        // The image is only needed for the upload and is freed here; the caller must unload the
        // returned texture.
        var image = Raylib.GenImageColor(4, 4, color);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    private static List<Vector2> Box(float x0, float y0, float x1, float y1) => ShapeGeometry.Rectangle(x1 - x0, y1 - y0).ConvertAll(p => p + new Vector2(x0, y0));

    /// <summary>
    /// Sums the three channel differences and forgives up to 24. The picture gives 30 × 62 = 1860
    /// pixels to check, the other two 30 × 30 = 900 each; a pixel left at the black background is
    /// off by 255 and counts.
    /// </summary>
    private static int CountOther(Image image, int x0, int y0, int x1, int y1, Color color)
    {
        int wrong = 0;
        // One pixel in from the edges, where neighbours meet.
        for (int y = y0 + 1; y < y1 - 1; y++)
        {
            for (int x = x0 + 1; x < x1 - 1; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (Math.Abs(c.R - color.R) + Math.Abs(c.G - color.G) + Math.Abs(c.B - color.B) > 24)
                {
                    wrong++;
                }
            }
        }
        return wrong;
    }
}
