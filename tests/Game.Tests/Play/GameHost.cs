using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Game.Content;
using Chairside.Game.Salon;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.Play;

/// <summary>The whole game in a headless host, from the boot scene, with a store and services the test owns.</summary>
internal static class GameHost
{
    /// <param name="prepare">Runs after the game's content is registered, before the first scene is built.</param>
    /// <param name="recordTo">Records the session into this file (see <see cref="Replay"/>).</param>
    public static HeadlessHost Start(IKeyValueStore? store = null, PlatformServices? services = null, int screenWidth = 1080,
        int screenHeight = 1920, Action<EngineRuntime>? prepare = null, string? recordTo = null)
    {
        GameLayers.Define();
        return new HeadlessHost(GameScenes.Create(), store ?? new InMemoryKeyValueStore(), Services(services), startScene: GameScene.Boot.BuildIndex,
            screenWidth: screenWidth, screenHeight: screenHeight, prepare: Prepare(prepare), recordTo: recordTo);
    }

    /// <summary>Replays a session recorded through <see cref="Start"/>, with the same services and preparation.</summary>
    public static HeadlessHost Replay(string recording, PlatformServices? services = null, Action<EngineRuntime>? prepare = null)
    {
        GameLayers.Define();
        return HeadlessHost.Replay(GameScenes.Create(), recording, Services(services), Prepare(prepare));
    }

    private static PlatformServices Services(PlatformServices? services)
    {
        services ??= FakeServices.Create();
        if (services.Advertising is FakeAdvertising ads)
        {
            ads.DefaultLoadOutcome = AdLoadOutcome.Fill;
        }
        return services;
    }

    private static Action<EngineRuntime> Prepare(Action<EngineRuntime>? prepare) => rt =>
    {
        GameContent.Register(rt.Resources);
        prepare?.Invoke(rt);
    };

    /// <summary>A returning adult player: the age gate was answered before.</summary>
    public static HeadlessHost StartReturning(InMemoryKeyValueStore? store = null, PlatformServices? services = null,
        Action<EngineRuntime>? prepare = null, string? recordTo = null)
    {
        store ??= new InMemoryKeyValueStore();
        store.SetString(SaveKeys.MoreThan13, "true");
        return Start(store, services, prepare: prepare, recordTo: recordTo);
    }

    /// <summary>
    /// A returning player who has seen the first-run pop-up, clicked from the menu into the level, with the customer
    /// arrived and the preview screen up.
    /// </summary>
    public static HeadlessHost OpenLevel(InMemoryKeyValueStore? store = null, PlatformServices? services = null,
        Action<EngineRuntime>? prepare = null, string? recordTo = null)
    {
        store ??= new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.FirstPop, 1);
        // The way in leads through the selection, which opens the levels reached: a stored level was reached.
        if (!store.HasKey(SaveKeys.LevelCompleted))
        {
            store.SetInt(SaveKeys.LevelCompleted, Math.Max(store.GetInt(SaveKeys.Level), 0));
        }
        var host = StartReturning(store, services, prepare, recordTo);
        host.RunUntilScene(GameScene.MainMenu);
        host.StepFrames(2);
        host.PlayFromMenu();
        host.RunFor(1.2f);
        return host;
    }

    /// <summary>
    /// From the main menu through the salon into the level: the menu's Play, the salon's once its bars have slid in,
    /// then the level the selection marks next.
    /// </summary>
    public static void PlayFromMenu(this HeadlessHost host)
    {
        host.PressButton("Menu Play Button");
        host.RunUntilScene(GameScene.Saloon);
        host.PlayNextFromSalon();
    }

    /// <summary>In the salon: its Play once its bars have slid in, then the level the selection marks next.</summary>
    public static void PlayNextFromSalon(this HeadlessHost host)
    {
        host.RunFor(SalonSettle);
        host.PressButton("Play Button");
        host.StepFrames(3);
        var selection = host.Find("Selection Panel").GetComponent<SelectionCanvas>()!;
        host.PressButton($"Level Button {selection.NextLevel + 1}");
        host.RunUntilScene(GameScene.Level);
    }

    /// <summary>Long enough for every slide and camera move of the salon to end.</summary>
    public const float SalonSettle = 0.8f;

    public static void RunUntilScene(this HeadlessHost host, GameScene scene, float maxSeconds = 10f)
    {
        if (!host.RunUntil(() => scene.Is(host.ActiveScene), maxSeconds))
        {
            throw new InvalidOperationException($"Scene '{scene.Name}' was not reached; the active scene is '{host.ActiveScene}'.");
        }
    }
}
