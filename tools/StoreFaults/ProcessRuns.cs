// Processes killed with SIGKILL in the middle of saves and repairs, several
// copies on one folder, and a lock held by another copy while the game exits.
using System.Diagnostics;
using System.Text.RegularExpressions;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;

namespace StoreFaults;

static partial class ProcessRuns
{
    /// <summary>
    /// Runs this tool's own dll again with "child" as the first argument, which makes Program.cs
    /// hand the remaining arguments to Children.Run. Both output streams are redirected, so only
    /// the caller can read what the child prints, and the caller disposes of the process.
    /// </summary>
    static Process StartChild(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Shell.ToolDll);
        psi.ArgumentList.Add("child");
        foreach (var a in args) psi.ArgumentList.Add(a);
        return Process.Start(psi)!;
    }

    /// <summary>
    /// Each run starts from this state, so a key that differs from GoodKeys afterwards was lost
    /// during the run.
    /// </summary>
    static void Seed(string dir)
    {
        var store = SettingsStore.Open(dir, EngineLog.InMemory());
        foreach (var (k, v) in StoreRuns.GoodKeys) store.Write(k, v);
        store.Save();
        SettingsStore.Open(dir, EngineLog.InMemory()); // the backup holds them too
    }

    /// <summary>
    /// A missing key and a key with another value count alike. Good keys whose value is 0 must
    /// therefore be present; a default of 0 does not pass for them.
    /// </summary>
    static int LostGoodKeys(IReadOnlyDictionary<string, int> got)
    {
        int lost = 0;
        foreach (var (k, v) in StoreRuns.GoodKeys) if (!got.TryGetValue(k, out int g) || g != v) lost++;
        return lost;
    }

    /// <summary>
    /// Checks the saver child's promise: it prints a number only after the save holding it
    /// returned, so the reopened store must have a counter at least that high. It may be higher, as
    /// the kill can fall between save and print: with 41 printed, a stored 42 passes and 40 fails.
    /// </summary>
    public static Tally KillDuringSave(int runs)
    {
        var t = new Tally();
        // The fixed seed repeats the same delays on each run of the tool, though where a kill
        // lands still depends on the machine's timing.
        var random = new Random(500);
        for (int r = 0; r < runs; r++)
        {
            using var folder = new TempFolder();
            Seed(folder.Path);
            using var child = StartChild("saver", folder.Path);
            var acked = new List<int>();
            // The handler runs on other threads, hence the lock. The null that marks the end of
            // the output fails TryParse and is passed over.
            child.OutputDataReceived += (_, e) => { if (int.TryParse(e.Data, out int i)) lock (acked) acked.Add(i); };
            child.BeginOutputReadLine();
            // Startup takes a few hundred milliseconds; kill somewhere in the saving that follows.
            Thread.Sleep(250 + random.Next(0, 500));
            child.Kill();
            // Without a time limit this also waits for the redirected output to end, so the
            // numbers printed before the kill are in the list when it is read.
            child.WaitForExit();
            int lastAcked;
            lock (acked) lastAcked = acked.Count > 0 ? acked[^1] : 0;
            t.Runs++;
            // Looked at before the store is opened again, so the files seen here are the ones the
            // kill left.
            t.Saw(lastAcked == 0 ? "killed before the first save" : File.Exists(folder.File("settings.json.tmp")) ? "killed mid-write (temp file left)" : "killed between saves");
            var store = SettingsStore.Open(folder.Path, EngineLog.InMemory());
            var got = store.Snapshot();
            int lost = LostGoodKeys(got);
            if (lost > 0) t.Fail(ref t.KeysLost, $"kill {r}: {lost} keys");
            if (got.GetValueOrDefault("counter") < lastAcked) t.Fail(ref t.KeysLost, $"kill {r}: counter {got.GetValueOrDefault("counter")} below the saved {lastAcked}");
        }
        return t;
    }

    /// <summary>
    /// Kills a start that has a damaged file to repair, then checks that the next start still gets
    /// the good keys and that the one after it does too.
    /// </summary>
    public static Tally KillDuringRepair(int runs)
    {
        var t = new Tally();
        var random = new Random(300);
        for (int r = 0; r < runs; r++)
        {
            using var folder = new TempFolder();
            Seed(folder.Path);
            byte[] good = File.ReadAllBytes(folder.File("settings.json"));
            File.WriteAllBytes(folder.File("settings.json"), good[..(good.Length / 3)]); // a repair is due at the next start
            using var child = StartChild("opener", folder.Path);
            // From 60 to 419 ms, to spread the kills over the child's startup, its repair and the
            // time after it.
            Thread.Sleep(random.Next(60, 420));
            // The opener may already have finished by itself, which is a valid outcome, so this
            // exception is dropped.
            try { child.Kill(); } catch (InvalidOperationException) { }
            child.WaitForExit();
            t.Runs++;
            // Judged by length alone: no file means it was moved away, exactly a third means the
            // cut file still stands, and any other length counts as repaired.
            t.Saw(!File.Exists(folder.File("settings.json")) ? "killed between setting aside and writing back"
                : File.ReadAllBytes(folder.File("settings.json")).Length == good.Length / 3 ? "killed before the repair"
                : "repaired");
            var got = SettingsStore.Open(folder.Path, EngineLog.InMemory()).Snapshot();
            int lost = LostGoodKeys(got);
            if (lost > 0) t.Fail(ref t.KeysLost, $"kill {r}: {lost} keys");
            // A second start shows that the recovered keys can be read from the folder again and
            // were not just held in memory by the first.
            var again = SettingsStore.Open(folder.Path, EngineLog.InMemory()).Snapshot();
            if (LostGoodKeys(again) > 0) t.Fail(ref t.KeysLost, $"kill {r}: lost at the start after");
        }
        return t;
    }

    /// <summary>
    /// Anchored at both ends with exactly 60 x, so a writer's line that was cut short or run
    /// together with another does not match.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z INFO  (copy\d+) wrote (\d+) x{60}$")]
    private static partial Regex WholeWriteLine();

    /// <summary>
    /// For log lines other than the writers' own. The level is padded to five characters, so INFO
    /// is followed by two spaces.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z (INFO |WARN |ERROR) [ \S][^\n]*$")]
    private static partial Regex AnyWholeLine();

    /// <summary>
    /// Each copy writes keys of its own, copy0.0 and so on, so none may be missing at the end; one
    /// that is was overwritten by another copy's save. A run here is one child: 8 copies in 5
    /// rounds count as 40.
    /// </summary>
    public static Tally Copies(int copies)
    {
        const int Writes = 60;
        var t = new Tally();
        for (int round = 0; round < 5; round++)
        {
            using var folder = new TempFolder();
            Seed(folder.Path);
            // ToArray starts all the children at once. Left lazy, the query would start each one
            // only when the loop below reached it, and no two would overlap.
            var children = Enumerable.Range(0, copies).Select(c => StartChild("writer", folder.Path, $"copy{c}", Writes.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToArray();
            foreach (var c in children)
            {
                t.Runs++;
                if (!c.WaitForExit(TimeSpan.FromMinutes(2))) { c.Kill(); t.Fail(ref t.Hangs, $"round {round}: a copy did not finish"); }
                else if (c.ExitCode != 0) t.Fail(ref t.Crashes, $"round {round}: a copy exited {c.ExitCode}: {c.StandardError.ReadToEnd()}");
                c.Dispose();
            }
            var got = SettingsStore.Open(folder.Path, EngineLog.InMemory()).Snapshot();
            int lost = LostGoodKeys(got);
            // The default of -1 keeps a missing key from passing as the stored 0 of i = 0.
            for (int c = 0; c < copies; c++)
                for (int i = 0; i < Writes; i++)
                    if (got.GetValueOrDefault($"copy{c}.{i}", -1) != i) lost++;
            if (lost > 0) t.Fail(ref t.KeysLost, $"round {round}: {lost} keys");
            int whole = 0, mangled = 0;
            foreach (var file in Directory.GetFiles(folder.Path, "hoop-nations.log*"))
                foreach (var line in File.ReadAllLines(file))
                {
                    // A line with "wrote" in it that fails the strict pattern is mangled, even if
                    // it has the shape of some other whole line.
                    if (WholeWriteLine().IsMatch(line)) whole++;
                    else if (line.Contains("wrote", StringComparison.Ordinal) || !AnyWholeLine().IsMatch(line)) mangled++;
                }
            // Two copies must leave 2 * 60 = 120 whole lines, so a line that vanished fails the
            // round just as a torn one does.
            if (mangled > 0 || whole != copies * Writes) t.Fail(ref t.Silent, $"round {round}: {whole} whole log lines of {copies * Writes}, {mangled} mangled");
        }
        return t;
    }

    /// <summary>
    /// Holds the settings lock from this process for 0.1 to 2.45 s while a game runs, then checks
    /// that the game exited with 0 and its change was saved beside the good keys.
    /// </summary>
    public static Tally LockHeld()
    {
        var t = new Tally();
        foreach (double seconds in new[] { 0.1, 0.25, 0.5, 1, 1.5, 2 })
            for (int r = 0; r < 4; r++)
            {
                using var folder = new TempFolder();
                Seed(folder.Path);
                // Tells the cases apart: 0.25 s with r = 3 stores 253.
                int value = (int)(seconds * 1000) + r;
                Shell.Result run;
                using (var other = new FileStream(folder.File("settings.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
                {
                    // Runs as a task because this thread has to let go of the lock while the game
                    // is still going.
                    var game = Task.Run(() => Shell.Game(TimeSpan.FromMinutes(2), "--headless", "--frames", "30", "--scene", "Tournament", "--data-dir", folder.Path, "--set", $"hn.lockheld={value}"));
                    // The game is up and playing (its saves waiting) when the other copy lets go.
                    Thread.Sleep(TimeSpan.FromSeconds(seconds) + TimeSpan.FromMilliseconds(150 * r));
                    // Released before the result is awaited; otherwise the lock would be held
                    // until the game had ended. The second Dispose at the end of the using does
                    // nothing.
                    other.Dispose();
                    run = game.Result;
                }
                t.Runs++;
                if (run.TimedOut) { t.Fail(ref t.Hangs, $"{seconds} s"); continue; }
                if (run.Code != 0) t.Fail(ref t.Crashes, $"{seconds} s: exit {run.Code}");
                var got = SettingsStore.Open(folder.Path, EngineLog.InMemory()).Snapshot();
                if (got.GetValueOrDefault("hn.lockheld") != value || LostGoodKeys(got) > 0) t.Fail(ref t.KeysLost, $"{seconds} s: hn.lockheld {got.GetValueOrDefault("hn.lockheld")} for {value}, {LostGoodKeys(got)} other keys changed: {string.Join(" ", StoreRuns.GoodKeys.Where(g => got.GetValueOrDefault(g.Key) != g.Value).Select(g => $"{g.Key}={got.GetValueOrDefault(g.Key)}"))}");
            }
        return t;
    }
}
