using System.Numerics;
using HoopNations.Game.Match;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Tests.Match;

// Players keep out of each other's bodies, and the ones without the ball take spots that move with it:
// attackers in lanes of their own ahead of the ball, defenders between their man and their basket.
public class SpacingTests
{
    const float Body = 2 * TeamBuilder.CapsuleRadius;

    static float Flat(Player a, Player b)
    {
        var d = a.Transform.Position - b.Transform.Position;
        return new Vector2(d.X, d.Z).Length();
    }

    [Fact]
    public void A_chaser_walking_into_a_carrier_does_not_sink_into_his_body()
    {
        // The carrier stands with the ball; the computer's chaser walks at him for two seconds.
        var f = new MatchFixture(new[] { new Vector3(0, 0, 0), new Vector3(-6, 0, -12) }, new[] { new Vector3(0.1f, 0, 3) }, ball: new Vector3(6, 0.12f, -12)).Enabled();
        var carrier = f.Home[0];
        f.Ball.owner = carrier.SceneObject;
        f.Ball.inputPlayer = carrier.SceneObject;
        f.Ball.timeToSelectAgain = -1000f;
        carrier.state = Player.Player_State.CONTROLLING;
        float deepest = 0f;
        for (int i = 0; i < 120; i++)
        {
            f.Frames(1);
            Assert.Equal(Player.Player_State.STOLE_BALL, f.Away[0].state);
            deepest = MathF.Max(deepest, Body - Flat(carrier, f.Away[0]));
        }
        Assert.True(deepest < Body / 4, $"overlapped by {deepest}");
    }

    [Fact]
    public void Players_placed_inside_each_other_step_apart()
    {
        var f = new MatchFixture(new[] { new Vector3(0, 0, -8), new Vector3(0.2f, 0, -8.1f) }, new[] { new Vector3(0.1f, 0, -8.2f) }).Enabled();
        foreach (var p in f.Home.Concat(f.Away)) p.state = Player.Player_State.RESTING;
        f.Frames(10);
        Assert.True(Flat(f.Home[0], f.Home[1]) > Body * 0.9f);
        Assert.True(Flat(f.Home[0], f.Away[0]) > Body * 0.9f);
        Assert.True(Flat(f.Home[1], f.Away[0]) > Body * 0.9f);
    }

    [Fact]
    public void Team_mates_keep_lanes_ahead_of_the_ball_and_defenders_stand_between_their_man_and_the_basket()
    {
        var f = new MatchFixture(
            home: new[] { new Vector3(0, 0, -6), new Vector3(3.8f, 0, -8), new Vector3(-3.8f, 0, -9) },
            away: new[] { new Vector3(0, 0, 6), new Vector3(-3.8f, 0, 8), new Vector3(3.8f, 0, 9) }, ball: new Vector3(7, 0.12f, -13)).Enabled();
        var carrier = f.Home[0];
        f.Ball.owner = carrier.SceneObject;
        f.Ball.inputPlayer = carrier.SceneObject;
        f.Ball.timeToSelectAgain = -1000f;
        f.Referee.lastTouched = carrier.SceneObject;
        carrier.state = Player.Player_State.CONTROLLING;
        foreach (var p in f.Home.Skip(1)) p.state = Player.Player_State.MOVE_AUTOMATIC;
        // The carrier walks up the court; four seconds later his team-mates have come with him.
        f.Stick(0, 0);
        for (int i = 0; i < 240; i++)
        {
            carrier.Transform.Position += new Vector3(0, 0, 2.5f / 60f);
            f.Frames(1);
        }
        float ballZ = carrier.Transform.Position.Z;
        foreach (var mate in f.Home.Skip(1))
        {
            var at = mate.Transform.Position;
            Assert.True(at.Z > ballZ, $"{mate.Name} at {at} is not ahead of the ball at z {ballZ}");
            Assert.True(Vector3.Distance(at, carrier.Transform.Position) < 8f, $"{mate.Name} at {at} is far from the play");
        }
        Assert.True(MathF.Abs(f.Home[1].Transform.Position.X - f.Home[2].Transform.Position.X) > 5f, "the two share a lane");

        // The computer players who are not chasing stand goal-side of the man they mark, near him, once
        // they have had time to come across.
        f.Seconds(3f);
        var chaser = f.Away.Single(p => p.state == Player.Player_State.STOLE_BALL);
        for (int i = 0; i < f.Away.Count; i++)
        {
            var d = f.Away[i];
            if (d == chaser) continue;
            var man = f.Home[i].Transform.Position;
            var basket = f.Court.HumanTarget.Target.Position with { Y = 0 };
            Assert.True(Vector3.Distance(d.Transform.Position, basket) < Vector3.Distance(man, basket), $"{d.Name} at {d.Transform.Position} is not between {man} and his basket");
            Assert.True(Vector3.Distance(d.Transform.Position, man) < 4f, $"{d.Name} at {d.Transform.Position} is far from his man at {man}");
        }
    }
}
