using Chairside.Engine.Core;

namespace Chairside.Game.Menu;

/// <summary>Keeps the shop's 3D stage (its camera, lights and models) awake only while the marketplace shows.</summary>
public sealed class ShopStageSwitch : Component
{
    public SceneObject? stage;

    protected override void OnEnable() => stage?.SetActive(true);

    protected override void OnDisable() => stage?.SetActive(false);
}
