using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Engine.UI;

namespace Chairside.Game.Tools;

/// <summary>
/// Keeps an object at <see cref="offset"/> from the main camera (or from <see cref="target"/>, when one is
/// set), turned to face the camera: a billboard. A screen element faces the camera already; it is placed where
/// the camera sees that point, <see cref="screenOffset"/> canvas units beside it (the warm-up indicator beside
/// the machine in hand). It keeps on screen and clear of the HUD's cards and buttons: where the usual corner
/// (up and right) would leave <see cref="bounds"/> or cover one, it takes the next corner that does neither.
/// </summary>
public sealed class FaceToCamera : Component
{
    /// <summary>World units from the camera, or from the target.</summary>
    public Vector3 offset;

    public Transform? target;

    /// <summary>For a screen element: canvas units from where the camera sees the point.</summary>
    public Vector2 screenOffset = new(150f, 120f);

    /// <summary>For a screen element: the canvas area it stays in (x min, y min, x max, y max).</summary>
    public Vector4 bounds = new(110f, 260f, 970f, 1640f);

    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam == null)
        {
            return;
        }
        var point = (target?.Position ?? cam.Transform.Position) + offset;
        var rect = GetComponent<RectTransform>();
        if (rect != null)
        {
            Place(rect, cam, point);
            return;
        }
        Transform.Position = point;
        var toCamera = cam.Transform.Position - point;
        if (toCamera.LengthSquared() > 1e-12f)
        {
            Transform.Rotation = Rotations.LookRotation(toCamera, Vector3.UnitY);
        }
    }

    private void Place(RectTransform rect, Camera cam, Vector3 point)
    {
        var screen = cam.WorldToScreenPoint(point);
        if (screen.Z <= 0f)
        {
            return;
        }
        var ui = EngineRuntime.RequireCurrent().Ui;
        var seen = ui.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        foreach (var corner in Corners)
        {
            var p = seen + screenOffset * corner;
            if (Inside(p) && Clear(ui, rect, p))
            {
                rect.WorldPosition = p;
                return;
            }
        }
        var first = seen + screenOffset;
        rect.WorldPosition = new Vector2(Math.Clamp(first.X, bounds.X, bounds.Z), Math.Clamp(first.Y, bounds.Y, bounds.W));
    }

    private static readonly Vector2[] Corners = { new(1f, 1f), new(-1f, 1f), new(1f, -1f), new(-1f, -1f) };

    // The centre and the corners of the element.
    private static readonly (float, float)[] Probes = { (0f, 0f), (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) };

    private bool Inside(Vector2 p) => p.X >= bounds.X && p.X <= bounds.Z && p.Y >= bounds.Y && p.Y <= bounds.W;

    /// <summary>Whether the element centred at <paramref name="centre"/> would cover nothing that takes the pointer.</summary>
    private static bool Clear(UiSystem ui, RectTransform rect, Vector2 centre)
    {
        var half = new Vector2(rect.CanvasRect.Width, rect.CanvasRect.Height) * 0.5f;
        foreach (var (dx, dy) in Probes)
        {
            if (ui.HitTestCanvas(centre + new Vector2(dx * half.X, dy * half.Y)) != null)
            {
                return false;
            }
        }
        return true;
    }
}
