namespace Chairside.Engine.UI;

/// <summary>Which shade of the element's colour a part of an icon takes.</summary>
public enum IconTone
{
    /// <summary>The element's colour: the silhouette.</summary>
    Main,

    /// <summary>A darker shade of it, for details drawn over the silhouette.</summary>
    Detail,

    /// <summary>Halfway to white, for a highlight.</summary>
    Shine,
}
