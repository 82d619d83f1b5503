namespace Chairside.Engine.Platform.Local;

/// <summary>How the local ad network behaves. Timings are in frames and seconds of real time.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>Environment switch that makes every rewarded load fail ("1" or "true").</summary>
    public const string FailLoadsVariable = "CHAIRSIDE_ADS_FAIL";

    /// <summary>When on, rewarded loads report "load failed" instead of "loaded".</summary>
    public bool FailLoads { get; set; }

    /// <summary>Frames from a load request to its outcome.</summary>
    public int LoadFrames { get; set; } = 30;

    /// <summary>Frames from the start of initialisation to its callback.</summary>
    public int InitializeFrames { get; set; } = 5;

    /// <summary>Seconds the advertisement runs before its reward is earned and it can be closed.</summary>
    public float CountdownSeconds { get; set; } = 5f;

    /// <summary>Settings with <see cref="FailLoads"/> taken from the environment.</summary>
    public static AdNetworkSettings FromEnvironment() => new()
    {
        FailLoads = IsOn(Environment.GetEnvironmentVariable(FailLoadsVariable)),
    };

    internal static bool IsOn(string? value) =>
        value != null && (value.Trim() == "1" || value.Trim().Equals("true", StringComparison.OrdinalIgnoreCase));
}
