using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>The lights of a scene as the shader takes them: a key light, a fill light, ambient and rim.</summary>
public readonly record struct SceneLighting(
    Vector3 KeyDirection,
    Vector3 KeyColor,
    Vector3 FillDirection,
    Vector3 FillColor,
    Vector3 Ambient,
    float RimStrength)
{
    public const float DefaultRimStrength = 0.45f;

    /// <summary>
    /// The first two enabled lights become key and fill. Without lights: a key from above, left and in front of
    /// a camera that looks along +z, and a weak fill from the other side.
    /// </summary>
    public static SceneLighting From(RenderWorld world)
    {
        var ambient = ToVector(world.AmbientColor);
        Light? key = null;
        Light? fill = null;
        var lights = world.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.IsActiveAndEnabled)
            {
                continue;
            }
            if (key == null)
            {
                key = light;
            }
            else
            {
                fill = light;
                break;
            }
        }
        if (key == null)
        {
            return new SceneLighting(
                Vector3.Normalize(new Vector3(0.45f, -0.6f, 0.65f)), new Vector3(0.85f),
                Vector3.Normalize(new Vector3(-0.6f, -0.1f, 0.5f)), new Vector3(0.2f),
                ambient, DefaultRimStrength);
        }
        var keyDir = SafeDirection(key.Transform.Forward);
        if (fill == null)
        {
            // One light: a faint fill opposite it, so the far side is not flat ambient.
            var opposite = Vector3.Normalize(new Vector3(-keyDir.X, keyDir.Y * 0.2f, keyDir.Z));
            return new SceneLighting(keyDir, ToVector(key.Color) * key.Intensity, SafeDirection(opposite),
                ToVector(key.Color) * key.Intensity * 0.15f, ambient, DefaultRimStrength);
        }
        return new SceneLighting(keyDir, ToVector(key.Color) * key.Intensity, SafeDirection(fill.Transform.Forward),
            ToVector(fill.Color) * fill.Intensity, ambient, DefaultRimStrength);
    }

    private static Vector3 SafeDirection(Vector3 v) => v.LengthSquared() < 1e-8f ? -Vector3.UnitY : Vector3.Normalize(v);

    private static Vector3 ToVector(Color c) => new(c.R, c.G, c.B);
}
