using System.Numerics;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Match;

public class ControlTests
{
    /// <summary>
    /// The second home player and the loose ball are put far off at z -12, so that they do not
    /// disturb the player under test. Without withBall the ball stays there, ownerless.
    /// </summary>
    static (MatchFixture f, Player p) Controlled(Vector3 at, bool withBall, params Vector3[] away)
    {
        var f = new MatchFixture(new[] { at, new Vector3(-6, 0, -12) }, away, ball: new Vector3(6, 0.12f, -12)).Enabled();
        var p = f.Home[0];
        f.Ball.inputPlayer = p.SceneObject;
        f.Ball.timeToSelectAgain = -1000f;   // keep control where the test puts it
        if (withBall) f.Ball.owner = p.SceneObject;
        p.state = Player.Player_State.CONTROLLING;
        return (f, p);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_key_keeps_its_direction_while_the_camera_turns_and_the_pad_follows_the_camera(bool key)
    {
        var (f, p) = Controlled(new Vector3(0, 0, 0), withBall: false);
        var input = f.T.Session.Input;
        var camera = f.Referee.Transform;
        void Steer()
        {
            if (key) f.Stick(1, 0);
            else { input.GamepadConnected = true; input.SetGamepadStick(Vector2.UnitX); }
        }
        Steer();
        f.Frames(1);
        var first = p.Transform.Forward;
        // The camera swings a quarter turn between frames while the direction stays held.
        camera.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) * camera.Rotation;
        var turnedRight = camera.Right;
        for (int i = 0; i < 10; i++)
        {
            var turned = camera.Rotation;
            f.Frames(1);
            camera.Rotation = turned;
        }
        var now = p.Transform.Forward;
        var expected = key ? first : Vector3.Normalize(new Vector3(turnedRight.X, 0, turnedRight.Z));
        Assert.True(Vector3.Dot(now, expected) > 0.99f, $"runs along {now}, expected {expected}");

        if (!key) return;
        // Let go and press again: the key takes the camera's frame of that moment.
        f.Stick(0, 0);
        f.Frames(1);
        f.Stick(1, 0);
        camera.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) * camera.Rotation;
        var pressedRight = camera.Right;
        f.Frames(1);
        Assert.True(Vector3.Dot(p.Transform.Forward, Vector3.Normalize(new Vector3(pressedRight.X, 0, pressedRight.Z))) > 0.99f);
    }

    [Fact]
    public void The_stick_at_rest_leaves_the_player_standing_and_any_deflection_moves_him_at_4_per_second()
    {
        var (f, p) = Controlled(new Vector3(0, 0, 0), withBall: true);
        f.Frames(120);             // long enough for the camera to settle on him: a held key keeps the frame of its press
        Assert.Equal(Vector3.Zero, p.Transform.Position);
        Assert.True(p.Animation.IsPlaying(Clips.IdleBall));

        f.Stick(1, 0);
        f.Frames(1);               // the ball reads the keys this frame, the player moves with them
        float walked = 0f;
        for (int i = 0; i < 60; i++)
        {
            var before = p.Transform.Position;
            f.Frames(1);
            walked += Vector3.Distance(before, p.Transform.Position);
        }
        Assert.Equal(4f, walked, 2);
        Assert.True(p.Animation.IsPlaying(Clips.WalkControlBall));
        // The camera's right is the court's +z: the human attacks to the right of the screen.
        Assert.True(p.Transform.Position.Z > 3.5f);
    }

    [Fact]
    public void A_shot_request_facing_away_is_used_up_and_hides_the_shoot_button()
    {
        var (f, p) = Controlled(new Vector3(0, 0, 6), withBall: true);
        p.Transform.LookAt(new Vector3(0, 0, -10));   // back to the basket
        f.T.Find<Shoot_Script>().Shoot();
        // The request is gone after these frames without a shot: he still controls the ball and
        // the button is hidden.
        f.Frames(2);
        Assert.Equal(Player.Player_State.CONTROLLING, p.state);
        Assert.False(f.Court.Hud.ShootButton.IsSwitchedOn);
        Assert.Same(p.SceneObject, f.Ball.owner);
    }

    // Facing the basket, the button shows only while a press could shoot.
    [Theory]
    [InlineData("carrying", true)]
    [InlineData("without the ball", false)]
    [InlineData("passing", false)]
    [InlineData("the computer has the ball", false)]
    public void The_shoot_button_shows_only_when_the_controlled_player_can_shoot(string situation, bool shown)
    {
        var (f, p) = Controlled(new Vector3(0, 0, 6), withBall: situation != "without the ball", new Vector3(-8, 0, 10));
        p.Transform.LookAt(new Vector3(0, 0, 20));
        f.Frames(2);
        // Makes sure the button was showing before the situation changes, so that a hidden button
        // below is a result of the change. Without the ball there is nothing to show beforehand,
        // so that case is let through.
        Assert.True(f.Court.Hud.ShootButton.IsSwitchedOn || situation == "without the ball");
        // The pass and the loss of the ball are applied only now, after the button has appeared;
        // the other two cases run on unchanged.
        if (situation == "passing") p.state = Player.Player_State.PASSING;
        if (situation == "the computer has the ball") f.Ball.owner = f.Away[0].SceneObject;
        f.Frames(2);
        Assert.Equal(shown, f.Court.Hud.ShootButton.IsSwitchedOn);
    }

    [Fact]
    public void Pass_and_shot_pressed_in_one_frame_end_as_a_pass()
    {
        var (f, p) = Controlled(new Vector3(0, 0, 6), withBall: true);
        p.Transform.LookAt(new Vector3(0, 0, 20));
        var input = f.T.Session.Input;
        input.SetKey(HoopNations.Engine.Input.Key.Z, true);
        input.SetKey(HoopNations.Engine.Input.Key.X, true);
        // The pass counts in the frame of its press; the shot latch reaches the ball's requests a frame later.
        f.Frames(2);
        Assert.Equal(Player.Player_State.PASSING, p.state);
        Assert.True(p.Animation.IsPlaying(Clips.Pass));
        Assert.True(p.temporallyUnselectable);
        Assert.False(f.Ball.bPassButton);
    }

    [Fact]
    public void Without_the_ball_the_controlled_player_walks_and_leaves_requests_alone()
    {
        var (f, p) = Controlled(new Vector3(0, 0, 0), withBall: false);
        f.T.Session.Input.SetKey(HoopNations.Engine.Input.Key.Z, true);
        f.Stick(0, 1);
        f.Frames(1);
        Assert.True(f.Ball.bPassButton);
        f.Frames(1);
        Assert.True(p.Animation.IsPlaying(Clips.Walk));
        Assert.Equal(Player.Player_State.CONTROLLING, p.state);
    }

    [Fact]
    public void The_computer_carrier_drives_pauses_once_for_five_seconds_and_shoots_within_5_5()
    {
        var f = new MatchFixture(new[] { new Vector3(6, 0, 12) }, new[] { new Vector3(0, 0, 4) }, ball: new Vector3(6, 0.12f, 12)).Enabled();
        var c = f.Away[0];
        f.Ball.owner = c.SceneObject;
        c.state = Player.Player_State.OPONENT_ATTACK;
        // The pause comes when this count reaches 5, so 0.1 s after the start, and it lasts until
        // about 5.1 s.
        c.timeToPause = 4.9f;   // close to its first pause
        var at = c.Transform.Position;
        f.Seconds(0.2f);
        Assert.True(c.Transform.Position.Z < at.Z);   // driving towards -z
        // Taken 0.2 s after the start, when he already stands still. The next check falls at 4.7
        // s, inside the pause, and the last at 5.3 s, after it.
        at = c.Transform.Position;
        f.Seconds(4.5f);
        Assert.Equal(at, c.Transform.Position);       // paused since 0.1 s after the start
        f.Seconds(0.6f);
        Assert.NotEqual(at, c.Transform.Position);    // driving again

        // Within 5.5 of the target and facing it: the shot starts.
        var target = c.dunkTransformation!.Position;
        // Four units short of the target along z, which is inside the 5.5 at which he shoots; the
        // next line turns him to face it.
        c.Transform.Position = new Vector3(0, 0, target.Z + 4f);
        c.Transform.LookAt(new Vector3(0, 0, target.Z));
        f.Frames(2);
        Assert.Equal(Player.Player_State.SHOOTING, c.state);
    }

    [Fact]
    public void A_computer_carrier_with_the_target_behind_keeps_driving()
    {
        // From z -9 the target at -12.4 is only 3.4 away, well within shooting range, so his
        // facing is the only thing that holds back the shot.
        var f = new MatchFixture(new[] { new Vector3(6, 0, 12) }, new[] { new Vector3(0, 0, -9) }, ball: new Vector3(6, 0.12f, 12)).Enabled();
        var c = f.Away[0];
        f.Ball.owner = c.SceneObject;
        c.state = Player.Player_State.OPONENT_ATTACK;
        c.Transform.LookAt(new Vector3(0, 0, 10));   // target at -12.4 behind him
        f.Frames(1);
        Assert.Equal(Player.Player_State.OPONENT_ATTACK, c.state);
    }

    // Far from the basket he attacks the computer's carrier runs the ball up as fast as the person runs;
    // in the half court he walks his drive.
    [Theory]
    [InlineData(8f, FastBreak.RunSpeed)]
    [InlineData(-5.5f, FastBreak.DriveSpeed)]
    public void The_computer_carrier_runs_the_ball_up_and_walks_his_drive_in_the_half_court(float startZ, float speed)
    {
        var f = new MatchFixture(new[] { new Vector3(6, 0, 12) }, new[] { new Vector3(0, 0, startZ) }, ball: new Vector3(6, 0.12f, 12)).Enabled();
        var c = f.Away[0];
        var target = c.dunkTransformation!.Position;
        c.Transform.Position = new Vector3(target.X, 0, startZ);
        c.Transform.LookAt(new Vector3(target.X, 0, target.Z));
        f.Ball.owner = c.SceneObject;
        c.state = Player.Player_State.OPONENT_ATTACK;
        c.timeToPause = 0f;
        f.Frames(1);
        var at = c.Transform.Position;
        f.Frames(30);
        Assert.Equal(speed * 0.5f, Vector3.Distance(at, c.Transform.Position), 0.05f);
    }
}
