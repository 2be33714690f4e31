/*
 * Steps the referee's throw-in through small two-against-two matches, plus one training scene. A
 * test writes what the referee reads (the scoring flags, or the last touch, side spot and baseline
 * flag), sets his state by hand, and only then runs frames. That order matters, because the next
 * frame picks the thrower from those values. The state then goes through THROW_IN_CHASING and
 * THROW_IN_DOING to PLAYING, and the tests read the chosen player, his place, the ball's flight
 * and its next owner.
 */
using System.Numerics;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using static HoopNations.Game.Match.InGameState;

namespace HoopNations.Game.Tests.Match;

public class ThrowInTests
{
    /// <summary>
    /// The humans start at negative z and the computer players at positive z, so a test can tell
    /// from a position or a list which side was chosen.
    /// </summary>
    static MatchFixture TwoAndTwo(int type = StoredKeys.LevelMode) => new MatchFixture(
        home: new[] { new Vector3(-2, 0, -4), new Vector3(2, 0, -6) },
        away: new[] { new Vector3(-2, 0, 4), new Vector3(2, 0, 6) }, type).Enabled();

    [Fact]
    public void After_a_computer_basket_the_nearest_human_throws_in_from_his_baseline_spot()
    {
        var f = TwoAndTwo();
        var r = f.Referee;
        // Half a unit from the mate at (2, -6) and about 4.3 from the one at (-2, -4), so the
        // choice has no tie.
        f.Ball.Transform.Position = new Vector3(2, 0.12f, -5.5f);   // nearest to H1
        r.scoredbyOponent = true; r.scoredbyPlayer = false;
        r.state = GameState.PREPARE_TO_KICK_OFF;
        // The state has to get from the kick-off preparation to the chase within these three
        // frames.
        f.Frames(3);

        Assert.Equal(GameState.THROW_IN_CHASING, r.state);
        Assert.True(r.baseLine);
        Assert.Same(f.Home[1].SceneObject, r.candidateToThrowIn);
        var spot = r.throwPlayer!.Position;
        var at = f.Home[1].Transform.Position;
        // The thrower is put on the spot itself, so x and z are compared to three decimals and his
        // feet must be on the floor.
        Assert.Equal(spot.X, at.X, 3);
        Assert.Equal(spot.Z, at.Z, 3);
        Assert.Equal(0f, at.Y, 3);
        Assert.Equal(Player.Player_State.THROW_IN, f.Home[1].state);
        Assert.All(f.Away, p => Assert.Equal(Player.Player_State.RESTING, p.state));
    }

