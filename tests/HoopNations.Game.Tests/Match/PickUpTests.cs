using System.Numerics;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Match;

// Walking straight at a loose ball takes it on the first pass, whichever way the player comes.
public class PickUpTests
{
    // Eight directions, dead on and with the small miss of a person's aim (the line passes 0.6 beside
    // the ball's centre, wider than the capsule's touch), at 60 frames per second and at a slow machine's 20.
    public static TheoryData<int, float, float> Approaches()
    {
        var data = new TheoryData<int, float, float>();
        foreach (float dt in new[] { 1f / 60f, 1f / 20f })
            foreach (float miss in new[] { 0f, 0.6f })
                for (int d = 0; d < 360; d += 45) data.Add(d, miss, dt);
        return data;
    }

    [Theory]
    [MemberData(nameof(Approaches))]
    public void Walking_at_a_still_ball_from_any_direction_picks_it_up_on_the_first_pass(int degrees, float miss, float frameSeconds)
    {
        var ballAt = new Vector3(0, 0.12f, 0);
        float a = degrees * MathF.PI / 180f;
        var towards = new Vector3(-MathF.Sin(a), 0, -MathF.Cos(a));
        var side = new Vector3(towards.Z, 0, -towards.X);
        var start = -towards * 3.5f + side * miss;
        var f = new MatchFixture(new[] { start }, Array.Empty<Vector3>(), ball: ballAt, frameSeconds: frameSeconds).Enabled();
        var p = f.Home[0];

        Assert.True(WalkThrough(f, p, new Vector3(start.X, 0, start.Z) + towards * 7f, seconds: 2.0f),
            $"from {degrees} degrees, {miss} to the side, at {1 / frameSeconds:F0} fps the player walked past the ball, which ended at {f.Ball.Transform.Position}");
        Assert.Equal(Player.Player_State.CONTROLLING, p.state);
    }

    // The reach is for a ball lying or rolling about: a shot leaving the hands beside a team-mate flies on.
    [Theory]
    [InlineData(1.3f)]   // a dunk in the area
    [InlineData(2.6f)]
    [InlineData(5f)]
    public void A_team_mate_beside_the_shooter_does_not_take_the_shot_out_of_the_air(float distance)
    {
        var t = new GameTestSession("Training");
        t.Frames(1);
        var ball = t.Find<Sphere>();
        var players = t.Scene.AllTagged(MatchTags.PlayerTeam);
        var shooter = players[0].Get<Player>()!;
        var mate = players[1];
        for (int i = 2; i < players.Length; i++) players[i].Transform.Position = new Vector3(-6 + i, 0, -12);
        Vector3 target = shooter.dunkTransformation!.Position;
        shooter.Transform.Position = new Vector3(target.X, 0, target.Z - distance);
        shooter.Transform.LookAt(new Vector3(target.X, 0, target.Z));
        mate.Transform.Position = shooter.Transform.Position + shooter.Transform.Right * 0.6f + shooter.Transform.Forward * 0.3f;
        t.Seconds(2.7f);
        ball.owner = shooter.SceneObject;
        ball.inputPlayer = shooter.SceneObject;
        ball.timeToSelectAgain = -1000f;
        shooter.state = Player.Player_State.CONTROLLING;
        t.Frames(3);
        t.Find<Shoot_Script>().Shoot();

        bool released = false;
        for (int f = 0; f < 60; f++)
        {
            t.Frames(1);
            released |= ball.owner is null;
            Assert.False(released && ball.owner == mate, $"the team-mate took the shot at frame {f}");
        }
        Assert.True(released, "the shot was never released");
    }

    // Steers the player with the pad's stick along a line through the camera's frame, as a person
    // would, until he owns the ball or the time is up.
    static bool WalkThrough(MatchFixture f, Player p, Vector3 at, float seconds)
    {
        var input = f.T.Session.Input;
        input.GamepadConnected = true;
        // The direction is fixed once: a straight line.
        var aim = at - p.Transform.Position;
        aim.Y = 0;
        for (int i = 0; i < (int)(seconds / f.T.Host.FrameSeconds); i++)
        {
            if (f.Ball.owner == p.SceneObject) return true;
            input.SetGamepadStick(StickAlong(f.Referee.Transform, aim));
            f.Frames(1);
        }
        return f.Ball.owner == p.SceneObject;
    }

    // The controlled player walks along right * h + forward * v of the camera, flattened; the camera
    // looks down, so its flattened forward is shorter than one and v is scaled up to keep the line.
    static Vector2 StickAlong(Engine.Scenes.Transform view, Vector3 aim)
    {
        var r = new Vector3(view.Right.X, 0, view.Right.Z);
        var fw = new Vector3(view.Forward.X, 0, view.Forward.Z);
        var s = new Vector2(Vector3.Dot(aim, r) / r.LengthSquared(), Vector3.Dot(aim, fw) / fw.LengthSquared());
        return Vector2.Normalize(s);
    }
}
