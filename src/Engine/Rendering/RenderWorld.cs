using Chairside.Engine.Core;

namespace Chairside.Engine.Rendering;

/// <summary>The enabled renderers, cameras and lights; the backend (if any) draws them.</summary>
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly Dictionary<MeshRenderer, int> rendererIndex = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();

    public IRenderer? Backend { get; set; }

    /// <summary>The enabled renderers of active objects, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Grows whenever a renderer joins or leaves, so batches know to rebuild.</summary>
    public int MembershipVersion { get; private set; }

    public Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);

    internal void Add(MeshRenderer r)
    {
        if (rendererIndex.ContainsKey(r))
        {
            return;
        }
        rendererIndex[r] = renderers.Count;
        renderers.Add(r);
        MembershipVersion++;
    }

    // Swap-remove: thousands of strands leave one by one as they are cut.
    internal void Remove(MeshRenderer r)
    {
        if (!rendererIndex.Remove(r, out int index))
        {
            return;
        }
        int last = renderers.Count - 1;
        if (index != last)
        {
            var moved = renderers[last];
            renderers[index] = moved;
            rendererIndex[moved] = index;
        }
        renderers.RemoveAt(last);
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
