/*
 * Tests what the store does with a file it cannot use: it renames the file to a numbered ".broken"
 * name, logs one line and starts empty. MakeBroken prepares each kind of damage, from plain
 * garbage to a valid database with the wrong table, and the test then opens the store on it. The
 * log is shared, so the constructor clears it before each test, which the line counts depend on. A
 * clean opening is tested too, and must leave no trace.
 */
using System.Text;
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Engine.Tests.Storage;

public sealed class StoreRecoveryTests : IDisposable
{
    /// <summary>
    /// The offsets of the damage are worked out from this, so it has to match the page size of the
    /// files the store creates.
    /// </summary>
    private const int PageSize = 4096;

    private readonly TempFolder folder = new();

    public StoreRecoveryTests() => Log.Clear();

    private string StoreFile => folder.File("store.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each text picks a case in MakeBroken, which throws on one it does not know, so a new entry
    /// here needs a case there.
    /// </summary>
    [Theory]
    [InlineData("garbage bytes")]
    [InlineData("a database header over garbage")]
    [InlineData("a damaged database page")]
    [InlineData("a database of another layout")]
    [InlineData("a table without a primary key")]
    [InlineData("a view in the table's place")]
    public void An_unreadable_store_file_is_moved_aside_and_a_fresh_store_starts(string damage)
    {
        MakeBroken(damage);
        // Read before the store opens, to prove that the file set aside is the same byte for byte.
        var original = File.ReadAllBytes(StoreFile);

        using (var store = new SqliteKeyValueStore(StoreFile))
        {
            var aside = StoreFile + ".broken-1";
            Assert.Equal(aside, store.MovedAsidePath);
            Assert.Equal(original, File.ReadAllBytes(aside));
            var line = Assert.Single(Log.Lines, l => l.Contains("could not be read"));
            Assert.Contains(StoreFile, line);
            Assert.Contains(aside, line);

            Assert.True(store.IsDurable);
            Assert.False(store.HasKey("Level"));
            Assert.Equal(0, store.GetInt("Doller"));
            store.SetInt("Doller", 20);
        }

        using var reopened = new SqliteKeyValueStore(StoreFile);
        // The replacement must itself be a valid store, so a second opening moves nothing.
        Assert.Null(reopened.MovedAsidePath);
        Assert.Equal(20, reopened.GetInt("Doller"));
    }

    [Fact]
    public void A_broken_file_never_replaces_one_moved_aside_before()
    {
        // The first number is taken, so the next broken file has to get 2 and leave this one as it
        // was.
        File.WriteAllText(StoreFile + ".broken-1", "first");
        File.WriteAllText(StoreFile, "second");

        using var store = new SqliteKeyValueStore(StoreFile);

        Assert.Equal(StoreFile + ".broken-2", store.MovedAsidePath);
        Assert.Equal("first", File.ReadAllText(StoreFile + ".broken-1"));
        Assert.Equal("second", File.ReadAllText(StoreFile + ".broken-2"));
    }

    [Fact]
    public void A_store_that_opens_cleanly_writes_no_log_line()
    {
        using (var store = new SqliteKeyValueStore(StoreFile))
        {
            store.SetInt("Level", 1);
        }
        using (new SqliteKeyValueStore(StoreFile))
        {
        }

        Assert.Empty(Log.Lines);
        // Closing must also remove SQLite's side files, such as the write-ahead log, leaving the
        // store file alone in the folder.
        Assert.Equal(new[] { "store.db" }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    private void MakeBroken(string damage)
    {
        switch (damage)
        {
            case "garbage bytes":
                File.WriteAllBytes(StoreFile, Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("not a store at all ", 400))));
                break;
            case "a database header over garbage":
                var bytes = new byte[PageSize * 3];
                new Random(7).NextBytes(bytes);
                // The 16 bytes that open each SQLite file, so the file looks like a database until
                // the random bytes after them are read.
                Encoding.ASCII.GetBytes("SQLite format 3\0").CopyTo(bytes, 0);
                File.WriteAllBytes(StoreFile, bytes);
                break;
            case "a damaged database page":
                using (var store = new SqliteKeyValueStore(StoreFile))
                {
                    // 400 values of 100 characters make at least 40,000 bytes, more than nine
                    // pages, so the third page is sure to exist.
                    for (int i = 0; i < 400; i++)
                    {
                        store.SetString($"key {i}", new string('x', 100));
                    }
                }
                // With no log left, all the rows are in the main file; otherwise a good copy of
                // the page could be read from the log and hide the damage.
                Assert.False(File.Exists(StoreFile + "-wal"));
                using (var file = new FileStream(StoreFile, FileMode.Open, FileAccess.Write))
                {
                    // Byte 8192, the start of the third page. The first page, with the header and
                    // the table definitions, stays whole, so the damage shows only when this page
                    // is read.
                    file.Position = PageSize * 2;
                    file.Write(Enumerable.Repeat((byte)0xA5, PageSize).ToArray());
                }
                break;
            case "a database of another layout":
                StoreFiles.Execute(StoreFile, "CREATE TABLE kv (name TEXT, data BLOB); INSERT INTO kv VALUES ('Level', x'01');");
                break;
            case "a table without a primary key":
                // The column names are the expected ones, so only the missing key gives this table
                // away.
                StoreFiles.Execute(StoreFile, "CREATE TABLE kv (key TEXT, kind INTEGER, int_value INTEGER, text_value TEXT); " +
                    "INSERT INTO kv VALUES ('Level', 1, 3, NULL);");
                break;
            case "a view in the table's place":
                // Selecting from this view works as it would from the table, so reading rows alone
                // would not reveal it.
                StoreFiles.Execute(StoreFile, "CREATE TABLE rows (key TEXT PRIMARY KEY, kind INTEGER, int_value INTEGER, text_value TEXT); " +
                    "INSERT INTO rows VALUES ('Level', 1, 3, NULL); CREATE VIEW kv AS SELECT * FROM rows;");
                break;
            default:
                throw new ArgumentException(damage);
        }
    }
}
