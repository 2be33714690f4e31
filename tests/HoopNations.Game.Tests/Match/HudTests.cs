/*
 * Checks what the match display derives from the game's state: the clock, the button labels, the
 * scoreboard and the follow camera. Most tests build a small court with MatchFixture, write
 * straight to the referee, clock, ball or stored settings, run frames and read the resulting texts
 * or camera values. The label test runs the whole training scene instead. Changes must come before
 * the frame that is to show them.
 */
using System.Numerics;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Match;

public class HudTests
{
    [Theory]
    [InlineData(76.5f, "01:16", 1, 16)]
    [InlineData(59.999f, "00:59", 0, 59)]
    [InlineData(0f, "00:00", 0, 0)]
    [InlineData(600f, "10:00", 10, 0)]
    public void The_clock_shows_whole_minutes_and_seconds(float time, string text, int minutes, int seconds)
    {
        // Time is cut down to hundredths and then to whole seconds, never rounded up. For 76.5
        // that is 7650: 7650 / 6000 gives 1 minute, and the remaining 1650 / 100 gives 16 seconds.
        Assert.Equal(text, ScorerTimeHUD.ClockText((int)(time * 100) / 6000, (int)(time * 100) % 6000 / 100));
        var f = new MatchFixture(new[] { Vector3.Zero }, Array.Empty<Vector3>());
        var clock = f.T.Find<ScorerTimeHUD>();
        // A stopped state with a long wait keeps the clock still during the frame below. Running
        // at rate 1, 59.999 would pass 60 and show 01:00.
        f.Referee.state = InGameState.GameState.SCORED;
        f.Referee.timeToKickOff = 100f;
        clock.timeMatch = time;
        f.Frames(1);
        Assert.Equal((minutes, seconds), (clock.minutes, clock.seconds));
        Assert.Equal(text, f.Court.Hud.Clock.Content);
    }

    [Theory]
    [InlineData(HoopNations.Engine.Input.InputDevice.Keyboard, "PASS\nZ", "SHOOT\nX")]
    [InlineData(HoopNations.Engine.Input.InputDevice.Pad, "PASS\nA", "SHOOT\nX")]
    [InlineData(HoopNations.Engine.Input.InputDevice.Pointer, "PASS", "SHOOT")]
    public void The_pass_and_shoot_labels_name_their_key_on_the_device_used_last(HoopNations.Engine.Input.InputDevice device, string pass, string shoot)
    {
        var t = new GameTestSession("Training");
        t.Frames(2);
        t.Session.Input.LastDevice = device;
        t.Frames(1);
        // The shoot button shows only when a shot is on; its label names the device as it appears.
        t.Scene.Find("ShootButton", includeInactive: true)!.SwitchOn(true);
        // No frame runs after the button is switched on, so its label must already be right at
        // that moment.
        string Label(string name) => t.Scene.Find(name)!.Get<HoopNations.Engine.UI.Text>()!.Content;
        Assert.Equal((pass, shoot), (Label("PassButtonLabel"), Label("ShootButtonLabel")));
    }

    [Fact]
    public void The_clock_runs_only_in_open_play_at_its_transform_rate()
    {
        var f = new MatchFixture(new[] { Vector3.Zero }, Array.Empty<Vector3>());
        var clock = f.T.Find<ScorerTimeHUD>();
        clock.TRANSFORM_TIME = 2f;
        float start = clock.timeMatch;
        // Sixty frames of 1/60 s make one second, which at a rate of 2 adds 2 to the match time.
        f.Frames(60);
        Assert.Equal(start + 2f, clock.timeMatch, 2);
        f.Referee.state = InGameState.GameState.THROW_IN_CHASING;
        f.Frames(60);
        Assert.Equal(start + 2f, clock.timeMatch, 2);
    }

    [Fact]
    public void The_scoreboard_adds_the_stored_first_half()
    {
        var f = new MatchFixture(new[] { Vector3.Zero }, new[] { new Vector3(0, 0, 5) });
        if (f.T.Scene.FindFirst<ScoreHUD>() is null)
            f.Court.Hud.Canvas.Add<ScoreHUD>(h => h.texts = new[] { f.Court.Hud.HomeScore, f.Court.Hud.AwayScore });
        f.Frames(1);
        // The stored half is written after a frame has run, so the sums 6 + 3 and 4 + 5 need the
        // store to be read again.
        f.T.Session.Settings.Write(StoredKeys.PlayerScore, 6);
        f.T.Session.Settings.Write(StoredKeys.VisitingScore, 4);
        f.Referee.score_local = 3;
        f.Referee.score_visiting = 5;
        f.Frames(1);
        Assert.Equal("9", f.Court.Hud.HomeScore.Content);
        Assert.Equal("9", f.Court.Hud.AwayScore.Content);
    }

    [Fact]
    public void On_the_training_court_the_score_texts_keep_their_values()
    {
        var f = new MatchFixture(new[] { Vector3.Zero }, Array.Empty<Vector3>(), type: StoredKeys.Training);
        var before = f.Court.Hud.HomeScore.Content;
        f.Referee.score_local = 7;
        f.Frames(2);
        Assert.Equal(before, f.Court.Hud.HomeScore.Content);
    }

    [Fact]
    public void The_camera_follows_a_holder_without_lag_and_a_free_ball_one_frame_behind()
    {
        var f = new MatchFixture(new[] { new Vector3(2, 0, 3) }, Array.Empty<Vector3>());
        var cam = f.Court.FollowCamera;
        var holder = f.Home[0].SceneObject;
        f.Ball.owner = holder;
        // Forty frames give the camera time to settle on the holder before its place is compared.
        for (int i = 0; i < 40; i++) f.Frames(1);
        var expected = holder.Transform.Position + cam.targetOffsetPos;
        Assert.True(Vector3.Distance(expected, cam.Transform.Position) < 1e-3f);

        f.Ball.owner = null;
        // Without this, gravity could move the ball during the frame, and the exact comparison
        // below would fail.
        f.Ball.Body.IsKinematic = true;
        f.Ball.Transform.Position = new Vector3(-4, 1, -4);
        f.Frames(1);
        Assert.Equal(new Vector3(-4, 1, -4), cam.target);
    }
}
