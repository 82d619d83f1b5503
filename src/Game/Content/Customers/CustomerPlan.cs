using System.Numerics;
using Chairside.Engine.Rendering;

namespace Chairside.Game.Content.Customers;

/// <summary>One group of strands: a direct parent of its strands.</summary>
internal sealed record GroupPlan(string Name, bool Removable);

/// <summary>One strand object, posed in the customer's own space.</summary>
internal sealed record StrandPlan(
    string Name,
    int Group,
    string Tag,
    int DrawPriority,
    bool Correct,
    bool CanColor,
    bool Hidden,
    Vector3 Position,
    Quaternion Rotation,
    Mesh Mesh,
    Vector3 BoxSize,
    Paint Paint);

/// <summary>
/// A part of the face or body: a mesh at a pose, optionally hit by the tools' drag ray; a hidden part waits for an
/// expression that shows it.
/// </summary>
internal sealed record FeaturePlan(string Name, Mesh Mesh, Vector3 Position, Quaternion Rotation, Paint Paint, bool Collides,
    bool Hidden = false);
