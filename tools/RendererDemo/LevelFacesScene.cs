using Chairside.Engine.Core;
using Chairside.Game.Content;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;

namespace Chairside.RendererDemo;

/// <summary>
/// The real level scene with the first level's customer, played by <see cref="LevelFacesDirector"/>: the face as the
/// player sees it from the chair's camera, with the HUD, through the expressions and into the win.
/// </summary>
public static class LevelFacesScene
{
    public const string Name = "Level Faces";

    public static void Build(EngineRuntime rt)
    {
        GameLayers.Define();
        if (rt.Resources.Load<object>(FirstLevel) == null)
        {
            GameContent.Register(rt.Resources);
        }
        LevelScene.Build(rt);
        new SceneObject("Level Faces Director").AddComponent<LevelFacesDirector>();
    }

    private const string FirstLevel = "Level 1";
}
