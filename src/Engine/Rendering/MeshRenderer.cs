using Chairside.Engine.Core;

namespace Chairside.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform while enabled and active. <see cref="Version"/> grows
/// when anything that changes the picture changes, so batches can be rebuilt only when needed.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Mesh? mesh;
    private Material? material;
    private MaterialPropertyBlock? block;
    private int drawPriority;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            Touch();
        }
    }

    /// <summary>The first material; its colour is the one the previews read and set.</summary>
    public Material? Material
    {
        get => material;
        set
        {
            material = value;
            Touch();
        }
    }

    /// <summary>Whether it draws; an object with an enabled=false renderer still collides.</summary>
    public bool RendererEnabled
    {
        get => Enabled;
        set
        {
            Enabled = value;
            Touch();
        }
    }

    /// <summary>Draw order hint: higher layers are drawn first (outer hair before inner, for early depth rejection).</summary>
    public int DrawPriority
    {
        get => drawPriority;
        set
        {
            drawPriority = value;
            Touch();
        }
    }

    public int Version { get; private set; }

    public void SetPropertyBlock(MaterialPropertyBlock? properties)
    {
        block = properties;
        Touch();
    }

    public MaterialPropertyBlock? GetPropertyBlock() => block;

    /// <summary>The colour drawn: the override block's "_BaseColor" if set, else the material's colour.</summary>
    public Color EffectiveColor =>
        block != null && block.TryGetColor("_BaseColor", out var c) ? c : material?.Color ?? Color.White;

    public void Touch()
    {
        Version++;
        if (IsAttached)
        {
            SceneObject.Runtime?.Rendering.NoteTouched(this);
        }
    }

    protected override void OnEnable() => SceneObject.RequireRuntime().Rendering.Add(this);

    protected override void OnDisable() => SceneObject.RequireRuntime().Rendering.Remove(this);
}
