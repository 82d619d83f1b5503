using Chairside.Engine.Hosting;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.Menu;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Menu;

/// <summary>The running game brought to its main menu, with the columns arrived; the store and the services stay the test's.</summary>
internal sealed class MenuHost : IDisposable
{
    public MenuHost(InMemoryKeyValueStore? store = null, PlatformServices? services = null, int memoryMegabytes = 4096)
    {
        Store = store ?? new InMemoryKeyValueStore();
        Services = services ?? FakeServices.Create();
        ((FixedDeviceInfo)Services.Device).MemoryMegabytes = memoryMegabytes;
        Host = GameHost.StartReturning(Store, Services);
        Host.RunUntilScene(GameScene.MainMenu);
        Host.RunFor(MMCanvas.ColumnSlideSeconds + 0.1f);
    }

    /// <summary>The menu scene alone, as it starts when the boot scene has not marked the tutorial over.</summary>
    public static HeadlessHost MenuSceneAlone(InMemoryKeyValueStore store, PlatformServices services) =>
        new(GameScenes.Create(), store, services, startScene: GameScene.MainMenu.BuildIndex);

    public InMemoryKeyValueStore Store { get; }

    public PlatformServices Services { get; }

    public HeadlessHost Host { get; }

    public MMCanvas Menu => Of(Host);

    public RecordingAnalytics Analytics => (RecordingAnalytics)Services.Analytics;

    public RecordingLinkOpener Links => (RecordingLinkOpener)Services.Links;

    public static MMCanvas Of(HeadlessHost host) => host.Find("Menu Canvas").GetComponent<MMCanvas>()!;

    public bool Shown(string name) => Host.Find(name).ActiveInHierarchy;

    public float X(string name) => RectTransform.Of(Host.Find(name)).AnchoredPosition.X;

    public float Y(string name) => RectTransform.Of(Host.Find(name)).AnchoredPosition.Y;

    /// <summary>The game started again on the same store and services, as a player reopens it.</summary>
    public MenuHost Restart()
    {
        Dispose();
        return new MenuHost(Store, Services, Services.Device.MemoryMegabytes);
    }

    public void Dispose() => Host.Dispose();
}
