using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Engine.UI;

namespace Chairside.Game.Tools;

/// <summary>
/// Keeps an object at <see cref="offset"/> from the main camera (or from <see cref="target"/>, when one is
/// set), turned to face the camera: a billboard. A screen element faces the camera already; it is placed where
/// the camera sees that point, <see cref="screenOffset"/> canvas units beside it and never off screen (the
/// warm-up indicator beside the machine in hand).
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
        var p = EngineRuntime.RequireCurrent().Ui.ScreenToCanvas(new Vector2(screen.X, screen.Y)) + screenOffset;
        rect.WorldPosition = new Vector2(Math.Clamp(p.X, bounds.X, bounds.Z), Math.Clamp(p.Y, bounds.Y, bounds.W));
    }
}
