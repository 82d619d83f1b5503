namespace Chairside.Engine.UI;

/// <summary>What an <see cref="Image"/> without a picture draws.</summary>
public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,

    /// <summary>The vector drawing in <see cref="Image.Icon"/>.</summary>
    Icon,
}
