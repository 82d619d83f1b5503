using Chairside.Engine.Hosting;
using Chairside.Engine.Storage;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Salon;

/// <summary>The whole game headless, walked from the menu into the salon by its Play button.</summary>
internal static class SalonHost
{
    /// <summary>Long enough for every slide and camera move of the salon to end.</summary>
    public const float Settle = GameHost.SalonSettle;

    /// <param name="rated">Whether the player has rated the game, so that no rating prompt stands over the salon.</param>
    public static HeadlessHost Open(InMemoryKeyValueStore store, bool rated = true)
    {
        if (rated && !store.HasKey(SaveKeys.IsRated))
        {
            store.SetInt(SaveKeys.IsRated, 1);
        }
        var host = GameHost.StartReturning(store);
        host.RunUntilScene(GameScene.MainMenu);
        host.StepFrames(2);
        host.PressButton("Menu Play Button");
        host.RunUntilScene(GameScene.Saloon);
        host.RunFor(Settle);
        return host;
    }

    /// <summary>Presses a button and waits for the moves it starts to end.</summary>
    public static void Press(this HeadlessHost host, string button)
    {
        host.PressButton(button);
        host.RunFor(Settle);
    }

    public static bool Shown(this HeadlessHost host, string name) => host.Find(name).ActiveInHierarchy;
}
