// The person steers whoever of his team catches the ball, from the frame of
// the catch: after a throw-in and after a pass in open play.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Game.Match;
using static HoopNations.Game.Match.InGameState;

namespace HoopNations.Game.Tests.Match;

/// <summary>
/// Checks that control passes to the receiver of a throw-in or a pass without any further key
/// press. Each test places thrower and receiver, taps Z for one frame to release the ball, and
/// leaves the wait for the catch and the steering check to AssertSteeredFromTheCatch.
/// </summary>
public class CatchControlTests
{
    /// <summary>
    /// Both tests move the home players afterwards. The away players start at z 10 and 12, at least
    /// 12 from either receiver, to keep them clear of the catch.
    /// </summary>
    static MatchFixture Court() => new MatchFixture(
        home: new[] { new Vector3(-2, 0, -4), new Vector3(2, 0, -6) },
        away: new[] { new Vector3(-6, 0, 10), new Vector3(6, 0, 12) }).Enabled();

    // From the catch on the stick moves the catcher: held right, he runs along the camera's right.
    static void AssertSteeredFromTheCatch(MatchFixture f, Player catcher)
    {
        // Waits up to 240 frames, 4 seconds, and no frame runs between the catch and the next
        // check, so control must already have changed hands.
        Assert.True(f.T.Host.RunUntil(() => f.Ball.owner == catcher.SceneObject, 240), $"no catch; the ball at {f.Ball.Transform.Position}");
        Assert.Same(catcher.SceneObject, f.Ball.inputPlayer);
        var at = catcher.Transform.Position;
        f.Stick(1, 0);
        f.Frames(6);
        f.Stick(0, 0);
        var moved = catcher.Transform.Position - at;
        // The referee's transform is the camera's. At 4 a second six frames cover about 0.4, so
        // 0.2 proves a steered run and leaves room for a slow start.
        Assert.True(Vector3.Dot(moved, f.Referee.Transform.Right) > 0.2f, $"the catcher moved {moved}");
        Assert.Same(catcher.SceneObject, f.Ball.inputPlayer);
    }

    [Fact]
    public void After_a_human_throw_in_the_receiver_is_steered_from_the_catch()
    {
        var f = Court();
        var r = f.Referee;
        var spot = new Vector3(-7.6f, 0, -3);
        // The first player stands 0.5 from the spot and the second 2.5, so the nearer one should
        // be chosen to throw; the assertion on candidateToThrowIn confirms it before Z is pressed.
        f.Home[0].Transform.Position = spot + new Vector3(0.5f, 0, 0);
        f.Home[1].Transform.Position = spot + new Vector3(2.5f, 0, 0);
        r.center!.Position = spot + new Vector3(20f, 0, 0);
        f.Ball.owner = null;
        f.Ball.Transform.Position = f.Home[0].Transform.Position + new Vector3(0, 0.12f, 0);
        r.lastTouched = f.Away[0].SceneObject;
        r.positionSide = spot;
        r.baseLine = false;
        r.state = GameState.THROW_IN;
        f.Frames(1);
        Assert.Same(f.Home[0].SceneObject, r.candidateToThrowIn);
        f.Ball.timeToSelectAgain = 0f;   // control was given just before the throw
        f.T.Session.Input.SetKey(Key.Z, true);
        f.Frames(1);
        f.T.Session.Input.SetKey(Key.Z, false);

        AssertSteeredFromTheCatch(f, f.Home[1]);
    }

    [Fact]
    public void After_a_pass_in_open_play_the_receiver_is_steered_from_the_catch()
    {
        var f = Court();
        var passer = f.Home[0];
        passer.Transform.Position = new Vector3(0, 0, -8);
        f.Home[1].Transform.Position = new Vector3(0, 0, -2);
        f.Ball.inputPlayer = passer.SceneObject;
        f.Ball.owner = passer.SceneObject;
        passer.state = Player.Player_State.CONTROLLING;
        f.Frames(2);
        f.T.Session.Input.SetKey(Key.Z, true);
        f.Frames(1);
        f.T.Session.Input.SetKey(Key.Z, false);
        // Proves that the key started a pass, so the catch that follows comes from it.
        Assert.Equal(Player.Player_State.PASSING, passer.state);

        AssertSteeredFromTheCatch(f, f.Home[1]);
    }
}
