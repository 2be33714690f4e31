// Re-runs the fault classes the settings store, the log and the scenes must
// survive, and prints one line of counts per class. Not a test: some classes
// kill processes hundreds of times or play hundreds of scenes. Faults stay in
// temporary folders, and in tmpfs mounts of its own (checked with mountpoint)
// for the full and read-only disks; those classes are skipped without root.
// The font and display classes need an X server (run the tool under
// xvfb-run); without DISPLAY they are skipped.
//
//   dotnet run -c Release --project tools/StoreFaults [-- CLASS...]
//
// Classes: damage, truncation, backupless, diskfull, readonly, killsave,
// killrepair, copies2, copies8, lockheld, keys, deciding, badkeyname, links,
// font, display (default: all).
using StoreFaults;

if (args.Length >= 1 && args[0] == "child") return Children.Run(args[1..]);

string[] all = ["damage", "truncation", "backupless", "diskfull", "readonly", "killsave", "killrepair", "copies2", "copies8", "lockheld", "keys", "deciding", "badkeyname", "links", "font", "display"];
var chosen = args.Length > 0 ? args : all;
int failures = 0;
foreach (var name in chosen)
{
    var started = System.Diagnostics.Stopwatch.StartNew();
    Tally tally = name switch
    {
        "damage" => StoreRuns.Damage(),
        "truncation" => StoreRuns.Truncation(withBackup: true),
        "backupless" => StoreRuns.Truncation(withBackup: false),
        "diskfull" => DiskRuns.DiskFull(),
        "readonly" => DiskRuns.ReadOnly(),
        "killsave" => ProcessRuns.KillDuringSave(runs: 500),
        "killrepair" => ProcessRuns.KillDuringRepair(runs: 300),
        "copies2" => ProcessRuns.Copies(2),
        "copies8" => ProcessRuns.Copies(8),
        "lockheld" => ProcessRuns.LockHeld(),
        "keys" => SceneRuns.HostileKeys(deciding: false),
        "deciding" => SceneRuns.HostileKeys(deciding: true),
        "badkeyname" => SurfaceRuns.BadKeyNames(),
        "links" => SurfaceRuns.Links(),
        "font" => SurfaceRuns.DamagedFonts(),
        "display" => SurfaceRuns.RefusedDisplays(),
        _ => throw new ArgumentException($"unknown class '{name}' (classes: {string.Join(", ", all)})"),
    };
    Console.WriteLine($"{name,-11} {tally} ({started.Elapsed.TotalSeconds:0} s)");
    failures += tally.Failures;
}
return failures == 0 ? 0 : 1;
