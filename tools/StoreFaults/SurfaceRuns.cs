// The faults of the program's outer surfaces: one settings key that is not
// whole text, symbolic links in place of the data folder's files, a system
// font cut short after fontconfig listed it, and X servers that answer but
// refuse the window. Each run seeds a data folder with the good keys and
// checks them afterwards. The font and display classes need an X server of
// their own (run the tool under xvfb-run); without DISPLAY they are skipped.
using System.Text;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;

namespace StoreFaults;

static class SurfaceRuns
{
    const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);
    // Exit codes of a run that died by a signal it did not handle (SIGSEGV, SIGABRT, SIGBUS) as the shell reports them.
    static readonly int[] CrashCodes = [139, 134, 135];

    static void Seed(string dir, bool backup = true)
    {
        var store = SettingsStore.Open(dir, EngineLog.InMemory());
        foreach (var (k, v) in StoreRuns.GoodKeys) store.Write(k, v);
        store.Save();
        if (backup) SettingsStore.Open(dir, EngineLog.InMemory());
    }

    static int Lost(string dir, string? except = null)
    {
        var got = SettingsStore.Open(dir, EngineLog.InMemory()).Snapshot();
        return StoreRuns.GoodKeys.Count(kv => kv.Key != except && (!got.TryGetValue(kv.Key, out int g) || g != kv.Value));
    }

    // ---- one key that is not whole text ------------------------------------------

    public static Tally BadKeyNames()
    {
        var t = new Tally();
        // How a key's bytes can fail to be text: an escaped lone surrogate of either half, a stray
        // continuation byte, a lead byte with nothing after it, an encoded surrogate, an overlong form.
        (string Name, byte[] Bytes)[] faults =
        [
            ("escaped low surrogate", "\\udfff"u8.ToArray()), ("escaped high surrogate", "\\ud800"u8.ToArray()),
            ("byte FF", [0xFF]), ("stray continuation", [0x80]), ("lone lead byte", [0xC3]),
            ("encoded surrogate", [0xED, 0xA0, 0x80]), ("overlong NUL", [0xC0, 0x80]),
        ];
        foreach (bool backup in new[] { true, false })
            foreach (var key in StoreRuns.GoodKeys.Keys)
                foreach (var (fault, bytes) in faults)
                {
                    using var folder = new TempFolder();
                    Seed(folder.Path, backup);
                    if (!backup) File.Delete(folder.File("settings.json.bak"));
                    string main = folder.File("settings.json");
                    byte[] file = File.ReadAllBytes(main);
                    byte[] quoted = Encoding.UTF8.GetBytes($"\"{key}\"");
                    int at = file.AsSpan().IndexOf(quoted) + 2; // inside the key, after its first letter
                    File.WriteAllBytes(main, [.. file[..at], .. bytes, .. file[at..]]);
                    t.Runs++;
                    var log = EngineLog.InMemory();
                    SettingsStore store;
                    try { store = SettingsStore.Open(folder.Path, log); }
                    catch (Exception e) { t.Fail(ref t.Crashes, $"{key} with {fault}: {e.GetType().Name}: {e.Message}"); continue; }
                    // Without a backup the damaged key itself is gone; every other one must stay.
                    int lost = Lost(folder.Path, backup ? null : key);
                    if (lost > 0) t.Fail(ref t.KeysLost, $"{key} with {fault}{(backup ? "" : ", no backup")}: {lost} keys");
                    if (!log.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains("not whole text"))) t.Fail(ref t.Silent, $"{key} with {fault}: the dropped key was not logged");
                    if (Directory.EnumerateFiles(folder.Path, "settings.json.damaged-*").Count() != 1) t.Fail(ref t.Silent, $"{key} with {fault}: the original was not set aside");
                    t.Saw(backup ? "with a backup" : "without a backup");
                    GC.KeepAlive(store);
                }
        return t;
    }

    // ---- links in place of the data folder's files ---------------------------------

    public static Tally Links()
    {
        var t = new Tally();
        string[] names = ["hoop-nations.log", ".hoop-nations.log.lock", "analytics.jsonl", ".analytics.jsonl.lock", "settings.json"];
        foreach (var name in names)
            foreach (bool dangling in new[] { false, true })
            {
                using var folder = new TempFolder();
                string data = folder.File("data"), outside = folder.File("outside.txt");
                Directory.CreateDirectory(data);
                Seed(data);
                const string Theirs = "someone else's file\n";
                if (!dangling) File.WriteAllText(outside, Theirs);
                string link = Path.Combine(data, name);
                if (File.Exists(link)) File.Delete(link);
                File.CreateSymbolicLink(link, outside);
                var r = Shell.Game(RunLimit, "--headless", "--frames", "120", "--data-dir", data, "--set", "hn.volume=80");
                t.Runs++;
                string what = $"{name} linked to {(dangling ? "a missing" : "an existing")} file";
                if (r.TimedOut) { t.Fail(ref t.Hangs, what); continue; }
                if (r.Code != 0) { t.Fail(ref t.Crashes, $"{what}: exit {r.Code}"); continue; }
                bool untouched = dangling ? !File.Exists(outside) : File.ReadAllText(outside) == Theirs;
                if (!untouched) t.Fail(ref t.Silent, $"{what}: the file outside was written");
                // The settings file's save replaces the link; every other link is refused with a line.
                bool said = name == "settings.json" ? new FileInfo(link).LinkTarget is null : r.Stderr.Contains("is a symbolic link");
                if (!said) t.Fail(ref t.Silent, $"{what}: refused without a word");
                int lost = Lost(data);
                if (lost > 0) t.Fail(ref t.KeysLost, $"{what}: {lost} keys");
                t.Saw(untouched ? "outside untouched" : "outside written");
            }
        return t;
    }

    // ---- a system font cut short after fontconfig listed it ------------------------

    public static Tally DamagedFonts()
    {
        var t = new Tally();
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) { t.Skipped = "no DISPLAY (run under xvfb-run)"; return t; }
        if (!File.Exists(DejaVu)) { t.Skipped = $"no {DejaVu}"; return t; }
        long size = new FileInfo(DejaVu).Length;
        var cuts = new List<long> { 0, 12, 100, 300 };
        for (int i = 1; i < 16; i++) cuts.Add(size * i / 16);
        cuts.Add(size - 1);
        foreach (long cut in cuts)
        {
            using var folder = new TempFolder();
            string fonts = folder.File("fonts"), font = Path.Combine(fonts, "DejaVuSans.ttf"), data = folder.File("data");
            Directory.CreateDirectory(fonts);
            File.Copy(DejaVu, font);
            string config = folder.File("fonts.conf");
            File.WriteAllText(config, $"<?xml version=\"1.0\"?>\n<fontconfig><dir>{fonts}</dir><cachedir>{folder.File("cache")}</cachedir></fontconfig>\n");
            var environment = new Dictionary<string, string> { ["FONTCONFIG_FILE"] = config };
            // Listed while whole, then cut: fontconfig's cache still names it.
            Shell.Run(RunLimit, environment, "fc-match", "DejaVu Sans");
            using (var f = new FileStream(font, FileMode.Open)) f.SetLength(cut);
            Seed(data);
            var r = Shell.Run(RunLimit, environment, "dotnet", Shell.GameDll, "--mute", "--frames", "10", "--data-dir", data);
            t.Runs++;
            string what = $"font cut to {cut} of {size} bytes";
            if (r.TimedOut) { t.Fail(ref t.Hangs, what); continue; }
            if (r.Code != 0) { t.Fail(ref t.Crashes, $"{what}: exit {r.Code}"); continue; }
            if (!r.Stderr.Contains($"Font {font} is passed over")) t.Fail(ref t.Silent, $"{what}: not said");
            int lost = Lost(data);
            if (lost > 0) t.Fail(ref t.KeysLost, $"{what}: {lost} keys");
            t.Saw(r.Stderr.Contains("Font: ") ? "next font used" : "built-in font");
        }
        return t;
    }

    // ---- X servers that answer but refuse the window -------------------------------

    public static Tally RefusedDisplays()
    {
        var t = new Tally();
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) { t.Skipped = "no DISPLAY (run under xvfb-run)"; return t; }
        string bare = display.Split('.')[0];
        using var files = new TempFolder();
        string emptyAuthority = files.File("empty"), wrongCookie = files.File("wrong");
        File.WriteAllBytes(emptyAuthority, []);
        File.WriteAllBytes(wrongCookie, WrongCookieFile(bare));
        var cases = new List<(string Name, Dictionary<string, string> Environment)>
        {
            ("screen 1", new() { ["DISPLAY"] = bare + ".1" }),
            ("screen 5", new() { ["DISPLAY"] = bare + ".5" }),
            ("screen 99", new() { ["DISPLAY"] = bare + ".99" }),
            ("no authority file", new() { ["XAUTHORITY"] = "/nonexistent" }),
            ("an empty authority file", new() { ["XAUTHORITY"] = emptyAuthority }),
            ("a wrong cookie", new() { ["XAUTHORITY"] = wrongCookie }),
            ("a bad screen behind a Wayland name", new() { ["DISPLAY"] = bare + ".5", ["WAYLAND_DISPLAY"] = "no-such-wayland" }),
            ("no cookie behind a Wayland name", new() { ["XAUTHORITY"] = "/nonexistent", ["WAYLAND_DISPLAY"] = "no-such-wayland" }),
        };
        foreach (var (name, environment) in cases)
            for (int repeat = 0; repeat < 5; repeat++)
            {
                using var folder = new TempFolder();
                Seed(folder.Path);
                var r = Shell.Run(RunLimit, environment, "dotnet", Shell.GameDll, "--mute", "--frames", "10", "--data-dir", folder.Path);
                t.Runs++;
                if (r.TimedOut) { t.Fail(ref t.Hangs, name); continue; }
                if (CrashCodes.Contains(r.Code)) { t.Fail(ref t.Crashes, $"{name}: exit {r.Code}"); continue; }
                if (r.Code != 3) { t.Fail(ref t.Silent, $"{name}: exit {r.Code}, not 3"); continue; }
                string last = r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
                if (!last.Contains("No display:")) t.Fail(ref t.Silent, $"{name}: ends without the one line");
                int lost = Lost(folder.Path);
                if (lost > 0) t.Fail(ref t.KeysLost, $"{name}: {lost} keys");
                t.Saw(last.Contains("window library") ? "stopped at the window library" : "stopped by the check");
            }
        return t;
    }

    // An authority file whose one entry is a cookie the server never issued.
    static byte[] WrongCookieFile(string display)
    {
        static byte[] Field(byte[] b) => [(byte)(b.Length >> 8), (byte)b.Length, .. b];
        string number = display[(display.LastIndexOf(':') + 1)..];
        var cookie = new byte[16];
        new Random(26).NextBytes(cookie);
        return [0xFF, 0xFF, .. Field([]), .. Field(Encoding.ASCII.GetBytes(number)), .. Field("MIT-MAGIC-COOKIE-1"u8.ToArray()), .. Field(cookie)];
    }
}
