/*
 * Tests how the store copes with single rows it cannot take as they are. Each test saves normal
 * progress with SeedProgress, changes the table through a separate connection and opens the store
 * again. A row that makes no sense is skipped, and a number too large or too small is brought to
 * the nearest limit; in both cases one log line names the key and the file is not moved aside.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Engine.Tests.Storage;

/// <summary>Rows another program (or an older build) left in the store file that the store cannot take as they are.</summary>
public sealed class StoreRowTests : IDisposable
{
    private readonly TempFolder folder = new();

    public StoreRowTests() => Log.Clear();

    private string StoreFile => folder.File("store.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The cases are a missing value for each kind, an unknown kind, a fraction where an integer
    /// belongs, and a blob where text belongs. SQLite accepts them because a column's type does not
    /// bind its values.
    /// </summary>
    [Theory]
    // kind (1 integer, 2 text), integer value, text value
    [InlineData("1, NULL, NULL")]
    [InlineData("2, NULL, NULL")]
    [InlineData("7, 5, 'five'")]
    [InlineData("1, 2.5, NULL")]
    [InlineData("2, NULL, x'00ff'")]
    public void One_bad_row_is_skipped_and_reported_and_the_rest_of_the_progress_is_kept(string kindAndValues)
    {
        // Also creates the table, and closes the store before the other connection writes to it.
        SeedProgress();
        StoreFiles.Execute(StoreFile, $"INSERT INTO kv (key, kind, int_value, text_value) VALUES ('Broken', {kindAndValues});");

        using (var store = new SqliteKeyValueStore(StoreFile))
        {
            Assert.Null(store.MovedAsidePath);
            Assert.True(store.IsDurable);
            Assert.Equal(900, store.GetInt("Doller"));
            Assert.Equal(4, store.GetInt("Level"));
            Assert.Equal("true", store.GetString("MoreThan13"));
            Assert.False(store.HasKey("Broken"));
            var line = Assert.Single(Log.Lines);
            Assert.Contains("'Broken'", line);
            Assert.Contains(StoreFile, line);
            // Saving must still work while the bad row is about.
            store.SetInt("Doller", 950);
        }

        using var reopened = new SqliteKeyValueStore(StoreFile);
        Assert.Equal(950, reopened.GetInt("Doller"));
        Assert.Equal(4, reopened.GetInt("Level"));
    }

    /// <summary>
    /// Keeping only the low 32 bits of the first value would give 900, the very number seeded, and
    /// hide the fault. The next two lie just one beyond each limit.
    /// </summary>
    [Theory]
    [InlineData(4_294_967_296L + 900, int.MaxValue)]
    [InlineData(2_147_483_648L, int.MaxValue)]
    [InlineData(-2_147_483_649L, int.MinValue)]
    [InlineData(long.MinValue, int.MinValue)]
    public void A_stored_integer_beyond_32_bits_reads_as_the_nearest_limit_and_says_so(long stored, int read)
    {
        SeedProgress();
        StoreFiles.Execute(StoreFile, $"UPDATE kv SET int_value = {stored} WHERE key = 'Doller';");

        using var store = new SqliteKeyValueStore(StoreFile);

        Assert.Equal(read, store.GetInt("Doller"));
        Assert.Equal(4, store.GetInt("Level"));
        var line = Assert.Single(Log.Lines);
        Assert.Contains("'Doller'", line);
        // The log line must carry the stored number, since GetInt now returns only the limit.
        Assert.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), line);
    }

    /// <summary>
    /// The values that both tests expect to find again: 900, 4 and "true".
    /// </summary>
    private void SeedProgress()
    {
        using var store = new SqliteKeyValueStore(StoreFile);
        store.SetInt("Doller", 900);
        store.SetInt("Level", 4);
        store.SetString("MoreThan13", "true");
    }
}
