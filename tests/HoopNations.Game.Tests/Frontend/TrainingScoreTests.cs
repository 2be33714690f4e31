using System.Numerics;
using HoopNations.Engine.Audio;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Frontend;

// A basket on the training court: the sound, a pop-up of its points, and a count that runs on
// while the player stays on the court, across its restarts.
public class TrainingScoreTests
{
    // Drops the ball onto the rim until the ring's draw lets one in (from beyond 7 only one in three counts).
    static void Basket(GameTestSession t, float distThrowed)
    {
        // The tally, not the referee: a ball that bounces out restarts the court.
        var tally = t.Session.State<HoopNations.Game.Frontend.TrainingTally>();
        int before = tally.Points;
        for (int attempt = 0; attempt < 20 && tally.Points == before; attempt++)
        {
            var ball = t.Find<Sphere>();
            var rim = t.Scene.FirstTagged(MatchTags.OponentRing)!;
            ball.distThrowed = distThrowed;
            ball.owner = null;
            ball.Body.IsKinematic = false;
            ball.Transform.Position = rim.Transform.Position + new Vector3(0, 0.4f, 0);
            ball.Body.Velocity = new Vector3(0, -1f, 0);
            t.Seconds(1.3f);   // the ring credits a second after the drop
        }
        Assert.NotEqual(before, tally.Points);
    }

    static SceneObject PopUp(GameTestSession t) => t.Scene.Find("BasketPopUp", includeInactive: true)!;
    static string Count(GameTestSession t) => t.Scene.Find("AwayName", includeInactive: true)!.Get<Text>()!.Content;

    [Fact]
    public void A_basket_plays_its_sound_pops_up_its_points_and_the_count_runs_on_across_restarts()
    {
        var t = new GameTestSession("Training");
        var sound = new RecordingAudioOutput();
        t.Session.Audio.Output = sound;
        t.Seconds(3f);
        Assert.Equal("POINTS 0", Count(t));
        Assert.False(PopUp(t).IsSwitchedOn);

        Basket(t, distThrowed: 2f);
        Assert.Contains(sound.Played, p => p.Clip.Name == "Swish");
        Assert.True(PopUp(t).IsSwitchedOn);
        Assert.Equal("+2", PopUp(t).FindBelow<Text>()!.Content);
        Assert.Equal("POINTS 2", Count(t));
        t.Seconds(TrainingScoreSeconds);
        Assert.False(PopUp(t).IsSwitchedOn);

        // The ball leaves the court: the court restarts and the count stays.
        t.Session.Scenes.Load(SceneNames.Training);
        t.Seconds(3f);
        Assert.Equal("POINTS 2", Count(t));
        Basket(t, distThrowed: 7.5f);
        Assert.Equal("+3", PopUp(t).FindBelow<Text>()!.Content);
        Assert.Equal("POINTS 5", Count(t));

        // Back on the court from elsewhere, it starts again.
        t.Session.Scenes.Load(SceneNames.Basket_Match);
        t.Frames(2);
        t.Session.Scenes.Load(SceneNames.Training);
        t.Frames(2);
        Assert.Equal("POINTS 0", Count(t));
    }

    const float TrainingScoreSeconds = HoopNations.Game.Frontend.TrainingScore.PopUpSeconds;
}
