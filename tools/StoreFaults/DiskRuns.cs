// The real program on a full disk and on a read-only one (tmpfs mounts of this
// tool's own): it must not crash, and a change it cannot save must be an error
// and a failed run, never a silent exit 0.
namespace StoreFaults;

static class DiskRuns
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public static Tally DiskFull()
    {
        var t = new Tally();
        foreach (string scene in new[] { "Training", "Basket_Match", "Tournament" })
            foreach (bool fullBeforeStart in new[] { true, false })
            {
                using var mount = Tmpfs.Mount(kilobytes: 96);
                if (mount is null) { t.Skipped = "mounting a tmpfs needs root"; return t; }
                // A settings file and a log to begin with, then nothing more fits.
                var first = Shell.Game(Timeout, "--headless", "--frames", "5", "--data-dir", mount.Path, "--scene", scene, "--set", "Type=1", "--set", "LevelNo=1", "--set", "Round=1");
                if (fullBeforeStart) mount.Fill();
                var args = new List<string> { "--headless", "--frames", "1500", "--autoplay", "--data-dir", mount.Path, "--scene", scene, "--set", "hn.volume=33" };
                t.Runs++;
                var run = fullBeforeStart ? Shell.Game(Timeout, [.. args]) : RunFillingMidway(mount, args);
                Judge(t, run, $"{scene}, full {(fullBeforeStart ? "before start" : "during play")}", first.Code);
            }
        return t;
    }

    // Starts the run, fills the disk while it plays.
    static Shell.Result RunFillingMidway(Tmpfs mount, List<string> args)
    {
        var task = Task.Run(() => Shell.Game(Timeout, [.. args]));
        Thread.Sleep(700);
        mount.Fill();
        return task.Result;
    }

    static void Judge(Tally t, Shell.Result run, string what, int firstCode)
    {
        if (run.TimedOut) { t.Fail(ref t.Hangs, what); return; }
        if (run.Code is not (0 or 1) || run.Stderr.Contains("Unhandled exception", StringComparison.Ordinal) || firstCode != 0)
        { t.Fail(ref t.Crashes, $"{what}: exit {run.Code}"); return; }
        // A change that could not be saved must say so and fail the run.
        bool unsaved = run.Stderr.Contains("lost at exit", StringComparison.Ordinal);
        if (unsaved != (run.Code == 1)) t.Fail(ref t.Silent, $"{what}: exit {run.Code}, unsaved said {unsaved}");
    }

    public static Tally ReadOnly()
    {
        var t = new Tally();
        foreach (string scene in new[] { "Training", "Basket_Match", "Tournament" })
        {
            using var mount = Tmpfs.Mount(kilobytes: 1024);
            if (mount is null) { t.Skipped = "mounting a tmpfs needs root"; return t; }
            var first = Shell.Game(Timeout, "--headless", "--frames", "5", "--data-dir", mount.Path, "--set", "hn.volume=50");
            mount.MakeReadOnly();
            t.Runs++;
            var run = Shell.Game(Timeout, "--headless", "--frames", "600", "--autoplay", "--data-dir", mount.Path, "--scene", scene, "--set", "hn.volume=51");
            Judge(t, run, $"{scene}, read-only", first.Code);
            if (run.Stderr.Contains("held by another copy", StringComparison.Ordinal)) t.Fail(ref t.Silent, $"{scene}: read-only reported as a held lock");
            if (!run.Stderr.Contains("Read-only file system", StringComparison.Ordinal)) t.Fail(ref t.Silent, $"{scene}: the real cause is not in the log");
        }
        return t;
    }
}
