using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Engine.Tests.Storage;

/// <summary>Two copies of the game on one store would each overwrite the other's progress, so only one may hold it.</summary>
public sealed class StoreOwnershipTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string StoreFile => folder.File("store.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_store_on_a_file_that_is_in_use_is_refused_and_the_first_keeps_its_progress()
    {
        using (var first = new SqliteKeyValueStore(StoreFile))
        {
            first.SetInt("Doller", 900);

            var refused = Assert.Throws<StoreInUseException>(() => new SqliteKeyValueStore(StoreFile));
            Assert.Contains(StoreFile, refused.Message);

            first.SetInt("Doller", 1800);
        }

        using var next = new SqliteKeyValueStore(StoreFile);
        Assert.Equal(1800, next.GetInt("Doller"));
    }
}
