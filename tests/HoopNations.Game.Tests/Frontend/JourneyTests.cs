// The player's journey on the real scenes, by button presses alone: every
// scene of the list is reached from the main menu and leads back to it, and
// the flows store what the match needs.
using HoopNations.Engine.Input;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Game.Ads;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Frontend;

public class JourneyTests
{
    // The staged menu buttons need their 1.4 s before PLAY takes presses.
    static void OpenModes(MenuDriver d)
    {
        d.Game.Seconds(1.5f);
        d.Press("PlayButton");
    }

    [Fact]
    public void Every_scene_is_reached_from_the_main_menu_by_buttons_and_leads_back_to_it()
    {
        var d = new MenuDriver(new GameTestSession("MainMenu"));
        d.Start();
        var returns = new List<string>();
        void Home(string from) { d.ArriveAt("MainMenu"); returns.Add(from); }

        // Training and back.
        OpenModes(d); d.Press("TrainingPage"); d.ArriveAt("Training");
        d.Press("PauseButton"); d.Press("levelPause/HomeButton"); d.Press("Exit/HomeButton"); Home("Training");

        // Level mode: flags, levels, players, the match, and every way back.
        OpenModes(d); d.Press("LevelPage"); d.ArriveAt("Team_Selection");
        d.Press("BackButton"); Home("Team_Selection");
        OpenModes(d); d.Press("LevelPage"); d.ArriveAt("Team_Selection");
        d.Press("ContinueButton"); d.ArriveAt("LevelSelection");
        d.Press("PlayersButton"); d.ArriveAt("Player_Selection");
        d.Press("SelectButton"); d.ArriveAt("LevelSelection");
        d.Press("BackButton"); d.ArriveAt("Team_Selection");
        d.Press("ContinueButton"); d.ArriveAt("LevelSelection");
        d.Press("PlayersButton"); d.ArriveAt("Player_Selection");
        d.Press("BackButton"); Home("Player_Selection");
        OpenModes(d); d.Press("LevelPage"); d.ArriveAt("Team_Selection");
        d.Press("ContinueButton"); d.ArriveAt("LevelSelection");
        d.Press("MenuButton"); Home("LevelSelection");
        OpenModes(d); d.Press("LevelPage"); d.ArriveAt("Team_Selection");
        d.Press("ContinueButton"); d.ArriveAt("LevelSelection");
        d.Press("Level1"); d.Press("PlayButton"); d.ArriveAt("Basket_Match");
        d.Press("PauseButton"); d.Press("levelPause/HomeButton"); d.Press("Exit/HomeButton"); Home("Basket_Match");

        // Tournament: four picks, the first match, and home.
        OpenModes(d); d.Press("TournamentPage"); d.ArriveAt("TournamentTeamSelection");
        d.Press("BackButton"); Home("TournamentTeamSelection");
        OpenModes(d); d.Press("TournamentPage"); d.ArriveAt("TournamentTeamSelection");
        foreach (var team in new[] { "Team1", "Team0", "Team5", "Team3" }) d.Press(team);
        d.Press("StartButton"); d.ArriveAt("Tournament");
        d.Press("PauseButton"); d.Press("levelPause/HomeButton"); d.Press("Exit/HomeButton"); Home("Tournament");

        // Two players: the flags, the team size, the match, and every way back.
        OpenModes(d); d.Press("VersusPage"); d.ArriveAt("Team_Selection");
        d.Press("ContinueButton"); d.ArriveAt("VersusSetup");
        d.Press("BackButton"); d.ArriveAt("Team_Selection");
        d.Press("BackButton"); Home("VersusSetup");
        OpenModes(d); d.Press("VersusPage"); d.ArriveAt("Team_Selection");
        d.Press("ContinueButton"); d.ArriveAt("VersusSetup");
        d.Press("Size3"); d.Press("StartButton"); d.ArriveAt("Basket_Match");
        d.Press("PauseButton"); d.Press("levelPause/HomeButton"); d.Press("Exit/HomeButton"); Home("Basket_Match");

        // The settings screen, once the game has it: its button on the menu, its back button home.
        if (GameScenes.Create().IndexOf(SceneNames.Settings) >= 0)
        {
            d.Game.Seconds(1.5f);
            d.Press("SettingsButton"); d.ArriveAt(SceneNames.Settings);
            d.PressBack(); Home(SceneNames.Settings);
        }

        // The records screen: its button on the menu, its back button home.
        d.Press("RecordsButton"); d.ArriveAt(SceneNames.Records);
        d.PressBack(); Home(SceneNames.Records);

        // The showcase is a developers' scene, started with --scene only.
        var reachable = GameScenes.Create().Names.Where(n => n != SceneNames.Showcase).ToHashSet();
        Assert.Equal(reachable.OrderBy(n => n), d.Visited.Distinct().OrderBy(n => n));
        Assert.Equal(reachable.Where(n => n != "MainMenu").OrderBy(n => n), returns.Distinct().OrderBy(n => n));
    }

