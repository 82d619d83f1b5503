using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Input;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Rendering;
using Chairside.Engine.Replay;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;

namespace Chairside.Engine.Hosting;

/// <summary>
/// Runs a build list without a window: the test owns the clock, the pointer and the store.
/// Frames have a fixed length (1/60 s unless stated) so runs repeat exactly.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    public const float DefaultStep = 1f / 60f;

    /// <param name="services">The platform services; fakes (<see cref="FakeServices"/>) when none are given.</param>
    /// <param name="prepare">Runs before the first scene is built (registers content, for example).</param>
    /// <param name="recordTo">Records the session into this file (finished when the host is disposed).</param>
    public HeadlessHost(SceneList scenes, IKeyValueStore? store = null, PlatformServices? services = null, int startScene = 0,
        int screenWidth = 1080, int screenHeight = 1920, Action<EngineRuntime>? prepare = null, string? recordTo = null)
        : this(scenes, store, services, startScene, screenWidth, screenHeight, prepare, recordTo, null)
    {
    }

    private HeadlessHost(SceneList scenes, IKeyValueStore? store, PlatformServices? services, int startScene,
        int screenWidth, int screenHeight, Action<EngineRuntime>? prepare, string? recordTo, RecordedSession? replay)
    {
        services ??= FakeServices.Create();
        store ??= new InMemoryKeyValueStore();
        var start = replay?.Start ?? new SessionStart
        {
            Width = screenWidth,
            Height = screenHeight,
            StartScene = startScene,
            Store = recordTo != null ? StoreContents.Of(store) : StoreContents.Empty,
        }.WithFactsOf(services);
        if (replay != null || recordTo != null)
        {
            services = start.Pin(services);
        }
        Input = new ScriptedInput(screenWidth, screenHeight);
        Runtime = new EngineRuntime(scenes, Input, store, services);
        prepare?.Invoke(Runtime);
        if (replay != null)
        {
            StartReplay(replay);
        }
        if (recordTo != null)
        {
            StartRecording(recordTo, start);
        }
        if (startScene >= 0 && scenes.Count > 0)
        {
            Runtime.Scenes.LoadNow(startScene);
        }
    }

    public EngineRuntime Runtime { get; }

    public ScriptedInput Input { get; }

    public Scene ActiveScene => Runtime.Scenes.Active;

    /// <summary>Runs one frame of <paramref name="dt"/> real seconds.</summary>
    public void Step(float dt = DefaultStep) => Runtime.Frame(dt);

    public void StepFrames(int frames, float dt = DefaultStep)
    {
        for (int i = 0; i < frames; i++)
        {
            Step(dt);
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float dt = DefaultStep)
    {
        int frames = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        StepFrames(Math.Max(frames, 0), dt);
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f, float dt = DefaultStep)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / dt);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step(dt);
        }
        return condition();
    }

    public void PointerMove(Vector2 pixel) => Input.Position = pixel;

    public void PointerDown(Vector2 pixel)
    {
        Input.Position = pixel;
        Input.PrimaryHeld = true;
    }

    public void PointerUp() => Input.PrimaryHeld = false;

    /// <summary>Presses, holds for one frame and releases at a pixel (a tap).</summary>
    public void Tap(Vector2 pixel)
    {
        PointerDown(pixel);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Screen pixel of a named object's position as the main camera sees it.</summary>
    public Vector2 ScreenPointOf(string objectName)
    {
        var obj = Find(objectName);
        var cam = Camera.FindMain(Runtime) ?? throw new InvalidOperationException("There is no main camera.");
        var p = cam.WorldToScreenPoint(obj.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Moves the pointer over a named object and presses it.</summary>
    public void PointerDownOn(string objectName) => PointerDown(ScreenPointOf(objectName));

    /// <summary>The named object, active or not; throws when there is none.</summary>
    public SceneObject Find(string name) =>
        Runtime.FindObjectIncludingInactive(name) ?? throw new InvalidOperationException($"No object named '{name}'.");

    /// <summary>Ends a recording with the store as it is now, then tears the runtime down.</summary>
    public void Dispose()
    {
        FinishRecording();
        Runtime.Dispose();
    }
}
