using Chairside.Game.Localization;

namespace Chairside.Game.Content.Salon;

/// <summary>
/// A decoration slot of the room: its five variants, where its groups stand (the first is the main group, the others
/// copies that follow its choice), where the camera stands while it is decorated, and whether the level's backdrop
/// shows it too.
/// </summary>
public sealed record SalonSlot(string Key, Phrase Title, IReadOnlyList<SalonVariant> Variants, IReadOnlyList<Placement> Groups,
    Placement CameraStand, bool InLevel);