    [Fact]
    public void The_flows_store_the_mode_the_teams_and_the_level_the_match_reads()
    {
        var d = new MenuDriver(new GameTestSession("MainMenu"));
        d.Start();
        var s = d.Game.Session.Settings;
        OpenModes(d); d.Press("LevelPage");
        Assert.Equal(1, s.Read(StoredKeys.Type));
        d.ArriveAt("Team_Selection");
        d.Press("PlayerTeam2"); d.Press("OponentTeam4"); d.Press("ContinueButton");
        d.ArriveAt("LevelSelection");
        Assert.Equal((2, 4, 1), (s.Read(StoredKeys.PlayerSelect), s.Read(StoredKeys.OponentSelect), s.Read(StoredKeys.UnlockLevels)));
        Assert.True(d.Button("Level2").SceneObject.Child(0).IsSwitchedOn);
        d.Press("Level1"); d.Press("PlayButton"); d.ArriveAt("Basket_Match");
        Assert.Equal((1, 1, 0, 0), (s.Read(StoredKeys.LevelNo), s.Read(StoredKeys.Round), s.Read(StoredKeys.PlayerScore), s.Read(StoredKeys.VisitingScore)));

        // Winning the level opens level 2, and Next leads to the flag screen for it.
        d.Game.Find<GameController>().OnLevelComplete();
        d.Game.Frames(1);
        Assert.Equal(2, s.Read(StoredKeys.UnlockLevels));
        // The result brings an interstitial; the game goes on once it is closed.
        d.Game.Seconds(3.1f);
        d.Game.Session.Scenes.Persistent.FindFirst<HouseAds>()!.Look.CloseButton.Click();
        d.Game.Frames(1);
        d.Press("levelComplete/NextButton"); d.ArriveAt("Team_Selection");
        Assert.Equal((2, 2), (s.Read(StoredKeys.LevelNo), s.Read(StoredKeys.UnlockLevels)));

        d.Press("BackButton"); d.ArriveAt("MainMenu");
        OpenModes(d); d.Press("TournamentPage"); d.ArriveAt("TournamentTeamSelection");
        Assert.Equal(2, s.Read(StoredKeys.Type));
        foreach (var team in new[] { "Team1", "Team0", "Team5", "Team3" }) d.Press(team);
        d.Press("StartButton"); d.ArriveAt("Tournament");
        Assert.Equal((1, 0, 5, 3), (s.Read(StoredKeys.TeamSelect), s.Read(StoredKeys.Oponent1), s.Read(StoredKeys.Oponent2), s.Read(StoredKeys.Oponent3)));
        Assert.Equal((1, 0), (s.Read(StoredKeys.Touround), s.Read(StoredKeys.MatchStatus)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Level_mode_is_reached_and_started_by_the_keyboard_or_the_pad_alone(bool pad)
    {
        var t = new GameTestSession("MainMenu");
        var d = new MenuDriver(t);
        d.Start();
        var input = t.Session.Input;
        void Press(Key key, PadButton button, bool down) { if (pad) input.SetPadButton(button, down); else input.SetKey(key, down); }
        void Tap(Key key)
        {
            var button = key switch { Key.Enter => PadButton.South, Key.Escape => PadButton.East, Key.Right => PadButton.DpadRight, _ => PadButton.DpadDown };
            Press(key, button, true); t.Frames(2); Press(key, button, false); t.Frames(2);
        }
        t.Seconds(1.5f);
        Tap(Key.Enter);                         // PLAY
        Tap(Key.Escape);                        // the mode dialog closes again
        Assert.Null(t.Scene.Find("ModeDialog"));
        Tap(Key.Enter);
        Tap(Key.Enter);                         // the level mode page is in focus
        d.ArriveAt("Team_Selection");
        Tap(Key.Enter);                         // CONTINUE with the defaults
        d.ArriveAt("LevelSelection");
        Tap(Key.Enter);                         // level 1
        for (int i = 0; i < 4; i++) Tap(Key.Right);
        Tap(Key.Down); Tap(Key.Down);           // past level 10 to PLAY
        Assert.Equal("PlayButton", t.Session.UI.Focus.Focused?.SceneObject.Name);
        Tap(Key.Enter);
        d.ArriveAt("Basket_Match");
        Assert.Equal((1, 0, 3), (t.Session.Settings.Read(StoredKeys.LevelNo), t.Session.Settings.Read(StoredKeys.PlayerSelect), t.Session.Settings.Read(StoredKeys.OponentSelect)));
    }
}
