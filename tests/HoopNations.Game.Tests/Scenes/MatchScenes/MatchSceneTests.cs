// The match scenes as built: the team objects and their players before the
// set-up, the kits that keep two teams apart, the scoreboard's wiring, and
// seeded autoplayed matches that play out on both scenes.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Content.Figure;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Match;
using HoopNations.Game.Scenes.MatchScenes;

namespace HoopNations.Game.Tests.Scenes.MatchScenes;

/// <summary>
/// Each test builds its own GameTestSession from stored settings, runs frames so the scene's set-up
/// can act on them, then reads the result from the scene by tag or by component type. No session
/// passes from one test to another. The tests go from the bare scene, through the scoreboard and
/// the kits that a level's settings give, to whole matches played by the autoplay driver.
/// </summary>
public class MatchSceneTests
{
    /// <summary>
    /// These names double as scene tags, so the spelling must match the tags exactly, "Natherland"
    /// included.
    /// </summary>
    static readonly string[] Countries6 = { "Australia", "Turkey", "Spain", "Natherland", "England", "France" };

    [Theory]
    [InlineData("Basket_Match")]
    [InlineData("Tournament")]
    public void Every_country_has_a_team_object_on_each_side_with_five_players_off_in_their_own_half(string scene)
    {
        // Training mode: the set-up fields nobody, so the scene is seen as built. A name of its
        // own keeps the scene-start check from turning it into the court's own mode.
        var game = new GameTestSession(scene + " as built", MatchSceneBuilder.Build, 1, ("Type", 0));
        game.Frames(1);

        foreach (var country in Countries6)
            foreach (bool opponentSide in new[] { false, true })
            {
                // The tag gives the side: "Spain" is the team on the player's side, "OSpain" the
                // same country as opponent.
                var team = game.Scene.FirstTagged(opponentSide ? "O" + country : country);
                Assert.NotNull(team);
                Assert.Equal(5, team!.ChildCount);
                // The sign of Z each side attacks: a player's side faces +Z and stands at negative
                // Z, an opponent's the reverse. An opponent at Z = 5 gives 5 * -1 = -5, which
                // passes; standing on the halfway line gives 0 and fails.
                float side = opponentSide ? -1f : 1f;
                var spots = new List<Vector3>();
                for (int i = 0; i < 5; i++)
                {
                    var child = team.Child(i);
                    var p = child.Get<Player>()!;
                    Assert.False(child.IsSwitchedOn);
                    Assert.Equal("", child.Tag);
                    // Rounding lets a rotated direction such as -0.99999 count as -1.
                    Assert.Equal(side, MathF.Round(child.Transform.Forward.Z, 3));       // facing the basket it attacks
                    Assert.Equal(side, MathF.Sign(p.dunkTransformation!.Position.Z));     // and aiming at it
                    Assert.True(child.Transform.Position.Z * side < 0, $"{child.Name} stands in the other half");
                    spots.Add(child.Transform.Position);
                }
                // The first is the most central: the referee's kick-off player.
                Assert.Equal(spots.Min(s => s.Length()), spots[0].Length());
            }
        Assert.Empty(game.Scene.AllTagged(MatchTags.PlayerTeam));
    }

    [Fact]
    public void The_scoreboard_shows_the_fielded_teams_and_shares_its_score_texts_with_the_referee()
    {
        // Here playerSelect 5 fields France at home and OponentSelect 2 Spain away; the stored
        // playerScore 4 must turn up in the first score text.
        var game = new GameTestSession("Basket_Match", 1, ("Type", 1), ("LevelNo", 5), ("playerSelect", 5), ("OponentSelect", 2), ("Round", 2), ("playerScore", 4));
        game.Frames(2);
        var hud = game.Find<ScoreHUD>();
        var board = game.Find<ScoreboardTeams>();
        var flags = game.Session.State<FlagSprites>();

        Assert.Equal("FRANCE", board.HomeName!.Content);
        Assert.Equal("SPAIN", board.AwayName!.Content);
        Assert.Same(flags.For(Countries.France), board.HomeFlag!.Sprite);
        Assert.Same(flags.For(Countries.Spain), board.AwayFlag!.Sprite);
        Assert.Equal(hud.texts, game.Find<InGameState>().textx);
        Assert.Equal("4", hud.texts[0].Content);
    }

    [Theory]
    [InlineData(5, false)]   // against France, Spain plays in its own colours
    [InlineData(1, true)]    // against Turkey's red, it changes
    public void The_opponent_side_is_built_in_the_kit_chosen_against_the_stored_team(int playerSelect, bool changes)
    {
        var game = new GameTestSession("Basket_Match", 1, ("Type", 1), ("LevelNo", 7), ("playerSelect", playerSelect), ("OponentSelect", 2));
        game.Frames(1);
        var kit = changes ? Countries.Spain.Change : Countries.Spain.Home;
        var spain = game.Scene.FirstTagged("OSpain")!;
        for (int i = 0; i < spain.ChildCount; i++)
        {
            var renderers = new List<MeshRenderer>();
            spain.Child(i).FindAllBelow(renderers);
            // Single makes the test throw unless exactly one renderer below the player is posed,
            // and the next line asks the same of the part that follows the pelvis.
            var body = renderers.Single(r => r.Posed is not null).Posed!;
            Assert.Equal(kit.Shorts, body.Parts.Single(p => p.Follows.SceneObject.Name == FigureBones.Pelvis).Tint);
        }
    }

    [Theory]
    [InlineData("Basket_Match", 5, 5, new[] { "Type=1", "LevelNo=7", "Round=1", "playerSelect=1", "OponentSelect=4" })]
    [InlineData("Tournament", 4, 3, new[] { "Type=2", "Touround=1", "TeamSelect=1", "MatchStatus=2", "Oponent3=5" })]
    public void A_seeded_autoplayed_match_plays_on_past_a_minute_with_points_for_both_sides(string scene, int players, int oponents, string[] settings)
    {
        // Attribute arguments must be constants, which rules out tuples, so settings come as text:
        // "LevelNo=7" becomes ("LevelNo", 7).
        var pairs = settings.Select(s => s.Split('=')).Select(kv => (kv[0], int.Parse(kv[1]))).ToArray();
        var game = new GameTestSession(scene, 1, pairs);
        AutoplayDriver.Attach(game.Session, 1);
        // At 60 frames a second this is 120 s of game time, twice what the clock has to show
        // below.
        game.Frames(7200);

        var referee = game.Find<InGameState>();
        var clock = game.Find<ScorerTimeHUD>();
        Assert.Equal(players, game.Scene.AllTagged(MatchTags.PlayerTeam).Length);
        Assert.Equal(oponents, game.Scene.AllTagged(MatchTags.OponentTeam).Length);
        Assert.True(clock.minutes >= 1, $"clock at {ScorerTimeHUD.ClockText(clock.minutes, clock.seconds)}");
        Assert.True(referee.score_local > 0 && referee.score_visiting > 0, $"score {referee.score_local}-{referee.score_visiting}");
    }
}
