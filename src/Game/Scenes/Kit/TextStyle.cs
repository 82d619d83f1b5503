using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Game.Scenes.Kit;

/// <summary>How a label's text looks: its size and colour, and how it sits in its box.</summary>
public readonly struct TextStyle
{
    public TextStyle(float size, Color color, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        Size = size;
        Color = color;
        Alignment = alignment;
        Bold = bold;
    }

    public float Size { get; }

    public Color Color { get; }

    public TextAlignment Alignment { get; }

    public bool Bold { get; }
}
