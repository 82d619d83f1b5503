using Chairside.Engine.Core;
using Chairside.Engine.Rendering;

namespace Chairside.Game.Tools;

/// <summary>Shows the colour machine's current paint on parts of its model (the dye in the bottle, the bristles).</summary>
public sealed class DyeTint : Component
{
    public Painter? painter;
    public List<MeshRenderer> parts = new();

    private Color shown;

    protected override void LateUpdate()
    {
        if (painter == null || painter._color == shown)
        {
            return;
        }
        shown = painter._color;
        foreach (var part in parts)
        {
            if (part.Material != null)
            {
                part.Material.Color = shown;
                part.Touch();
            }
        }
    }
}
