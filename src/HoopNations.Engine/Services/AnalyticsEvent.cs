// One analytics event as recorded or written: its kind, texts and numbers.
namespace HoopNations.Engine.Services;

public enum AnalyticsKind { Initialize, Progression, Design }

public sealed record AnalyticsEvent(
    AnalyticsKind Kind,
    ProgressionStatus? Status = null,
    string? First = null,
    string? Second = null,
    string? Third = null,
    int? Score = null,
    string? Name = null,
    float? Value = null);
