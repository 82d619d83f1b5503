using Chairside.Engine.Core;
using Chairside.Game.Content.Salon;
using Chairside.Game.Salon;
using Chairside.Game.Scenes.Salon;

namespace Chairside.Game.Scenes.LevelScreen;

/// <summary>
/// The salon around the chair, as the player has decorated it: its walls, floor, mirror, lamps and plants in the
/// variants in use, with the shelf and the pictures. Nothing in it collides, so a drag on it turns the view.
/// </summary>
public static class SalonBackdrop
{
    /// <summary>Distance of each wall from the chair.</summary>
    public const float RoomHalfSize = RoomShape.HalfSize;

    public static SceneObject Build()
    {
        var parts = SalonRoom.Build(forLevel: true);
        var data = parts.Room.AddComponent<RetriveSaloonData>();
        data._allSaloonParents.AddRange(parts.Slots.Select(s => s.Parent));
        return parts.Room;
    }
}
