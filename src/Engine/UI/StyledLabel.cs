using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

/// <summary>The decorated kind of text label: an outline and a drop shadow on top of a plain label.</summary>
public sealed class StyledLabel : Label
{
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public bool Shadow { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Shadow offset in canvas units (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(4f, -4f);
}
