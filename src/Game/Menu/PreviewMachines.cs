using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Input;
using Chairside.Engine.Maths;
using Chairside.Game.Localization;
using Chairside.Game.Tools;

namespace Chairside.Game.Menu;

/// <summary>
/// A machine model on the shop's turntable, with what the shop says about it. A drag that starts on the model turns
/// it about the world's up and left axes, and it keeps the turned pose while hidden.
/// </summary>
public sealed class PreviewMachines : Component
{
    public MachineType machineType;

    /// <summary>Degrees of turn per pixel the pointer moves.</summary>
    public float rotationSpeed = 0.5f;

    public bool isRotating;
    public Vector3 lastMousePosition;

    /// <summary>The model's stored title: the prefix of its keys, the same in every language.</summary>
    public string title = "";

    /// <summary>The model's name as the player reads it.</summary>
    public Phrase? titleText;

    public Phrase? description;
    public int purchaseCost;

    /// <summary>The model's number within its kind: its place in every grooming scene's list of the kind.</summary>
    public int counter;

    /// <summary>False for a kind whose tool the game does not have yet: the shop shows it but does not sell it.</summary>
    public bool available = true;

    protected override void OnPointerDown()
    {
        isRotating = true;
        lastMousePosition = new Vector3(Pointer.Position, 0f);
    }

    protected override void OnPointerUp() => isRotating = false;

    protected override void Update()
    {
        if (!isRotating)
        {
            return;
        }
        var now = new Vector3(Pointer.Position, 0f);
        var d = now - lastMousePosition;
        var turn = Rotations.AngleAxis(-d.X * rotationSpeed, Vector3.UnitY);
        Transform.Rotation = Rotations.AngleAxis(-d.Y * rotationSpeed, -Vector3.UnitX) * (turn * Transform.Rotation);
        lastMousePosition = now;
    }
}
