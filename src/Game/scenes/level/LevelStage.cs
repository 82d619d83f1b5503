using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Game.level;
using Chairside.Game.tools;

namespace Chairside.Game.scenes;

/// <summary>
/// The 3D stage of the level: lights, the orbit camera with the machines' holder, and the preview camera, which
/// draws only the picture of the target look, never to the screen.
/// </summary>
public sealed class LevelStage
{
    /// <summary>Distance of the orbit camera from the customer.</summary>
    public const float CameraDistance = 6.2f;

    public const float FieldOfView = 34f;

    /// <summary>Size in pixels of the target look's picture; its card keeps this shape.</summary>
    public const int PictureWidth = 250;

    public const int PictureHeight = 300;

    /// <summary>The picture's camera stands a little nearer than the level camera: the head fills the small card.</summary>
    public const float PictureDistance = 5.4f;

    private LevelStage(SceneObject mainCamera, SceneObject tools, Camera previewCamera, RenderTexture targetPicture)
    {
        MainCamera = mainCamera;
        Tools = tools;
        PreviewCamera = previewCamera;
        TargetPicture = targetPicture;
    }

    public SceneObject MainCamera { get; }

    /// <summary>Holds the machines in front of the main camera; put away while the preview is up.</summary>
    public SceneObject Tools { get; }

    public Camera PreviewCamera { get; }

    public RenderTexture TargetPicture { get; }

    public static LevelStage Build(GameManager game)
    {
        var key = new SceneObject("Key Light");
        key.Transform.Rotation = Rotations.FromEuler(35f, 30f, 0f);
        var keyLight = key.AddComponent<Light>();
        keyLight.Intensity = 1.05f;
        keyLight.Color = new Color(1f, 0.97f, 0.92f);

        var mainCamera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = mainCamera.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.ClearColor = new Color(0.83f, 0.86f, 0.9f);
        mainCamera.Transform.Rotation = Rotations.FromEuler(6f, 0f, 0f);
        mainCamera.Transform.Position = Vector3.Transform(new Vector3(0f, 0f, -CameraDistance), mainCamera.Transform.Rotation);
        var orbit = mainCamera.AddComponent<OrbitCamera>();
        orbit.distance = CameraDistance;
        game.camOrbit = orbit;

        var tools = new SceneObject("Tools", mainCamera);

        var previewCamera = new SceneObject("Preview Camera");
        var preview = previewCamera.AddComponent<Camera>();
        preview.FieldOfView = FieldOfView;
        preview.IsMain = false;
        preview.ClearColor = new Color(0.95f, 0.9f, 0.82f);
        var picture = new RenderTexture(PictureWidth, PictureHeight, "Target Picture");
        preview.TargetTexture = picture;
        previewCamera.SetActive(false);
        game.previewCAm = previewCamera;

        return new LevelStage(mainCamera, tools, preview, picture);
    }
}
