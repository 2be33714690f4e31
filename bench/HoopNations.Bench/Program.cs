// Performance harness. Run with the name of a measurement:
//   dotnet run -c Release --project bench/HoopNations.Bench -- engine|physics|match|desktop|match-window|soak
// (desktop, match-window, showcase and shots need a display: run them under xvfb-run on a machine without one).
using HoopNations.Bench;

string which = args.Length > 0 ? args[0] : "";
switch (which)
{
    case "engine": EngineFrameBench.Run(Console.Out); break;
    case "physics": PhysicsStepBench.Run(Console.Out); break;
    case "match": MatchBench.Run(Console.Out); break;
    case "desktop": HoopNations.Bench.Desktop.DesktopFrameBench.Run(Console.Out); break;
    case "match-window": MatchWindowBench.Run(Console.Out, args); break;
    case "startup": StartupBench.Run(Console.Out, args); break;
    case "court-shots": return HoopNations.Bench.Desktop.CourtShots.Run(args);
    case "render-cost": return HoopNations.Bench.Desktop.RenderCostBench.Run(Console.Out, args);
    case "showcase": return HoopNations.Bench.Desktop.ShowcaseRun.Run(args);
    case "shots": return HoopNations.Bench.Desktop.MatchShots.Run(args);
    case "soak": return HoopNations.Bench.Soak.MatchSoak.Run(args, Console.Out);
    case "window-soak": return HoopNations.Bench.Desktop.WindowSoak.Run(args);
    default:
        Console.Error.WriteLine("usage: HoopNations.Bench engine|physics|match|desktop|match-window [scale] [sizes] [quick]|startup [published exe]|court-shots DIR NAME|showcase [frames] [png]|soak [matches] [threads]|shots half-time|points-table|replay PATH [N]");
        return 2;
}
return 0;
