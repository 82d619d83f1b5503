using Xunit;

namespace Chairside.Engine.Desktop.Tests.Rendering;

/// <summary>
/// Tests that count what a batcher skipped run alone: materials and meshes made by tests running beside them bump
/// the process-wide count of surface changes, which makes a batcher look at everything.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SurfaceCountingCollection
{
    public const string Name = "Surface counting";
}
