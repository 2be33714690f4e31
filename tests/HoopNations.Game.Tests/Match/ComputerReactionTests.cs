using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.MatchScenes;
using static HoopNations.Game.Match.InGameState;

namespace HoopNations.Game.Tests.Match;

// The computer team leaves a human throw-in alone while it flies; its receiver then keeps the ball for
// 3 s as every new carrier does, however close a computer player stands, and the computer team chases again.
public class ComputerReactionTests
{
    [Fact]
    public void A_human_throw_in_is_left_alone_in_the_air_and_kept_by_its_receiver_for_a_moment()
    {
        var f = new MatchFixture(
            home: new[] { new Vector3(0, 0, -4), new Vector3(1.5f, 0, -12) },
            away: new[] { new Vector3(0.3f, 0, -3.2f), new Vector3(4, 0, 8) }).Enabled();
        DifficultyParts.Build(f.Court, Difficulty.Default);
        f.Frames(1);
        var r = f.Referee;
        var receiver = f.Home[0];
        // The throw leaves the thrower's hands for the receiver, a computer player at his side.
        r.whoLastTouched = f.Away[1].SceneObject;
        r.candidateToThrowIn = f.Home[1].SceneObject;
        r.candidateToGetPass = receiver.SceneObject;
        f.Ball.owner = null;
        f.Ball.Transform.Position = f.Home[1].Transform.Position + new Vector3(0, 1.2f, 0.5f);
        r.timeToSideLinePass = 1f;
        r.state = GameState.THROW_IN_DOING;
        f.Frames(2);
        Assert.Equal(GameState.PLAYING, r.state);

        // While it flies the computer player cannot take it; then it is in the receiver's hands.
        f.Frames(10);
        Assert.All(f.Away, p => Assert.True(p.temporallyUnselectable));
        f.Ball.owner = receiver.SceneObject;
        receiver.state = Player.Player_State.CONTROLLING;
        // The computer's nearest player walks into him; the ball stays for 3 s.
        for (int i = 0; i < 177; i++)
        {
            f.Frames(1);
            Assert.False(f.Ball.owner is { } o && o.Tag == MatchTags.OponentTeam, $"stolen {i} frames after the catch");
        }
        // The wait for the throw ended with the catch: the computer players chase again.
        Assert.Contains(f.Away, p => p.state == Player.Player_State.STOLE_BALL && !p.temporallyUnselectable);

        // At 3.1 s the hold is over: a touch takes the ball.
        f.Frames(9);
        if (f.Ball.owner == receiver.SceneObject) Touch(f, f.Away[0]);
        Assert.Equal(MatchTags.OponentTeam, f.Ball.owner?.Tag);
    }

    // The ball held up to the player's hands, as the physics delivers it.
    static void Touch(MatchFixture f, Player p)
    {
        var ball = f.Ball.Transform;
        ball.Position = p.Transform.Position + p.Transform.Forward * 0.4f + Vector3.UnitY;
        p.OnContactBegin(new Contact(f.Ball.SceneObject.Get<SphereCollider>()!, new ContactPoint(ball.Position, Vector3.UnitZ, 0f)));
    }

    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(1, 10, 0, 9)]
    [InlineData(2, 0, 2, -1)]
    [InlineData(1, 11, 0, -1)]
    public void The_stored_mode_level_or_match_picks_the_difficulty(int type, int level, int match, int row)
    {
        var store = new Engine.Storage.SettingsSnapshot(new Dictionary<string, int>
        {
            [StoredKeys.Type] = type, [StoredKeys.LevelNo] = level, [StoredKeys.MatchStatus] = match,
        });
        var expected = row >= 0 ? Difficulty.Levels[row] : type == StoredKeys.Tournament ? Difficulty.TournamentMatches[match] : Difficulty.Default;
        Assert.Equal(expected, Difficulty.ForStored(store));
    }
}
