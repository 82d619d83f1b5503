using Chairside.Engine.Core;

namespace Chairside.Game.Content.Machines;

/// <summary>A built machine model: its root (pressed to take it), its blade (the root's first child) and the glow shown while it runs.</summary>
public sealed record MachineParts(SceneObject Root, SceneObject Blade, SceneObject Ray);
