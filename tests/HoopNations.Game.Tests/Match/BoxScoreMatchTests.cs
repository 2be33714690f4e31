// The box score of one seeded level match, both halves, against a count the
// test keeps itself from the ball and the scores: every shot released goes
// to its shooter, every basket that follows a shot of the scoring side to
// that shooter; half time stores the first half's figures under the box.*
// keys and the second half starts from them; the final table is the
// scoreboard's. Figures carried in a damaged state are dropped, and said so.
using HoopNations.Game.Autoplay;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Match;

/// <summary>
/// Checks a match's box score against independent figures, and checks which carried figures a
/// second half accepts. The first test plays a seeded match frame by frame, tallying shots and
/// points by player name in two dictionaries that outlive the change of scene, and compares them
/// with the last scene's BoxScoreKeeper once Decided sees a result. The theory skips the first
/// half: it writes the carried keys by hand, loads round 2 through Second to show that they are
/// accepted, then loads it again with one bad figure added.
/// </summary>
public sealed class BoxScoreMatchTests
{
    static readonly (string, int)[] Level2 = { ("Type", 1), ("LevelNo", 2), ("Round", 1), ("playerSelect", 2), ("OponentSelect", 5) };

    [Fact]
    public void A_seeded_match_counts_every_shot_and_basket_for_its_player_through_both_halves()
    {
        var game = new GameTestSession("Basket_Match", 11, Level2);
        AutoplayPolicies.Attach(game.Session, 11, AutoplayPolicy.Human);
        var shots = new Dictionary<string, int>();
        var points = new Dictionary<string, int>();
        Engine.Scenes.Scene? scene = null;
        InGameState referee = null!;
        Sphere ball = null!;
        int shotsSeen = 0, local = 0, visiting = 0;
        BoxLine[]? firstHalf = null;
        int[] storedFirstHalf = Array.Empty<int>();

        // At most 72000 frames, 20 minutes at 60 a second, so a match that gets stuck ends in the
        // failed assertion below instead of running for ever.
        for (int f = 0; f < 20 * 60 * 60 && !Decided(game); f++)
        {
            game.Frames(1);
            // The first pass comes here too, since scene starts as null, so referee and ball are
            // set before anything reads them. After a change of scene they are looked up again,
            // and the counters restart from 0 with the new objects while the two tallies run on.
            if (game.Scene != scene)
            {
                scene = game.Scene;
                referee = game.Find<InGameState>();
                ball = game.Find<Sphere>();
                (shotsSeen, local, visiting) = (0, 0, 0);
            }
            if (firstHalf is null && referee.ScoresStored)
            {
                var keeper = game.Find<BoxScoreKeeper>();
                // The keeper is found before this extra frame and read after it, together with the
                // stored keys, so both describe the same moment.
                game.Frames(1);
                firstHalf = keeper.Own!.Lines;
                storedFirstHalf = firstHalf.Select((_, i) => game.Session.Settings.Read(BoxScoreCarry.Key(0, i, "points"))).ToArray();
                continue;
            }
            // The box score leaves out what happens after the horn, so the tally must stop there
            // too.
            if (referee.PeriodOver) continue;
            if (ball.ShotsReleased != shotsSeen)
            {
                shotsSeen = ball.ShotsReleased;
                Add(shots, ball.LastShooter!.Get<Player>()!.Name, 1);
            }
            // The rise in the score is what the basket was worth: from 4 to 6 adds 2. When the
            // last shooter is not of the scoring side, the points go under a name that no player
            // has, and the comparison at the end fails.
            if (referee.score_local > local) Add(points, ScorerName(ball, MatchTags.PlayerTeam), referee.score_local - local);
            if (referee.score_visiting > visiting) Add(points, ScorerName(ball, MatchTags.OponentTeam), referee.score_visiting - visiting);
            (local, visiting) = (referee.score_local, referee.score_visiting);
        }

        Assert.True(Decided(game), "the match did not reach its result");
        Assert.NotNull(firstHalf);
        Assert.Equal(firstHalf.Select(l => l.Points), storedFirstHalf);
        Assert.True(storedFirstHalf.Sum() > 0, "nobody scored in the first half");

        var box = game.Find<BoxScoreKeeper>();
        Assert.True(box.EarlierPeriodsKept);
        var lines = box.Own!.Players.Zip(box.Own.Lines).Concat(box.Other!.Players.Zip(box.Other.Lines)).ToArray();
        // The tally has entries only for players who shot, so lines with 0 are left out. Both
        // sides are sorted by name because a dictionary promises no order.
        Assert.Equal(shots.OrderBy(k => k.Key), lines.Where(p => p.Second.ShotsTaken > 0).Select(p => KeyValuePair.Create(p.First.Name, p.Second.ShotsTaken)).OrderBy(k => k.Key));
        Assert.Equal(points.OrderBy(k => k.Key), lines.Where(p => p.Second.Points > 0).Select(p => KeyValuePair.Create(p.First.Name, p.Second.Points)).OrderBy(k => k.Key));
        var g = game.Find<GameController>();
        Assert.Equal((g.plyText, g.opontText), (box.Own.Total().Points, box.Other.Total().Points));
        Assert.True(firstHalf.Sum(l => l.Points) < box.Own.Total().Points, "the second half added nothing to the first");
    }

