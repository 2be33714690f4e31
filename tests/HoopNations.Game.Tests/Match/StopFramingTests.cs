// From a basket until the throw-in after it is taken, the match camera keeps
// the ball in its picture and looks at the court, not into the stands; when
// the throw is made, the thrower and most players are in the picture too; and
// play resumes in the follow camera's view, whose frame the stick steers in.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Content.Court;
using HoopNations.Game.Match;
using HoopNations.Game.Scenes.Court;
using static HoopNations.Game.Match.InGameState;

namespace HoopNations.Game.Tests.Match;

public class StopFramingTests
{
    [Fact]
    public void After_a_basket_by_either_side_the_camera_keeps_the_ball_in_view_looks_at_the_court_and_resumes_as_it_follows()
    {
        var game = new GameTestSession("Basket_Match", 1, ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4));
        AutoplayDriver.Attach(game.Session, 1, Reflexes.Human);
        game.Frames(1);
        var referee = game.Find<InGameState>();
        var ball = game.Find<Sphere>();
        var camera = referee.SceneObject.Get<Camera>()!;
        bool humanEnd = false, computerEnd = false;
        int stops = 0;
        for (int f = 0; f < 60 * 150 && !(humanEnd && computerEnd); f++)
        {
            game.Frames(1);
            if (referee.state != GameState.SCORED) continue;
            // The ball drops through the ring at one end: which side scored.
            if (ball.Transform.Position.Z > 0) humanEnd = true; else computerEnd = true;
            stops++;
            bool thrown = false;
            while (referee.state != GameState.PLAYING)
            {
                string at = $"basket {stops}, {referee.state}";
                Assert.True(camera.Shows(ball.Transform.Position, Camera_Game.PictureAspect), $"{at}: ball out of the picture");
                var floor = FloorAhead(camera);
                Assert.True(MathF.Abs(floor.X) <= CourtSize.HalfWidth && MathF.Abs(floor.Z) <= CourtSize.HalfLength, $"{at}: looks at {floor}, off the court");
                if (referee.state == GameState.THROW_IN_DOING && !thrown)
                {
                    thrown = true;
                    Assert.True(camera.Shows(referee.candidateToThrowIn!.Transform.Position, Camera_Game.PictureAspect), $"{at}: thrower out of the picture");
                    int seen = referee.players.Concat(referee.oponents).Count(p => camera.Shows(p.Transform.Position, Camera_Game.PictureAspect));
                    Assert.True(seen * 2 >= referee.players.Length + referee.oponents.Length, $"{at}: {seen} players in the picture");
                }
                game.Frames(1);
            }
            Assert.True(thrown);
            // Resumed facing as the follow camera faces, not turning from the framed view to it.
            Vector3 facing = Flat(camera.Transform.Forward), follows = Flat(-CourtScene.CameraOffset);
            Assert.True(Vector3.Dot(facing, follows) > MathF.Cos(2f * MathF.PI / 180f), $"basket {stops}: resumed facing {facing}");
        }
        Assert.True(humanEnd && computerEnd, "no basket at one of the ends");
    }

    static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));

    // Where the middle of the picture meets the floor.
    static Vector3 FloorAhead(Camera camera)
    {
        var t = camera.Transform;
        Assert.True(t.Forward.Y < 0f, "the camera looks up");
        return t.Position + t.Forward * (-t.Position.Y / t.Forward.Y);
    }
}
