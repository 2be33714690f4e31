/*
 * Drives AutoplayHands against a bare InputState, with no game running. Each frame calls LetGo
 * first, to end taps that are due, and then Act, which takes the new intent and writes to the pad;
 * the tests then read the pad back. Fixed seeds make the random delays and errors repeat from run
 * to run.
 */
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Controls;

namespace HoopNations.Game.Tests.Autoplay;

// The human-like hands: what is decided shows on the pad a reaction time later, a little off
// in aim, and buttons are tapped and let go.
public class AutoplayHandsTests
{
    const float Dt = 1f / 60f;

    [Fact]
    public void A_decision_reaches_the_pad_after_the_reaction_time_and_the_tap_is_let_go()
    {
        var hands = new AutoplayHands(Reflexes.Human, seed: 3);
        var input = new InputState();
        int pressedAt = -1, releasedAt = -1;
        for (int frame = 0; frame < 60; frame++)
        {
            hands.LetGo(input);
            // Pass is wanted in frame 0 only, so the later press must come from the remembered
            // decision.
            hands.Act(input, new AutoplayIntent(Vector2.UnitX, Pass: frame == 0, Shoot: false), Dt);
            bool down = input.IsPadHeld(PadActions.Pass);
            if (down && pressedAt < 0) pressedAt = frame;
            if (!down && pressedAt >= 0 && releasedAt < 0) releasedAt = frame;
        }
        Assert.Equal(15, pressedAt);   // 0.25 s at 60 frames per second
        // Measured in whole frames, hence one frame of slack at each end. A button never let go
        // leaves releasedAt at -1 and gives a negative length, which fails.
        float tap = (releasedAt - pressedAt) * Dt;
        Assert.InRange(tap, Reflexes.Human.TapMinSeconds - Dt, Reflexes.Human.TapMaxSeconds + Dt);
    }

    [Fact]
    public void The_stick_points_within_the_aim_error_of_the_wanted_direction_and_not_always_exactly()
    {
        var hands = new AutoplayHands(Reflexes.Human, seed: 5);
        var input = new InputState();
        var wanted = Vector2.Normalize(new Vector2(1, 2));
        var off = new HashSet<int>();
        for (int frame = 0; frame < 600; frame++)
        {
            hands.LetGo(input);
            hands.Act(input, new AutoplayIntent(wanted, false, false), Dt);
            // The stick is still at rest during the reaction time, and normalising a zero vector
            // would give NaN.
            if (frame < 15) { Assert.Equal(Vector2.Zero, input.GamepadStick); continue; }
            var s = input.GamepadStick;
            // Rounding can push the dot product slightly past 1, where Acos returns NaN, so it is
            // clamped first.
            float degrees = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(s), wanted), -1f, 1f)) * 180f / MathF.PI;
            Assert.True(degrees <= Reflexes.Human.AimErrorDegrees + 0.01f, $"aimed {degrees} degrees off");
            off.Add((int)degrees);
        }
        // The set holds whole degrees, so at least four different ones must occur over the ten
        // seconds.
        Assert.True(off.Count > 3, "the aim error never wandered");
    }

    [Fact]
    public void Perfect_hands_act_in_the_frame_they_decide()
    {
        var hands = new AutoplayHands(Reflexes.Perfect, seed: 1);
        var input = new InputState();
        hands.LetGo(input);
        hands.Act(input, new AutoplayIntent(Vector2.UnitY, Pass: true, Shoot: false), Dt);
        Assert.True(input.IsPadHeld(PadActions.Pass));
        Assert.Equal(Vector2.UnitY, input.GamepadStick);
        // Even without any delay the button stays down until the next LetGo, so the game has a
        // frame in which to see it.
        hands.LetGo(input);
        Assert.False(input.IsPadHeld(PadActions.Pass));
    }
}
