namespace Chairside.Engine.Platform.Fakes;

/// <summary>Memory upkeep that only notes what was asked of it, in order (collecting in tests would only slow them).</summary>
public sealed class CountingMemoryUpkeep : IMemoryUpkeep
{
    public const string BeforeBuild = "before build";
    public const string Loaded = "after load";

    private readonly List<string> calls = new();

    /// <summary>The calls so far, <see cref="BeforeBuild"/> or <see cref="Loaded"/> each.</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>Told of each call as it comes, for a test that looks at the game at that moment.</summary>
    public Action<string>? Heard { get; set; }

    public void BeforeLargeBuild() => Note(BeforeBuild);

    public void AfterLoad() => Note(Loaded);

    private void Note(string call)
    {
        calls.Add(call);
        Heard?.Invoke(call);
    }
}
