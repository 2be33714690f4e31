// The spectator cycle and the spinning picture on a small fixture, and the
// real crowd of a court cycling its six clips.
using System.Numerics;
using HoopNations.Engine.Animation;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;
using HoopNations.Game.Frontend;

namespace HoopNations.Game.Tests.Frontend;

public class DecorationTests
{
    /// <summary>
    /// A scene with one spectator and one spinning picture. Loading it runs the builder that fills
    /// Audience and Spinner, so both are null before the load.
    /// </summary>
    sealed class Fixture
    {
        public Fixture(int startIndex, int spin = 7)
        {
            Session = new GameSession(new SceneList().Add("Fixture", scene =>
            {
                var o = scene.CreateObject("Spectator");
                scene.CreateObject("Body", o);
                var player = o.Add<AnimationPlayer>();
                var entries = new AnimClips[7];
                // Seven entries, one more than the cycle uses, so that a test can see the last
                // being left out. Each clip lifts Body by its own index.
                for (int i = 0; i < entries.Length; i++)
                {
                    var clip = new AnimationClip("c" + i, 1f);
                    clip.Node("Body").Position(0, Vector3.Zero).Position(1, new Vector3(0, i, 0));
                    player.AddClip(clip);
                    entries[i] = new AnimClips("c" + i, 0.25f * i);
                }
                Audience = o.Add<AudianceScript>(a => { a._animationNames = entries; a._index = startIndex; });
                Spinner = scene.CreateObject("Picture").Add<ImageRotate>(r => r.value = spin);
            }), SettingsStore.InMemory(), EngineLog.InMemory());
            Session.Scenes.Load("Fixture");
            Host = new HeadlessHost(Session);
            // One frame lets the components start, so Playing has a clip to report.
            Host.RunFrames(1);
        }

        public GameSession Session { get; }
        public HeadlessHost Host { get; }
        public AudianceScript Audience { get; private set; } = null!;
        public ImageRotate Spinner { get; private set; } = null!;
        public string? Playing => Audience.animtion!.Current?.Name;
    }

    [Fact]
    public void A_start_index_of_3_plays_3_4_5_0_1_2_3_at_1_5_second_intervals_and_never_the_seventh()
    {
        var f = new Fixture(startIndex: 3);
        var seen = new List<string?> { f.Playing };
        for (int n = 0; n < 6; n++)
        {
            // The two runs add up to 90 frames, 1.5 s at 60 a second. With the fixture's first
            // frame the checks fall on frames 89 and 91, either side of the change, and the same
            // margin must hold at each later one.
            f.Host.RunFrames(88);   // just under the next 1.5 s mark
            Assert.Equal(seen[^1], f.Playing);
            f.Host.RunFrames(2);
            seen.Add(f.Playing);
        }
        Assert.Equal(new[] { "c3", "c4", "c5", "c0", "c1", "c2", "c3" }, seen);

        var later = new HashSet<string?>();
        // 1200 frames are 20 s, more than two full rounds of six clips at 9 s each, and the clip
        // is noted on each frame.
        for (int i = 0; i < 1200; i++) { f.Host.RunFrames(1); later.Add(f.Playing); }
        Assert.DoesNotContain("c6", later);
    }

    [Fact]
    public void A_time_scale_of_0_halts_the_cycle_but_not_the_spin()
    {
        var f = new Fixture(startIndex: 0, spin: 7);
        f.Host.RunFrames(30);
        f.Session.Time.TimeScale = 0f;
        int counter = f.Spinner.counter;
        // Ten seconds of frames, in which an unhalted cycle would have changed clip six times.
        f.Host.RunFrames(600);

        Assert.Equal("c0", f.Playing);
        Assert.Equal(0, f.Audience._index);
        // The picture steps by its value once per frame, whatever the time scale: 7 x 600 = 4200
        // more.
        Assert.Equal(counter + 7 * 600, f.Spinner.counter);
        // The counter is read as degrees about z.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, f.Spinner.counter * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, f.Spinner.Transform.Rotation)) > 0.9999f);

        f.Session.Time.TimeScale = 1f;
        // The half second played before the halt still counts: with these 60 frames the cycle
        // passes 1.5 s and moves on once.
        f.Host.RunFrames(60);
        Assert.Equal("c1", f.Playing);
    }

    [Fact]
    public void The_crowd_of_a_court_cycles_its_six_clips_and_moves_its_rows()
    {
        var game = new GameTestSession("Training");
        game.Session.IsDrawn = true;   // the rows are posed only when someone watches
        game.Frames(1);
        var sections = new List<AudianceScript>();
        game.Scene.FindAll(sections);
        Assert.NotEmpty(sections);
        var section = sections[0];
        var row = section.SceneObject.Child(0).Transform;
        var names = new HashSet<string?>();
        var heights = new HashSet<float>();
        // Nine seconds, one full round of six clips at 1.5 s each.
        for (int i = 0; i < 9 * 60; i++)
        {
            game.Frames(1);
            names.Add(section.animtion!.Current?.Name);
            // Rounded to thousandths, so tiny jitter does not count as a new height.
            heights.Add(MathF.Round(row.LocalPosition.Y, 3));
        }
        Assert.Equal(6, names.Count);
        Assert.True(heights.Count > 20, "the rows hardly move");
        // Any line above or below Info level fails the test, not only errors.
        Assert.DoesNotContain(game.Session.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
