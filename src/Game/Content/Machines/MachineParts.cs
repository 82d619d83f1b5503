using Chairside.Engine.Core;

namespace Chairside.Game.Content.Machines;

/// <summary>A built machine model: its root (pressed to take it), its blade (the root's first child) and the glow shown while it runs.</summary>
public sealed record MachineParts(SceneObject Root, SceneObject Blade, SceneObject Ray)
{
    /// <summary>Parts that show the colour the machine applies, where it applies one.</summary>
    public IReadOnlyList<SceneObject> Tinted { get; init; } = Array.Empty<SceneObject>();
}
