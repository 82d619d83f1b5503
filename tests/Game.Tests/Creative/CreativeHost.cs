using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Game.Creative;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;
using Chairside.TestSupport;

namespace Chairside.Game.Tests.Creative;

/// <summary>
/// The creative scene in the whole game: booted as a returning player, then into the creative mode with the store as
/// the test sets it (the boot marks the tutorial finished; <paramref name="tutorial"/> starts it again). Snapshots are
/// painted by a renderer that writes the number of strands on show into the picture.
/// </summary>
internal sealed class CreativeHost : IDisposable
{
    private readonly TempFolder cache = new();

    private CreativeHost(HeadlessHost host, PlatformServices services, InMemoryKeyValueStore store, CountingRenderer renderer)
    {
        Host = host;
        Services = services;
        Store = store;
        Renderer = renderer;
    }

    public HeadlessHost Host { get; }

    public PlatformServices Services { get; }

    public InMemoryKeyValueStore Store { get; }

    public CountingRenderer Renderer { get; }

    public FakeAdvertising Ads => (FakeAdvertising)Services.Advertising;

    public FakeShareSheet Sheet => (FakeShareSheet)Services.ShareSheet;

    public RecordingAnalytics Analytics => (RecordingAnalytics)Services.Analytics;

    public CreativeManager Session => CreativeManager.instance ?? throw new InvalidOperationException("No creative session.");

    public GameplayCanvas Canvas => GameplayCanvas.instance ?? throw new InvalidOperationException("No creative canvas.");

    public SceneObject Character =>
        EngineRuntime.RequireCurrent().FindAll<CreativeAddressables>().Single().character ?? throw new InvalidOperationException("No character.");

    public string CacheFolder => cache.Path;

    public static CreativeHost Start(int character = 0, bool tutorial = false, Action<InMemoryKeyValueStore>? store = null)
    {
        var keys = new InMemoryKeyValueStore();
        keys.SetInt(SaveKeys.FirstPop, 1);
        var services = FakeServices.Create();
        var host = GameHost.StartReturning(keys, services);
        var renderer = new CountingRenderer();
        host.Runtime.Rendering.Backend = renderer;
        host.RunUntilScene(GameScene.MainMenu);
        keys.SetInt(SaveKeys.CreativeMode, character);
        if (tutorial)
        {
            keys.SetInt(SaveKeys.TutorialNotFinished, 0);
        }
        store?.Invoke(keys);
        var creative = new CreativeHost(host, services, keys, renderer);
        // The picture shows how much hair is left: its red channel is the strands on show, in ten-thousandths.
        renderer.OnRender = camera => camera.TargetTexture!.Fill(new Color(creative.StrandsShown() / 10000f, 0.5f, 0.25f, 0.5f));
        host.Runtime.Scenes.Load(GameScene.CreativeMode.BuildIndex);
        host.RunUntilScene(GameScene.CreativeMode);
        host.StepFrames(2);
        creative.Session.cacheFolder = creative.CacheFolder;
        return creative;
    }

    public int StrandsShown() =>
        Character.GetComponentsInChildren<Game.Tools.CorrectHair>().Count(h => h.SceneObject.ActiveInHierarchy);

    public void Dispose()
    {
        Host.Dispose();
        cache.Dispose();
    }
}
