namespace Chairside.Engine.Platform.Fakes;

/// <summary>What <see cref="FakeAdvertising"/> does with a rewarded load.</summary>
public enum AdLoadOutcome
{
    /// <summary>The load waits until the test fills or fails it.</summary>
    Pending,

    /// <summary>An ad arrives at once: ready, and "loaded" is raised.</summary>
    Fill,

    /// <summary>"Load failed" is raised at once.</summary>
    Fail,
}
