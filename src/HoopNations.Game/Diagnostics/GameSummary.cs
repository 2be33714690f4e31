// The game's part of the program's run summary: the match of the scene
// running at exit, and the totals of the whole run.
using System.Text.Json;
using HoopNations.Engine.Hosting;
using HoopNations.Game.Match;

namespace HoopNations.Game.Diagnostics;

public static class GameSummary
{
    public static void Write(Utf8JsonWriter w, GameSession session)
    {
        var scene = session.Scenes.Current;
        var referee = scene.FindFirst<InGameState>();
        if (referee is not null)
        {
            w.WriteStartObject("match");
            w.WriteString("state", referee.state.ToString());
            w.WriteNumber("score_local", referee.score_local);
            w.WriteNumber("score_visiting", referee.score_visiting);
            var clock = scene.FindFirst<ScorerTimeHUD>();
            w.WriteString("clock", clock is null ? "" : ScorerTimeHUD.ClockText(clock.minutes, clock.seconds));
            w.WriteNumber("players", scene.AllTagged(MatchTags.PlayerTeam).Length);
            w.WriteNumber("oponents", scene.AllTagged(MatchTags.OponentTeam).Length);
            if (scene.FindFirst<Sphere>() is { Versus: true } ball)
            {
                // How far each person's players walked under his own keys or pad in this scene.
                w.WriteNumber("player_one_travelled", MathF.Round(ball.Home.Travelled, 2));
                w.WriteNumber("player_two_travelled", MathF.Round(ball.Away.Travelled, 2));
            }
            w.WriteEndObject();
        }
        var record = session.State<MatchRecord>();
        w.WriteStartObject("run");
        w.WriteNumber("points_local", record.PointsLocal);
        w.WriteNumber("points_visiting", record.PointsVisiting);
        w.WriteNumber("scene_loads", session.Scenes.LoadCount);
        w.WriteEndObject();
    }
}
