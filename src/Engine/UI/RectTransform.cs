using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

/// <summary>
/// The rectangle of a UI element, placed in its parent's rectangle by anchors, pivot, anchored position and
/// size delta; scale and rotation come from the object's <see cref="Core.Transform"/>. Every element keeps
/// its Transform's local position equal to its pivot in the parent's frame, so moving the Transform (a
/// tween of the world position, say) moves the element, and with a root canvas at the origin a UI element's
/// Transform.Position is its pivot in canvas units.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 syncedLocal;
    private bool synced;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle, as a fraction of its size, that is placed and turned about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's frame.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptTransformMoves();
            return anchoredPosition;
        }
        set
        {
            AdoptTransformMoves();
            Change(ref anchoredPosition, value);
        }
    }

    /// <summary>The size beyond the distance between the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The resolved size in canvas units (before scale); setting it changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => Resolve().Size;
        set => SizeDelta = sizeDelta + (value - Resolve().Size);
    }

    /// <summary>
    /// The rectangle in canvas units with the pivot where it really is (<see cref="WorldPosition"/>) and the
    /// unscaled size, axis-aligned.
    /// </summary>
    public UiRect CanvasRect
    {
        get
        {
            var layout = Resolve();
            var p = layout.PivotInCanvas + layout.Min;
            return new UiRect(p.X, p.Y, layout.Size.X, layout.Size.Y);
        }
    }

    /// <summary>The corners in canvas units after every scale and rotation up to the canvas.</summary>
    public UiQuad Corners => Resolve().Corners;

    /// <summary>The pivot in canvas units; setting it moves the anchored position.</summary>
    public Vector2 WorldPosition
    {
        get => Resolve().PivotInCanvas;
        set
        {
            var current = Resolve().PivotInCanvas;
            if (value == current || IsRootCanvas())
            {
                return;
            }
            var parentFrame = ParentLayout().ToCanvas;
            Matrix3x2.Invert(parentFrame, out var inverse);
            var delta = Vector2.TransformNormal(value - current, inverse);
            AnchoredPosition = anchoredPosition + delta;
        }
    }

    /// <summary>The rectangle of the parent UI element, if the parent is one.</summary>
    public RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>The root canvas this element is drawn on, if any.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c != null && c.Enabled)
                {
                    found = c;
                }
            }
            return found;
        }
    }

    /// <summary>Places the rectangle by its corners' offsets from the anchors.</summary>
    public void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        AdoptTransformMoves();
        var size = offsetMax - offsetMin;
        sizeDelta = size;
        anchoredPosition = offsetMin + size * pivot;
        Changed();
    }

    /// <summary>Stretches the rectangle over its whole parent with the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AdoptTransformMoves();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    /// <summary>A canvas point in the rectangle's own frame (origin at the pivot, before scale and rotation).</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(Resolve().ToCanvas, out var inverse);
        return Vector2.Transform(canvasPoint, inverse);
    }

    /// <summary>The rectangle of a UI element, added if the object has none yet.</summary>
    public static RectTransform Of(SceneObject sceneObject) =>
        sceneObject.GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    internal bool IsRootCanvas()
    {
        var own = SceneObject.GetComponent<Canvas>();
        if (own == null || !own.Enabled)
        {
            return false;
        }
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<Canvas>();
            if (c != null && c.Enabled)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Resolves this rectangle through its parents (the cost grows with the depth).</summary>
    internal RectLayout Resolve() => IsRootCanvas() ? ResolveAsRootCanvas() : ResolveIn(ParentLayout());

    private RectLayout ParentLayout() => ParentRect?.Resolve() ?? RectLayout.CanvasArea;

    internal RectLayout ResolveAsRootCanvas()
    {
        var layout = RectLayout.ForRootCanvas(pivot);
        if (Transform.Parent == null)
        {
            WriteLocal(layout.PivotInCanvas);
        }
        return layout;
    }

    /// <summary>Resolves this rectangle inside an already resolved parent frame.</summary>
    internal RectLayout ResolveIn(in RectLayout parent)
    {
        var p = parent.Size;
        var aMin = parent.Min + anchorMin * p;
        var aMax = parent.Min + anchorMax * p;
        var size = (anchorMax - anchorMin) * p + sizeDelta;
        var reference = aMin + (aMax - aMin) * pivot;
        AdoptTransformMoves(reference);
        var local = reference + anchoredPosition;
        WriteLocal(local);
        var t = Transform;
        var scale = t.LocalScale;
        var turned = Vector3.Transform(Vector3.UnitX, t.LocalRotation);
        float angle = MathF.Atan2(turned.Y, turned.X);
        var matrix = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(local);
        return new RectLayout(matrix * parent.ToCanvas, -pivot * size, size);
    }

    private void AdoptTransformMoves()
    {
        if (!synced)
        {
            StartSync();
            return;
        }
        var lp = Transform.LocalPosition;
        if (lp.X != syncedLocal.X || lp.Y != syncedLocal.Y)
        {
            // Someone moved the Transform itself: resolve against the parent to turn that into an anchored position.
            Resolve();
        }
    }

    private void AdoptTransformMoves(Vector2 reference)
    {
        if (!synced)
        {
            StartSync();
            return;
        }
        var lp = Transform.LocalPosition;
        if (lp.X != syncedLocal.X || lp.Y != syncedLocal.Y)
        {
            anchoredPosition = new Vector2(lp.X, lp.Y) - reference;
            syncedLocal = new Vector2(lp.X, lp.Y);
        }
    }

    // The Transform's position at the first touch belongs to the object as it was made, not to a move.
    private void StartSync()
    {
        var lp = Transform.LocalPosition;
        syncedLocal = new Vector2(lp.X, lp.Y);
        synced = true;
    }

    private void WriteLocal(Vector2 local)
    {
        if (!synced)
        {
            StartSync();
        }
        syncedLocal = local;
        var lp = Transform.LocalPosition;
        if (lp.X != local.X || lp.Y != local.Y)
        {
            Transform.LocalPosition = new Vector3(local, lp.Z);
        }
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (!synced)
        {
            StartSync();
        }
        if (field == value)
        {
            return;
        }
        field = value;
        Changed();
    }

    private void Changed()
    {
        SceneObject.OnUiPlaceChanged();
        Resolve();
    }
}
