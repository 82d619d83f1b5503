using Chairside.Engine.Scenes;

namespace Chairside.RendererDemo;

/// <summary>The demo's build list: the lit head first, then the game's densest customer.</summary>
public static class DemoScenes
{
    public static SceneList Create() =>
        new SceneList().Add(DemoScene.Name, DemoScene.Build).Add(CustomerPreviewScene.Name, CustomerPreviewScene.Build);
}
