/*
 * Paints the UI's draw list over the finished 3D view, once per frame through Draw. Draw maps
 * canvas to window, prepares icon textures, switches the graphics state for flat drawing, then
 * walks the items in order, changing the scissor only when the clip changes. Each visible item
 * becomes an ElementQuad and goes to DrawImage or DrawLabel, which work in the element's own pixel
 * space between painter.Begin and painter.End. The picture and icon caches live as long as the
 * drawer and are told of the end of each frame.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Fonts;
using Chairside.Engine.Desktop.Rendering;
using Chairside.Engine.UI;
using Raylib_cs;
using Image = Chairside.Engine.UI.Image;

namespace Chairside.Engine.Desktop.UI;

/// <summary>
/// Draws every canvas of the UI over the 3D view: the reference canvas scaled uniformly into the game's column
/// of the window, element by element in the UI's draw order, with scroll views clipped.
/// </summary>
public sealed class UiDrawer : IDisposable
{
    /// <summary>
    /// One text painter serves both this class, for labels, and the element painter, which is
    /// handed the same instance.
    /// </summary>
    private readonly TextPainter text;
    private readonly ElementPainter painter;
    private readonly TextureCache pictures = new();
    private readonly IconCache icons = new();

    public UiDrawer(FontSet fonts)
    {
        text = new TextPainter(fonts);
        painter = new ElementPainter(text);
    }

    /// <summary>Elements drawn in the last frame (for tests and figures).</summary>
    public int ElementsDrawn { get; private set; }

    // The first frame draws icons from their shapes: painting them into textures needs the driver to compile its
    // shaders for another kind of target, which would hold back the first picture of the game.
    private bool firstFrameDrawn;

    public void Draw(EngineRuntime rt, int screenWidth, int screenHeight)
    {
        var map = CanvasMapping.For(screenWidth, screenHeight);
        ElementsDrawn = 0;
        // Painting an icon switches the render target, so it is done here, before any UI state or
        // scissor is set. On the first frame nothing is prepared and DrawImage falls back to
        // drawing the shapes.
        if (firstFrameDrawn)
        {
            PrepareIcons(rt, map);
        }
        firstFrameDrawn = true;
        // The batch is drawn with the state in force when it is flushed, so queued 3D geometry has
        // to go out before depth testing and culling are turned off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        // With culling off, polygons show whichever way round their points run.
        Rlgl.DisableBackfaceCulling();
        UiRect? clip = null;
        bool clipping = false;
        // By index, here and below: a foreach over the interface would box the list's enumerator, item and all.
        var items = rt.Ui.DrawList;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // Alpha 0.002 is about half a step of 8-bit colour (0.002 × 255 = 0.51). PrepareIcons
            // uses the same limit, so keep the two equal.
            if (item.Color.A <= 0.002f)
            {
                continue;
            }
            // The second test matters after an empty clip: the clip is then set but no scissor is
            // on, so the next item with that clip enters here again and is skipped as well.
            if (item.Clip != clip || (item.Clip.HasValue != clipping))
            {
                if (clipping)
                {
                    Raylib.EndScissorMode();
                    clipping = false;
                }
                clip = item.Clip;
                if (clip is { } c)
                {
                    if (c.IsEmpty)
                    {
                        continue;
                    }
                    var r = map.ToScreen(c.X, c.Y, c.Width, c.Height);
                    // The scissor takes whole pixels, so the corner rounds down and the size up: x
                    // 10.6 with width 20.2 becomes 10 and 21.
                    Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
                    clipping = true;
                }
            }
            if (clip is { IsEmpty: true })
            {
                continue;
            }
            var quad = ElementQuad.FromCorners(map, item.Corners.BottomLeft, item.Corners.TopLeft, item.Corners.TopRight, item.Corners.BottomRight);
            if (!quad.IsVisible)
            {
                continue;
            }
            switch (item.Graphic)
            {
                case Image image:
                    DrawImage(image, item, quad, map);
                    break;
                case Label label:
                    DrawLabel(label, item, quad, map);
                    break;
            }
            // Counts items that pass the alpha, clip and size checks, even if the draw method then
            // returns early, as for an empty label.
            ElementsDrawn++;
        }
        // The last item may have left its scissor on, which would cut whatever is drawn next.
        if (clipping)
        {
            Raylib.EndScissorMode();
        }
        // Flushed before the state is restored, so that the queued UI is still drawn without depth
        // test and culling.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        // Comes after the flush, so that no queued quad still refers to a texture a cache may
        // release here.
        pictures.EndFrame();
        icons.EndFrame();
    }

    public void Dispose()
    {
        // Unloading textures needs the graphics context, so dispose of the drawer before the
        // window closes. The fonts passed to the constructor are not released here.
        pictures.Dispose();
        icons.Dispose();
    }

    private void PrepareIcons(EngineRuntime rt, CanvasMapping map)
    {
        var items = rt.Ui.DrawList;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // Mirrors the choice in DrawImage, where a picture takes precedence over an icon.
            // Clips are not looked at, so icons scrolled out of view are prepared too.
            if (item.Graphic is Image { Shape: ImageShape.Icon, Picture: null, Icon: { } drawing } && item.Color.A > 0.002f)
            {
                var quad = ElementQuad.FromCorners(map, item.Corners.BottomLeft, item.Corners.TopLeft, item.Corners.TopRight, item.Corners.BottomRight);
                // The shorter side is also what IconCache.TryDraw looks up, so both arrive at the
                // same cache key.
                icons.Prepare(drawing, MathF.Min(quad.Width, quad.Height));
            }
        }
    }

    private void DrawImage(Image image, in UiDrawItem item, ElementQuad quad, CanvasMapping map)
    {
        // Screen pixels per canvas unit for this element, including any scaling in its corners:
        // 200 units shown 300 pixels wide give 1.5, and a corner radius of 12 becomes 18. The
        // floor avoids dividing by zero.
        float unit = quad.Width / MathF.Max(item.Size.X, 1e-3f);
        var color = item.Color.ToRaylib();
        // The cast goes by number, so FillKind must keep the same order of values as FillMethod.
        var fill = image.FillMethod == FillMethod.None
            ? FillPiece.Full
            : new FillPiece((FillKind)(int)image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount);
        // Returns before painter.Begin, so Begin is not left without its End.
        if (fill.Kind != FillKind.None && fill.Amount <= 0f)
        {
            return;
        }
        var shape = image.Shape switch
        {
            ImageShape.RoundedRectangle => ShapeKind.RoundedRectangle,
            ImageShape.Circle => ShapeKind.Circle,
            _ => ShapeKind.Rectangle,
        };
        float radius = image.CornerRadius * unit;
        painter.Begin(quad);
        if (image.Picture is { } picture)
        {
            var gpu = pictures.Get(picture);
            // Texture offsets count up the picture; our rows count down.
            var offset = new Vector2(image.TextureOffset.X, -image.TextureOffset.Y);
            painter.Picture(gpu, shape, quad.Width, quad.Height, radius, offset, color, fill);
        }
        else if (image.Shape == ImageShape.Icon)
        {
            // A miss in the cache draws the icon from its shapes. That path takes the engine
            // colour, not the converted one, because the painter derives its shades from it.
            if (image.Icon is { } drawing && !icons.TryDraw(drawing, quad.Width, quad.Height, color))
            {
                painter.Icon(drawing, quad.Width, quad.Height, item.Color);
            }
        }
        else
        {
            // The outline fades with the element: an own alpha of 0.8 drawn at 0.4 gives a share
            // of 0.5, which halves the outline's alpha.
            var outline = image.OutlineColor.WithAlpha(image.OutlineColor.A * AlphaShare(image.Color.A, item.Color.A));
            painter.Shape(shape, quad.Width, quad.Height, radius, color, fill, outline.ToRaylib(), image.OutlineWidth * unit);
        }
        painter.End();
        _ = map;
    }

    private void DrawLabel(Label label, in UiDrawItem item, ElementQuad quad, CanvasMapping map)
    {
        if (label.Text.Length == 0)
        {
            return;
        }
        float unit = quad.Width / MathF.Max(item.Size.X, 1e-3f);
        float size = label.FontSize * unit;
        if (size < 1f)
        {
            return;
        }
        var (alignX, alignY) = Align(label.Alignment);
        // Laid out in screen pixels, so words wrap by the size at which the text is shown.
        var layout = text.Layout(label.Text, size, label.Bold, quad.Width, quad.Height, label.WordWrap);
        painter.Begin(quad);
        if (label is StyledLabel styled)
        {
            // The group's fade and the button's tint reach the outline and shadow as they reach the text.
            float share = AlphaShare(label.Color.A, item.Color.A);
            var outline = styled.OutlineColor.WithAlpha(styled.OutlineColor.A * share);
            var shadow = styled.Shadow ? styled.ShadowColor.WithAlpha(styled.ShadowColor.A * share) : Core.Color.Clear;
            // Canvas y runs up and screen y down, hence the sign: an offset of (2, -3) at unit 2
            // becomes (4, 6) pixels, right and down.
            var shadowOffset = new Vector2(styled.ShadowOffset.X, -styled.ShadowOffset.Y) * unit;
            text.DrawBlock(layout, quad.Width, quad.Height, alignX, alignY, label.Bold, item.Color.ToRaylib(),
                outline.ToRaylib(), styled.OutlineWidth * unit, shadow.ToRaylib(), shadowOffset);
        }
        else
        {
            text.DrawBlock(layout, quad.Width, quad.Height, alignX, alignY, label.Bold, item.Color.ToRaylib());
        }
        painter.End();
        _ = map;
    }

    /// <summary>How much of its own alpha a graphic kept after groups and tints, for its outline and shadow.</summary>
    private static float AlphaShare(float own, float effective) => own <= 1e-4f ? 0f : Math.Clamp(effective / own, 0f, 1f);

    /// <summary>
    /// Gives the position as a fraction per axis, 0 for left or top and 1 for right or bottom.
    /// BottomRight has no case of its own and takes the default.
    /// </summary>
    private static (float X, float Y) Align(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0f, 0f),
        TextAlignment.Top => (0.5f, 0f),
        TextAlignment.TopRight => (1f, 0f),
        TextAlignment.Left => (0f, 0.5f),
        TextAlignment.Center => (0.5f, 0.5f),
        TextAlignment.Right => (1f, 0.5f),
        TextAlignment.BottomLeft => (0f, 1f),
        TextAlignment.Bottom => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
