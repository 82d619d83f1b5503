/*
 * Checks that the store keeps its writes when the process using it is killed. StartWriter launches
 * a separate program on the store file, which reports on its standard output after writing; the
 * test reads those lines, kills the process and opens the file itself. A real process is needed
 * because a kill skips the disposal that would close the store in an orderly way.
 */
using System.Diagnostics;
using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Engine.Tests.Storage;

public sealed class StoreCrashTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("Doller", "int", "1234")]
    [InlineData("vibrate", "text", "false ∞")]
    public async Task A_value_survives_the_writing_process_being_killed_right_after_the_write(string key, string kind, string value)
    {
        var file = folder.File("store.db");
        // An earlier session, closed in order, so the test also shows that older values survive
        // the crash. It must be disposed before the writer can take the file.
        using (var earlier = new SqliteKeyValueStore(file))
        {
            earlier.SetInt("Level", 7);
        }

        using (var writer = StartWriter(file, key, kind, value))
        {
            // A guard against a writer that never answers, not a measure of speed.
            var line = await writer.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
            // A null line means that the writer closed its output without answering.
            if (line != "written")
            {
                // Killed before its errors are read, because reading to the end would wait for as
                // long as the writer lived.
                writer.Kill(entireProcessTree: true);
                Assert.Fail($"The writer said '{line}': {await writer.StandardError.ReadToEndAsync()}");
            }
            writer.Kill(entireProcessTree: true);
            // Kill only asks for the end; the process must be gone before the file is opened here,
            // or it could still hold it.
            await writer.WaitForExitAsync();
        }

        // The writer never closed the store, so its write lives only in the write-ahead log.
        Assert.True(File.Exists(file + "-wal"));
        using var store = new SqliteKeyValueStore(file);
        Assert.Null(store.MovedAsidePath);
        Assert.Equal(7, store.GetInt("Level"));
        if (kind == "int")
        {
            Assert.Equal(int.Parse(value), store.GetInt(key));
        }
        else
        {
            Assert.Equal(value, store.GetString(key));
        }
    }

    [Fact]
    public async Task Killed_at_random_moments_while_counting_the_store_loses_no_acknowledged_write_and_always_opens()
    {
        const int Kills = 40;
        var file = folder.File("store.db");
        // The fixed seed repeats the same numbers of lines to wait for, though the exact moment of
        // each kill still varies.
        var random = new Random(12);
        // The highest count known to be stored, carried from run to run because they all use one
        // file.
        int acknowledged = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            using (var writer = StartWriter(file, "count"))
            {
                // Killed once it has acknowledged a random number of writes, while it goes on writing.
                int wanted = random.Next(1, 120);
                for (int seen = 0; seen < wanted; seen++)
                {
                    var line = await writer.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
                    if (line == null)
                    {
                        Assert.Fail($"Run {kill}: the writer stopped: {await writer.StandardError.ReadToEndAsync()}");
                    }
                    int n = int.Parse(line);
                    // Each writer must go on from the stored count: if the store held 57, the
                    // first line has to be 58 or more.
                    Assert.True(n > acknowledged, $"run {kill}: the writer counted {n} after {acknowledged}");
                    acknowledged = n;
                }
                writer.Kill(entireProcessTree: true);
                await writer.WaitForExitAsync();
            }

            using var store = new SqliteKeyValueStore(file);
            Assert.Null(store.MovedAsidePath);
            Assert.True(store.IsDurable);
            int counter = store.GetInt("Counter");
            Assert.True(counter >= acknowledged, $"run {kill}: {acknowledged} was acknowledged but the store holds {counter}");
            // "Last" follows "Counter": the kill may fall between the two writes, never elsewhere.
            Assert.Contains(store.GetString("Last"), new[] { counter.ToString(), (counter - 1).ToString() });
            // The writer may have got further than the lines read here, say to 60 after 57 was
            // seen, so the next run is measured against what the store holds.
            acknowledged = counter;
        }
    }

    private static Process StartWriter(string file, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Chairside.StoreWriter.dll");
        Assert.True(File.Exists(dll), $"The store writer should be built next to the tests: {dll}");
        // The dotnet command sets this variable to its own path; without it, "dotnet" is looked up
        // on the search path.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        var start = new ProcessStartInfo(string.IsNullOrEmpty(host) ? "dotnet" : host)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Adding the arguments one by one leaves the quoting to ProcessStartInfo, so a value with
        // a space arrives whole.
        foreach (var arg in new[] { "exec", dll, file }.Concat(args))
        {
            start.ArgumentList.Add(arg);
        }
        return Process.Start(start) ?? throw new InvalidOperationException("The store writer did not start.");
    }
}
