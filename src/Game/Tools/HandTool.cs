using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Input;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Engine.Timing;
using Chairside.Engine.UI;
using Chairside.Game.Creative;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// What every hand-held tool shares: pressed, it is in hand; held over the head it follows the finger, facing the
/// surface, and runs (its blade may cut) after one second of frames over the head; released, it is put back at
/// rest at once. Each tool says how it faces the surface, how far ahead it floats off the head, and what running
/// and putting back mean for it. No tool is taken in hand while the level's target preview is showing.
/// </summary>
public abstract class HandTool : Component
{
    public LayerMask layerMask;
    public float minDistance = 1f;
    public float lerpSpeed = 10f;
    public float rotationSpeed = 5f;
    public Vector3 targetPosition;
    public Quaternion targetRotation = Quaternion.Identity;
    public SceneObject? startPos;
    public Quaternion firstRot = Quaternion.Identity;
    public bool handled;
    public SceneObject? machineLoadingCanvas;
    public Image? machineLoadingFiller;
    public Vector3 offset;

    // The warm-up when the scene gives no bar to keep it in.
    private float warmUp;

    // A press refused (the preview was showing) gets no drag and no release either.
    private bool inHand;

    /// <summary>How far in front of the camera the tool floats while the finger is off the head.</summary>
    protected abstract float MissDepthAhead { get; }

    /// <summary>The rotation the tool turns to over a surface with unit normal <paramref name="normal"/>.</summary>
    protected virtual Quaternion Facing(Vector3 normal) => Rotations.LookRotation(-normal, Vector3.UnitY);

    /// <summary>The warm-up has just completed.</summary>
    protected abstract void OnRunning();

    /// <summary>Every drag frame, after the tool has chosen its target, while the primary pointer is held.</summary>
    protected virtual void WhileHeld()
    {
    }

    /// <summary>Every drag frame in which the primary pointer is not held.</summary>
    protected virtual void WhileNotHeld()
    {
    }

    /// <summary>Called on press in the creative scene, before the machine is marked in use.</summary>
    protected virtual void OnCreativePress(CreativeManager session)
    {
    }

    protected override void OnPointerDown()
    {
        inHand = !ToolRules.PreviewShowing;
        if (!inHand)
        {
            return;
        }
        OnPress();
        firstRot = Transform.Rotation;
        if (GameScene.CreativeMode.IsActive)
        {
            var creative = CreativeManager.instance;
            if (creative != null)
            {
                OnCreativePress(creative);
                creative.machineUsing = true;
            }
        }
        else if (GameScene.Level.IsActive && GameManager.instance != null)
        {
            GameManager.instance._usingMachine = true;
        }
    }

    protected override void OnPointerDrag()
    {
        if (inHand)
        {
            DragStep();
        }
    }

    protected override void OnPointerUp()
    {
        if (inHand)
        {
            inHand = false;
            OnRelease();
        }
    }

    /// <summary>The press was taken: the tool's own press feedback (a click, or nothing).</summary>
    protected abstract void OnPress();

    /// <summary>The pointer that took the tool went up.</summary>
    protected abstract void OnRelease();

    /// <summary>Places the tool at its rest point; with <paramref name="withRotation"/> in the rest point's rotation too.</summary>
    protected void PlaceAtRest(bool withRotation)
    {
        if (startPos == null)
        {
            return;
        }
        Transform.Position = startPos.Transform.Position;
        if (withRotation)
        {
            Transform.Rotation = startPos.Transform.Rotation;
        }
    }

    /// <summary>The shared end of a release: warm-up cleared, the tool at rest in <paramref name="rotation"/>, no longer in use.</summary>
    protected void PutBack(Quaternion rotation)
    {
        warmUp = 0f;
        if (machineLoadingFiller != null)
        {
            machineLoadingFiller.FillAmount = 0f;
        }
        machineLoadingCanvas?.SetActive(false);
        PlaceAtRest(withRotation: false);
        Transform.Rotation = rotation;
        handled = false;
        inHand = false;
        if (GameScene.CreativeMode.IsActive)
        {
            if (CreativeManager.instance != null)
            {
                CreativeManager.instance.machineUsing = false;
            }
        }
        else if (GameScene.Level.IsActive && GameManager.instance != null)
        {
            GameManager.instance._usingMachine = false;
        }
    }

    private void DragStep()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }
        float dt = Time.DeltaTime;
        var pointer = Pointer.Position;
        var ray = camera.ScreenPointToRay(pointer);
        if (Pointer.PrimaryHeld)
        {
            if (Physics.Raycast(ray, out var hit, float.PositiveInfinity, layerMask))
            {
                targetPosition = hit.Point + hit.Normal * minDistance + offset;
                var facing = Facing(hit.Normal);
                if (handled)
                {
                    targetRotation = Rotations.Slerp(Transform.Rotation, facing, rotationSpeed * dt);
                }
                else
                {
                    // A sum, not a product: while warming up the tool turns to face the surface at once.
                    targetRotation = Rotations.Slerp(Transform.Rotation, facing, rotationSpeed + dt);
                    WarmUp(dt);
                }
            }
            else
            {
                targetPosition = camera.ScreenToWorldPoint(pointer, MissDepthAhead);
                targetRotation = Transform.Rotation;
            }
            WhileHeld();
        }
        else
        {
            WhileNotHeld();
            if (startPos != null)
            {
                targetPosition = startPos.Transform.Position;
            }
        }
        Transform.Position = MathX.Lerp(Transform.Position, targetPosition, lerpSpeed * dt);
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, targetRotation, rotationSpeed * dt);
    }

    private void WarmUp(float dt)
    {
        machineLoadingCanvas?.SetActive(true);
        float fill = (machineLoadingFiller?.FillAmount ?? warmUp) + dt;
        if (machineLoadingFiller != null)
        {
            machineLoadingFiller.FillAmount = fill;
            fill = machineLoadingFiller.FillAmount;
        }
        warmUp = fill;
        if (fill >= 1f)
        {
            handled = true;
            machineLoadingCanvas?.SetActive(false);
            OnRunning();
        }
    }
}
