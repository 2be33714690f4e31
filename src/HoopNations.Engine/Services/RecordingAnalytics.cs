// Analytics kept in memory, in order: the session's default until the program
// sets the local file service, and what tests inspect.
namespace HoopNations.Engine.Services;

public sealed class RecordingAnalytics : IAnalyticsService
{
    readonly List<AnalyticsEvent> events = new();

    public IReadOnlyList<AnalyticsEvent> Events => events;
    public bool Initialized { get; private set; }

    public void Initialize()
    {
        Initialized = true;
        events.Add(new AnalyticsEvent(AnalyticsKind.Initialize));
    }

    public void Progression(ProgressionStatus status, string first, string second, int score) =>
        events.Add(new AnalyticsEvent(AnalyticsKind.Progression, status, first, second, Score: score));

    public void Progression(ProgressionStatus status, string first, string second, string third) =>
        events.Add(new AnalyticsEvent(AnalyticsKind.Progression, status, first, second, third));

    public void Design(string name, float value) =>
        events.Add(new AnalyticsEvent(AnalyticsKind.Design, Name: name, Value: value));
}
