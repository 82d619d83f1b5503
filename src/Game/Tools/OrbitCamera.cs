using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Input;
using Chairside.Engine.Maths;

namespace Chairside.Game.Tools;

/// <summary>
/// The level camera's orbit: dragging turns the view around the target, the wheel moves it nearer or further.
/// It holds still while a tool is in use, so dragging a tool never turns the head away.
/// </summary>
public sealed class OrbitCamera : Component
{
    public SceneObject? target;
    public float distance = 10f;
    public float xSpeed = 12f;
    public float ySpeed = 12f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float distanceMin = 3f;
    public float distanceMax = 15f;
    public float zoomSpeed = 5f;

    private float x;
    private float y;
    private bool pressStartedOnUi;

    /// <summary>Yaw and pitch of the view, degrees; setting it places the camera at once.</summary>
    public Vector2 View
    {
        get => new(x, y);
        set
        {
            x = value.X;
            y = Math.Clamp(value.Y, yMinLimit, yMaxLimit);
            if (SceneObject.Alive(target))
            {
                Place();
            }
        }
    }

    protected override void Awake()
    {
        var angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X > 180f ? angles.X - 360f : angles.X;
    }

    protected override void LateUpdate()
    {
        if (!SceneObject.Alive(target) || MachineInUse.HoldsTheView())
        {
            return;
        }
        if (Pointer.PrimaryDown)
        {
            // A press on a button or panel is not a drag of the view.
            pressStartedOnUi = EngineRuntime.RequireCurrent().Ui.IsPointerOverBlockingElement(Pointer.Position);
        }
        if (Pointer.PrimaryHeld && !pressStartedOnUi)
        {
            Turn(new Vector2(Pointer.GetAxis("Mouse X"), Pointer.GetAxis("Mouse Y")));
        }
        distance = Math.Clamp(distance - Pointer.GetAxis("Mouse ScrollWheel") * zoomSpeed, distanceMin, distanceMax);
        Place();
    }

    /// <summary>Turns the view by a pointer movement in "Mouse X" / "Mouse Y" axis units, as a drag does.</summary>
    public void Turn(Vector2 axes)
    {
        x += axes.X * xSpeed;
        y = Math.Clamp(y - axes.Y * ySpeed, yMinLimit, yMaxLimit);
    }

    /// <summary>Where a camera looking at <paramref name="target"/> from <paramref name="view"/> (yaw, pitch) stands.</summary>
    public static (Vector3 Position, Quaternion Rotation) Around(Vector3 target, Vector2 view, float distance)
    {
        var rotation = Rotations.FromEuler(view.Y, view.X, 0f);
        return (Vector3.Transform(new Vector3(0f, 0f, -distance), rotation) + target, rotation);
    }

    private void Place()
    {
        var (position, rotation) = Around(target!.Transform.Position, View, distance);
        Transform.Rotation = rotation;
        Transform.Position = position;
    }
}
