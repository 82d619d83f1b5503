using Chairside.Engine.Core;

namespace Chairside.Game.Content.Salon;

/// <summary>
/// One of a slot's five looks: its name (the prefix of its stored keys, unique across the game), its price, the colour
/// its button shows and the builder that puts its pieces under a group.
/// </summary>
public sealed record SalonVariant(string Name, int Price, Color Swatch, bool Wobbles, Action<SceneObject> Build);
