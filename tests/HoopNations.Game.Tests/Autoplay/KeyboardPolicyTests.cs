// The keyboard policy in a real level-1 match: it plays only through keys as a
// person's hands can press them, it sees only what the camera shows, and
// what it sees of a thing that leaves the screen stays where it was last seen.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Rendering;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;
using HoopNations.Game.Options;

namespace HoopNations.Game.Tests.Autoplay;

/// <summary>
/// Attaches a KeyboardDriver to a real match and watches it from two sides. The first tests step
/// the match frame by frame and check the keys the driver holds in the session's input: which ones,
/// for how long and how quickly they change. The others look at what it perceives: the Percept
/// arrives after a delay, with a depth error, and keeps the last position of something out of view.
/// DepthError and CameraView, which stand behind that, are also tested alone, without a match.
/// </summary>
public class KeyboardPolicyTests
{
    const float Dt = 1f / 60f;
    static readonly Key[] Arrows = { Key.Left, Key.Right, Key.Up, Key.Down };

    /// <summary>
    /// One seed serves both the match and the driver, so a run can be repeated. The allocation
    /// tests start from here too.
    /// </summary>
    internal static GameTestSession LevelOne(int seed, out KeyboardDriver driver)
    {
        var t = new GameTestSession("Basket_Match", seed, ("Type", 1), ("LevelNo", 1), ("Round", 1), ("playerSelect", 0), ("OponentSelect", 3));
        driver = KeyboardDriver.Attach(t.Session, seed);
        return t;
    }

    [Fact]
    public void It_presses_the_keys_the_player_bound_for_pass_and_shoot()
    {
        // Pass and shoot are moved to P and C. Z and X, the keys used without such a setting, are
        // watched as well, so ignoring the binding would be noticed.
        var t = new GameTestSession("Basket_Match", 2, ("Type", 1), ("LevelNo", 1), ("Round", 1), ("playerSelect", 0), ("OponentSelect", 3),
            (OptionKeys.KeyPass, (int)Key.P), (OptionKeys.KeyShoot, (int)Key.C));
        KeyboardDriver.Attach(t.Session, 2);
        var input = t.Session.Input;
        var pressed = new HashSet<Key>();
        for (int frame = 0; frame < 90 * 60; frame++)
        {
            t.Frames(1);
            foreach (var key in new[] { Key.P, Key.C, Key.Z, Key.X }) if (input.IsHeld(key)) pressed.Add(key);
        }
        // Set equality checks both directions: P and C were each pressed at some time in the 90 s,
        // and Z and X were not.
        Assert.Equal(new HashSet<Key> { Key.P, Key.C }, pressed);
    }

    [Fact]
    public void In_a_level_one_match_it_only_presses_keys_each_long_enough_and_turns_no_faster_than_a_hand()
    {
        var t = LevelOne(2, out _);
        var input = t.Session.Input;
        // Holds the frame at which each key now down was first seen held; the entry is removed on
        // release.
        var downSince = new Dictionary<Key, int>();
        // The early start value lets the first change of direction pass, since 1000 frames are far
        // more than 0.15 s.
        int lastChange = -1000, changes = 0, shots = 0;
        string lastArrows = "";
        for (int frame = 0; frame < 150 * 60; frame++)
        {
            t.Frames(1);
            // The pad, the stick on the screen and the pointer must stay at rest, so that play can
            // come from keys alone.
            Assert.Equal(Vector2.Zero, input.GamepadStick);
            Assert.DoesNotContain(Enum.GetValues<PadButton>(), b => input.IsPadHeld(b));
            Assert.Equal(Vector2.Zero, input.ScreenStick);
            Assert.False(input.Pointer.Down);
            Assert.Equal(InputDevice.Keyboard, input.LastDevice);
            Assert.False(Held(t, "PassButton") || Held(t, "ShootButton"), "an on-screen button was pressed");

            foreach (var key in Enum.GetValues<Key>())
            {
                bool down = input.IsHeld(key);
                Assert.True(!down || Array.IndexOf(Arrows, key) >= 0 || key is Key.Z or Key.X, $"{key} held");
                // A key is noted when it goes down and its hold is measured when it comes up. At
                // 60 frames a second 0.08 s is 4.8 frames, so 5 frames pass and 4 fail. A key
                // still down when the loop ends is not measured.
                if (down && !downSince.ContainsKey(key))
                {
                    downSince[key] = frame;
                    if (key == Key.X) shots++;
                }
                else if (!down && downSince.Remove(key, out int since))
                    Assert.True((frame - since) * Dt >= 0.08f - 1e-4f, $"{key} held only {(frame - since) * Dt:0.000} s at frame {frame}");
            }
            // The arrows are joined in a fixed order, so the same keys give the same text, and two
            // arrows changing in one frame count as one change of direction.
            string arrows = string.Concat(Arrows.Where(input.IsHeld));
            if (arrows != lastArrows)
            {
                // 0.15 s is exactly 9 frames; the small allowance keeps rounding from failing a
                // change made on the ninth.
                Assert.True((frame - lastChange) * Dt >= 0.15f - 1e-4f, $"direction changed after {(frame - lastChange) * Dt:0.000} s at frame {frame}");
                lastChange = frame;
                lastArrows = arrows;
                changes++;
            }
        }
        // It did play: it walked about and shot.
        Assert.True(changes > 100, $"{changes} changes of direction");
        Assert.True(shots > 0, "no shot");
        Assert.True(t.Session.State<MatchRecord>().PointsLocal > 0, "no points scored");
        Assert.Equal(0, t.Session.Log.ErrorCount);
    }

