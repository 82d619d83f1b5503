using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;

namespace Chairside.Engine.Input;

/// <summary>
/// Pointer events on 3D colliders: down on the nearest collider under the pointer (unless a UI element that
/// takes pointer events is under it), drag every later frame while held, up on release.
/// </summary>
internal static class PointerEvents3D
{
    internal static void Process(EngineRuntime rt)
    {
        var input = rt.Input;
        var pressed = input.Pressed;
        if (pressed != null)
        {
            if (!input.PrimaryHeld)
            {
                input.Pressed = null;
                pressed.Send(0, static (c, _) => c.InvokeOnPointerUp());
            }
            else
            {
                pressed.Send(0, static (c, _) => c.InvokeOnPointerDrag());
            }
            return;
        }
        if (!input.PrimaryDown || rt.Ui.IsPointerOverBlockingElement(input.PointerPosition))
        {
            return;
        }
        var camera = Camera.FindMain(rt);
        if (camera == null)
        {
            return;
        }
        var ray = camera.ScreenPointToRay(input.PointerPosition);
        if (rt.Physics.Raycast(ray, float.PositiveInfinity, LayerMask.Everything, out var hit, includeTriggers: false))
        {
            var target = hit.Collider.SceneObject;
            input.Pressed = target;
            target.Send(0, static (c, _) => c.InvokeOnPointerDown());
        }
    }

}
