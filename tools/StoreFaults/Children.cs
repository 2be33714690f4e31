// What the child processes of the kill and copy classes do: plain uses of the
// settings store and the log, as the game makes them, on a shared folder.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;

namespace StoreFaults;

static class Children
{
    public static int Run(string[] args)
    {
        string mode = args[0], dir = args[1];
        switch (mode)
        {
            case "saver":
                {
                    // Saves a rising counter for ever; prints each value once its save returned.
                    var store = SettingsStore.Open(dir, EngineLog.InMemory());
                    for (int i = 1; ; i++)
                    {
                        store.Write("counter", i);
                        store.Write($"slot{i % 40}", i);
                        store.Save();
                        if (!store.IsDirty) Console.Out.WriteLine(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                        Console.Out.Flush();
                    }
                }
            case "opener":
                {
                    var store = SettingsStore.Open(dir, EngineLog.InMemory());
                    store.Write("opened", 1);
                    return store.SaveBeforeExit(TimeSpan.FromSeconds(5)) ? 0 : 1;
                }
            case "writer":
                {
                    string name = args[2];
                    int count = int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture);
                    using var log = new EngineLog(Path.Combine(dir, "hoop-nations.log"), console: null);
                    var store = SettingsStore.Open(dir, log);
                    for (int i = 0; i < count; i++)
                    {
                        store.Write($"{name}.{i}", i);
                        store.Save();
                        log.Info($"{name} wrote {i} {new string('x', 60)}");
                    }
                    return store.SaveBeforeExit(TimeSpan.FromSeconds(10)) ? 0 : 1;
                }
            default:
                Console.Error.WriteLine($"unknown child mode {mode}");
                return 2;
        }
    }
}
