/*
 * Keeps a light in its runtime's render world list from enable to disable.
 */
using Chairside.Engine.Core;

namespace Chairside.Engine.Rendering;

/// <summary>A directional light shining along its object's forward.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>
    /// AddLight does not reject duplicates, so each enable needs one matching disable.
    /// </summary>
    protected override void OnEnable() => SceneObject.RequireRuntime().Rendering.AddLight(this);

    protected override void OnDisable() => SceneObject.RequireRuntime().Rendering.RemoveLight(this);
}
