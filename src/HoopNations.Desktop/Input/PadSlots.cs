// Which of the connected pads drives the game. The window library lists every
// joystick in its slots, gamepad or not (a pad's motion sensors, a wheel, a
// keyboard with a joystick interface), and reads a device it has no mapping
// for as all zeros; so a slot counts as a gamepad once it reads anything
// (most pads read their triggers at rest at once). A pad plugged in during
// play takes over; otherwise the first gamepad drives; with none, the first
// device connected, as before there were slots to choose from.
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Desktop.Input;

public sealed class PadSlots
{
    /// <summary>Slots the window library reads.</summary>
    public const int Count = 4;

    readonly EngineLog? log;
    readonly bool[] present = new bool[Count];
    readonly bool[] live = new bool[Count];
    readonly long[] pluggedAt = new long[Count];
    readonly string[] names = new string[Count];
    long polls;

    public PadSlots(EngineLog? log = null) => this.log = log;

    /// <summary>The slot that drives the game, or -1 when no pad is connected.</summary>
    public int Driving { get; private set; } = -1;

    /// <summary>The driving pad's name as the system gives it ("" when none).</summary>
    public string DrivingName => Driving < 0 ? "" : names[Driving];

    /// <summary>The first gamepad other than the driving one, for a second person; -1 when there is none.</summary>
    public int Second
    {
        get
        {
            for (int i = 0; i < Count; i++)
                if (i != Driving && present[i] && live[i]) return i;
            return -1;
        }
    }

    /// <summary>Whether the slot's gamepad has been seen reading something since it was connected.</summary>
    public bool IsLive(int slot) => live[slot];

    /// <summary>
    /// Takes one poll's reading: which slots hold a device, and which of them read anything.
    /// <paramref name="nameOf"/> is asked only when a device arrives.
    /// </summary>
    public void Update(ReadOnlySpan<bool> available, ReadOnlySpan<bool> readsSomething, Func<int, string> nameOf)
    {
        bool first = polls++ == 0;
        for (int i = 0; i < Count; i++)
        {
            if (available[i] && !present[i])
            {
                // Pads there from the start rank by slot; one plugged in later outranks them.
                pluggedAt[i] = first ? 0 : polls;
                live[i] = false;
                names[i] = nameOf(i);
                log?.Info($"Gamepad {i + 1} connected: {names[i]}.");
            }
            else if (!available[i] && present[i]) log?.Info($"Gamepad {i + 1} unplugged: {names[i]}.");
            present[i] = available[i];
            live[i] = present[i] && (live[i] || readsSomething[i]);
        }
        int pick = Choose();
        if (pick == Driving) return;
        Driving = pick;
        if (pick >= 0) log?.Info($"Gamepad {pick + 1} ({names[pick]}) drives the game{(pluggedAt[pick] > 0 ? ", plugged in during play" : "")}.");
    }

    int Choose()
    {
        int latest = -1, firstLive = -1, firstPresent = -1;
        for (int i = 0; i < Count; i++)
        {
            if (!present[i]) continue;
            if (firstPresent < 0) firstPresent = i;
            if (!live[i]) continue;
            if (firstLive < 0) firstLive = i;
            if (pluggedAt[i] > 0 && (latest < 0 || pluggedAt[i] > pluggedAt[latest])) latest = i;
        }
        return latest >= 0 ? latest : firstLive >= 0 ? firstLive : firstPresent;
    }
}
