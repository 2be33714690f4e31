// The three modes played from a fresh data folder in the real window, by
// mouse clicks and key presses through the X server: level mode from the main
// menu through the flags and the level selection into level 1, pause and
// home; the tournament's four picks into the first match and home; the
// loading screen's way back; training. Each step is checked by the scene
// shown and the stored keys, with pictures along the way.
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;
using HoopNations.Game;

namespace HoopNations.Desktop.Tests.Window;

/// <summary>
/// One long walk rather than many tests: each stage starts from the scene and the stored keys the
/// stage before left behind, so a step can't be moved or dropped without checking those that
/// follow.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class JourneyWindowTests(WindowFixture fixture)
{
    /// <summary>
    /// False while the object is missing from the current scene, has no button, or its button is
    /// not interactable, so it can be used as a condition before a key press.
    /// </summary>
    static bool Usable(GameSession session, string name) =>
        session.Scenes.Current.Find(name)?.Get<HoopNations.Engine.UI.Button>() is { Interactable: true };

    [Fact]
    public void Level_mode_tournament_and_training_are_played_from_the_main_menu_by_mouse_and_keys()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        // A new folder for each run, so the settings start empty; the first step of the walk
        // checks exactly that.
        string data = Path.Combine(Path.GetTempPath(), "hoop-journey-" + Guid.NewGuid().ToString("N"));
        // Set HOOP_JOURNEY_PICTURES to a folder to keep the pictures of the walk.
        string pictures = Environment.GetEnvironmentVariable("HOOP_JOURNEY_PICTURES") ?? Path.Combine(data, "pictures");
        var taken = new List<string>();
        try
        {
            Directory.CreateDirectory(data);
            var log = EngineLog.InMemory();
            var store = SettingsStore.Open(data, log);
            using var session = new GameSession(GameScenes.Create(), store, log, seed: 1);
            session.Scenes.Load(GameScenes.FirstScene);
            // Reads a stored number for the checks; the walker's own Key method is a different
            // thing and presses a key.
            int Key(string k) => session.Settings.Read(k);

            // Walker and host need each other: the walker's captures go through the host, and the
            // host calls the walker after each frame. Declaring the host first and assigning it
            // later breaks the circle, which works because Capture does not run before RunIn.
            DesktopHost? host = null;
            var walk = new WindowWalker(session)
            {
                Capture = name =>
                {
                    string path = Path.Combine(pictures, name + ".png");
                    host!.CaptureNextFrame = path;
                    // Remembered so that the end of the test can check that each picture asked for
                    // was written.
                    taken.Add(path);
                },
            };
            // Lists the steps; they are carried out frame by frame once the host runs. Stored keys
            // prove the choices: Type is 1 for level mode, 2 for the tournament and 0 for
            // training. Picking flag 2 for both sides leaves no ContinueButton, and changing the
            // opponent to 4 brings it, so 2 and 4 are stored. In the tournament the first click is
            // the player's team and the next three are opponents in order: 1, 0, 5, 3. Training is
            // reached by paging back from the modes first shown.
            walk.In("MainMenu", "fresh start", () => Assert.Empty(session.Settings.Snapshot()), settleFrames: 90).Picture("main-menu")
                // The keyboard alone: Enter on the focused PLAY, Escape closes the modes, Enter twice starts level mode.
                // The pointer rests where no button is, so no hover takes the focus.
                .PointerAt(20, 700)
                .Key("Return", () => Usable(session, "PlayButton")).Wait(30)
                .In("MainMenu", "modes opened by Enter", () => Assert.NotNull(session.Scenes.Current.Find("ModeDialog")), settleFrames: 2)
                .Key("Escape").Wait(20)
                .In("MainMenu", "modes closed by Escape", () => Assert.Null(session.Scenes.Current.Find("ModeDialog")), settleFrames: 2)
                .Key("Return").Wait(40).Picture("mode-choice")
                .Key("Return")
                .In("Team_Selection", "level mode by keys", () => Assert.Equal(1, Key("Type")))
                .Key("Escape")
                .In("MainMenu", "back by Escape", () => { }, settleFrames: 90)
                .Click("PlayButton").Wait(40)
                .Click("LevelPage")
                .In("Team_Selection", "level mode stored", () => Assert.Equal(1, Key("Type")))
                .Click("PlayerTeam2").Click("OponentTeam2")
                .In("Team_Selection", "own country refused", () => Assert.Null(session.Scenes.Current.Find("ContinueButton")), settleFrames: 2)
                .Click("OponentTeam4").Wait(10).Picture("team-selection").Click("ContinueButton")
                .In("LevelSelection", "teams stored, one level open", () => Assert.Equal((2, 4, 1), (Key("playerSelect"), Key("OponentSelect"), Key("UnlockLevels"))))
                .Click("PlayersButton")
                .In("Player_Selection", "character screen", () => { }, settleFrames: 40).Picture("player-selection")
                .Click("SelectButton")
                .In("LevelSelection", "back from the character screen", () => { })
                .Click("MenuButton").Wait(200).Picture("loading-screen")
                .In("MainMenu", "the loading screen's way home", () => { }, settleFrames: 90)
                .Click("PlayButton").Wait(30).Click("LevelPage")
                .In("Team_Selection", "flags again", () => { })
                .Click("ContinueButton")
                .In("LevelSelection", "levels again", () => { })
                .Click("Level1").Click("PlayButton")
                .In("Basket_Match", "level 1 started", () => Assert.Equal((1, 1), (Key("LevelNo"), Key("Round"))), settleFrames: 60)
                .Key("Escape")
                .In("Basket_Match", "paused", () => Assert.Equal(0f, session.Time.TimeScale), settleFrames: 10)
                .Click("levelPause/HomeButton").Click("Exit/HomeButton")
                .In("MainMenu", "home from the match", () => { }, settleFrames: 90)
                .Click("PlayButton").Wait(30).Click("TournamentPage")
                .In("TournamentTeamSelection", "tournament stored and reset", () => Assert.Equal((2, 1, 0), (Key("Type"), Key("Touround"), Key("MatchStatus"))))
                .Click("Team1").Click("Team0").Click("Team5").Click("Team3").Wait(20).Picture("tournament-selection")
                .Click("StartButton")
                .In("Tournament", "first match against the first pick", () => Assert.Equal((1, 0, 5, 3), (Key("TeamSelect"), Key("Oponent1"), Key("Oponent2"), Key("Oponent3"))), settleFrames: 60)
                .Key("Escape").Click("levelPause/HomeButton").Click("Exit/HomeButton")
                .In("MainMenu", "home from the tournament", () => { }, settleFrames: 90)
                .Click("PlayButton").Wait(30).Click("PreviousButton").Wait(40).Click("TrainingPage")
                .In("Training", "training stored", () => Assert.Equal(0, Key("Type")), settleFrames: 30);

            // The limit of 21,600 frames, six minutes at 60 frames a second, keeps a walk that is
            // stuck from running on without end.
            host = new DesktopHost(session, new DesktopOptions(Mute: true, MaxFrames: 60 * 60 * 6)) { AfterFrame = walk.AfterFrame };
            int exit = host.RunIn(window);
            Assert.Equal(ExitCodes.Ok, exit);
            // A clean exit code does not prove the walk got through, so its end is checked
            // separately, and the message names the step where it stopped.
            Assert.True(walk.Finished, $"the walk stopped at '{walk.Position}'");
            foreach (var p in taken) Assert.True(File.Exists(p), $"no picture at {p}");
        }
        finally
        {
            // The session is disposed on leaving the try block, before its folder goes. Pictures
            // in the default place are deleted with it; those in a folder chosen through the
            // environment variable stay, unless it lies inside this one.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
