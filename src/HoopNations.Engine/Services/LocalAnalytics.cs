// Analytics written locally: each event appends one JSON object as a line to
// analytics.jsonl in the data folder, which rotates like the log
// (RotatingFile). A file that cannot be written is logged once and the events
// are dropped; the game goes on.
using System.Globalization;
using System.Text;
using System.Text.Json;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Services;

public sealed class LocalAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    readonly EngineLog log;
    readonly Func<DateTime> clock;
    readonly RotatingFile file;
    bool failed;

    /// <param name="clock">UTC time of each event; DateTime.UtcNow by default.</param>
    public LocalAnalytics(string dataDirectory, EngineLog log, Func<DateTime>? clock = null)
    {
        FilePath = Path.Combine(Path.GetFullPath(dataDirectory), FileName);
        file = new RotatingFile(FilePath);
        this.log = log;
        this.clock = clock ?? (() => DateTime.UtcNow);
    }

    public string FilePath { get; }

    public void Initialize() => Append(new AnalyticsEvent(AnalyticsKind.Initialize));

    public void Progression(ProgressionStatus status, string first, string second, int score) =>
        Append(new AnalyticsEvent(AnalyticsKind.Progression, status, first, second, Score: score));

    public void Progression(ProgressionStatus status, string first, string second, string third) =>
        Append(new AnalyticsEvent(AnalyticsKind.Progression, status, first, second, third));

    public void Design(string name, float value) =>
        Append(new AnalyticsEvent(AnalyticsKind.Design, Name: name, Value: value));

    /// <summary>One event as the line written for it (without the newline).</summary>
    public static string ToJsonLine(AnalyticsEvent e, DateTime utc)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", utc.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            w.WriteString("kind", e.Kind.ToString().ToLowerInvariant());
            if (e.Status is { } s) w.WriteString("status", s.ToString().ToLowerInvariant());
            if (e.First is not null) w.WriteString("first", e.First);
            if (e.Second is not null) w.WriteString("second", e.Second);
            if (e.Third is not null) w.WriteString("third", e.Third);
            if (e.Score is { } score) w.WriteNumber("score", score);
            if (e.Name is not null) w.WriteString("name", e.Name);
            if (e.Value is { } v) w.WriteNumber("value", float.IsFinite(v) ? v : 0f);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    void Append(AnalyticsEvent e)
    {
        if (failed) return;
        try
        {
            file.AppendLine(ToJsonLine(e, clock()));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            failed = true;
            log.Warning($"Analytics file {FilePath} cannot be written: {ex.Message}");
        }
    }
}
