using Chairside.Engine.Core;

namespace Chairside.Game.Content.Salon;

/// <summary>A variant's look before the catalog prices it: its name, its button's colour and its builder.</summary>
public sealed record Style(string Name, Color Swatch, Action<SceneObject> Build);
