using Chairside.Engine.Core;
using Chairside.Game.Content.Salon;
using Chairside.Game.Salon;

namespace Chairside.Game.Scenes.Salon;

/// <summary>A built salon room: its root, and each slot built with its catalog entry and its camera stand.</summary>
public sealed record SalonRoomParts(SceneObject Room, IReadOnlyList<(SalonSlot Slot, SaloonObjectParent Parent)> Slots);
