using Chairside.Engine.Core;

namespace Chairside.Engine.Rendering;

/// <summary>The enabled renderers, cameras and lights; the backend (if any) draws them.</summary>
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();

    public IRenderer? Backend { get; set; }

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Grows whenever a renderer joins or leaves, so batches know to rebuild.</summary>
    public int MembershipVersion { get; private set; }

    public Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);

    internal void Add(MeshRenderer r)
    {
        renderers.Add(r);
        MembershipVersion++;
    }

    internal void Remove(MeshRenderer r)
    {
        renderers.Remove(r);
        MembershipVersion++;
    }

    internal void AddCamera(Camera c) => cameras.Add(c);

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void AddLight(Light l) => lights.Add(l);

    internal void RemoveLight(Light l) => lights.Remove(l);

    internal void Draw(EngineRuntime rt) => Backend?.DrawFrame(rt);

    internal void RenderNow(Camera camera)
    {
        if (camera.TargetTexture != null && Backend != null)
        {
            Backend.RenderToTexture(camera.SceneObject.RequireRuntime(), camera);
        }
    }
}
