using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Input;
using Chairside.Engine.Rendering;
using Chairside.Game.Tools;

namespace Chairside.Game.LevelPlay;

/// <summary>
/// The preview screen's view of the target look, on the area of the screen that takes its drags. While the preview
/// is up the level camera looks from the target look's own angle, dragging turns it, and the tools are put away so
/// nothing can be cut; closing the preview returns the camera to where the player was cutting.
/// The small picture of the target shown while cutting is rendered from the same angle: when the preview first
/// opens and after each turn, never per frame.
/// </summary>
public sealed class TargetLookView : Component
{
    public OrbitCamera? orbit;

    /// <summary>Renders the corner picture; it draws only into its texture, never to the screen.</summary>
    public Camera? pictureCamera;

    /// <summary>What is put away while the preview is up (the machines hang under it).</summary>
    public SceneObject? tools;

    /// <summary>Yaw and pitch, degrees, the target look is seen from until the player turns it.</summary>
    public Vector2 view = new(25f, 8f);

    public float pictureDistance = 6.2f;

    private Vector2 cuttingView;
    private bool showing;
    private bool held;
    private bool turned;
    private bool pictured;

    protected override void OnEnable()
    {
        tools?.SetActive(false);
        if (orbit == null)
        {
            return;
        }
        cuttingView = orbit.View;
        orbit.View = view;
        showing = true;
        if (!pictured)
        {
            RenderPicture();
        }
    }

    protected override void OnDisable()
    {
        held = false;
        tools?.SetActive(true);
        if (showing && orbit != null)
        {
            orbit.View = cuttingView;
        }
        showing = false;
    }

    protected override void OnUiPointerDown()
    {
        held = true;
        turned = false;
    }

    protected override void Update()
    {
        // The press frame's movement is the jump to where the finger landed, not a drag.
        if (!held || orbit == null || !Pointer.PrimaryHeld || Pointer.PrimaryDown)
        {
            return;
        }
        var axes = new Vector2(Pointer.GetAxis("Mouse X"), Pointer.GetAxis("Mouse Y"));
        if (axes != Vector2.Zero)
        {
            orbit.Turn(axes);
            turned = true;
        }
    }

    protected override void OnUiPointerUp()
    {
        held = false;
        if (turned && orbit != null)
        {
            view = orbit.View;
            RenderPicture();
        }
        turned = false;
    }

    private void RenderPicture()
    {
        var target = orbit?.target;
        if (pictureCamera == null || !SceneObject.Alive(target))
        {
            return;
        }
        var (position, rotation) = OrbitCamera.Around(target!.Transform.Position, view, pictureDistance);
        pictureCamera.Transform.Position = position;
        pictureCamera.Transform.Rotation = rotation;
        pictureCamera.Render();
        pictured = true;
    }
}
