/*
 * Takes one store file through a full disk and back, printing durability and the three values at
 * each stage. It always returns 0 when it gets to the end, so the verdict lies in the printed
 * lines.
 */
using Chairside.Engine.Storage;

/// <summary>The store opened on a full disk, written, and written again once the disk has room.</summary>
internal static class DiskFull
{
    public static int Run(string storeFile)
    {
        using (var earlier = new SqliteKeyValueStore(storeFile))
        {
            earlier.SetInt("Doller", 900);
            earlier.SetString("MoreThan13", "true");
        }
        // The filler sits beside the store so that both share a file system; GetFullPath gives a
        // bare file name a folder.
        var filler = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(storeFile))!, "filler");
        Fill(filler);
        using (var store = new SqliteKeyValueStore(storeFile))
        {
            Say("opened", store);
            store.SetInt("Doller", 1000);
            Say("written on the full disk", store);
            File.Delete(filler);
            store.SetInt("Level", 3);
            Say("written with room", store);
        }
        using var reopened = new SqliteKeyValueStore(storeFile);
        // A fresh instance shows what actually reached the file.
        Say("reopened", reopened);
        return 0;
    }

    /// <summary>
    /// Ends only when a write or flush fails; flushing each block makes a full disk show up here.
    /// </summary>
    private static void Fill(string path)
    {
        var block = new byte[4096];
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        try
        {
            while (true)
            {
                file.Write(block);
                file.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static void Say(string when, SqliteKeyValueStore store) =>
        Console.Out.WriteLine($"{when}: durable={store.IsDurable} Doller={store.GetInt("Doller")} MoreThan13={store.GetString("MoreThan13")} Level={store.GetInt("Level")}");
}
