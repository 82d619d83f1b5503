using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Scenes;

namespace Chairside.Engine.Tests;

/// <summary>Small hosts for engine tests.</summary>
internal static class Fixtures
{
    /// <summary>A host whose first scene is built by <paramref name="build"/>; a second, empty scene follows.</summary>
    public static HeadlessHost Host(Action<EngineRuntime> build) =>
        new(new SceneList().Add("First", build).Add("Second", _ => { }));

    public static HeadlessHost Empty() => Host(_ => { });
}

/// <summary>Records every hook it receives into a shared journal.</summary>
internal sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "";

    protected override void Awake() => Journal.Add($"{Label}.Awake");

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void Update() => Journal.Add($"{Label}.Update");

    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
