using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Game.Content;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.Play;

/// <summary>The whole game in a headless host, from the boot scene, with a store and services the test owns.</summary>
internal static class GameHost
{
    /// <param name="prepare">Runs after the game's content is registered, before the first scene is built.</param>
    public static HeadlessHost Start(IKeyValueStore? store = null, PlatformServices? services = null, int screenWidth = 1080,
        int screenHeight = 1920, Action<EngineRuntime>? prepare = null)
    {
        GameLayers.Define();
        services ??= FakeServices.Create();
        if (services.Advertising is FakeAdvertising ads)
        {
            ads.DefaultLoadOutcome = AdLoadOutcome.Fill;
        }
        return new HeadlessHost(GameScenes.Create(), store ?? new InMemoryKeyValueStore(), services, startScene: GameScene.Boot.BuildIndex,
            screenWidth: screenWidth, screenHeight: screenHeight, prepare: rt =>
            {
                GameContent.Register(rt.Resources);
                prepare?.Invoke(rt);
            });
    }

    /// <summary>A returning adult player: the age gate was answered before.</summary>
    public static HeadlessHost StartReturning(InMemoryKeyValueStore? store = null, PlatformServices? services = null,
        Action<EngineRuntime>? prepare = null)
    {
        store ??= new InMemoryKeyValueStore();
        store.SetString(SaveKeys.MoreThan13, "true");
        return Start(store, services, prepare: prepare);
    }

    /// <summary>
    /// A returning player who has seen the first-run pop-up, clicked from the menu into the level, with the customer
    /// arrived and the preview screen up.
    /// </summary>
    public static HeadlessHost OpenLevel(InMemoryKeyValueStore? store = null, PlatformServices? services = null,
        Action<EngineRuntime>? prepare = null)
    {
        store ??= new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.FirstPop, 1);
        var host = StartReturning(store, services, prepare);
        host.RunUntilScene(GameScene.MainMenu);
        host.StepFrames(2);
        host.PlayFromMenu();
        host.RunFor(1.2f);
        return host;
    }

    /// <summary>From the main menu through the salon into the level: the menu's Play, then the salon's.</summary>
    public static void PlayFromMenu(this HeadlessHost host)
    {
        host.PressButton("Menu Play Button");
        host.RunUntilScene(GameScene.Saloon);
        host.StepFrames(2);
        host.PressButton("Play Button");
        host.RunUntilScene(GameScene.Level);
    }

    public static void RunUntilScene(this HeadlessHost host, GameScene scene, float maxSeconds = 10f)
    {
        if (!host.RunUntil(() => scene.Is(host.ActiveScene), maxSeconds))
        {
            throw new InvalidOperationException($"Scene '{scene.Name}' was not reached; the active scene is '{host.ActiveScene}'.");
        }
    }
}
