// The training court's hint zones on the real scene: inert for the first 5 s,
// the hand shown for 5 s from each entry of the ball, the first hide ending a
// second showing early, and players without the ball showing nothing.
using System.Numerics;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Frontend;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Frontend;

public class HintZoneTests
{
    // Inside the court, clear of every zone and player.
    static readonly Vector3 Aside = new(-5.5f, 1.2f, -9f);

    sealed class TrainingCourt
    {
        public readonly GameTestSession Game = new("Training");
        Vector3? ballAt;

        public TrainingCourt()
        {
            // The ball is held wherever the test puts it; nothing else moves it.
            Game.Host.Script = (_, _) =>
            {
                if (ballAt is not { } at) return;
                var ball = Game.Scene.FindFirst<Sphere>()!;
                ball.Body.IsKinematic = true;
                ball.Body.Velocity = Vector3.Zero;
                ball.Transform.Position = at;
            };
            Game.Frames(1);
        }

        public forTraining Zone(string name) => Game.Scene.Find(name)!.Get<forTraining>()!;
        public bool Shown(string name) => Zone(name).hand!.SceneObject.IsSwitchedOn;
        public void Ball(Vector3 at) => ballAt = at;
        public int Frame => (int)Game.Host.Frames;

        /// <summary>Steps until the hand shows (physics steps every 0.02 s, so within a few frames); the frame it showed.</summary>
        public int UntilShown(string zone)
        {
            Assert.True(Game.Host.RunUntil(() => Shown(zone), 3), $"{zone} hand not shown by frame {Frame}");
            return Frame;
        }

        /// <summary>Runs up to the given frame of the scene, checking the hand of a zone on each.</summary>
        public void RunTo(int frame, string zone, bool shown)
        {
            while (Frame < frame)
            {
                Game.Frames(1);
                Assert.True(Shown(zone) == shown, $"{zone} hand {(shown ? "hidden" : "shown")} at frame {Frame}");
            }
        }
    }

    [Fact]
    public void The_ball_shows_nothing_in_the_first_5_seconds_then_each_entry_shows_the_hand_for_5()
    {
        var court = new TrainingCourt();
        var shoot = court.Game.Scene.Find("ShootZone")!.Transform.Position;

        court.Ball(shoot);
        court.RunTo(4 * 60, "ShootZone", shown: false);
        court.Ball(Aside);
        court.RunTo(6 * 60, "ShootZone", shown: false);

        court.Ball(shoot);
        int entered = court.UntilShown("ShootZone");
        court.RunTo(entered + 295, "ShootZone", shown: true);
        court.Game.Frames(10);
        Assert.False(court.Shown("ShootZone"));
    }

    [Fact]
    public void Two_entries_3_seconds_apart_hide_5_seconds_after_the_first()
    {
        var court = new TrainingCourt();
        var dunk = court.Game.Scene.Find("DunkZone")!.Transform.Position;
        court.RunTo(6 * 60, "DunkZone", shown: false);

        court.Ball(dunk);
        int first = court.UntilShown("DunkZone");
        court.RunTo(first + 60, "DunkZone", shown: true);
        court.Ball(Aside);
        court.RunTo(first + 179, "DunkZone", shown: true);
        court.Ball(dunk);                                     // the second entry, 3 s after the first
        court.RunTo(first + 183, "DunkZone", shown: true);

        court.RunTo(first + 295, "DunkZone", shown: true);
        court.Game.Frames(10);
        // The first hide has come; the ball still in the zone does not bring the hand back, nor does the second hide.
        court.RunTo(first + 180 + 400, "DunkZone", shown: false);
    }

    [Fact]
    public void Players_walking_through_a_zone_without_the_ball_show_nothing()
    {
        var court = new TrainingCourt();
        court.Ball(Aside);
        var pass = court.Game.Scene.Find("PassZone")!.Transform.Position;
        SceneObject walker = court.Game.Scene.AllTagged(MatchTags.PlayerTeam)[2];
        court.RunTo(6 * 60, "PassZone", shown: false);

        court.Game.Host.Script += (_, frame) =>
        {
            float t = (frame - 6 * 60) / 120f;   // across the zone in 2 s
            walker.Transform.Position = new Vector3(pass.X - 3f + 6f * t, 0f, pass.Z);
        };
        court.RunTo(8 * 60, "PassZone", shown: false);
    }
}
