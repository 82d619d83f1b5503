using Chairside.Engine.Storage;

// Usage: Chairside.StoreWriter <store file> <key> int|text <value>
if (args.Length != 4)
{
    Console.Error.WriteLine("usage: Chairside.StoreWriter <store file> <key> int|text <value>");
    return 2;
}

var store = new SqliteKeyValueStore(args[0]);
if (args[2] == "int")
{
    store.SetInt(args[1], int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture));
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
