using System.Globalization;
using Chairside.Engine.Storage;

// Usage: Chairside.StoreWriter <store file> <key> int|text <value>
//        Chairside.StoreWriter <store file> count
//        Chairside.StoreWriter <store file> fill-the-disk
// The first writes one value, says "written" and holds the store open until killed. The second counts on from the
// stored "Counter" for ever, writing "Counter" and then "Last" (the same number as text), and prints each number
// once both writes have returned. The third (for a small file system of its own) keeps progress in the store, fills
// the disk, opens the store again and writes, frees the disk and writes again, printing what the store says at each
// step.
if (args.Length == 2 && args[1] == "fill-the-disk")
{
    return DiskFull.Run(args[0]);
}
if (args.Length == 2 && args[1] == "count")
{
    using var counting = new SqliteKeyValueStore(args[0]);
    for (int n = counting.GetInt("Counter") + 1; ; n++)
    {
        counting.SetInt("Counter", n);
        counting.SetString("Last", n.ToString(CultureInfo.InvariantCulture));
        if (!counting.IsDurable)
        {
            Console.Error.WriteLine("the store does not take writes");
            return 1;
        }
        Console.Out.WriteLine(n.ToString(CultureInfo.InvariantCulture));
    }
}

if (args.Length != 4)
{
    Console.Error.WriteLine("usage: Chairside.StoreWriter <store file> <key> int|text <value> | <store file> count");
    return 2;
}

var store = new SqliteKeyValueStore(args[0]);
if (args[2] == "int")
{
    store.SetInt(args[1], int.Parse(args[3], CultureInfo.InvariantCulture));
}
else
{
    store.SetString(args[1], args[3]);
}
Console.Out.WriteLine("written");
Console.Out.Flush();

// Hold the store open until killed; a closed stdin (the parent went away) ends the wait.
Console.In.ReadToEnd();
GC.KeepAlive(store);
return 0;
