// Benchmarks, one per argument: dotnet run -c Release --project bench/HoopNations.Bench -- NAME
switch (args.Length > 0 ? args[0] : "")
{
    case "desktop":
        HoopNations.Bench.Desktop.DesktopFrameBench.Run(Console.Out);
        break;
    case "showcase":
        return HoopNations.Bench.Desktop.ShowcaseRun.Run(args);
    default:
        Console.Error.WriteLine("Benchmarks: desktop (frame cost and allocations of the desktop host), showcase [frames] [png]");
        return 2;
}
return 0;
