// Benchmarks, one per argument: `dotnet run -c Release --project bench/HoopNations.Bench -- physics`.
using HoopNations.Bench;

switch (args.Length > 0 ? args[0] : "")
{
    case "physics":
        PhysicsStepBench.Run(Console.Out);
        break;
    default:
        Console.WriteLine("usage: HoopNations.Bench physics");
        break;
}
