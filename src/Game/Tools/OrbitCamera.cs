using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Input;
using Chairside.Engine.Maths;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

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

    protected override void Awake()
    {
        var angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X > 180f ? angles.X - 360f : angles.X;
    }

    protected override void LateUpdate()
    {
        if (!SceneObject.Alive(target) || MachineInUse())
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
            x += Pointer.GetAxis("Mouse X") * xSpeed;
            y -= Pointer.GetAxis("Mouse Y") * ySpeed;
            y = Math.Clamp(y, yMinLimit, yMaxLimit);
        }
        distance = Math.Clamp(distance - Pointer.GetAxis("Mouse ScrollWheel") * zoomSpeed, distanceMin, distanceMax);
        var rotation = Rotations.FromEuler(y, x, 0f);
        Transform.Rotation = rotation;
        Transform.Position = Vector3.Transform(new Vector3(0f, 0f, -distance), rotation) + target!.Transform.Position;
    }

    private static bool MachineInUse() =>
        GameScene.Level.IsActive && GameManager.instance != null && GameManager.instance._usingMachine;
}
