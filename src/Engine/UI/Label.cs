namespace Chairside.Engine.UI;

/// <summary>
/// A line or block of text in the element's rectangle. Labels do not take the pointer unless asked
/// (<see cref="Graphic.RaycastTarget"/> starts false), so text over a button or the scene never gets in the way.
/// </summary>
public class Label : Graphic
{
    private string text = "";

    public Label()
    {
        RaycastTarget = false;
    }

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Height of the type in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    /// <summary>Break lines at spaces to stay within the rectangle's width.</summary>
    public bool WordWrap { get; set; } = true;
}
