// Where a clip stands in its time, and how that moves for each wrap mode.
// Moving the cursor reports every event it passes, in playback order, so an
// event fires once per pass through its time whatever the speed and the frame
// time: several in one long frame, both sides of a loop's wrap.
//
// Passing rules: an event fires when the cursor moves onto or past its time
// from before it; events at the time the cursor starts from fire only after a
// fresh start (IncludeStart). A loop's next pass starts fresh, so an event at 0
// fires at each wrap. Ping-pong fires events on the way forward and back; the
// turning points (0 and the end) fire once per turn.
namespace HoopNations.Engine.Animation;

/// <summary>Receives the events a cursor passes; false stops the walk (a handler switched clips).</summary>
internal interface IEventSink { bool Fire(int eventIndex); }

internal struct ClipCursor
{
    public float Time;
    /// <summary>Ping-pong on its way back to the start.</summary>
    public bool Reversed;
    /// <summary>Events at exactly <see cref="Time"/> are still due.</summary>
    public bool IncludeStart;
    /// <summary>A once clip that reached its end.</summary>
    public bool Ended;

    public static ClipCursor AtStart => new() { IncludeStart = true };

    /// <summary>Moves by <paramref name="advance"/> seconds of clip time; a sink, when given, hears each event passed.</summary>
    public void Move(float advance, AnimationClip clip, WrapMode mode, IEventSink? sink)
    {
        if (!(advance > 0f)) return;
        float length = clip.Length;
        switch (mode)
        {
            case WrapMode.Once:
            case WrapMode.HoldLast:
            {
                Reversed = false;
                float to = Time + advance;
                if (to >= length)
                {
                    to = length;
                    if (mode == WrapMode.Once) Ended = true;
                }
                float from = Time;
                bool include = IncludeStart;
                Time = to;
                IncludeStart = false;
                Forward(clip, from, to, include, sink);
                return;
            }
            case WrapMode.Loop:
            {
                Reversed = false;
                float from = Time, to = Time + advance;
                bool include = IncludeStart;
                while (to >= length)
                {
                    if (!Forward(clip, from, length, include, sink)) { Settle(to % length); return; }
                    to -= length;
                    from = 0f;
                    include = true;
                }
                Settle(to);
                Forward(clip, from, to, include, sink);
                return;
            }
            default:
            {
                float period = 2f * length;
                float from = Reversed ? period - Time : Time, to = from + advance;
                bool include = IncludeStart;
                while (to >= period)
                {
                    if (!PingPong(clip, from, period, include, sink)) { SettlePingPong(to % period, length); return; }
                    to -= period;
                    from = 0f;
                    // The turn at the start already fired at the end of the back run.
                    include = false;
                }
                SettlePingPong(to, length);
                PingPong(clip, from, to, include, sink);
                return;
            }
        }
    }

    void Settle(float time)
    {
        Time = time;
        IncludeStart = false;
    }

    void SettlePingPong(float phase, float length)
    {
        IncludeStart = false;
        if (phase <= length) { Time = phase; Reversed = false; }
        else { Time = 2f * length - phase; Reversed = true; }
    }

    static bool PingPong(AnimationClip clip, float from, float to, bool include, IEventSink? sink)
    {
        float length = clip.Length;
        if (from < length || (include && from == length))
            if (!Forward(clip, from, MathF.Min(to, length), include, sink)) return false;
        if (to > length) return Backward(clip, MathF.Max(from, length), to, sink);
        return true;
    }

    // Events e with from < e <= to (from <= e when include), ascending.
    static bool Forward(AnimationClip clip, float from, float to, bool include, IEventSink? sink)
    {
        if (sink is null) return true;
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float e = events[i].Time;
            if (e > to) break;
            if (e > from || (include && e == from))
                if (!sink.Fire(i)) return false;
        }
        return true;
    }

    // The way back, phases from < p <= to with p = 2L - e: events descending.
    static bool Backward(AnimationClip clip, float from, float to, IEventSink? sink)
    {
        if (sink is null) return true;
        float period = 2f * clip.Length;
        float low = period - to, high = period - from;
        var events = clip.Events;
        for (int i = events.Count - 1; i >= 0; i--)
        {
            float e = events[i].Time;
            if (e < low) break;
            if (e < high)
                if (!sink.Fire(i)) return false;
        }
        return true;
    }
}
