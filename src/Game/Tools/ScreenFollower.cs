using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.UI;

namespace Chairside.Game.Tools;

/// <summary>Keeps a screen element beside a 3D object as the main camera sees it (the warm-up indicator).</summary>
public sealed class ScreenFollower : Component
{
    public Transform? target;
    public Vector2 offset = new(150f, 120f);

    /// <summary>The element stays inside this canvas area (x min, y min, x max, y max) when the target nears an edge.</summary>
    public Vector4 bounds = new(110f, 260f, 970f, 1640f);

    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        var rect = GetComponent<RectTransform>();
        if (target == null || cam == null || rect == null)
        {
            return;
        }
        var screen = cam.WorldToScreenPoint(target.Position);
        if (screen.Z <= 0f)
        {
            return;
        }
        var canvasPoint = EngineRuntime.RequireCurrent().Ui.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        var p = canvasPoint + offset;
        rect.WorldPosition = new Vector2(Math.Clamp(p.X, bounds.X, bounds.Z), Math.Clamp(p.Y, bounds.Y, bounds.W));
    }
}
