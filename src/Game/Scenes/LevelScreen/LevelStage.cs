using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Game.LevelPlay;
using Chairside.Game.Tools;

namespace Chairside.Game.Scenes.LevelScreen;

/// <summary>
/// The 3D stage of the level: the salon around the chair, the orbit camera with its lights and the machines' holder,
/// and the preview camera, which draws only the picture of the target look, never to the screen. The lights ride
/// with the orbit camera, so whichever side of the head the player turns to is lit: a warm key from above left, a
/// cool fill from the right.
/// </summary>
public sealed class LevelStage
{
    /// <summary>Distance of the orbit camera from the customer.</summary>
    public const float CameraDistance = 6.2f;

    /// <summary>The level camera's angle on a 16:9 screen; longer and squarer screens widen it.</summary>
    public const float FieldOfView = 34f;

    /// <summary>Size in pixels of the target look's picture; its card keeps this shape.</summary>
    public const int PictureWidth = 250;

    public const int PictureHeight = 300;

    /// <summary>The picture's camera stands a little nearer than the level camera: the head fills the small card.</summary>
    public const float PictureDistance = 5.4f;

    private LevelStage(SceneObject mainCamera, OrbitCamera orbit, SceneObject tools, Camera previewCamera, RenderTexture targetPicture)
    {
        MainCamera = mainCamera;
        Orbit = orbit;
        Tools = tools;
        PreviewCamera = previewCamera;
        TargetPicture = targetPicture;
    }

    public SceneObject MainCamera { get; }

    public OrbitCamera Orbit { get; }

    /// <summary>Holds the machines in front of the main camera; put away while the preview is up.</summary>
    public SceneObject Tools { get; }

    public Camera PreviewCamera { get; }

    public RenderTexture TargetPicture { get; }

    /// <summary>The level's stage, handed to its session.</summary>
    public static LevelStage Build(GameManager game)
    {
        var stage = Build();
        game.camOrbit = stage.Orbit;
        game.previewCAm = stage.PreviewCamera.SceneObject;
        return stage;
    }

    /// <summary>The stage alone, for any scene that grooms a customer.</summary>
    public static LevelStage Build()
    {
        SalonBackdrop.Build();

        var mainCamera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = mainCamera.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.ClearColor = new Color(0.83f, 0.86f, 0.9f);
        mainCamera.AddComponent<FieldOfViewHandler>().mainCamera = camera;
        mainCamera.Transform.Rotation = Rotations.FromEuler(6f, 0f, 0f);
        mainCamera.Transform.Position = Vector3.Transform(new Vector3(0f, 0f, -CameraDistance), mainCamera.Transform.Rotation);
        var orbit = mainCamera.AddComponent<OrbitCamera>();
        orbit.distance = CameraDistance;
        // A notch of the wheel is a step, not the whole range; however far out and whichever way it turns, the camera
        // stays inside the salon, in front of the shelves.
        orbit.zoomSpeed = 0.75f;
        orbit.distanceMin = 4f;
        orbit.distanceMax = 7f;

        Lamp(mainCamera, "Key Light", Rotations.FromEuler(32f, 28f, 0f), new Color(1f, 0.96f, 0.9f), 0.62f);
        Lamp(mainCamera, "Fill Light", Rotations.FromEuler(8f, -55f, 0f), new Color(0.82f, 0.88f, 1f), 0.34f);

        var tools = new SceneObject("Tools", mainCamera);

        var previewCamera = new SceneObject("Preview Camera");
        var preview = previewCamera.AddComponent<Camera>();
        preview.FieldOfView = FieldOfView;
        preview.IsMain = false;
        preview.ClearColor = new Color(0.95f, 0.9f, 0.82f);
        var picture = new RenderTexture(PictureWidth, PictureHeight, "Target Picture");
        preview.TargetTexture = picture;
        previewCamera.SetActive(false);

        return new LevelStage(mainCamera, orbit, tools, preview, picture);
    }

    /// <summary>A directional light under <paramref name="parent"/>, shining along <paramref name="turn"/>.</summary>
    public static void Lamp(SceneObject parent, string name, Quaternion turn, Color color, float intensity)
    {
        var lamp = new SceneObject(name, parent);
        lamp.Transform.LocalRotation = turn;
        var light = lamp.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
    }
}
