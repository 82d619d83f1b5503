/*
 * Plants hair strands on an ellipsoid scalp and recolours them on demand. Grow draws random
 * directions, keeps those OnScalp accepts, and gives each a scene object sharing one mesh and one
 * material. It records renderer and shade number side by side in two lists, then calls ApplyColor.
 * NextColor steps the palette index and calls ApplyColor too, which refills the property blocks
 * and hands each strand the one for its shade.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Color = Chairside.Engine.Core.Color;

namespace Chairside.RendererDemo;

/// <summary>The demo's hair: strands on the scalp, each a thin quad lying along the head, in three shades of one colour.</summary>
public sealed class DemoHair : Component
{
    /// <summary>
    /// Equal to the skull's radii in DemoScene; change both together, or the roots sink into the
    /// skin or float above it.
    /// </summary>
    private static readonly Vector3 ScalpRadii = new(0.78f, 1f, 0.86f);
    private readonly List<MeshRenderer> strands = new();
    private readonly List<float> shades = new();
    private readonly MaterialPropertyBlock[] blocks = { new(), new(), new() };

    public int ColorIndex { get; private set; }

    public IReadOnlyList<MeshRenderer> Strands => strands;

    /// <summary>Grows <paramref name="count"/> strands, the same ones for the same seed.</summary>
    public void Grow(int count, int seed)
    {
        var random = new Random(seed);
        var quad = DemoMeshes.StrandQuad(0.035f);
        var material = new Material(Color.White, "Hair");
        var parent = new SceneObject("Hair", SceneObject);
        int made = 0;
        while (made < count)
        {
            var unit = RandomUnit(random);
            if (!OnScalp(unit))
            {
                continue;
            }
            // Dividing by the radii gives the ellipsoid's true normal; the unit direction itself
            // would lean wrongly wherever the radii differ.
            var normal = Vector3.Normalize(unit / ScalpRadii);
            var root = unit * ScalpRadii + normal * 0.01f;
            // Combed down and back, lifted a little off the skin.
            var comb = Vector3.Normalize(new Vector3(0f, -1f, -0.55f) + 0.25f * RandomUnit(random));
            var along = comb - Vector3.Dot(comb, normal) * normal;
            // On the upper front of the head the comb direction can run almost straight into the
            // skin, leaving too little tangent to normalise; the cross product then gives one
            // leading back over the head.
            if (along.LengthSquared() < 1e-4f)
            {
                along = Vector3.Cross(normal, Vector3.UnitX);
            }
            var direction = Vector3.Normalize(Vector3.Normalize(along) + normal * 0.12f);
            var facing = Vector3.Normalize(normal - Vector3.Dot(normal, direction) * direction);
            var strand = new SceneObject("Strand", parent) { Tag = "Hair1" };
            strand.Transform.LocalPosition = root;
            // The quad faces −z and runs along +y, so −facing turns its front outward and
            // direction becomes its length.
            strand.Transform.LocalRotation = Rotations.LookRotation(-facing, direction);
            float length = 0.2f + 0.14f * (float)random.NextDouble();
            strand.Transform.LocalScale = new Vector3(1f, length, 1f);
            var renderer = strand.AddComponent<MeshRenderer>();
            renderer.Mesh = quad;
            renderer.Material = material;
            renderer.DrawPriority = 1;
            strands.Add(renderer);
            // Indexes blocks, so the divisor must not exceed the number of blocks.
            shades.Add(made % 3);
            made++;
        }
        ApplyColor();
    }

    /// <summary>Moves on to the next hair colour.</summary>
    public void NextColor()
    {
        ColorIndex = (ColorIndex + 1) % DemoScene.HairColors.Length;
        ApplyColor();
    }

    private void ApplyColor()
    {
        var baseColor = DemoScene.HairColors[ColorIndex];
        for (int s = 0; s < blocks.Length; s++)
        {
            // The factors are 0.8, 0.96 and 1.12, so the last shade is brighter than the palette
            // colour.
            blocks[s].SetColor("_BaseColor", baseColor * (0.8f + 0.16f * s));
        }
        for (int i = 0; i < strands.Count; i++)
        {
            strands[i].SetPropertyBlock(blocks[(int)shades[i]]);
        }
    }

    /// <summary>The top and back of the head, leaving the face, the ears and the neck bare.</summary>
    private static bool OnScalp(Vector3 unit)
    {
        // Limits apply to the unit direction, before scaling: (0, 0.6, 0.8) grows hair, (0, 0.28,
        // 0.96) counts as face.
        if (unit.Y < -0.1f)
        {
            return false;
        }
        bool face = unit.Z > 0.35f && unit.Y < 0.5f;
        bool ear = MathF.Abs(unit.X) > 0.8f && unit.Y < 0.25f;
        return !face && !ear;
    }

    private static Vector3 RandomUnit(Random random)
    {
        while (true)
        {
            var v = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);
            float l = v.LengthSquared();
            // Dropping points outside the unit ball keeps directions even, as cube corners would
            // otherwise get more; the lower bound avoids dividing by almost zero.
            if (l is > 1e-4f and <= 1f)
            {
                return v / MathF.Sqrt(l);
            }
        }
    }
}
