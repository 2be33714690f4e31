// The one JSON object --summary prints at exit: where the run ended and what
// it stored. Written with a plain writer so the output always parses.
using System.Text.Json;
using HoopNations.Engine.Hosting;
using HoopNations.Game.Diagnostics;

namespace HoopNations.Desktop;

public static class RunSummary
{
    public static void Write(Stream output, GameSession session, long frames, double wallSeconds)
    {
        using var w = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteString("scene", session.Scenes.Current.Name);
        w.WriteNumber("frames", frames);
        w.WriteNumber("simulated_seconds", Math.Round(session.Time.Elapsed, 3));
        w.WriteNumber("wall_seconds", Math.Round(wallSeconds, 3));
        w.WriteNumber("simulated_per_wall_second", wallSeconds > 0 ? Math.Round(session.Time.Elapsed / wallSeconds, 1) : 0);
        w.WriteNumber("seed", session.Random.Seed);
        w.WriteStartObject("settings");
        foreach (var (key, value) in session.Settings.Snapshot()) w.WriteNumber(key, value);
        w.WriteEndObject();
        w.WriteNumber("log_errors", session.Log.ErrorCount);
        w.WriteNumber("log_warnings", session.Log.WarningCount);
        GameSummary.Write(w, session);
        w.WriteEndObject();
        w.Flush();
        output.WriteByte((byte)'\n');
    }
}
