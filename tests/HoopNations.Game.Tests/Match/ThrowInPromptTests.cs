/*
 * Starts a throw-in by writing the referee's scoring flags and state, runs time until it waits in
 * THROW_IN_CHASING, and then checks the prompt, the receiver's ring and the camera. A basket by
 * the computer gives the humans the throw-in, and one by the humans gives it to the computer. The
 * flags have to be in place before the next frame runs.
 */
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;
using static HoopNations.Game.Match.InGameState;

namespace HoopNations.Game.Tests.Match;

// While the human team waits to throw in: what to press, who receives, and a camera that shows them.
public class ThrowInPromptTests
{
    static MatchFixture Court() => new MatchFixture(
        home: new[] { new Vector3(-2, 0, -4), new Vector3(3, 0, -8), new Vector3(-4, 0, 2) },
        away: new[] { new Vector3(-2, 0, 4), new Vector3(2, 0, 6) }).Enabled();

    /// <summary>
    /// Inactive objects are searched too, so a hidden panel is found and its switch can be checked.
    /// </summary>
    static SceneObject Panel(MatchFixture f) => f.T.Scene.Find("ThrowInPrompt", includeInactive: true)!;
    static SceneObject Ring(MatchFixture f) => f.T.Scene.Find("ReceiverMarker", includeInactive: true)!;

    [Fact]
    public void A_human_throw_in_shows_the_prompt_for_the_device_used_last_and_marks_the_receiver()
    {
        var f = Court();
        var r = f.Referee;
        r.scoredbyOponent = true; r.scoredbyPlayer = false;
        r.state = GameState.PREPARE_TO_KICK_OFF;
        f.Seconds(1f);
        Assert.Equal(GameState.THROW_IN_CHASING, r.state);

        Assert.True(Panel(f).IsSwitchedOn);
        var text = Panel(f).FindBelow<Text>()!;
        Assert.Equal("Press Z: PASS to throw in", text.Content);
        // Written directly in place of a real pad press; the text follows on the next frame.
        f.T.Session.Input.LastDevice = InputDevice.Pad;
        f.Frames(1);
        Assert.Equal("Press A: PASS to throw in", text.Content);

        Assert.NotNull(r.candidateToGetPass);
        Assert.True(Ring(f).IsSwitchedOn);
        // Only the ground position is compared, so the ring may lie at any height.
        var at = r.candidateToGetPass!.Transform.Position;
        Assert.Equal(at.X, Ring(f).Transform.Position.X, 3);
        Assert.Equal(at.Z, Ring(f).Transform.Position.Z, 3);

        // It waits for the person: nothing happens until the pass, then the prompt and the ring go.
        f.Seconds(5f);
        Assert.Equal(GameState.THROW_IN_CHASING, r.state);
        // The key is down for one frame, and two more let the throw begin and the markers go.
        f.T.Session.Input.SetKey(Key.Z, true);
        f.Frames(1);
        f.T.Session.Input.SetKey(Key.Z, false);
        f.Frames(2);
        Assert.NotEqual(GameState.THROW_IN_CHASING, r.state);
        Assert.False(Panel(f).IsSwitchedOn);
        Assert.False(Ring(f).IsSwitchedOn);
    }

    [Fact]
    public void A_computer_throw_in_shows_no_prompt()
    {
        var f = Court();
        var r = f.Referee;
        r.scoredbyOponent = false; r.scoredbyPlayer = true;
        r.state = GameState.PREPARE_TO_KICK_OFF;
        // Short of the two and a half seconds that ThrowInTests measures for the computer's first
        // throw, so it should still be waiting.
        f.Seconds(1f);
        Assert.Equal(GameState.THROW_IN_CHASING, r.state);
        Assert.False(Panel(f).IsSwitchedOn);
        Assert.False(Ring(f).IsSwitchedOn);
    }

    [Fact]
    public void The_camera_frames_the_thrower_and_every_team_mate_while_he_waits()
    {
        var f = Court();
        var r = f.Referee;
        r.scoredbyOponent = true; r.scoredbyPlayer = false;
        r.state = GameState.PREPARE_TO_KICK_OFF;
        // Three seconds give the camera time to reach its place before it is read.
        f.Seconds(3f);
        Assert.Equal(GameState.THROW_IN_CHASING, r.state);

        // The referee's transform is also the camera's, so positions in its local space are as
        // seen, with z ahead.
        var view = f.Referee.Transform;
        foreach (var p in f.Home)
        {
            // Head and feet inside a 16:9 picture of the match camera's 40 degrees, with a little room.
            foreach (float y in new[] { 0f, 2f })
            {
                var local = view.ToLocal(p.Transform.Position + new Vector3(0, y, 0));
                // Must come before the divisions: behind the camera the absolute ratios could
                // still look as if they fit.
                Assert.True(local.Z > 0f, $"{p.Name} is behind the camera");
                // Half of 40 degrees. With the 0.95 margin, a point 10 ahead may be 3.46 up or
                // down and 6.15 to either side.
                float tan = MathF.Tan(20f * MathF.PI / 180f);
                Assert.True(MathF.Abs(local.Y / local.Z) < tan * 0.95f && MathF.Abs(local.X / local.Z) < tan * 16f / 9f * 0.95f,
                    $"{p.Name} at {p.Transform.Position} is outside the picture ({local})");
            }
        }
    }
}
