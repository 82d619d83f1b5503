using Chairside.Engine.Scenes;

namespace Chairside.RendererDemo;

/// <summary>The demo's build list: the lit head first, then the game's densest customer, then the faces close up, from afar and in the level.</summary>
public static class DemoScenes
{
    public static SceneList Create() =>
        new SceneList().Add(DemoScene.Name, DemoScene.Build).Add(CustomerPreviewScene.Name, CustomerPreviewScene.Build)
            .Add(CustomerFacesScene.CloseName, CustomerFacesScene.BuildClose).Add(CustomerFacesScene.FarName, CustomerFacesScene.BuildFar)
            .Add(LevelFacesScene.Name, LevelFacesScene.Build);
}
