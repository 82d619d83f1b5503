using System.Numerics;
using Chairside.Engine.Rendering;

namespace Chairside.Engine.UI;

/// <summary>A coloured shape, icon or picture filling the element's rectangle, optionally only in part.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, in canvas units.</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>The drawing shown when <see cref="Shape"/> is <see cref="ImageShape.Icon"/>; none draws nothing.</summary>
    public IconDrawing? Icon { get; set; }

    /// <summary>A picture drawn in place of the shape, tinted by the colour.</summary>
    public Texture? Picture { get; set; }

    /// <summary>Offset of the picture in picture widths and heights; it wraps (a scrolling pattern).</summary>
    public Vector2 TextureOffset { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Where the fill starts (see <see cref="UI.FillMethod"/> for the numbering).</summary>
    public int FillOrigin { get; set; }

    /// <summary>For radial fills: grow clockwise from the origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The part shown, 0 to 1; ignored when <see cref="FillMethod"/> is None.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public Core.Color OutlineColor { get; set; } = Core.Color.Clear;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
}
