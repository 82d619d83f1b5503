/*
 * Sets up the first level's customer before a fixed camera and runs its face through the
 * expressions. BuildClose and BuildFar differ only in the camera distance and height they pass to
 * the shared Build, which creates the customer, camera, lights and parade in the given runtime.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Game.Content.Levels;
using Chairside.Game.Reactions;
using Color = Chairside.Engine.Core.Color;

namespace Chairside.RendererDemo;

/// <summary>
/// The first level's customer face to face with the camera, going through the expressions: close up, or from as
/// far as the level's camera stands.
/// </summary>
public static class CustomerFacesScene
{
    public const string CloseName = "Customer Faces";
    public const string FarName = "Customer Faces Far";

    public static void BuildClose(EngineRuntime rt) => Build(rt, distance: 4.2f, height: 0f);

    public static void BuildFar(EngineRuntime rt) => Build(rt, distance: 6.2f, height: 0.65f);

    private static void Build(EngineRuntime rt, float distance, float height)
    {
        rt.Rendering.AmbientColor = new Color(0.36f, 0.34f, 0.36f);
        var customer = SceneObject.Instantiate(LevelCatalog.All[0].Customer.Template);

        var cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 34f;
        camera.ClearColor = new Color(0.83f, 0.86f, 0.9f);
        var place = cameraObject.AddComponent<DemoOrbit>();
        place.Target = new Vector3(0f, -0.05f, 0f);
        place.Distance = distance;
        place.Height = height;
        // No turning, so the orbit component only holds the camera at its start angle, in front of
        // the face.
        place.DegreesPerSecond = 0f;
        place.StartAngle = 180f;

        // Both lights are children of the camera, so their angles are relative to the view and the
        // face is lit alike from either distance.
        var key = new SceneObject("Key Light", cameraObject);
        key.Transform.LocalRotation = Rotations.FromEuler(32f, 28f, 0f);
        key.AddComponent<Light>().Intensity = 0.62f;
        var fill = new SceneObject("Fill Light", cameraObject);
        fill.Transform.LocalRotation = Rotations.FromEuler(8f, -55f, 0f);
        var fillLight = fill.AddComponent<Light>();
        fillLight.Intensity = 0.34f;
        fillLight.Color = new Color(0.82f, 0.88f, 1f);

        var face = customer.GetComponentInChildren<CustomerFace>()!;
        // Blinking is off so that the eyes move only with the expressions being shown.
        face.blinks = false;
        customer.AddComponent<ExpressionParade>().face = face;
    }
}
