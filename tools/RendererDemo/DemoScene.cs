/*
 * Assembles the demo from scene objects: lighting, a head made of ellipsoids, its hair and a
 * camera moved by DemoOrbit. The longer Build does this and returns the DemoHair. The short one,
 * which DemoScenes registers, passes that hair on to DemoUi so the button can recolour it. AddPart
 * makes each piece of the head as a child of the head object.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Color = Chairside.Engine.Core.Color;

namespace Chairside.RendererDemo;

/// <summary>
/// The renderer's demo (run with --demo): a lit head with a few thousand strands of hair, a slowly
/// orbiting camera, a button that changes the hair colour and the sand clock's "∞".
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static readonly Color Skin = new(0.93f, 0.74f, 0.6f);

    public static readonly Color Background = new(0.17f, 0.22f, 0.3f);

    /// <summary>Hair colours the button cycles through; each strand takes one of three shades of it.</summary>
    public static readonly Color[] HairColors =
    {
        new(0.36f, 0.2f, 0.09f),
        new(0.85f, 0.68f, 0.32f),
        new(0.12f, 0.1f, 0.1f),
        new(0.72f, 0.28f, 0.1f),
    };

    /// <summary>
    /// The inner call must finish first, because the button's listener is bound to the hair it
    /// returns; calling the longer overload directly gives a scene without the screen controls.
    /// </summary>
    public static void Build(EngineRuntime rt) => DemoUi.Build(Build(rt, strands: 6000, orbit: true));

    /// <summary>Builds the head with <paramref name="strands"/> strands; the returned object holds the hair.</summary>
    public static DemoHair Build(EngineRuntime rt, int strands, bool orbit)
    {
        rt.Rendering.AmbientColor = new Color(0.32f, 0.3f, 0.34f);

        var light = new SceneObject("Key Light");
        light.AddComponent<Light>().Intensity = 0.95f;
        // The vector points down and towards −z, against the face, which looks along +z.
        light.Transform.Rotation = Rotations.LookRotation(new Vector3(-0.45f, -0.55f, -0.7f));

        var head = new SceneObject("Head");
        AddPart(head, "Skull", DemoMeshes.Ellipsoid("Skull", new Vector3(0.78f, 1f, 0.86f)), Skin, Vector3.Zero);
        // One mesh serves both ears; only position differs, as each part gets its own renderer and
        // material.
        var ear = DemoMeshes.Ellipsoid("Ear", new Vector3(0.09f, 0.2f, 0.13f), 12, 16);
        AddPart(head, "Left Ear", ear, Skin * 0.96f, new Vector3(-0.77f, -0.05f, 0f));
        AddPart(head, "Right Ear", ear, Skin * 0.96f, new Vector3(0.77f, -0.05f, 0f));
        AddPart(head, "Nose", DemoMeshes.Ellipsoid("Nose", new Vector3(0.1f, 0.17f, 0.14f), 12, 16), Skin * 0.97f, new Vector3(0f, -0.08f, 0.83f));
        var eye = DemoMeshes.Ellipsoid("Eye", new Vector3(0.075f, 0.06f, 0.04f), 10, 14);
        var iris = new Color(0.16f, 0.12f, 0.1f);
        // The eyes barely clear the skull: their centres reach z = 0.76 + 0.04 = 0.80, where the
        // skull's surface lies at about 0.798. A slightly larger skull or smaller z would bury
        // much of them.
        AddPart(head, "Left Eye", eye, iris, new Vector3(-0.27f, 0.14f, 0.76f));
        AddPart(head, "Right Eye", eye, iris, new Vector3(0.27f, 0.14f, 0.76f));
        AddPart(head, "Mouth", DemoMeshes.Ellipsoid("Mouth", new Vector3(0.2f, 0.035f, 0.05f), 8, 16), new Color(0.62f, 0.3f, 0.3f),
            new Vector3(0f, -0.42f, 0.72f));

        var hair = head.AddComponent<DemoHair>();
        // Adding the component creates no strands; this call does, and the fixed seed repeats the
        // same hair on each run.
        hair.Grow(strands, seed: 7);

        var cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.ClearColor = Background;
        var turn = cameraObject.AddComponent<DemoOrbit>();
        turn.Target = new Vector3(0f, 0.05f, 0f);
        turn.Distance = 5.6f;
        // At 12 degrees per second a full turn takes 30 seconds; at 0 the camera stays at
        // StartAngle, which DemoOrbit reads only in Start.
        turn.DegreesPerSecond = orbit ? 12f : 0f;
        turn.StartAngle = -25f;
        return hair;
    }

    private static void AddPart(SceneObject head, string name, Mesh mesh, Color color, Vector3 position)
    {
        var part = new SceneObject(name, head);
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color, name);
    }
}
