using Chairside.Engine.Core;

namespace Chairside.Game.Menu;

/// <summary>
/// Keeps the shop's 3D stage (its camera, lights and models) awake only while the marketplace shows, and the menu's
/// backdrop out of the way meanwhile, so the stage shows through the marketplace's open middle.
/// </summary>
public sealed class ShopStageSwitch : Component
{
    public SceneObject? stage;

    /// <summary>The full-screen backdrop of the menu, drawn over the 3D view; the stage's camera clears to its colour.</summary>
    public SceneObject? backdrop;

    protected override void OnEnable()
    {
        stage?.SetActive(true);
        backdrop?.SetActive(false);
    }

    protected override void OnDisable()
    {
        stage?.SetActive(false);
        if (SceneObject.Alive(backdrop))
        {
            backdrop!.SetActive(true);
        }
    }
}