    [Fact]
    public void A_player_moved_off_the_screen_is_not_seen_and_stays_where_he_was_last_seen()
    {
        var t = LevelOne(4, out var driver);
        t.Seconds(6);
        var sight = driver.Sight.Percept;
        var ball = t.Find<Sphere>();
        // The first slot that is not a mate is taken to be the computer's first player, the same
        // one as oponents[0].
        int slot = Array.FindIndex(sight.Mates, 0, sight.Count, mate => !mate);
        var player = ball.oponents[0];
        var camera = Camera.Drawing(t.Session)!;
        Assert.True(sight.Seen[slot] && sight.Known[slot], "the computer's first player should be on the screen");

        // Behind the camera, held there against his own steps. The mind learns it a reaction time later.
        Vector3? lastSeen = null;
        Vector3 hidden = default;
        for (int frame = 0; frame < 60; frame++)
        {
            var c = camera.Transform;
            // Worked out again in each frame because the camera moves, then put on the ground 4
            // units behind it.
            hidden = (c.Position - c.Forward * 4f) with { Y = 0f };
            player.Transform.Position = hidden;
            t.Frames(1);
            // Until about a reaction time has passed the old picture still counts and he must be
            // seen. The frames right around that moment are left open, to allow for rounding.
            if (frame < ScreenSight.ReactionSeconds / Dt - 1) { Assert.True(sight.Seen[slot], $"unseen too soon, at frame {frame}"); continue; }
            if (frame > ScreenSight.ReactionSeconds / Dt + 1) Assert.False(sight.Seen[slot], $"seen behind the camera at frame {frame}");
            if (sight.Seen[slot]) continue;
            // The first unseen frame fixes the remembered position, and the later ones must repeat
            // it exactly.
            lastSeen ??= sight.Positions[slot];
            Assert.Equal(lastSeen, sight.Positions[slot]);
        }
        Assert.True(sight.Known[slot]);
        Assert.True(Vector3.Distance(lastSeen!.Value, hidden) > 3f, "the hidden place leaked into what it saw");
    }

