using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Input;
using Chairside.Engine.Maths;

namespace Chairside.Game.Tools;

/// <summary>
/// An orbit camera: dragging turns it around <see cref="target"/>, the wheel changes the distance, and it holds
/// still while a machine is in use. Presses in the top-left corner (where a scene keeps its home and pause
/// buttons) do not turn it.
/// </summary>
public sealed class OrbitMovement : Component
{
    /// <summary>The corner that does not turn the view, in pixels at 200 dpi: from the left, and down from the top.</summary>
    public static readonly Vector2 StillCorner = new(380f, 250f);

    public SceneObject? target;
    public float distance = 10f;
    public float xSpeed = 250f;
    public float ySpeed = 120f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float x;
    public float y;
    public float prevDistance;
    public float distanceMin = 2f;
    public float distanceMax = 30f;

    protected override void Awake()
    {
        var angles = Transform.EulerAngles;
        x = angles.Y;
        // Signed, so that a view from a little below starts there and not at the upper limit.
        y = angles.X > 180f ? angles.X - 360f : angles.X;
    }

    protected override void LateUpdate()
    {
        if (MachineInUse.HoldsTheView())
        {
            return;
        }
        // Clamped after the wheel, not before it: a scroll past either limit never shows.
        distance = Math.Clamp(distance - 2f * Pointer.GetAxis("Mouse ScrollWheel"), distanceMin, distanceMax);
        if (SceneObject.Alive(target) && (Pointer.PrimaryHeld || Pointer.SecondaryHeld))
        {
            var p = Pointer.Position;
            float dpi = Pointer.Dpi;
            float s = dpi < 200f ? 1f : dpi / 200f;
            if (p.X < StillCorner.X * s && Pointer.ScreenHeight - p.Y < StillCorner.Y * s)
            {
                return;
            }
            x += Pointer.GetAxis("Mouse X") * xSpeed * 0.02f;
            y = ClampAngle(y - Pointer.GetAxis("Mouse Y") * ySpeed * 0.02f, yMinLimit, yMaxLimit);
            Place();
        }
        if (MathF.Abs(prevDistance - distance) > 0.001f)
        {
            prevDistance = distance;
            Place();
        }
    }

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }
        if (angle > 360f)
        {
            angle -= 360f;
        }
        return Math.Clamp(angle, min, max);
    }

    private void Place()
    {
        if (!SceneObject.Alive(target))
        {
            return;
        }
        var (position, rotation) = OrbitCamera.Around(target!.Transform.Position, new Vector2(x, y), distance);
        Transform.Rotation = rotation;
        Transform.Position = position;
    }
}
