namespace Chairside.Engine.UI;

/// <summary>What an <see cref="Image"/> without a picture draws.</summary>
public enum ImageShape
{
    Rectangle,
    RoundedRectangle,
    Circle,

    /// <summary>A simple icon drawn by code, named by <see cref="Image.IconName"/>.</summary>
    Icon,
}
