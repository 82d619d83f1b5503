namespace Chairside.Engine.Platform;

/// <summary>The ad kinds of an advertising analytics event; the numbers are the analytics service's own.</summary>
public enum AdKind
{
    Reward = 1,
    Banner = 2,
}
