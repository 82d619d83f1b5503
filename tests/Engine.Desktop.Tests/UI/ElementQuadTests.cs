/*
 * Follows one UI element from its layout in the canvas to the rectangle drawn on screen. Scene
 * builds a canvas holding a single box and steps the host, which fills the draw list; Quad then
 * turns the box's four corners into a position, a size and a rotation for the given window. The
 * window size passed to Scene and to Quad must be the same, or the expected pixels do not apply.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.UI;
using Chairside.Engine.Hosting;
using Chairside.Engine.Scenes;
using Chairside.Engine.UI;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.UI;

public class ElementQuadTests
{
    /// <summary>
    /// The sign changes because canvas y runs up and screen y runs down: a turn of 30 degrees in
    /// the canvas is −30 in screen coordinates.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, -30f)]
    [InlineData(-90f, 90f)]
    public void An_element_turned_counter_clockwise_is_drawn_turned_the_same_way_on_screen(float turn, float screenDegrees)
    {
        using var host = Scene(540, 960, turn, scale: 1f);
        var item = host.Runtime.Ui.DrawList.Single(i => i.Graphic.SceneObject.Name == "Box");

        var quad = Quad(item, 540, 960);

        Assert.Equal(screenDegrees, Normalise(quad.RotationDegrees), 2);
        // A 540 × 960 window halves the canvas, so the 400 × 200 box measures 200 × 100 however it
        // is turned.
        Assert.Equal(200f, quad.Width, 2);
        Assert.Equal(100f, quad.Height, 2);
        // Whatever the turn, the pivot (the centre) stays where it was placed: canvas (540, 960) is the
        // middle of the window.
        var centre = quad.TopLeft + Rotate(new Vector2(quad.Width, quad.Height) * 0.5f, quad.RotationDegrees);
        Assert.True(Vector2.Distance(new Vector2(270f, 480f), centre) < 0.01f, $"centre at {centre}");
    }

    [Fact]
    public void A_scaled_element_in_a_letterboxed_window_keeps_its_place_and_grows_on_screen()
    {
        using var host = Scene(1000, 960, 0f, scale: 1.5f);
        var item = host.Runtime.Ui.DrawList.Single(i => i.Graphic.SceneObject.Name == "Box");

        var quad = Quad(item, 1000, 960);

        Assert.Equal(300f, quad.Width, 2);
        Assert.Equal(150f, quad.Height, 2);
        // The bar is 230 wide and the canvas centre lies 270 further right, so the box's centre is
        // at (500, 480). Half of 300 × 150 taken off gives the top-left corner (350, 405).
        Assert.Equal(new Vector2(230f + 270f - 150f, 480f - 75f), quad.TopLeft);
    }

    private static ElementQuad Quad(UiDrawItem item, int w, int h) =>
        ElementQuad.FromCorners(CanvasMapping.For(w, h), item.Corners.BottomLeft, item.Corners.TopLeft, item.Corners.TopRight, item.Corners.BottomRight);

    private static HeadlessHost Scene(int w, int h, float turnDegrees, float scale)
    {
        var host = new HeadlessHost(new SceneList().Add("Ui", _ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var box = new SceneObject("Box", canvas);
            var rect = RectTransform.Of(box);
            // Both anchors sit at the canvas's bottom-left corner, so AnchoredPosition counts from
            // there and (540, 960) is the centre of the canvas.
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.SizeDelta = new Vector2(400f, 200f);
            rect.AnchoredPosition = new Vector2(540f, 960f);
            box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turnDegrees * MathF.PI / 180f);
            box.Transform.LocalScale = new Vector3(scale, scale, 1f);
            box.AddComponent<Image>();
        }), screenWidth: w, screenHeight: h);
        // The draw list is read right after this method returns, so the step has to come first.
        host.Step();
        return host;
    }

    /// <summary>
    /// Brings an angle into the range above −180 up to and including 180, so equal turns compare
    /// equal: 270 becomes −90 and −180 becomes 180.
    /// </summary>
    private static float Normalise(float degrees)
    {
        float d = degrees % 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }

    /// <summary>
    /// Turns a vector about the origin. Added to the top-left corner, the turned half size leads to
    /// the quad's centre.
    /// </summary>
    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));
    }
}
