/*
 * Sets up a headless host and gives collision tests short calls to place shapes, record contacts,
 * run frames and cast rays. The placing helpers go through Object, which makes a scene object at a
 * local position, and then add and configure one collider. Record points a ContactRecorder at the
 * shared Events list, so contacts of several objects end up in one sequence. Step starts what was
 * placed before it runs frames, while Cast queries the world without running any.
 */
using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.Scenes;

namespace Chairside.Engine.Tests.Collision;

/// <summary>An empty scene in a headless host, with helpers that place colliders.</summary>
public sealed class PhysicsFixture : IDisposable
{
    public PhysicsFixture()
    {
        Host = new HeadlessHost(new SceneList());
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld World => Host.Runtime.Physics;

    /// <summary>Every contact event, as "receiver enter/exit other".</summary>
    public List<string> Events { get; } = new();

    /// <summary>
    /// Runs frames. What the fixture placed counts as built in an earlier frame: it starts first, so that its
    /// contacts come in this step (a collider takes part only once started).
    /// </summary>
    public void Step(int frames = 1)
    {
        // Without this, colliders placed since the last frame would not have started yet and would
        // miss the contacts of the first frame.
        StartPlaced();
        Host.StepFrames(frames);
    }

    /// <summary>
    /// Can also be called alone, when a test needs started components but no frame yet.
    /// </summary>
    public void StartPlaced() => Host.Runtime.Lifecycle.RunStarts();

    /// <summary>
    /// The position is local: relative to the parent if there is one, otherwise the place in the
    /// world.
    /// </summary>
    public SceneObject Object(string name, Vector3 position, SceneObject? parent = null, int layer = 0)
    {
        var obj = new SceneObject(name, parent) { Layer = layer };
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>
    /// Size is the full edge length, so a box of size 1 at z = 10 has its near face at 9.5.
    /// </summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, SceneObject? parent = null, int layer = 0, bool trigger = false)
    {
        var box = Object(name, position, parent, layer).AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, SceneObject? parent = null, int layer = 0, bool trigger = false)
    {
        var sphere = Object(name, position, parent, layer).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// The default direction 1 stands the capsule along y.
    /// </summary>
    public CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int direction = 1,
        SceneObject? parent = null, int layer = 0, bool trigger = false)
    {
        var capsule = Object(name, position, parent, layer).AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
        capsule.IsTrigger = trigger;
        return capsule;
    }

    /// <summary>
    /// The mesh is handed over by reference, so a test can keep it and change its vertices after
    /// placing the body.
    /// </summary>
    public MeshCollider MeshBody(string name, Vector3 position, Mesh mesh, SceneObject? parent = null, int layer = 0, bool trigger = false)
    {
        var collider = Object(name, position, parent, layer).AddComponent<MeshCollider>();
        collider.Mesh = mesh;
        collider.IsTrigger = trigger;
        return collider;
    }

    /// <summary>Makes the object report its contacts into <see cref="Events"/>.</summary>
    public ContactRecorder Record(Component on) => Record(on.SceneObject);

    public ContactRecorder Record(SceneObject on)
    {
        var recorder = on.AddComponent<ContactRecorder>();
        // Replaces the recorder's own list, so the order of events across different objects can be
        // checked. A second Record on the same object adds a second recorder, and each contact is
        // then written twice.
        recorder.Events = Events;
        return recorder;
    }

    /// <summary>
    /// Without further arguments the ray is unlimited, meets all layers and ignores triggers. A
    /// null mask stands for Everything.
    /// </summary>
    public bool Cast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, bool includeTriggers = false) =>
        World.Raycast(new Ray(origin, direction), maxDistance, mask ?? LayerMask.Everything, out hit, includeTriggers);

    public void Dispose() => Host.Dispose();

    /// <summary>A UV sphere of about 2 × rings × segments triangles, facing outwards.</summary>
    public static Mesh UvSphere(float radius, int rings, int segments)
    {
        var vertices = new List<Vector3>();
        // Both loops include their upper bound: the last row is the other pole, and the last
        // column repeats the first one's place to close the seam. 40 rings and 60 segments give 41
        // × 61 = 2501 vertices.
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = 2f * MathF.PI * s / segments;
                vertices.Add(radius * new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth)));
            }
        }
        var indices = new List<int>();
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // A row holds segments + 1 vertices, so b lies directly below a. With 60 segments,
                // r = 1 and s = 2 give a = 63 and b = 124.
                int a = r * (segments + 1) + s;
                int b = a + segments + 1;
                // Two triangles per cell. At each pole one of them has two corners in the same
                // place and so practically no area.
                indices.AddRange(new[] { a, b, a + 1, a + 1, b, b + 1 });
            }
        }
        return new Mesh("sphere") { Vertices = vertices.ToArray(), Indices = indices.ToArray() };
    }

    /// <summary>One square of side 2 in the local xy plane, facing -z.</summary>
    public static Mesh Quad() => new("quad")
    {
        Vertices = new[] { new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(1, 1, 0), new Vector3(1, -1, 0) },
        Indices = new[] { 0, 1, 2, 0, 2, 3 },
    };
}
