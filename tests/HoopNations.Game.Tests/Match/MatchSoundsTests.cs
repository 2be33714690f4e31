/*
 * Runs a small match with a recording audio output and checks that its events play their clips.
 * The three events share one run and the record is not cleared between them, so each check proves
 * only that its clip has played by then.
 */
using System.Numerics;
using HoopNations.Engine.Audio;
using HoopNations.Game.Content.Sounds;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Match;

public class MatchSoundsTests
{
    [Fact]
    public void A_dropped_ball_thuds_a_ball_out_of_bounds_brings_the_whistle_and_a_basket_the_crowd()
    {
        var f = new MatchFixture(new[] { new Vector3(-3, 0, -4) }, new[] { new Vector3(3, 0, 4) }, ball: new Vector3(0, 2f, 0));
        var output = new RecordingAudioOutput();
        f.T.Session.Audio.Output = output;
        var sounds = f.T.Session.State<GameSounds>();
        // One second is enough for the ball to fall from height 2 and bounce.
        f.Frames(60);
        Assert.Contains(sounds.Bounce, output.Played.Select(p => p.Clip));

        f.Ball.Transform.Position = new Vector3(9f, 1f, 0);
        f.Frames(2);
        Assert.Contains(sounds.Whistle, output.Played.Select(p => p.Clip));

        f.Referee.state = InGameState.GameState.SCORED;
        f.Frames(1);
        Assert.Contains(sounds.Cheer, output.Played.Select(p => p.Clip));
    }
}
