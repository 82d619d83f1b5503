/*
 * Sets up a demo scene with the customer from GameContent.DenseCustomer, one directional key light
 * and a camera that circles it or stands still. The one-argument Build is the circling form and
 * drops the customer that the other overload returns.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Game.Content;
using Color = Chairside.Engine.Core.Color;

namespace Chairside.RendererDemo;

/// <summary>The densest customer of the game's content in the chair, the camera circling slowly.</summary>
public static class CustomerPreviewScene
{
    public const string Name = "Customer Preview";

    public static void Build(EngineRuntime rt) => Build(rt, orbit: true);

    /// <summary>
    /// Returns the customer so that a caller can go on working with it. With orbit false the camera
    /// stays at its start angle, giving the same view in each frame.
    /// </summary>
    public static SceneObject Build(EngineRuntime rt, bool orbit)
    {
        rt.Rendering.AmbientColor = new Color(0.32f, 0.3f, 0.34f);
        var light = new SceneObject("Key Light");
        light.AddComponent<Light>().Intensity = 0.95f;
        light.Transform.Rotation = Rotations.LookRotation(new Vector3(-0.45f, -0.55f, 0.7f));

        var customer = SceneObject.Instantiate(GameContent.DenseCustomer.Template);

        var cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.ClearColor = DemoScene.Background;
        var turn = cameraObject.AddComponent<DemoOrbit>();
        turn.Target = new Vector3(0f, 0.05f, 0f);
        turn.Distance = 6f;
        turn.DegreesPerSecond = orbit ? 12f : 0f;
        // The customer's face looks along −z.
        turn.StartAngle = 155f;
        return customer;
    }
}
