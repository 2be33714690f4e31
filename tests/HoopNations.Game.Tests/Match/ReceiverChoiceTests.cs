using System.Numerics;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Match;

// Both the throw-in and the pass pick the team-mate ahead with the least sideways offset.
public class ReceiverChoiceTests
{
    // The thrower stands at the origin facing +z; team-mates at (side, ahead).
    static (MatchFixture, SceneObject[]) Line(params Vector2[] mates)
    {
        var home = new List<Vector3> { new(0, 0, 0) };
        home.AddRange(mates.Select(m => new Vector3(m.X, 0, m.Y)));
        var f = new MatchFixture(home.ToArray(), Array.Empty<Vector3>(), ball: new Vector3(0, 0.12f, -9));
        return (f, f.Home.Select(p => p.SceneObject).ToArray());
    }

    [Theory]
    [InlineData(new float[] { 1f, 3f, 0.5f, 15f }, 2)]          // smaller offset wins whatever the distance
    [InlineData(new float[] { 0.5f, 15f, 1f, 3f }, 1)]
    [InlineData(new float[] { 1f, 3f, -1f, 4f }, 1)]            // equal offsets: the earlier one stays
    [InlineData(new float[] { 0f, 20f, 0f, -3f, 5f, 3f }, 1)]   // none in the window: the first member... who is the thrower, so the second
    [InlineData(new float[] { 4.9f, 19f }, 1)]
    public void A_throw_in_goes_to_the_team_mate_ahead_with_the_least_offset(float[] xz, int expected)
    {
        var mates = Enumerable.Range(0, xz.Length / 2).Select(i => new Vector2(xz[2 * i], xz[2 * i + 1])).ToArray();
        var (f, team) = Line(mates);
        var chosen = f.Referee.SelectPassPlayer(team[0].Transform, team);
        Assert.Same(team[expected], chosen);
    }

    [Fact]
    public void With_nobody_in_the_window_the_first_member_receives_when_he_is_not_the_thrower()
    {
        var (f, team) = Line(new Vector2(0, -3), new Vector2(6, 2));
        var reversed = new[] { team[1], team[0], team[2] };
        Assert.Same(team[1], f.Referee.SelectPassPlayer(team[0].Transform, reversed));
        Assert.Null(f.Referee.SelectPassPlayer(team[0].Transform, new[] { team[0] }));
    }

    [Theory]
    [InlineData(0.5f, 14.9f, true)]
    [InlineData(0.5f, 15.1f, false)]   // a pass reaches 15, a throw-in 20
    [InlineData(4.9f, 3f, true)]
    [InlineData(5f, 3f, false)]
    [InlineData(1f, 0f, false)]        // level with the passer is not ahead
    public void A_pass_takes_a_receiver_only_inside_its_window(float side, float ahead, bool taken)
    {
        var (f, team) = Line(new Vector2(side, ahead));
        var passer = f.Home[0];
        f.Enabled();
        f.Ball.owner = passer.SceneObject;
        f.Ball.Transform.Position = passer.Transform.Position + new Vector3(0, 1.3f, 0.7f);
        passer._EventPass();
        Assert.Null(f.Ball.owner);
        if (taken)
        {
            Assert.Equal(Player.Player_State.WAIT_FOR_PASS, f.Home[1].state);
            Assert.Same(team[1], f.Ball.inputPlayer);
        }
        else
        {
            Assert.NotEqual(Player.Player_State.WAIT_FOR_PASS, f.Home[1].state);
            Assert.Equal(passer.Transform.Forward * 10f, f.Ball.Body.Velocity);
        }
    }
}
