/*
 * Checks that a SqliteKeyValueStore whose file cannot be written still serves its values from
 * memory, says so once in the log and catches up later. Each test sets up one obstacle: another
 * connection's lock, read-only paths, a folder that cannot be made, or a full disk. It then writes
 * and reads through the store and looks at IsDurable and Log.Lines. Where the obstacle can be
 * lifted, one further write must bring the kept values to the file, which a second store then
 * reads. Log is shared static state, so the tests that count its lines clear it first.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Chairside.Engine.Tests.Storage;

public sealed class StoreWriteFailureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each data row, so no two of them
    /// share a folder or a store file.
    /// </summary>
    private readonly TempFolder folder = new();

    private string StoreFile => Path.Combine(folder.Path, "store.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_write_the_file_refuses_is_kept_for_the_run_said_once_and_written_once_the_file_takes_writes_again()
    {
        Log.Clear();
        using (var store = new SqliteKeyValueStore(StoreFile) { WriteTimeoutSeconds = 1 })
        {
            store.SetInt("Doller", 100);
            // Without pooling, disposing the connection closes its handle on the file instead of
            // keeping it open for reuse.
            using (var other = new SqliteConnection($"Data Source={StoreFile};Pooling=False"))
            {
                other.Open();
                using var hold = other.CreateCommand();
                // EXCLUSIVE takes the lock at once; a plain BEGIN would lock nothing until its
                // first statement touched the file.
                hold.CommandText = "BEGIN EXCLUSIVE;";
                hold.ExecuteNonQuery();

                store.SetInt("Doller", 250);
                store.SetString("vibrate", "false");

                // The file still holds 100 here, so 250 can only come from what the store keeps in
                // memory.
                Assert.Equal(250, store.GetInt("Doller"));
                Assert.Equal("false", store.GetString("vibrate"));
                Assert.False(store.IsDurable);
                // Two writes were refused, yet only one line may tell of it.
                Assert.Single(Log.Lines, l => l.Contains("could not write", StringComparison.Ordinal));

                hold.CommandText = "ROLLBACK;";
                hold.ExecuteNonQuery();
            }
            // Lifting the lock is not enough for this test: it is this next write that has to take
            // the two kept values along with it.
            store.SetInt("Level", 2);
            Assert.True(store.IsDurable);
        }

        using var reopened = new SqliteKeyValueStore(StoreFile);
        Assert.Equal(250, reopened.GetInt("Doller"));
        Assert.Equal("false", reopened.GetString("vibrate"));
        Assert.Equal(2, reopened.GetInt("Level"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Progress_in_a_place_that_cannot_be_written_is_read_kept_and_written_once_it_can(bool folderReadOnly, bool fileReadOnly)
    {
        // A name that means something in a file URI, too.
        var place = Directory.CreateDirectory(folder.File("progress #1 (50% done?)")).FullName;
        var storeFile = Path.Combine(place, "store.db");
        using (var earlier = new SqliteKeyValueStore(storeFile))
        {
            earlier.SetInt("Doller", 900);
            earlier.SetString("MoreThan13", "true");
        }
        Log.Clear();
        // OfType drops the null left by a false flag, so the row (true, false) passes the folder
        // alone. A read-only folder matters even when the file is writable, because SQLite creates
        // its journal beside the database.
        var readOnly = new ReadOnlyPaths(new[] { folderReadOnly ? place : null, fileReadOnly ? storeFile : null }.OfType<string>().ToArray());
        using (var store = new SqliteKeyValueStore(storeFile))
        {
            try
            {
                Assert.Equal(900, store.GetInt("Doller"));
                Assert.Equal("true", store.GetString("MoreThan13"));
                // A file that only refuses writes is still good, so it must not be set aside as a
                // broken one would be.
                Assert.Null(store.MovedAsidePath);
                Assert.False(store.IsDurable);
                // The line is already there before any write has been tried.
                Assert.Contains(storeFile, Assert.Single(Log.Lines));

                store.SetInt("Doller", 1000);
                store.SetInt("Level", 3);
                Assert.Equal(1000, store.GetInt("Doller"));
                Assert.Single(Log.Lines);
            }
            finally
            {
                // Runs even when an assertion fails, as the folder could not be deleted afterwards
                // while still read-only. It also comes before the write that must succeed.
                readOnly.Dispose();
            }
            store.SetInt("FirstPop", 1);
            Assert.True(store.IsDurable);
        }

        using var reopened = new SqliteKeyValueStore(storeFile);
        Assert.Equal(1000, reopened.GetInt("Doller"));
        Assert.Equal(3, reopened.GetInt("Level"));
        Assert.Equal(1, reopened.GetInt("FirstPop"));
        Assert.Equal("true", reopened.GetString("MoreThan13"));
    }

    [Fact]
    public void A_store_whose_folder_cannot_be_made_keeps_its_values_for_the_run_and_says_so_once()
    {
        // A plain file stands where a folder is needed, so no folder can be made beneath it.
        var blocker = folder.File("a file");
        File.WriteAllText(blocker, "");
        Log.Clear();

        using var store = new SqliteKeyValueStore(Path.Combine(blocker, "chairside", "store.db"));
        store.SetInt("Doller", 40);
        store.SetString("vibrate", "false");

        Assert.False(store.IsDurable);
        Assert.Equal(40, store.GetInt("Doller"));
        Assert.Equal("false", store.GetString("vibrate"));
        Assert.Contains(blocker, Assert.Single(Log.Lines));
    }

    [SkippableFact]
    public void Progress_on_a_full_disk_is_read_kept_and_written_once_the_disk_has_room()
    {
        // A small file system of the writer's own, in a mount namespace, so that filling it fills nothing else.
        var disk = Directory.CreateDirectory(Path.Combine(folder.Path, "disk")).FullName;
        var writer = Path.Combine(AppContext.BaseDirectory, "Chairside.StoreWriter.dll");
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        var start = new System.Diagnostics.ProcessStartInfo("unshare")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // After the script, "sh" becomes $0, disk $1, the dotnet host $2 and the writer $3. Exit
        // code 97 marks a failed mount, and the final exec lets the writer's own exit code
        // through.
        foreach (var arg in new[] { "-m", "sh", "-c", "mount -t tmpfs -o size=256k tmpfs \"$1\" || exit 97; exec \"$2\" exec \"$3\" \"$1/store.db\" fill-the-disk",
            "sh", disk, string.IsNullOrEmpty(host) ? "dotnet" : host, writer })
        {
            start.ArgumentList.Add(arg);
        }
        System.Diagnostics.Process process;
        try
        {
            process = System.Diagnostics.Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new SkipException($"no unshare here: {e.Message}");
        }
        using (process)
        {
            // Standard output is read in the background while standard error is drained; reading
            // them in turn could block both processes once a pipe filled up.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            Skip.If(process.ExitCode == 97 || errors.Contains("unshare failed", StringComparison.Ordinal), $"no small file system can be mounted here: {errors}");
            Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {errors}");
            Assert.Equal(new[]
            {
                "opened: durable=False Doller=900 MoreThan13=true Level=0",
                "written on the full disk: durable=False Doller=1000 MoreThan13=true Level=0",
                "written with room: durable=True Doller=1000 MoreThan13=true Level=3",
                "reopened: durable=True Doller=1000 MoreThan13=true Level=3",
            }, output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
    }
}
