// A match between two people, both sides played by the pad policies through
// their own pads: each steers his own team and the computer steers neither,
// the match runs both halves to a result that names the winner, and the level
// mode's progress is left as it was.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using Xunit;

namespace HoopNations.Game.Tests.Versus;

public sealed class VersusMatchTests
{
    /// <summary>
    /// Builds a match for two without the menus: the settings are written before the scene loads,
    /// and the pad policies are attached once it is loaded. The side says whose pads are played.
    /// </summary>
    static (GameSession Session, HeadlessHost Host, SettingsStore Store) Start(int size, AutoplaySide side, int seed)
    {
        var store = SettingsStore.InMemory();
        store.Write(StoredKeys.Type, StoredKeys.LevelMode);
        store.Write(StoredKeys.Versus, 1);
        store.Write(StoredKeys.VersusSize, size);
        // This level and the unlocked count below are marks: the whole-match test reads both again
        // at the end to show that a match for two leaves them alone.
        store.Write(StoredKeys.LevelNo, 9);
        store.Write(StoredKeys.UnlockLevels, 4);
        store.Write(StoredKeys.Round, 1);
        store.Write(StoredKeys.PlayerSelect, 2);
        store.Write(StoredKeys.OponentSelect, 5);
        var session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed);
        // With steps of a sixtieth of a second, 60 steps are one second of the match, which is how
        // the loops below count their time.
        var host = new HeadlessHost(session, 1f / 60f);
        session.Scenes.Load(SceneNames.Basket_Match);
        AutoplayPolicies.Attach(session, seed, AutoplayPolicy.Human, side);
        return (session, host, store);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(5, 8)]
    public void BothSidesPlayTheirOwnTeamToAResult(int size, int seed)
    {
        var (session, host, store) = Start(size, AutoplaySide.Both, seed);
        // Once set it stays set, so a single frame in which the computer takes over is enough to
        // fail the test.
        bool computerPlayedTheOtherTeam = false;
        GameController? controller = null;
        InGameState? referee = null;
        // Gives up after 20 minutes of game time, 72,000 steps; a match that reaches its result
        // leaves the loop earlier through the break.
        for (int f = 0; f < 60 * 60 * 20; f++)
        {
            host.Step();
            // Everything is looked up again in the current scene on each step, so the checks after
            // the loop use the objects found last, not ones from an earlier scene.
            var scene = session.Scenes.Current;
            controller = scene.FindFirst<GameController>();
            referee = scene.FindFirst<InGameState>();
            var ball = scene.FindFirst<Sphere>();
            if (ball is null) continue;
            Assert.True(ball.Versus);
            // Chasing the ball for a steal and attacking with it are the states taken as signs of
            // computer play, so no player of the second team may enter either.
            foreach (var o in ball.oponents)
                if (o.Get<Player>()!.state is Player.Player_State.STOLE_BALL or Player.Player_State.OPONENT_ATTACK) computerPlayedTheOtherTeam = true;
            if (controller is not null && controller.IsShown(MatchDialogNames.VersusResult)) break;
        }

        Assert.NotNull(controller);
        Assert.True(controller!.IsShown(MatchDialogNames.VersusResult), "the match for two reached no result");
        Assert.False(computerPlayedTheOtherTeam, "the computer chased or carried for player two's team");
        Assert.Equal(size, referee!.players.Length);
        Assert.Equal(size, referee.oponents.Length);
        // WinnerLine can also name a draw, but with these seeds the match has to end decided.
        Assert.NotEqual(referee.plyText, referee.opontText);
        Assert.True(referee.plyText > 0 && referee.opontText > 0, $"both people score in a whole match: {referee.plyText}-{referee.opontText}");
        Assert.Equal(GameController.WinnerLine(referee.plyText, referee.opontText), controller.VersusWinner!.Content);
        // The result must come up in its own dialog, without the level mode's win or fail dialog
        // beside it.
        Assert.False(controller.IsShown(MatchDialogNames.LevelComplete) || controller.IsShown(MatchDialogNames.LevelFail));
        Assert.Equal(9, store.Read(StoredKeys.LevelNo));
        Assert.Equal(4, store.Read(StoredKeys.UnlockLevels));
    }

    [Fact]
    public void PlayerTwoAloneIsSteeredWhilePlayerOneStandsStill()
    {
        var (session, host, _) = Start(2, AutoplaySide.Two, seed: 4);
        int awayPoints = 0, homeMoves = 0;
        // 3,600 steps are one minute of play.
        for (int f = 0; f < 60 * 60; f++)
        {
            host.Step();
            var ball = session.Scenes.Current.FindFirst<Sphere>();
            if (ball is null) continue;
            // Counts the frames in which player one's stick is off centre; with a policy on the
            // second pad only, there must be none.
            if (ball.Home.Horizontal != 0f || ball.Home.Vertical != 0f) homeMoves++;
            // Overwritten on each step, so the score of the last frame with a ball is what
            // remains.
            awayPoints = session.Scenes.Current.FindFirst<InGameState>()!.score_visiting;
        }
        Assert.Equal(0, homeMoves);
        Assert.True(awayPoints > 0, "player two's policy scored nothing in a minute against a team nobody steers");
    }

    [Theory]
    [InlineData(10, 4, "PLAYER 1 WINS!")]
    [InlineData(4, 10, "PLAYER 2 WINS!")]
    [InlineData(6, 6, "A DRAW")]
    public void TheResultNamesTheWinner(int one, int two, string line) => Assert.Equal(line, GameController.WinnerLine(one, two));
}
