// Damaged and truncated settings files, opened in this process: the store must
// come back with every key of the good file whenever a backup has them, never
// crash or hang, and keep every damaged original.
using System.Text;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;
using HoopNations.Game.Progression;

namespace StoreFaults;

/// <summary>
/// Spoils settings.json in temporary folders and checks what the store recovers. GoodFolder
/// prepares each folder, Damage or Truncation ruins the main file, and Open then starts the store
/// twice: the first start must bring the keys back, the second must still have them. GoodKeys is
/// the yardstick, applied through Lost or, where the backup was deleted, through WholeBefore. A
/// failure goes into the Tally and the loop carries on with the next case.
/// </summary>
static class StoreRuns
{
    /// <summary>Every key the game stores, and a few of our own, at values a tournament in progress has.</summary>
    public static readonly IReadOnlyDictionary<string, int> GoodKeys = new Dictionary<string, int>
    {
        [StoredKeys.Type] = 2, [StoredKeys.LevelNo] = 4, [StoredKeys.UnlockLevels] = 6, [StoredKeys.Round] = 1,
        [StoredKeys.PlayerScore] = 0, [StoredKeys.VisitingScore] = 0, [StoredKeys.PlayerSelect] = 1, [StoredKeys.OponentSelect] = 4,
        [StoredKeys.TeamSelect] = 1, [StoredKeys.Oponent1] = 2, [StoredKeys.Oponent2] = 3, [StoredKeys.Oponent3] = 5,
        [StoredKeys.MatchStatus] = 1, [StoredKeys.Touround] = 2, [StoredKeys.TeamScore] = 12, [StoredKeys.VisitTeamScore] = 9,
        [StoredKeys.CheckWin] = 1, [StoredKeys.CheckLose] = 0, [StoredKeys.Removead] = 0,
        ["hn.volume"] = 80, ["hn.effects"] = 1, ["hn.fullscreen"] = 0,
    };

    // A folder whose settings.json and settings.json.bak both hold the good keys.
    static byte[] GoodFolder(string dir)
    {
        var store = SettingsStore.Open(dir, EngineLog.InMemory());
        foreach (var (k, v) in GoodKeys) store.Write(k, v);
        store.Save();
        // Opened only for its effect on the folder; the bytes returned are the file as this second
        // start leaves it.
        SettingsStore.Open(dir, EngineLog.InMemory());
        return File.ReadAllBytes(Path.Combine(dir, "settings.json"));
    }

    /// <summary>
    /// Counts good keys that are missing or hold another value, from 0 to 22; extra keys are
    /// ignored.
    /// </summary>
    static int Lost(IReadOnlyDictionary<string, int> got)
    {
        int lost = 0;
        foreach (var (k, v) in GoodKeys) if (!got.TryGetValue(k, out int g) || g != v) lost++;
        return lost;
    }

    // Opens the store on a worker so a hang is seen, not suffered.
    static SettingsStore? Open(string dir, Tally t, string what)
    {
        var opening = Task.Run(() => SettingsStore.Open(dir, EngineLog.InMemory()));
        try
        {
            // Wait returns false after 20 s, and the worker is not cancelled, so it may still be
            // running afterwards. If opening threw, Wait throws an AggregateException around the
            // cause. Either way the failure is counted here and the null only tells the caller to
            // skip the case.
            if (opening.Wait(TimeSpan.FromSeconds(20))) return opening.Result;
            t.Fail(ref t.Hangs, what);
        }
        catch (AggregateException e) { t.Fail(ref t.Crashes, $"{what}: {e.InnerException?.GetType().Name}: {e.InnerException?.Message}"); }
        return null;
    }

