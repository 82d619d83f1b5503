namespace Chairside.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "";
        switch (which)
        {
            case "draw": return DrawBenchmark.Run(args[1..]);
            default:
                Console.Error.WriteLine("usage: Chairside.Bench draw");
                return 2;
        }
    }
}
