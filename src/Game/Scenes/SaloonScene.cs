/*
 * Assembles the salon scene by building the 3D room, then the camera with its lights, then three
 * UI layers. The order matters: SalonScreen needs the room's slots and the camera, and
 * SelectionPanel needs the SaloonCanvas that SalonScreen returns. The layers stack by sort order:
 * salon at 10, selection at 20, review at 30.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Game.Content.Salon;
using Chairside.Game.LevelPlay;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Scenes.LevelScreen;
using Chairside.Game.Scenes.Salon;
using Chairside.Game.Scenes.Shared;
using Chairside.Game.Shell;

namespace Chairside.Game.Scenes;

/// <summary>
/// <see cref="GameScene.Saloon"/>: the hub. The room the player decorates, seen from the door, with the screen that
/// opens its slots, the level and mode selection behind Play, and the rating prompt.
/// </summary>
public static class SaloonScene
{
    public const float FieldOfView = 64f;

    public static void Build(EngineRuntime runtime)
    {
        LoadingScreen.Build();
        var room = SalonRoom.Build(forLevel: false);

        // A fixed marker with the same pose as the camera's start. It stays put when the camera
        // moves to a slot, so the canvas has a place to bring it back to.
        var overview = new SceneObject("Overview Stand");
        overview.Transform.SetPositionAndRotation(SalonCatalog.Overview.Position, SalonCatalog.Overview.Rotation);
        var cameraObject = new SceneObject("Salon Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.ClearColor = new Color(0.83f, 0.86f, 0.9f);
        cameraObject.Transform.SetPositionAndRotation(SalonCatalog.Overview.Position, SalonCatalog.Overview.Rotation);
        // Both lamps are given the camera object as their parent, not the room, so the lighting
        // goes with the view.
        LevelStage.Lamp(cameraObject, "Key Light", Rotations.FromEuler(32f, 28f, 0f), new Color(1f, 0.96f, 0.9f), 0.62f);
        LevelStage.Lamp(cameraObject, "Fill Light", Rotations.FromEuler(8f, -55f, 0f), new Color(0.82f, 0.88f, 1f), 0.34f);

        var salon = SalonScreen.Build(room, cameraObject, overview);
        SelectionPanel.Build(UiKit.Canvas("Selection Canvas", sortOrder: 20), salon, LevelAssets.Count());
        salon.review = ReviewPanel.Build(UiKit.Canvas("Review Canvas", sortOrder: 30));
    }
}
