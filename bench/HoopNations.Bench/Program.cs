// Performance harness. Run with the name of a measurement:
//   dotnet run -c Release --project bench/HoopNations.Bench -- engine|physics|match|match-window
using HoopNations.Bench;

string which = args.Length > 0 ? args[0] : "";
switch (which)
{
    case "engine": EngineFrameBench.Run(Console.Out); break;
    case "physics": PhysicsStepBench.Run(Console.Out); break;
    case "match": MatchBench.Run(Console.Out); break;
    case "match-window": MatchWindowBench.Run(Console.Out); break;
    default:
        Console.Error.WriteLine("usage: HoopNations.Bench engine|physics|match|match-window");
        return 2;
}
return 0;
