using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Game.LevelPlay;
using Chairside.Game.Tools;

namespace Chairside.Game.Scenes.LevelScreen;

/// <summary>
/// The 3D stage of the level: the salon around the chair, the orbit camera with its lights and the preview camera.
/// The lights ride with the orbit camera, so whichever side of the head the player turns to is lit: a warm key
/// from above left, a cool fill from the right.
/// </summary>
public sealed class LevelStage
{
    /// <summary>Distance of the orbit camera from the customer.</summary>
    public const float CameraDistance = 6.2f;

    public const float FieldOfView = 34f;

    private LevelStage(SceneObject mainCamera, SceneObject previewCamera)
    {
        MainCamera = mainCamera;
        PreviewCamera = previewCamera;
    }

    public SceneObject MainCamera { get; }

    public SceneObject PreviewCamera { get; }

    public static LevelStage Build(GameManager game)
    {
        SalonBackdrop.Build();

        var mainCamera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = mainCamera.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.ClearColor = new Color(0.83f, 0.86f, 0.9f);
        mainCamera.Transform.Rotation = Rotations.FromEuler(6f, 0f, 0f);
        mainCamera.Transform.Position = Vector3.Transform(new Vector3(0f, 0f, -CameraDistance), mainCamera.Transform.Rotation);
        var orbit = mainCamera.AddComponent<OrbitCamera>();
        orbit.distance = CameraDistance;
        game.camOrbit = orbit;

        Lamp(mainCamera, "Key Light", Rotations.FromEuler(32f, 28f, 0f), new Color(1f, 0.96f, 0.9f), 0.62f);
        Lamp(mainCamera, "Fill Light", Rotations.FromEuler(8f, -55f, 0f), new Color(0.82f, 0.88f, 1f), 0.34f);

        var previewCamera = new SceneObject("Preview Camera");
        var preview = previewCamera.AddComponent<Camera>();
        preview.FieldOfView = FieldOfView;
        preview.Depth = 1;
        preview.ClearColor = new Color(0.95f, 0.9f, 0.82f);
        previewCamera.Transform.Position = new Vector3(-1.6f, 0.45f, -CameraDistance + 0.6f);
        previewCamera.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, 0.15f, 0f) - previewCamera.Transform.Position);
        previewCamera.SetActive(false);
        game.previewCAm = previewCamera;

        return new LevelStage(mainCamera, previewCamera);
    }

    private static void Lamp(SceneObject camera, string name, Quaternion turn, Color color, float intensity)
    {
        var lamp = new SceneObject(name, camera);
        lamp.Transform.LocalRotation = turn;
        var light = lamp.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
    }
}
