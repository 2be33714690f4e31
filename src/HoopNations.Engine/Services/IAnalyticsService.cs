// The analytics service the game reports to: progression events (a status, two
// or three progression texts, an optional score) and design events (a name and
// a value). Initialise is called once the game is ready to send.
namespace HoopNations.Engine.Services;

public interface IAnalyticsService
{
    void Initialize();
    void Progression(ProgressionStatus status, string first, string second, int score);
    void Progression(ProgressionStatus status, string first, string second, string third);
    void Design(string name, float value);
}
