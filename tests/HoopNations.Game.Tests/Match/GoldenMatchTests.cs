// A seeded match is a pure function of its seed: two sessions run side by
// side in one process, frame for frame, end in exactly the same state, and a
// match with another seed does not. The state compared is everything that
// shows or carries on: every object's pose and switch, bodies' velocities,
// players' and the referee's states, the interface's texts, the stored keys.
// Nothing here pins a game constant, so rule changes do not break it.
using System.Globalization;
using System.Text;
using HoopNations.Engine.Animation;
using HoopNations.Engine.Physics;
using HoopNations.Engine.UI;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Match;

public sealed class GoldenMatchTests
{
    const int Frames = 2400;
    static readonly (string, int)[] Level7 = { ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4) };

    static GameTestSession Match(int seed, bool drawn)
    {
        var game = new GameTestSession("Basket_Match", seed, Level7);
        game.Session.IsDrawn = drawn;
        AutoplayDriver.Attach(game.Session, seed);
        return game;
    }

    [Fact]
    public void Two_sessions_with_one_seed_end_in_the_same_state_and_another_seed_does_not()
    {
        // One of the pair as a window would run it (every bone posed, the interface laid out): drawing must not steer the game.
        var a = Match(seed: 5, drawn: false);
        var b = Match(seed: 5, drawn: true);
        var other = Match(seed: 6, drawn: false);
        for (int i = 0; i < Frames; i++)
        {
            a.Frames(1);
            b.Frames(1);
            other.Frames(1);
        }
        string sa = Snapshot(a), sb = Snapshot(b);
        Assert.Equal(sa, sb);
        Assert.NotEqual(sa, Snapshot(other));
        // The match got somewhere: points were scored.
        var referee = a.Find<InGameState>();
        Assert.True(referee.score_local + referee.score_visiting > 0, "no points in the compared stretch");
    }

    /// <param name="withBones">Also every bone: for two sessions that both draw.</param>
    internal static string Snapshot(GameTestSession game, bool withBones = false)
    {
        var sb = new StringBuilder();
        static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);
        foreach (var o in game.Scene.Objects)
        {
            // Bones only show: a run that draws nothing leaves them at rest.
            if (!o.IsOnInHierarchy || (!withBones && ForShowOnly(o))) continue;
            var t = o.Transform;
            sb.Append(o.Name).Append(' ').Append(o.IsSwitchedOn).Append(' ')
              .Append(F(t.Position.X)).Append(',').Append(F(t.Position.Y)).Append(',').Append(F(t.Position.Z)).Append(' ')
              .Append(F(t.Rotation.X)).Append(',').Append(F(t.Rotation.Y)).Append(',').Append(F(t.Rotation.Z)).Append(',').Append(F(t.Rotation.W));
            if (o.Get<RigidBody>() is { } body) sb.Append(" v ").Append(F(body.Velocity.X)).Append(',').Append(F(body.Velocity.Y)).Append(',').Append(F(body.Velocity.Z));
            if (o.Get<Player>() is { } player) sb.Append(" state ").Append(player.state);
            if (o.Get<InGameState>() is { } referee) sb.Append(" match ").Append(referee.state);
            if (o.Get<Text>() is { } text) sb.Append(" text ").Append(text.Content);
            sb.Append('\n');
        }
        foreach (var (k, v) in game.Session.Settings.Snapshot()) sb.Append(k).Append('=').Append(v).Append('\n');
        var r = game.Find<InGameState>();
        var clock = game.Find<ScorerTimeHUD>();
        sb.Append("score ").Append(r.score_local).Append(':').Append(r.score_visiting).Append(" clock ").Append(F(clock.timeMatch));
        return sb.ToString();
    }

    // Nodes an animation player poses only when drawn (bones, crowd rows): left out, as the engine leaves them.
    static bool ForShowOnly(Engine.Scenes.SceneObject o)
    {
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.Get<AnimationPlayer>() is { GameplayNodes: { } kept }) return Array.IndexOf(kept, o.Name) < 0;
        return false;
    }
}
