/*
 * Checks who gets control of the home team, who on the computer's side is sent after a loose ball,
 * and how the pass and shot keys become requests on the ball. Each test starts from the same
 * enabled match, places the ball or changes the players' fields, then steps frames of 1/60 s and
 * reads the result from the ball and the players' states. The frame counts matter, because control
 * is reconsidered on a timer held by the ball, while the chase is already settled after one frame.
 */
using System.Numerics;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Match;

// The ball reselects the controlled player every 0.5 s and sends the computer's nearest player after it.
public class SelectionTests
{
    static MatchFixture Court(Vector3 ball) => new MatchFixture(
        home: new[] { new Vector3(-3, 0, 0), new Vector3(3, 0, 0), new Vector3(0, 0, -8) },
        away: new[] { new Vector3(-4, 0, 6), new Vector3(4, 0, 6) }, ball: ball).Enabled();

    [Fact]
    public void Control_moves_to_the_nearest_player_only_at_each_half_second()
    {
        var f = Court(new Vector3(-3, 0.12f, 1.5f));
        Assert.Same(f.Home[0].SceneObject, f.Ball.inputPlayer);
        // Restarts the count so the 29 and 31 frames below fall on either side of 0.5 s. The ball
        // is made kinematic so that it stays where it is put.
        f.Ball.timeToSelectAgain = 0f;
        f.Ball.Body.IsKinematic = true;
        f.Ball.Transform.Position = new Vector3(3, 0.12f, 1.5f);
        f.Frames(29);   // just under 0.5 s
        Assert.Same(f.Home[0].SceneObject, f.Ball.inputPlayer);
        f.Frames(2);    // just over
        Assert.Same(f.Home[1].SceneObject, f.Ball.inputPlayer);
        Assert.Same(f.Home[1].SceneObject, f.Ball.lastCandidatePlayer);
        Assert.Equal(Player.Player_State.CONTROLLING, f.Home[1].state);
    }

    [Theory]
    [InlineData(1.0f, false)]   // nearer by less than the margin: control stays under the held stick
    [InlineData(2.0f, true)]
    public void Control_moves_to_a_nearer_player_only_when_he_is_nearer_by_a_margin(float lead, bool moves)
    {
        var f = Court(new Vector3(-3, 0.12f, 1.5f));
        Assert.Same(f.Home[0].SceneObject, f.Ball.inputPlayer);
        f.Stick(1, 0);
        f.Frames(1);
        // The ball now lies between the two: the other player nearer it by the lead.
        f.Ball.Body.IsKinematic = true;
        // Positions are read after the stick has moved the players, since the lead must be exact.
        var h0 = f.Home[0].Transform.Position;
        var h1 = f.Home[1].Transform.Position;
        // With the players 6 apart and a lead of 2, half is 2: the ball lies 4 from the first and
        // 2 from the second.
        float half = (Vector3.Distance(h0, h1) - lead) / 2f;
        var across = Vector3.Normalize(h1 - h0);
        f.Ball.Transform.Position = h0 + across * (half + lead) + new Vector3(0, 0.12f, 0);
        // Two frames from 0.49 carry the timer past 0.5, so a selection happens before the players
        // move far.
        f.Ball.timeToSelectAgain = 0.49f;
        f.Frames(2);
        Assert.Same((moves ? f.Home[1] : f.Home[0]).SceneObject, f.Ball.inputPlayer);
    }

    [Fact]
    public void Between_two_players_at_the_same_distance_the_earlier_one_wins()
    {
        // The ball is 3 from both, and 40 frames take in one selection.
        var f = Court(new Vector3(0, 0.12f, 0));
        f.Frames(40);
        Assert.Same(f.Home[0].SceneObject, f.Ball.inputPlayer);
    }

    [Fact]
    public void With_every_human_player_unselectable_control_is_lost_and_the_marker_stays()
    {
        var f = Court(new Vector3(-3, 0.12f, 1.5f));
        var marker = f.Ball.blobPlayerSelected!.Position;
        // The 40 frames last about 0.67 s, past a selection but well short of the 5 set here.
        foreach (var p in f.Home) { p.timeToBeSelectable = 5f; p.temporallyUnselectable = true; }
        f.Frames(40);
        Assert.Null(f.Ball.inputPlayer);
        Assert.Equal(marker, f.Ball.blobPlayerSelected.Position);
        Assert.Equal(Player.Player_State.MOVE_AUTOMATIC, f.Home[0].state);
    }

    [Fact]
    public void Exactly_one_computer_player_chases_a_loose_ball()
    {
        // The ball is about 2.1 from the second opponent and 7.8 from the first.
        var f = Court(new Vector3(3.5f, 0.12f, 4f));
        f.Frames(1);
        Assert.Equal(Player.Player_State.STOLE_BALL, f.Away[1].state);
        Assert.Equal(Player.Player_State.MOVE_AUTOMATIC, f.Away[0].state);

        // With nobody selectable the first of the team is sent, although the second is nearer.
        // Resting states clear the earlier chase so it cannot pass for a new one.
        foreach (var p in f.Away) { p.timeToBeSelectable = 5f; p.temporallyUnselectable = true; p.state = Player.Player_State.RESTING; }
        f.Frames(1);
        Assert.Equal(Player.Player_State.STOLE_BALL, f.Away[0].state);
        Assert.Equal(Player.Player_State.RESTING, f.Away[1].state);
    }

    [Fact]
    public void Outside_open_play_nobody_is_reselected_or_sent_after_the_ball()
    {
        var f = Court(new Vector3(3.5f, 0.12f, 4f));
        f.Referee.state = InGameState.GameState.SCORED;
        // Keeps the kick-off from coming within the 60 frames, which span two selection intervals.
        f.Referee.timeToKickOff = 100f;
        foreach (var p in f.Away) p.state = Player.Player_State.RESTING;
        var before = f.Ball.inputPlayer;
        // One unit from the first home player, so a reselection would show as a change of control.
        f.Ball.Transform.Position = new Vector3(-3, 0.12f, 1f);
        f.Frames(60);
        Assert.Same(before, f.Ball.inputPlayer);
        Assert.DoesNotContain(f.Away, p => p.state == Player.Player_State.STOLE_BALL);
    }

    [Fact]
    public void Keys_Z_and_X_are_pass_and_shot_requests()
    {
        var f = Court(new Vector3(3.5f, 0.12f, 4f));
        f.T.Session.Input.SetKey(HoopNations.Engine.Input.Key.Z, true);
        f.Frames(1);
        Assert.True(f.Ball.bPassButton);
        f.T.Session.Input.SetKey(HoopNations.Engine.Input.Key.Z, false);
        f.T.Session.Input.SetKey(HoopNations.Engine.Input.Key.X, true);
        f.Frames(1);
        Assert.False(f.Ball.bPassButton);
        Assert.True(f.Ball.shootButtonEnded);   // latched as the SHOOT button latches it
        // X is still held: the first frame only latches the shot, and the request itself stands
        // after the next one, while a pass stands in the frame of its press.
        f.Frames(1);
        Assert.True(f.Ball.bShootButton);
    }
}
