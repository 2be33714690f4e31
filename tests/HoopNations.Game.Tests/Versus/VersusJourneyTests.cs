// The way into a match for two by buttons alone, and what it stores: both
// countries, the team size, a first half from 0-0; the level mode's own
// level is kept, and choosing level mode afterwards plays for one again.
using HoopNations.Engine.Input;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using HoopNations.Game.Tests.Frontend;
using Xunit;

namespace HoopNations.Game.Tests.Versus;

public sealed class VersusJourneyTests
{
    [Fact]
    public void The_versus_page_leads_through_the_flags_and_the_size_to_a_match_for_two()
    {
        // Level 6 is stored beforehand so that the check after the match has started can tell a
        // kept level from a reset one.
        var d = new MenuDriver(new GameTestSession("MainMenu", 1, (StoredKeys.LevelNo, 6)));
        d.Start();
        var s = d.Game.Session.Settings;
        d.Game.Seconds(1.5f);
        d.Press("PlayButton");
        d.Press("VersusPage");
        d.ArriveAt("Team_Selection");
        // Versus is a flag stored beside Type, not a Type of its own.
        Assert.Equal((1, 1), (s.Read(StoredKeys.Type), s.Read(StoredKeys.Versus)));
        // The two picks differ, so storing them the wrong way round would fail the check below.
        d.Press("PlayerTeam3"); d.Press("OponentTeam1"); d.Press("ContinueButton");
        d.ArriveAt("VersusSetup");
        d.Press("Size4");
        d.Press("StartButton");
        d.ArriveAt("Basket_Match");
        Assert.Equal((3, 1, 4), (s.Read(StoredKeys.PlayerSelect), s.Read(StoredKeys.OponentSelect), s.Read(StoredKeys.VersusSize)));
        Assert.Equal((1, 0, 0, 6), (s.Read(StoredKeys.Round), s.Read(StoredKeys.PlayerScore), s.Read(StoredKeys.VisitingScore), s.Read(StoredKeys.LevelNo)));
        d.Game.Frames(2);
        var referee = d.Game.Find<InGameState>();
        Assert.True(d.Game.Find<Sphere>().Versus);
        // The chosen size counts the players of one team, so Size4 puts eight on the court.
        Assert.Equal((4, 4), (referee.players.Length, referee.oponents.Length));

        d.Press("PauseButton"); d.Press("levelPause/HomeButton"); d.Press("Exit/HomeButton");
        d.ArriveAt("MainMenu");
        d.Game.Seconds(1.5f);
        d.Press("PlayButton");
        d.Press("LevelPage");
        d.ArriveAt("Team_Selection");
        // Both ways lead to the same Team_Selection screen, so only the stored flag tells them
        // apart; choosing the level page has to clear what the versus page set.
        Assert.Equal(0, s.Read(StoredKeys.Versus));
    }

    [Fact]
    public void The_size_screen_is_worked_by_the_keyboard_alone()
    {
        // Opens the size screen directly, with the two settings written that the menus would have
        // stored on the way.
        var t = new GameTestSession("VersusSetup", 1, (StoredKeys.Type, StoredKeys.LevelMode), (StoredKeys.Versus, 1));
        var d = new MenuDriver(t);
        d.Start();
        var input = t.Session.Input;
        // The key stays down for two frames and up for two more, so that one tap is over before
        // the next begins.
        void Tap(Key key) { input.SetKey(key, true); t.Frames(2); input.SetKey(key, false); t.Frames(2); }
        Tap(Key.Up);                            // from START up to the sizes
        Tap(Key.Right);
        // The name is read before Enter, because it is compared with the stored size afterwards.
        // Which size has the focus is left open; only the agreement of the two matters.
        var focused = t.Session.UI.Focus.Focused?.SceneObject.Name;
        Assert.StartsWith("Size", focused);
        Tap(Key.Enter);
        int chosen = t.Session.Settings.Read(StoredKeys.VersusSize);
        Assert.Equal("Size" + chosen, focused);
        var setup = t.Find<HoopNations.Game.Frontend.VersusSetup>();
        // SizeImages begins at the smallest team size, so that size has index 0 and the others
        // follow by their distance from it.
        Assert.Equal(HoopNations.Game.Frontend.VersusSetup.Chosen, setup.SizeImages[chosen - VersusMatch.SmallestSide].Color);
        Tap(Key.Escape);
        d.ArriveAt("Team_Selection");
    }
}
