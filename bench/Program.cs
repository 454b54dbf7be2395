/*
 * Runs the benchmark named by the first argument, passing the remaining arguments to physics only,
 * and exits with 2 when the name is missing or unknown.
 */
using PoseClash.Bench;

string mode = args.Length > 0 ? args[0] : "";
switch (mode)
{
    case "core":
        CoreBench.Run();
        break;
    case "rig":
        RigBench.Run();
        break;
    case "ui":
        UiBench.Run();
        break;
    case "render":
        return RenderBench.Run();
    case "fight":
        return FightBench.Run();
    case "physics":
        return PhysicsBench.Run(args[1..]);
    default:
        Console.Error.WriteLine("usage: bench <core|rig|physics|fight|ui|render>");
        return 2;
}
return 0;
