using Chairside.Engine.Hosting;
using Chairside.Engine.Storage;
using Chairside.Game.Menu;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Menu;

/// <summary>The whole game, from the boot scene to the shop opened from the main menu by its button.</summary>
internal static class ShopHost
{
    /// <summary>The time the bars of the marketplace take to leave and to arrive, with a frame to spare.</summary>
    public const float SlideSeconds = MMCanvas.ColumnSlideSeconds + 2f * MMCanvas.BarLeaveSeconds + 0.1f;

    /// <summary>A returning player with <paramref name="money"/>, in the shop on the trimmer tab, its bars at rest.</summary>
    public static HeadlessHost Open(int money = 0, InMemoryKeyValueStore? store = null)
    {
        store ??= new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Doller, money);
        store.SetInt(SaveKeys.TutorialNotFinished, 1);
        var host = GameHost.StartReturning(store);
        host.RunUntilScene(GameScene.MainMenu);
        host.RunFor(MMCanvas.ColumnSlideSeconds + 0.1f);
        host.PressButton("Shop Button");
        host.RunFor(SlideSeconds);
        return host;
    }

    public static MMCanvas Canvas(this HeadlessHost host) => host.Find("Menu Canvas").GetComponent<MMCanvas>()!;

    public static bool Shows(this HeadlessHost host, string name) => host.Find(name).ActiveInHierarchy;

    public static bool Playing(this HeadlessHost host, string sound) =>
        SoundManager.instance!.sounds.Single(s => s.name == sound).source!.IsPlaying;
}
