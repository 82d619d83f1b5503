/*
 * Holds a scene object's pose in a parent-child tree and converts between local and world space.
 * Only local position, rotation and scale are set directly; world values are worked out from them
 * by way of Parent. A change to a local value or the parent ends in LocalChanged, which raises the
 * versions, marks the cached matrices of the whole subtree stale and then tells the runtime. The
 * next read of LocalToWorld rebuilds what it needs, ancestors first.
 */
using System.Numerics;
using Chairside.Engine.Maths;

namespace Chairside.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. World matrices are cached and
/// rebuilt lazily; <see cref="Version"/> grows whenever this transform's world matrix may have changed.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// True at first, so that the first read builds the matrix. While false, the ancestors'
    /// matrices are current too: building one builds its parent's first, and marking one goes on to
    /// its children.
    /// </summary>
    private bool worldDirty = true;
    // Objects made outside a running engine count on this shared clock instead of a runtime's.
    private static int looseVersions;

    /// <summary>
    /// Only stores the owner: SceneObject makes its transform before it sets its own Runtime, which
    /// would still read as null here.
    /// </summary>
    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>
    /// The live list, so a loop that may re-parent children must walk a copy, as
    /// SceneObject.RefreshActive does.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Grows every time this transform's world matrix may have changed (itself or an ancestor moved).</summary>
    public int Version { get; private set; }

    /// <summary>Grows when this transform's own local values or parent change.</summary>
    public int LocalVersion { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
            {
                t = t.Parent;
            }
            return t;
        }
    }

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            LocalChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            LocalChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            LocalChanged();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Maps local points to world points (row vectors: world = local × matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                localToWorld = Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // A world position goes through the parent's inverse matrix: under an unrotated parent at
        // (10, 0, 0) with scale 2, setting (14, 0, 0) stores (2, 0, 0).
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion applies first, so the local turn comes before the parent's, in
        // step with LocalMatrix * Parent.LocalToWorld. The setter cancels the parent's turn with
        // its inverse.
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Turns only, unlike TransformPoint: with scale 2 at (5, 0, 0) and no rotation, the point (1,
    /// 0, 0) becomes (7, 0, 0) but the direction stays (1, 0, 0).
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.LookRotation(worldPoint - Position, Vector3.UnitY);

    /// <summary>Re-parents this transform; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent)
        {
            return;
        }
        // Starts at the new parent itself, so parenting to oneself is refused too, and throws
        // before anything has changed.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
            }
        }
        // Read before Parent changes, since these getters go through it.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        SceneObject.Runtime?.Rendering.NoteReparented(this);
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Written to the fields, not the properties, so the runtime hears of one change at the
            // end instead of three. World scale 6 under a parent of scale 2 gives local scale 3.
            localScale = worldScale / parentScale;
            localRotation = parent == null ? worldRot : Quaternion.Inverse(parent.Rotation) * worldRot;
            MarkWorldDirty();
            localPosition = parent == null ? worldPos : Vector3.Transform(worldPos, parent.WorldToLocal);
        }
        LocalChanged();
        // Comes last because it reads the new Parent to take over its scene and active state.
        SceneObject.OnParentChanged();
    }

    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>
    /// Shortens the list only: the child's Parent stays set and no version grows.
    /// </summary>
    internal void DetachChild(Transform child) => children.Remove(child);

    private void LocalChanged()
    {
        // With the clock at 7, moving an object with one child gives it LocalVersion 8 and Version
        // 9, and the child Version 10; the child's LocalVersion stays.
        LocalVersion = NextVersion();
        MarkWorldDirty();
        SceneObject.Runtime?.OnTransformChanged(this);
    }

    private int NextVersion() => SceneObject.Runtime?.NextTransformVersion() ?? Interlocked.Increment(ref looseVersions);

    private void MarkWorldDirty()
    {
        worldDirty = true;
        Version = NextVersion();
        // Goes down even when already stale, because each descendant's Version must grow with
        // every move.
        foreach (var child in children)
        {
            child.MarkWorldDirty();
        }
    }
}
