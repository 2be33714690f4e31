// The range of "UnlockLevels": one to ten levels are unlocked. A stored value
// outside it (never written by the game) is taken as the nearest bound, and
// the log says so; every writer stores within it.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;

namespace HoopNations.Game.Progression;

public static class LevelUnlocks
{
    public const int Levels = 10;

    /// <summary>The value clamped to 1..10; a value outside is logged with who met it.</summary>
    public static int Within(int value, EngineLog log, string reader)
    {
        int clamped = Math.Clamp(value, 1, Levels);
        // 0 is the missing key of a fresh game, not a fault.
        if (clamped != value && value != 0) log.Warning($"{reader}: stored UnlockLevels {value} is outside 1..{Levels}; taken as {clamped}.");
        return clamped;
    }

    /// <summary>Stores a new unlock count within 1..10.</summary>
    public static void Store(SettingsStore store, int value, EngineLog log, string writer) =>
        store.Write(StoredKeys.UnlockLevels, Within(value, log, writer));
}
