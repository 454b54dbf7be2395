using PoseClash.Bench;

string mode = args.Length > 0 ? args[0] : "";
switch (mode)
{
    case "core":
        CoreBench.Run();
        break;
    case "rig": RigBench.Run(); break;
    default:
        Console.Error.WriteLine("usage: bench <core>");
        return 2;
}
return 0;
