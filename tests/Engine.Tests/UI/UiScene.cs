/*
 * Sets up the scene that the UI tests share and lets them work in canvas units instead of pixels.
 * Create starts a host with a single canvas and steps it once; tests then add boxes and buttons,
 * drive the pointer and look at the draw list or a hit test. The instance owns the host, so a test
 * must dispose of it.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Scenes;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

/// <summary>A headless host with one canvas, and short ways to put boxes and buttons on it.</summary>
internal sealed class UiScene : IDisposable
{
    private UiScene(int screenWidth, int screenHeight)
    {
        Host = new HeadlessHost(new SceneList().Add("Ui", _ => new SceneObject("Canvas").AddComponent<Canvas>()),
            screenWidth: screenWidth, screenHeight: screenHeight);
        Canvas = Host.Find("Canvas");
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public SceneObject Canvas { get; }

    public UiSystem Ui => Host.Runtime.Ui;

    public static UiScene Create(int screenWidth = 1080, int screenHeight = 1920) => new(screenWidth, screenHeight);

    /// <summary>An element with an image whose rectangle is (x, y, w, h) from its parent's bottom-left corner.</summary>
    public SceneObject Box(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        // Without a parent the element goes directly on the canvas, where x and y are canvas
        // coordinates.
        var obj = new SceneObject(name, parent ?? Canvas);
        var rect = RectTransform.Of(obj);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(w, h);
        rect.AnchoredPosition = new Vector2(x, y);
        obj.AddComponent<Image>();
        return obj;
    }

    public Button Button(string name, float x, float y, float w, float h, List<string>? clicks = null, SceneObject? parent = null)
    {
        var button = Box(name, x, y, w, h, parent).AddComponent<Button>();
        // Each click adds the button's name, so one list can serve several buttons and show their
        // order; without a list a click leaves no trace.
        button.OnClick.AddListener(() => clicks?.Add(name));
        return button;
    }

    public Vector2 Pixel(Vector2 canvasPoint)
    {
        // The fit is worked out from the current screen size on each call, so it stays right after
        // a test changes that size.
        float scale = UiSystem.FitCanvas(Host.Input.ScreenWidth, Host.Input.ScreenHeight, out var offset);
        return canvasPoint * scale + offset;
    }

    public void Tap(float x, float y) => Host.Tap(Pixel(new Vector2(x, y)));

    public void Down(float x, float y)
    {
        Host.PointerDown(Pixel(new Vector2(x, y)));
        // Stepping after each pointer change gives press, move and release a frame of their own,
        // as a drag needs.
        Host.Step();
    }

    public void Move(float x, float y)
    {
        Host.PointerMove(Pixel(new Vector2(x, y)));
        Host.Step();
    }

    public void Up()
    {
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>
    /// Throws when the name is not drawn or is drawn more than once, so names looked up here must
    /// be unique.
    /// </summary>
    public UiDrawItem ItemOf(string name) => Ui.DrawList.Single(i => i.Graphic.SceneObject.Name == name);

    public bool IsDrawn(string name) => Ui.DrawList.Any(i => i.Graphic.SceneObject.Name == name);

    /// <summary>
    /// Null when nothing is hit at that point.
    /// </summary>
    public string? HitName(float x, float y) => Ui.HitTestCanvas(new Vector2(x, y))?.SceneObject.Name;

    public void Dispose() => Host.Dispose();
}
