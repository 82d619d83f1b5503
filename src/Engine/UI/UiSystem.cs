using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

/// <summary>
/// The canvases of one runtime: their layout and draw list, the mapping between screen pixels and canvas
/// units, hit testing, the pointer's effect on buttons, drop-downs and scroll views, and 2D contacts.
/// Only active elements under an active root canvas are laid out, drawn, hit or told anything; a branch hangs
/// on the canvas through objects that all carry a <see cref="RectTransform"/>.
/// </summary>
public sealed partial class UiSystem
{
    private readonly EngineRuntime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> rootCanvases = new();
    private readonly List<ScrollView> scrollViews = new();
    private readonly List<UiDrawItem> items = new();

    // True while the items reflect the UI as it is (set by a rebuild, cleared by anything that may change it: a
    // rectangle, a transform, a colour or group, an element's activity or components, the screen's size).
    private bool fresh;
    private int laidOutWidth = -1;
    private int laidOutHeight = -1;

    // Elements whose place alone changed since the last layout, and where each was laid out then.
    private readonly HashSet<RectTransform> moved = new();
    private readonly List<RectTransform> movesToApply = new();
    private readonly Dictionary<RectTransform, Placement> placements = new();
    private bool rewriting;
    private bool clipMet;
    private int cursor;

    /// <summary>How many times the whole layout has been rebuilt (for tests and figures).</summary>
    public int Layouts { get; private set; }

    /// <summary>How many moved branches have been laid out again on their own.</summary>
    public int PartialLayouts { get; private set; }

    internal UiSystem(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Every graphic to draw this frame, in draw order (canvas sort order, then depth-first hierarchy).</summary>
    public IReadOnlyList<UiDrawItem> DrawList => items;

    /// <summary>The root canvases in draw order, as of the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => rootCanvases;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float CanvasScale => Mapping(out _);

    /// <summary>Canvas units of a screen pixel (origin bottom-left, y up), through the letterboxed fit.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPixel)
    {
        float scale = Mapping(out var offset);
        return (screenPixel - offset) / scale;
    }

    /// <summary>Screen pixel (origin bottom-left, y up) of a canvas point.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        float scale = Mapping(out var offset);
        return canvasPoint * scale + offset;
    }

    /// <summary>The letterboxed fit of the reference canvas into a screen: uniform scale, centred.</summary>
    public static float FitCanvas(int screenWidth, int screenHeight, out Vector2 offset)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            offset = Vector2.Zero;
            return 1f;
        }
        float scale = MathF.Min(screenWidth / Canvas.ReferenceWidth, screenHeight / Canvas.ReferenceHeight);
        offset = new Vector2(screenWidth - Canvas.ReferenceWidth * scale, screenHeight - Canvas.ReferenceHeight * scale) * 0.5f;
        return scale;
    }

    private float Mapping(out Vector2 offset) => FitCanvas(runtime.Input.ScreenWidth, runtime.Input.ScreenHeight, out offset);

    /// <summary>True when a UI element that takes pointer events lies under the screen point.</summary>
    public bool IsPointerOverBlockingElement(Vector2 screenPixel) => HitTest(screenPixel) != null;

    /// <summary>The topmost graphic under a screen pixel that takes the pointer, or null.</summary>
    public Graphic? HitTest(Vector2 screenPixel) => HitTestCanvas(ScreenToCanvas(screenPixel));

    /// <summary>The topmost graphic under a canvas point that takes the pointer, or null.</summary>
    public Graphic? HitTestCanvas(Vector2 canvasPoint)
    {
        EnsureFresh();
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.Graphic.RaycastTarget || !item.BlocksRaycasts)
            {
                continue;
            }
            if (item.Clip is { } clip && !clip.Contains(canvasPoint))
            {
                continue;
            }
            if (item.Corners.Contains(canvasPoint))
            {
                return item.Graphic;
            }
        }
        return null;
    }

    /// <summary>What the canvas groups above an object (and on it) allow, multiplied and combined.</summary>
    internal static GroupState GroupsAllow(SceneObject obj)
    {
        var state = GroupState.Open;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup g && g.IsActiveAndEnabled)
                {
                    state = state.With(g);
                }
            }
        }
        return state;
    }

    internal void MarkStale() => fresh = false;

    internal void MarkMoved(RectTransform rect)
    {
        if (fresh)
        {
            moved.Add(rect);
        }
    }

    internal void OnCanvasesChanged() => fresh = false;

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
        fresh = false;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        fresh = false;
    }

    internal void Register(ScrollView view)
    {
        if (!scrollViews.Contains(view))
        {
            scrollViews.Add(view);
        }
    }

    internal void Unregister(ScrollView view) => scrollViews.Remove(view);

    internal void OnObjectDeactivated(SceneObject obj) => CancelPressOn(obj);

    /// <summary>
    /// After LateUpdate: keep scroll views within reach, lay out and list what to draw (only when something the
    /// layout reads has changed since the last time), then 2D contacts.
    /// </summary>
    internal void LateLayout()
    {
        for (int i = scrollViews.Count - 1; i >= 0 && i < scrollViews.Count; i--)
        {
            scrollViews[i].Clamp();
        }
        if (runtime.Input.ScreenWidth != laidOutWidth || runtime.Input.ScreenHeight != laidOutHeight)
        {
            laidOutWidth = runtime.Input.ScreenWidth;
            laidOutHeight = runtime.Input.ScreenHeight;
            fresh = false;
        }
        EnsureFresh();
        StepContacts();
    }

    private void EnsureFresh()
    {
        if (!fresh)
        {
            Rebuild();
        }
        else if (moved.Count > 0)
        {
            ApplyMoves();
        }
    }
}