    [Fact]
    public void What_it_sees_arrives_a_reaction_time_late_with_depth_off_along_the_line_of_sight()
    {
        var t = LevelOne(5, out var driver);
        t.Seconds(6);
        var sight = driver.Sight.Percept;
        var ball = t.Find<Sphere>();
        var player = ball.oponents[0];
        int slot = Array.FindIndex(sight.Mates, 0, sight.Count, mate => !mate);
        var camera = Camera.Drawing(t.Session)!.Transform;

        // Stand him still in the middle of the picture and read what the eye made of it later.
        var spot = (camera.Position + camera.Forward * 14f) with { Y = 0f };
        // Must be longer than the reaction time, with at least two frames to spare, or the search
        // below would reach before the start of the array.
        const int Frames = 40;
        var eyes = new Vector3[Frames];
        for (int frame = 0; frame < Frames; frame++)
        {
            player.Transform.Position = spot;
            t.Frames(1);
            eyes[frame] = camera.Position;
            if (frame == 10) Assert.NotEqual(spot, sight.Positions[slot]);
        }
        // The picture that reached the mind last was taken from where the camera stood a reaction time ago.
        var seen = sight.Positions[slot];
        // The last index less the delay in frames: a delay of 12 frames, for example, would give
        // 39 - 12 = 27.
        int then = Frames - 1 - (int)MathF.Round(ScreenSight.ReactionSeconds / Dt);
        // The exact frame may be off by a little, so five neighbouring camera positions are tried
        // and the one that best lines up is kept.
        var eye = Enumerable.Range(then - 2, 5).Select(i => eyes[i])
            .MinBy(e => Vector3.Cross(Vector3.Normalize(seen - e), Vector3.Normalize(spot - e)).Length());
        // The cross product of two unit vectors is as long as the sine of the angle between them,
        // so this allows about 0.06 degrees.
        Assert.True(Vector3.Cross(Vector3.Normalize(seen - eye), Vector3.Normalize(spot - eye)).Length() < 1e-3f, "not on the line of sight");
        // The error as a share of the true distance: a spot 14 units away seen at 15.4 gives 0.1.
        float error = (Vector3.Distance(seen, eye) - Vector3.Distance(spot, eye)) / Vector3.Distance(spot, eye);
        // The lower bound matters as well: with no error at all the driver would know the exact
        // place.
        Assert.InRange(MathF.Abs(error), 1e-3f, DepthError.MaxFraction + 1e-3f);
    }

    [Fact]
    public void The_depth_error_stays_within_its_band_most_of_the_time_and_never_jumps()
    {
        var e = new DepthError(seed: 9);
        int inBand = 0, steps = 120 * 60;
        float last = e.Fraction;
        for (int i = 0; i < steps; i++)
        {
            e.Advance(Dt);
            float f = MathF.Abs(e.Fraction);
            Assert.True(f <= 0.15f + 1e-5f, $"{f} at step {i}");
            // At most 0.12 a second, or 0.002 in one step of a sixtieth.
            Assert.True(MathF.Abs(e.Fraction - last) <= 0.12f * Dt + 1e-6f, $"jumped at step {i}");
            // The sign is ignored, so the band lies on both sides of zero. Crossing from 0.10 to
            // -0.10 at full speed takes about 1.7 s outside it, which is why a share of 60% is
            // asked and not all steps.
            if (f >= 0.10f - 1e-5f) inBand++;
            last = e.Fraction;
        }
        Assert.True(inBand > steps * 0.6f, $"in the 10-15% band only {inBand} of {steps} steps");
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]      // straight ahead
    [InlineData(0f, 0f, -10f, false)]    // behind
    [InlineData(0f, 0f, 0.05f, false)]   // nearer than the near plane
    [InlineData(0f, 0f, 250f, false)]    // beyond the far plane
    [InlineData(0f, 3.5f, 10f, true)]    // just below the top edge (tan 20 degrees x 10 = 3.64)
    [InlineData(0f, 3.8f, 10f, false)]   // just above it
    [InlineData(6.3f, 0f, 10f, true)]    // just inside the right edge at 16:9 (6.47)
    [InlineData(-6.7f, 0f, 10f, false)]  // just past the left edge
    public void The_view_holds_what_the_renderer_draws(float x, float y, float z, bool seen)
    {
        // The 40 degrees span the full height, so each edge lies 20 degrees from the middle; the
        // width follows from the aspect ratio.
        var view = new CameraView(Vector3.Zero, Quaternion.Identity, 40f, 16f / 9f, 0.2f, 200f);
        Assert.Equal(seen, view.Sees(new Vector3(x, y, z)));
        // Turned half round, the same point seen from the other side.
        var turned = view with { Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f) };
        // A half turn about the vertical axis reverses x and z and leaves y, so the answer must
        // stay the same. This catches a view that ignores its rotation.
        Assert.Equal(seen, turned.Sees(new Vector3(-x, y, -z)));
    }

    /// <summary>
    /// A button that is missing, or has no Button component, counts as not held.
    /// </summary>
    static bool Held(GameTestSession t, string button) => t.Scene.Find(button, includeInactive: true)?.Get<HoopNations.Engine.UI.Button>() is { IsHeld: true };
}
