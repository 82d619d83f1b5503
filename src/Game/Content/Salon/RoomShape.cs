namespace Chairside.Game.Content.Salon;

/// <summary>The salon's box: the chair stands at its middle, the mirror wall at +z.</summary>
public static class RoomShape
{
    /// <summary>Distance of each wall from the middle of the room.</summary>
    public const float HalfSize = 8f;

    public const float Floor = -5f;

    public const float Ceiling = 9f;
}
