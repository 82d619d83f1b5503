using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Input;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Engine.Timing;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// Picks up whatever "MACHINE" object the finger presses, carries it over the surfaces of <see cref="layerMask"/>
/// facing them, and puts it back where it was picked up on release. No warm-up, sounds or machine-in-use flags:
/// it is for showing things off, not for cutting. A press on a button or panel picks nothing.
/// </summary>
public sealed class ObjectSnapper : Component
{
    /// <summary>How far in front of the camera a carried object floats when the finger is off every surface.</summary>
    public const float MissDepth = 10f;

    public SceneObject? objectToMove;
    public LayerMask layerMask;
    public float minDistance = 1f;
    public float lerpSpeed = 10f;
    public float rotationSpeed = 5f;
    public Vector3 targetPosition;
    public Quaternion targetRotation = Quaternion.Identity;
    public SceneObject? startPos;
    public Quaternion firstRot = Quaternion.Identity;

    /// <summary>Where <see cref="objectToMove"/> was picked up: it goes back there.</summary>
    public Vector3 firstPos;

    protected override void Awake()
    {
        if (startPos != null)
        {
            Transform.Position = startPos.Transform.Position;
        }
    }

    protected override void Update()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }
        var ray = camera.ScreenPointToRay(Pointer.Position);
        if (objectToMove != null)
        {
            Carry(objectToMove, camera, ray);
        }
        else if (Pointer.PrimaryDown && !EngineRuntime.RequireCurrent().Ui.IsPointerOverBlockingElement(Pointer.Position)
            && Physics.Raycast(ray, out var hit, float.PositiveInfinity, LayerMask.Of(GameLayers.Machine)))
        {
            objectToMove = hit.Collider.SceneObject;
            firstPos = objectToMove.Transform.Position;
            firstRot = objectToMove.Transform.Rotation;
        }
        if (Pointer.PrimaryUp && objectToMove != null)
        {
            objectToMove.Transform.Position = firstPos;
            objectToMove.Transform.Rotation = firstRot;
            objectToMove = null;
        }
    }

    private void Carry(SceneObject carried, Camera camera, Ray ray)
    {
        float dt = Time.DeltaTime;
        var held = carried.Transform;
        if (!Pointer.PrimaryHeld)
        {
            targetPosition = firstPos;
        }
        else if (Physics.Raycast(ray, out var hit, float.PositiveInfinity, layerMask))
        {
            targetPosition = hit.Point + hit.Normal * minDistance;
            targetRotation = Rotations.Slerp(held.Rotation, Rotations.LookRotation(-hit.Normal, Vector3.UnitY), rotationSpeed * dt);
        }
        else
        {
            targetPosition = camera.ScreenToWorldPoint(Pointer.Position, MissDepth);
            targetRotation = held.Rotation;
        }
        held.Position = MathX.Lerp(held.Position, targetPosition, lerpSpeed * dt);
        held.Rotation = Rotations.Slerp(held.Rotation, targetRotation, rotationSpeed * dt);
    }
}
