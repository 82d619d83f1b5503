using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Input;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Engine.Timing;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// Carries a hand-held tool over the head under the finger, facing the surface. The tool runs (its blade may
/// cut) only after one second of frames held over the head; releasing puts it back at rest at once.
/// Drives the trimmer, the hair-colour machine and the hair-transplant machine.
/// </summary>
public sealed class Trimmer : Component
{
    /// <summary>How far in front of the camera the tool floats when the finger is off the head.</summary>
    public const float MissDepth = 9.63f;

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
    public SceneObject? trimmerRay;
    public string? cuttingSoundName;

    // The warm-up when the scene gives no bar to keep it in.
    private float warmUp;

    protected override void Awake()
    {
        if (startPos != null)
        {
            Transform.Position = startPos.Transform.Position;
        }
    }

    protected override void OnPointerDown()
    {
        SoundManager.instance?.Play("click");
        firstRot = Transform.Rotation;
        if (GameScene.Level.IsActive && GameManager.instance != null)
        {
            GameManager.instance._usingMachine = true;
        }
    }

    protected override void OnPointerDrag() => DragStep();

    protected override void OnPointerUp() => Release(cuttingSoundName, hideRay: true);

    /// <summary>Back to rest like a release, but stops "trimmer" and leaves the ray indicator as it is.</summary>
    public void ReleaseTrimmer() => Release("trimmer", hideRay: false);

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
                var facing = Rotations.LookRotation(-hit.Normal, Vector3.UnitY);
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
                targetPosition = camera.ScreenToWorldPoint(pointer, MissDepth);
                targetRotation = Transform.Rotation;
            }
        }
        else
        {
            trimmerRay?.SetActive(false);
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
            if (cuttingSoundName != null)
            {
                SoundManager.instance?.Play(cuttingSoundName);
            }
            machineLoadingCanvas?.SetActive(false);
            trimmerRay?.SetActive(true);
        }
    }

    private void Release(string? soundToStop, bool hideRay)
    {
        // A tool without a running sound asks to stop an unnamed one, which the sound manager reports.
        SoundManager.instance?.StopPlaying(soundToStop);
        if (hideRay)
        {
            trimmerRay?.SetActive(false);
        }
        warmUp = 0f;
        if (machineLoadingFiller != null)
        {
            machineLoadingFiller.FillAmount = 0f;
        }
        machineLoadingCanvas?.SetActive(false);
        if (startPos != null)
        {
            Transform.Position = startPos.Transform.Position;
        }
        Transform.Rotation = firstRot;
        handled = false;
        if (GameScene.Level.IsActive && GameManager.instance != null)
        {
            GameManager.instance._usingMachine = false;
        }
    }
}