    /// <summary>
    /// Tries 83 kinds of damage: 11 fixed, 50 of random bytes from a fixed seed, and one for each
    /// good key. The backup is left alone, so all 22 keys are expected back.
    /// </summary>
    public static Tally Damage()
    {
        var t = new Tally();
        var random = new Random(15);
        var kinds = new List<(string Name, Action<string> Damage)>
        {
            ("empty", p => File.WriteAllBytes(p, [])),
            ("zeros", p => File.WriteAllBytes(p, new byte[64])),
            ("an array", p => File.WriteAllText(p, "[1, 2]")),
            ("a number", p => File.WriteAllText(p, "80")),
            ("null", p => File.WriteAllText(p, "null")),
            ("not UTF-8", p => File.WriteAllBytes(p, [(byte)'{', (byte)'"', 0xFF, (byte)'"', (byte)':', (byte)'1', (byte)'}'])),
            ("a lone surrogate key", p => File.WriteAllText(p, "{\"\\ud800\": 1}")),
            ("a pipe", p => Shell.Run("mkfifo", p)),
            ("a link to /dev/zero", p => File.CreateSymbolicLink(p, "/dev/zero")),
            ("a folder", p => Directory.CreateDirectory(p)),
            ("over the size limit", p => File.WriteAllText(p, "{\"k\": 1" + new string(' ', SettingsStore.MaxFileBytes) + "}")),
        };
        for (int i = 0; i < 50; i++)
        {
            var bytes = new byte[random.Next(1, 400)];
            random.NextBytes(bytes);
            kinds.Add(($"random bytes #{i}", p => File.WriteAllBytes(p, bytes)));
        }
        foreach (var key in GoodKeys.Keys)
            kinds.Add(($"\"{key}\" not an integer", p =>
            {
                string text = File.ReadAllText(p);
                // The key's length plus 4 covers two quotes, the colon and the space: for
                // "hn.volume": 80 that is 13 characters, which puts at on the 8. This relies on
                // the store writing exactly one space there, and a comma or newline after the
                // value.
                int at = text.IndexOf($"\"{key}\": ", StringComparison.Ordinal) + key.Length + 4;
                int end = text.IndexOfAny([',', '\n'], at);
                File.WriteAllText(p, text[..at] + "\"loud\"" + text[end..]);
            }));

        foreach (var (name, damage) in kinds)
        {
            using var folder = new TempFolder();
            GoodFolder(folder.Path);
            string main = folder.File("settings.json");
            // A pipe, link or folder cannot be made where a file exists, so the good file goes
            // first. The "not an integer" kinds edit its text and need it kept.
            if (!name.EndsWith("not an integer", StringComparison.Ordinal)) File.Delete(main);
            damage(main);
            t.Runs++;
            var store = Open(folder.Path, t, name);
            if (store is null) continue;
            int lost = Lost(store.Snapshot());
            if (lost > 0) t.Fail(ref t.KeysLost, $"{name}: {lost} keys");
            var again = Open(folder.Path, t, name + " (second start)");
            if (again is not null && Lost(again.Snapshot()) > 0) t.Fail(ref t.KeysLost, $"{name}: lost at the second start");
            // Counted after both starts: none means the original is gone, two that something was
            // set aside again. File system entries are searched because the original may be a
            // folder or a pipe.
            if (Directory.EnumerateFileSystemEntries(folder.Path, "settings.json.damaged-*").Count() != 1) t.Fail(ref t.Silent, $"{name}: the damaged original was not set aside");
        }
        return t;
    }

    // The keys whose entry, and the comma or brace after it, lie before the cut.
    static IEnumerable<string> WholeBefore(byte[] file, int cut)
    {
        string text = Encoding.UTF8.GetString(file);
        foreach (var (k, v) in GoodKeys)
        {
            string entry = $"\"{k}\": {v}";
            int at = text.IndexOf(entry, StringComparison.Ordinal) + entry.Length;
            int next = text.IndexOfAny([',', '}'], at);
            // The separator must survive too, because a number cut short still looks whole: 12
            // becomes 1. With the comma at offset 40, a cut of 40 drops it and 41 keeps it.
            // Character positions serve as byte offsets, which holds while the file is ASCII.
            if (next < cut) yield return k;
        }
    }

    public static Tally Truncation(bool withBackup)
    {
        var t = new Tally();
        byte[] good;
        // Supplies the bytes to cut; each cut then gets a fresh folder, so files set aside for
        // earlier cuts are not counted.
        using (var probe = new TempFolder()) good = GoodFolder(probe.Path);
        for (int cut = 0; cut < good.Length; cut++)
        {
            using var folder = new TempFolder();
            GoodFolder(folder.Path);
            if (!withBackup) File.Delete(folder.File("settings.json.bak"));
            File.WriteAllBytes(folder.File("settings.json"), good[..cut]);
            t.Runs++;
            var store = Open(folder.Path, t, $"cut at {cut}");
            if (store is null) continue;
            var first = store.Snapshot();
            if (withBackup && Lost(first) > 0) t.Fail(ref t.KeysLost, $"cut at {cut}: {Lost(first)} keys");
            // The fallback below is a value no good key has; a plain default of 0 would hide a
            // missing key whose good value is 0, such as hn.fullscreen.
            if (!withBackup)
            {
                // Without a backup, every entry that lies whole before the cut must survive.
                int lostWhole = WholeBefore(good, cut).Count(k => first.GetValueOrDefault(k, int.MinValue + 1) != GoodKeys[k]);
                if (lostWhole > 0) t.Fail(ref t.KeysLost, $"cut at {cut}: {lostWhole} whole entries lost");
            }
            // Whatever the first start recovered, the next start has it too.
            var again = Open(folder.Path, t, $"cut at {cut} (second start)");
            // Compares pairs in order, so the same keys in another order fail too.
            if (again is not null && !again.Snapshot().SequenceEqual(first)) t.Fail(ref t.KeysLost, $"cut at {cut}: the second start differs");
            bool wholeLeft = cut == good.Length - 1; // only the final newline is gone: still a whole file
            if (!wholeLeft && Directory.EnumerateFileSystemEntries(folder.Path, "settings.json.damaged-*").Count() != 1)
                t.Fail(ref t.Silent, $"cut at {cut}: the damaged original was not set aside");
        }
        return t;
    }
}
