using Chairside.Engine.Core;

namespace Chairside.Engine.Rendering;

/// <summary>The enabled renderers, cameras and lights; the backend (if any) draws them.</summary>
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly Dictionary<MeshRenderer, int> rendererIndex = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<MeshRenderer> membershipChanges = new();

    public IRenderer? Backend { get; set; }

    /// <summary>The enabled renderers of active objects, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Grows whenever a renderer joins or leaves, so batches know to rebuild.</summary>
    public int MembershipVersion { get; private set; }

    /// <summary>
    /// The renderers that joined or left since the backend last took them (<see cref="TakeMembershipChanges"/>), once
    /// it has asked for them to be kept; only so many: past that the list overflows and the backend looks at them all.
    /// </summary>
    public IReadOnlyList<MeshRenderer> MembershipChanges => membershipChanges;

    public bool KeepsMembershipChanges { get; set; }

    public bool MembershipChangesOverflowed { get; private set; }

    public const int MaxMembershipChanges = 4096;

    public bool Contains(MeshRenderer r) => rendererIndex.ContainsKey(r);

    public void TakeMembershipChanges()
    {
        membershipChanges.Clear();
        MembershipChangesOverflowed = false;
    }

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
        NoteMembershipChange(r);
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
        NoteMembershipChange(r);
    }

    private void NoteMembershipChange(MeshRenderer r)
    {
        if (MembershipChangesOverflowed)
        {
            return;
        }
        if (!KeepsMembershipChanges)
        {
            return;
        }
        if (membershipChanges.Count == MaxMembershipChanges)
        {
            membershipChanges.Clear();
            MembershipChangesOverflowed = true;
            return;
        }
        membershipChanges.Add(r);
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
