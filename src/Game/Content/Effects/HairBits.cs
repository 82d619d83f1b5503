/*
 * Builds a template whose factory makes a root object with five small boxes as children and a
 * burst component on the root, all boxes drawing from one static mesh and material.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.Content.Machines;
using Chairside.Game.Tools;

namespace Chairside.Game.Content.Effects;

/// <summary>The particle template spawned at some cuts: a few tiny hair clippings.</summary>
public static class HairBits
{
    /// <summary>
    /// Shared by the bits of every instance, so changing it or the material alters them all.
    /// </summary>
    private static readonly Mesh BitMesh = MachineMeshes.Box(new Vector3(0.012f, 0.012f, 0.05f), "Hair Bit");
    private static readonly Material BitMaterial = new(new Color(0.23f, 0.16f, 0.11f), "Hair Bit");

    public static ObjectTemplate Template() => new("Hair Cut Particle", () =>
    {
        var root = new SceneObject("Hair Cut Particle");
        // Reseeded on each call, so every instance gets the same five orientations.
        var random = new Random(11);
        for (int i = 0; i < 5; i++)
        {
            var bit = new SceneObject("Bit", root);
            bit.Transform.LocalRotation = Engine.Maths.Rotations.FromEuler(random.Next(360), random.Next(360), 0f);
            var r = bit.AddComponent<MeshRenderer>();
            r.Mesh = BitMesh;
            r.Material = BitMaterial;
        }
        root.AddComponent<HairBitBurst>();
        return root;
    });
}
