using System.Globalization;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Input;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Chairside.Engine.Timing;

namespace Chairside.Engine.Tests.Replay;

/// <summary>
/// A scene whose one component notes, each frame, everything a game can take from outside (time, pointer, buttons,
/// wheel, back, screen, random numbers, the date, the device's memory and language) and keeps a running count in the store.
/// </summary>
internal static class SessionFixture
{
    /// <summary>Two scenes with a watcher each, both noting into <paramref name="journal"/>.</summary>
    public static SceneList Scenes(List<string>? journal = null)
    {
        journal ??= new List<string>();
        return new SceneList()
            .Add("Watched", _ => new SceneObject("Watcher").AddComponent<Watcher>().Journal = journal)
            .Add("Other", _ => new SceneObject("Watcher").AddComponent<Watcher>().Journal = journal);
    }

    public static HeadlessHost Record(string file, Action<HeadlessHost> play, IKeyValueStore? store = null, Action<EngineRuntime>? prepare = null,
        List<string>? journal = null)
    {
        var services = FakeServices.Create(new FixedClock(2026, 12, 24));
        ((FixedDeviceInfo)services.Device).MemoryMegabytes = 6000;
        ((FixedDeviceInfo)services.Device).SystemLanguage = "de_DE.UTF-8";
        var host = new HeadlessHost(Scenes(journal), store, services, prepare: prepare, recordTo: file);
        play(host);
        return host;
    }

    /// <summary>A little of everything: a drag with fractional pixels, the wheel, back, the right button, odd steps and a resize.</summary>
    public static void Play(HeadlessHost host)
    {
        host.StepFrames(3);
        host.PointerDown(new(10.25f, 20.5f));
        host.Step(0.021f);
        for (int i = 0; i < 5; i++)
        {
            host.PointerMove(new(10.25f + i * 3.3f, 20.5f - i));
            host.Step(1f / 30f);
        }
        host.PointerUp();
        host.Input.Scroll(-0.75f);
        host.Step(0.5f);
        host.Input.PressBack();
        host.Input.SecondaryHeld = true;
        host.Step(0f);
        host.Input.SecondaryHeld = false;
        host.Input.ScreenWidth = 720;
        host.Input.ScreenHeight = 1280;
        host.Input.Dpi = 320f;
        host.Step(-1f);
        host.Step(float.NaN);
        host.LoadScene(1);
        host.StepFrames(4);
    }

    internal sealed class Watcher : Component
    {
        public List<string> Journal { get; set; } = new();

        protected override void Update()
        {
            var s = CultureInfo.InvariantCulture;
            var today = Services.Clock.Today;
            Journal.Add(string.Create(s, $"{Time.FrameCount} {Time.DeltaTime:R} {Time.UnscaledDeltaTime:R} {Pointer.Position.X:R},{Pointer.Position.Y:R} "
                + $"{Pointer.PrimaryHeld}{Pointer.PrimaryDown}{Pointer.PrimaryUp}{Pointer.SecondaryHeld}{Pointer.BackPressed} "
                + $"{Pointer.GetAxis("Mouse ScrollWheel"):R} {Pointer.GetAxis("Mouse X"):R} {Pointer.ScreenWidth}x{Pointer.ScreenHeight}@{Pointer.Dpi:R} "
                + $"{GameRandom.Range(0, 1000)} {Services.Device.MemoryMegabytes} MB {Services.Device.SystemLanguage} {today.Year}-{today.Month}-{today.Day}"));
            var store = EngineRuntime.RequireCurrent().Store;
            store.SetInt("frames", store.GetInt("frames") + 1);
        }
    }
}