    [Fact]
    public void After_a_human_basket_a_computer_player_throws_in_from_the_far_baseline()
    {
        var f = TwoAndTwo();
        var r = f.Referee;
        r.scoredbyOponent = false; r.scoredbyPlayer = true;
        r.state = GameState.PREPARE_TO_KICK_OFF;
        f.Frames(3);
        Assert.Equal(GameState.THROW_IN_CHASING, r.state);
        // Either computer player will do here; only the side and the baseline's z are fixed.
        Assert.Contains(f.Away, p => p.SceneObject == r.candidateToThrowIn);
        Assert.Equal(r.throwOponent!.Position.Z, r.candidateToThrowIn!.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(true, 0, 1, 1f, 0f)]     // baseline: stick up moves the aim along +x
    [InlineData(false, 1, 0, 0f, -1f)]   // sideline: stick right moves it along -z
    public void The_human_thrower_aims_a_tenth_of_a_unit_per_frame(bool baseLine, int h, int v, float dx, float dz)
    {
        var f = TwoAndTwo();
        var r = f.Referee;
        r.lastTouched = f.Away[0].SceneObject;   // the computer touched it last: the humans throw
        r.positionSide = new Vector3(-7.6f, 0, -3);
        r.baseLine = baseLine;
        r.state = GameState.THROW_IN;
        f.Frames(1);
        Assert.Equal(GameState.THROW_IN_CHASING, r.state);
        // Read after the frame that enters the chase, so the starting aim drops out and only the
        // stick's movement is measured.
        var before = r.target_throw_in;
        f.Stick(h, v);
        f.Frames(2);   // the first frame reads the keys for the ball, the aim moves in both
        f.Frames(10);
        var moved = r.target_throw_in - before;
        // The aim moves in all twelve frames, 2 + 10, at 0.1 each: the baseline row expects (1.2,
        // 0) and the sideline row (0, -1.2).
        Assert.Equal(dx * 1.2f, moved.X, 2);
        Assert.Equal(dz * 1.2f, moved.Z, 2);
    }

    [Fact]
    public void The_computer_throws_in_after_two_and_a_half_seconds_the_first_time_then_after_one()
    {
        var f = TwoAndTwo();
        var r = f.Referee;
        // Restarts a computer throw-in and returns the seconds spent in THROW_IN_CHASING. The
        // entry frame is not counted, and the limit of 400 frames ends a wait that never finishes
        // with about 6.7 seconds, which fails either range.
        float TimeToThrow()
        {
            r.lastTouched = f.Home[0].SceneObject;
            r.positionSide = new Vector3(7.6f, 0, 2);
            r.baseLine = false;
            r.state = GameState.THROW_IN;
            f.Frames(1);
            Assert.Equal(GameState.THROW_IN_CHASING, r.state);
            int frames = 0;
            while (r.state == GameState.THROW_IN_CHASING && frames < 400) { f.Frames(1); frames++; }
            return frames / 60f;
        }
        // At 60 frames a second this accepts 147 to 153 frames; the second call accepts 57 to 63.
        // Both calls must use the same match, since the shorter wait comes only after a first
        // throw.
        Assert.InRange(TimeToThrow(), 2.45f, 2.55f);
        f.Seconds(3);
        Assert.InRange(TimeToThrow(), 0.95f, 1.05f);
    }

    /// <summary>
    /// The players stand apart along z only, so the distance is the gap between them. The short and
    /// long rows expect 5 and 25, and the middle one a speed in between.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(10f, 14f)]
    [InlineData(30f, 25f)]
    public void The_throw_in_leaves_at_the_clamped_speed_and_comes_down_to_the_receiver(float distance, float groundSpeed)
    {
        var f = TwoAndTwo();
        var r = f.Referee;
        var thrower = f.Home[0].SceneObject;
        var receiver = f.Home[1].SceneObject;
        thrower.Transform.Position = new Vector3(0, 0, -10);
        receiver.Transform.Position = new Vector3(0, 0, -10 + distance);
        f.Ball.Transform.Position = new Vector3(0, 2.2f, -9.7f);   // held overhead
        // Kinematic, so gravity does not pull the ball down before the throw lets it go.
        f.Ball.Body.IsKinematic = true;
        r.candidateToThrowIn = thrower;
        r.candidateToGetPass = receiver;
        r.state = GameState.THROW_IN_DOING;
        while (r.state == GameState.THROW_IN_DOING) f.Frames(1);
        // Taken on the very frame the state leaves THROW_IN_DOING; after another frame gravity
        // would have changed the upward speed.
        var v = f.Ball.Body.Velocity;
        var from = f.Ball.Transform.Position;
        Assert.Equal(groundSpeed, new Vector2(v.X, v.Z).Length(), 3);
        Assert.True(v.Z > 0);
        // On the drawn parabola the ball is at the receiver's catch height when it reaches him.
        float t = (receiver.Transform.Position.Z - from.Z) / v.Z;
        // The ground speed is constant, so t is the z gap divided by v.Z. Gravity is subtracted,
        // so the constant is a positive size and not a downward vector.
        float y = from.Y + v.Y * t - 0.5f * HoopNations.Game.Scenes.Court.ArenaPhysics.Gravity * t * t;
        Assert.Equal(PassFlight.ThrowInHeight, y, 3);
        // The thrower gets his automatic movement back by the next frame, once play is on.
        f.Frames(1);
        Assert.Equal(GameState.PLAYING, r.state);
        Assert.Equal(Player.Player_State.MOVE_AUTOMATIC, f.Home[0].state);
    }

    [Fact]
    public void A_throw_in_that_leaves_the_court_untouched_goes_to_the_other_side()
    {
        var f = TwoAndTwo();
        var r = f.Referee;
        r.lastTouched = f.Away[0].SceneObject;   // the humans throw in
        r.positionSide = new Vector3(-7.6f, 0, -3);
        r.baseLine = false;
        r.state = GameState.THROW_IN;
        f.Frames(1);
        var thrower = r.candidateToThrowIn!;
        Assert.Equal(MatchTags.PlayerTeam, thrower.Tag);
        f.T.Session.Input.SetKey(HoopNations.Engine.Input.Key.Z, true);
        Assert.True(f.T.Host.RunUntil(() => r.state == GameState.PLAYING, 60));
        f.T.Session.Input.SetKey(HoopNations.Engine.Input.Key.Z, false);
        // The throw itself counts as a touch by the thrower. That is why the ball going out
        // untouched is then given to the computer side.
        Assert.Same(thrower, r.lastTouched);

        f.Ball.Transform.Position = new Vector3(8.5f, 1.5f, -3);   // over the far sideline before anyone has it
        Assert.True(f.T.Host.RunUntil(() => r.state == GameState.THROW_IN_CHASING, 10));
        Assert.Equal(MatchTags.OponentTeam, r.candidateToThrowIn!.Tag);
    }

    [Fact]
    public void With_the_pass_key_held_from_the_start_a_short_throw_in_goes_to_the_receiver_not_back_to_the_thrower()
    {
        var f = TwoAndTwo();
        var r = f.Referee;
        var thrower = f.Home[0];
        var receiver = f.Home[1];
        var spot = new Vector3(-7.6f, 0, -3);
        // The thrower is half a unit from the spot with the ball at his feet, and his mate is 2.5
        // away in the same direction, which makes him the thrower and the pass a short one.
        thrower.Transform.Position = spot + new Vector3(0.5f, 0, 0);
        receiver.Transform.Position = spot + new Vector3(2.5f, 0, 0);
        // Spot, receiver and centre share one z, so a thrower who faces the centre also faces his
        // mate.
        r.center!.Position = spot + new Vector3(20f, 0, 0);   // he faces straight along the line to his mate
        f.Ball.owner = null;
        f.Ball.Transform.Position = thrower.Transform.Position + new Vector3(0, 0.12f, 0);
        r.lastTouched = f.Away[0].SceneObject;
        r.positionSide = spot;
        r.baseLine = false;
        r.state = GameState.THROW_IN;
        f.Frames(1);
        Assert.Same(thrower.SceneObject, r.candidateToThrowIn);
        f.T.Session.Input.SetKey(HoopNations.Engine.Input.Key.Z, true);   // held as the wait for his pass begins

        Assert.True(f.T.Host.RunUntil(() => r.state == GameState.PLAYING, 60));
        Assert.Same(receiver.SceneObject, r.candidateToGetPass);
        // While this flag is set he cannot be picked to take the ball, which keeps his own short
        // throw from coming straight back to him.
        Assert.True(thrower.temporallyUnselectable);
        // Checks each frame until the receiver has the ball, for at most 60. If it never reaches
        // him, the assertion after the loop fails.
        for (int i = 0; i < 60 && f.Ball.owner != receiver.SceneObject; i++)
        {
            f.Frames(1);
            Assert.NotSame(thrower.SceneObject, f.Ball.owner);
            Assert.True(thrower.temporallyUnselectable, $"the thrower is selectable {i + 1} frames after the throw");
        }
        Assert.Same(receiver.SceneObject, f.Ball.owner);
    }

    [Fact]
    public void On_the_training_court_a_ball_out_of_bounds_restarts_the_scene()
    {
        var t = new GameTestSession("Training");
        t.Seconds(1);
        var ball = t.Find<Sphere>();
        // Half a unit past the sideline, at the middle of the court's length.
        ball.Transform.Position = new Vector3(CourtEdge + 0.5f, 0.5f, 0);
        t.Frames(3);
        // One load opened the scene and the second is the restart. The ball found afterwards is a
        // new object, so references taken before the restart are stale.
        Assert.Equal(2, t.Session.Scenes.LoadCount);
        Assert.Equal("Training", t.Scene.Name);
        Assert.NotSame(ball, t.Find<Sphere>());
    }

    const float CourtEdge = HoopNations.Game.Content.Court.CourtSize.HalfWidth;

    [Fact]
    public void A_thrower_has_no_collider_for_two_seconds_and_a_second_pause_of_the_same_player_starts_the_wait_over()
    {
        // The first player's pause starts at 0 s and again at 1.5 s, so it ends at 3.5 s; his
        // mate's ends at 2 s. At 2.5 s only the mate has his collider back, and at 3.6 s the first
        // player has his too. A first wait left running would switch the collider on at 2 s.
        var f = TwoAndTwo();
        var capsule = f.Home[0].SceneObject.Get<HoopNations.Engine.Physics.CapsuleCollider>()!;
        var other = f.Home[1].SceneObject.Get<HoopNations.Engine.Physics.CapsuleCollider>()!;
        f.Referee.DisableColliderDuringTime(f.Home[0].SceneObject, 2f);
        f.Referee.DisableColliderDuringTime(f.Home[1].SceneObject, 2f);
        // The collider goes off in the call itself, before any frame runs.
        Assert.False(capsule.Enabled);
        f.Seconds(1.5f);
        f.Referee.DisableColliderDuringTime(f.Home[0].SceneObject, 2f);
        f.Seconds(1f);
        Assert.True(other.Enabled);
        Assert.False(capsule.Enabled);
        f.Seconds(1.1f);
        Assert.True(capsule.Enabled);
    }
}

/// <summary>
/// With two players a side, the thrower has just one mate to face, so the throw-in must wait out
/// the time that mate is unselectable and not get stuck.
/// </summary>
public class TwoManThrowInTests
{
    [Fact]
    public void A_two_man_computer_team_whose_mate_is_briefly_unselectable_still_throws_in()
    {
        var f = new MatchFixture(
            home: new[] { new Vector3(-2, 0, -4), new Vector3(2, 0, -6) },
            away: new[] { new Vector3(3, 0, 3), new Vector3(-3, 0, 6) }).Enabled();
        var r = f.Referee;
        // The flag and its timer are set together: 0.4 s is well inside the 1.5 s that run below.
        f.Away[1].timeToBeSelectable = 0.4f;   // the only mate cannot be faced for a moment
        f.Away[1].temporallyUnselectable = true;
        r.lastTouched = f.Home[0].SceneObject;
        r.positionSide = new Vector3(7.6f, 0, 3);
        r.baseLine = false;
        r.state = InGameState.GameState.THROW_IN;
        f.Seconds(1.5f);
        // Only leaving THROW_IN is required; the throw may still be under way.
        Assert.NotEqual(InGameState.GameState.THROW_IN, r.state);
    }
}
