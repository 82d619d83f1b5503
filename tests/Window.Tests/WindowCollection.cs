using Xunit;

namespace Chairside.Window.Tests;

/// <summary>Tests that open windows on the display run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
