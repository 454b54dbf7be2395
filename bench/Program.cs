namespace PoseClash.Bench;

/// <summary>Benchmark entry: <c>dotnet run -c Release --project bench -- &lt;mode&gt;</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "";
        switch (mode)
        {
            case "physics":
                return PhysicsBench.Run(args[1..]);
            default:
                Console.Error.WriteLine("usage: bench <mode> [options]; modes: physics");
                return 1;
        }
    }
}
