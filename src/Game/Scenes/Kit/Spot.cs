using System.Numerics;

namespace Chairside.Game.Scenes.Kit;

/// <summary>
/// Where an element sits: an anchor point of its parent, an offset from it, a size, and the point of the element
/// that lies on that offset. That point is the element's centre unless a pivot is given; pass the anchor as the
/// pivot to hang an element from an edge or a corner (<c>pivot: Anchor.Top</c> puts its top edge on the offset).
/// An element can also be turned about its pivot.
/// </summary>
public readonly struct Spot
{
    /// <param name="side">
    /// Width and height at once, for square elements; give either it or <paramref name="w"/> and <paramref name="h"/>.
    /// </param>
    /// <param name="turn">Degrees about the axis out of the screen.</param>
    public Spot(Vector2 anchor, float x = 0f, float y = 0f, float w = 0f, float h = 0f, float side = 0f, Vector2? pivot = null,
        float turn = 0f)
    {
        if (side != 0f && (w != 0f || h != 0f))
        {
            throw new ArgumentException("A spot takes a side or a width and height, not both.", nameof(side));
        }
        Anchor = anchor;
        Position = new Vector2(x, y);
        Size = side != 0f ? new Vector2(side) : new Vector2(w, h);
        Pivot = pivot ?? new Vector2(0.5f);
        Turn = turn;
    }

    public Vector2 Anchor { get; }

    /// <summary>Offset of the pivot from the anchor point, in canvas units.</summary>
    public Vector2 Position { get; }

    public Vector2 Size { get; }

    /// <summary>The point of the element, in its own units (0..1, origin bottom-left), that sits on the offset.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Degrees about the axis out of the screen; 0 leaves the element upright.</summary>
    public float Turn { get; }
}
