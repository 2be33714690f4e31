// A carried ball stays in its carrier's hands: in seeded matches played by the
// human-like policy it never leaps between two frames while one player holds it.
using System.Numerics;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Match;

public class CarriedBallTests
{
    // A carrier who turns about at once swings the ball across his reach, about 1.6; nothing a hand
    // does in one frame takes it farther.
    const float MaxCarriedStep = 2f;

    [Theory]
    [InlineData(7, 4)]
    [InlineData(8, 6)]
    [InlineData(9, 2)]
    [InlineData(10, 5)]
    public void In_a_seeded_match_the_ball_never_leaps_while_one_player_holds_it(int level, int seed)
    {
        var game = new GameTestSession("Basket_Match", seed, ("Type", 1), ("LevelNo", level), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4));
        AutoplayDriver.Attach(game.Session, seed, Reflexes.Human);
        game.Frames(1);
        var ball = game.Find<Sphere>();
        var referee = game.Find<InGameState>();
        Vector3 before = ball.Transform.Position;
        SceneObject? heldBy = null;
        for (int frame = 0; frame < 150 * 60 && game.Scene == ball.SceneObject.Scene; frame++)
        {
            game.Frames(1);
            var at = ball.Transform.Position;
            bool held = referee.state == InGameState.GameState.PLAYING && ball.owner is not null && ball.owner == heldBy;
            float step = Vector3.Distance(at, before);
            Assert.False(held && step > MaxCarriedStep,
                $"frame {frame}: the ball in {heldBy?.Name}'s hands ({heldBy?.Get<Player>()?.state}) leapt {step:F2} from {before} to {at}");
            before = at;
            heldBy = ball.owner;
        }
    }
}