    /// <summary>
    /// Each row holds a label, the key to spoil, its value and part of the expected log message. In
    /// the last row 30 joins the second player's 2 to make 32 against a carried 6; in the middle
    /// one 9 made stand against no stored shots for that player.
    /// </summary>
    public static TheoryData<string, string, int, string> DamagedCarries => new()
    {
        { "a figure below 0", "box.own0.steals", -1, "\"box.own0.steals\" = -1 is outside 0..9999" },
        { "more made than taken", "box.own1.made2", 9, "more than the shots taken" },
        { "points that do not add up to the carried score", "box.own0.points", 30, "the stored points add up to 32, the carried score is 6" },
    };

    [Theory]
    [MemberData(nameof(DamagedCarries))]
    public void A_second_half_drops_carried_figures_that_cannot_be_right(string _, string key, int value, string why)
    {
        // A first half of 6-4 with the player's points with his first two players.
        var keys = new List<(string, int)>(Level2) { ("Round", 2), ("playerScore", 6), ("visitingScore", 4),
            (BoxScoreCarry.Key(0, 0, "points"), 4), (BoxScoreCarry.Key(0, 1, "points"), 2), (BoxScoreCarry.Key(0, 1, "shots2"), 1),
            (BoxScoreCarry.Key(1, 0, "points"), 4), (BoxScoreCarry.Key(1, 0, "steals"), 3) };
        // The undamaged keys run first as a control, so the loss further down can only come from
        // the one figure added.
        var whole = Second(keys.ToArray());
        Assert.True(whole.EarlierPeriodsKept);
        Assert.Equal((4, 2, 0), (whole.Own!.Lines[0].Points, whole.Own.Lines[1].Points, whole.Own.Lines[1].Made[2]));
        Assert.Equal((4, 3), (whole.Other!.Lines[0].Points, whole.Other.Lines[0].Steals));

        // The key may already be in the list, as Round is. The later entry has to win: 30 must
        // replace the 4 for the sum to reach 32.
        keys.Add((key, value));
        // Not built through Second, because the session's log is needed as well as the keeper.
        var game = new GameTestSession("Basket_Match", 1, keys.ToArray());
        game.Frames(2);
        var damaged = game.Find<BoxScoreKeeper>();
        Assert.False(damaged.EarlierPeriodsKept);
        Assert.Equal(0, damaged.Own!.Total().Points + damaged.Own.Total().Steals);
        // The computer's side was whole and is kept.
        Assert.Equal(4, damaged.Other!.Total().Points);
        Assert.Contains(game.Session.Log.Lines, l => l.Message.Contains("player's figures of earlier periods are dropped") && l.Message.Contains(why));
    }

    static BoxScoreKeeper Second((string, int)[] keys)
    {
        var game = new GameTestSession("Basket_Match", 1, keys);
        game.Frames(2);
        return game.Find<BoxScoreKeeper>();
    }

    /// <summary>
    /// A scene without a GameController counts as undecided, so the match loop carries on through
    /// it.
    /// </summary>
    static bool Decided(GameTestSession game) =>
        game.Scene.FindFirst<GameController>() is { } g && (g.IsShown(MatchDialogNames.LevelComplete) || g.IsShown(MatchDialogNames.LevelFail));

    // The shooter, when a shot of the scoring side is what went in.
    static string ScorerName(Sphere ball, string side) =>
        ball.LastShooter is { } s && s.Tag == side ? s.Get<Player>()!.Name : "(not after a shot of " + side + ")";

    static void Add(Dictionary<string, int> d, string key, int n) => d[key] = d.GetValueOrDefault(key) + n;
}
