// The settings screen on its own scene: each control writes its key, values
// stay in range, texts follow the store, and Back goes to the main menu.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;
using HoopNations.Engine.UI;
using HoopNations.Game.Options;

namespace HoopNations.Game.Tests.Options;

public class SettingsMenuTests
{
    /// <summary>
    /// Opens the settings scene in a headless session and finds its controls by object name, so
    /// renaming an object in the scene breaks these lookups.
    /// </summary>
    sealed class Screen
    {
        public Screen(params (string Key, int Value)[] stored)
        {
            var list = GameScenes.Create();
            // Leaving the screen loads the main menu, so that scene must be in the list; an empty
            // one is enough when the list has none.
            if (list.IndexOf(SceneNames.MainMenu) < 0) list.Add(SceneNames.MainMenu, s => s.CreateObject("Menu stand-in"));
            var store = SettingsStore.InMemory();
            // Written before the session is made, so the screen opens on the stored values.
            foreach (var (k, v) in stored) store.Write(k, v);
            Session = new GameSession(list, store, EngineLog.InMemory(), seed: 1);
            Host = new HeadlessHost(Session);
            Session.Scenes.Load(SceneNames.Settings);
            Host.RunFrames(2);
        }

        public GameSession Session { get; }
        public HeadlessHost Host { get; }
        public SettingsStore Store => Session.Settings;
        /// <summary>
        /// Takes the name without its "Button" ending: "VolumeDown" finds "VolumeDownButton".
        /// </summary>
        public Button Button(string name) => Session.Scenes.Current.Find(name + "Button")!.Get<Button>()!;
        public string Shown(string name) => Session.Scenes.Current.Find(name)!.Get<Text>()!.Content;
        public string Label(string button) => Button(button).SceneObject.FindChild("Label")!.Get<Text>()!.Content;

        /// <summary>
        /// All the clicks come before the one frame that follows, so each click must work from the
        /// stored value and not from the text, which may not have caught up.
        /// </summary>
        public void Press(string name, int times = 1)
        {
            for (int i = 0; i < times; i++) Button(name).Click();
            Host.RunFrames(1);
        }
    }

    [Fact]
    public void Volume_steps_by_ten_and_stays_between_0_and_100()
    {
        var s = new Screen((OptionKeys.Volume, 30));
        Assert.Equal("30%", s.Shown("VolumeValue"));

        // From 30, three presses reach 0 and the other two must leave it there. Going up, ten of
        // the twelve presses reach 100.
        s.Press("VolumeDown", 5);
        Assert.Equal(0, s.Store.Read(OptionKeys.Volume));
        Assert.Equal("0%", s.Shown("VolumeValue"));

        s.Press("VolumeUp", 12);
        Assert.Equal(100, s.Store.Read(OptionKeys.Volume));
        Assert.Equal("100%", s.Shown("VolumeValue"));
    }

    [Fact]
    public void A_fresh_store_shows_the_defaults_and_the_toggles_write_their_keys()
    {
        var s = new Screen();
        // Nothing is stored yet, so these texts come from the defaults.
        Assert.Equal(("100%", "On", "Off", "100%"), (s.Shown("VolumeValue"), s.Label("Effects"), s.Label("Fullscreen"), s.Label("RenderScale")));

        s.Press("Effects");
        s.Press("Fullscreen");
        Assert.Equal((0, 1), (s.Store.Read(OptionKeys.Effects), s.Store.Read(OptionKeys.Fullscreen)));
        Assert.Equal(("Off", "On"), (s.Label("Effects"), s.Label("Fullscreen")));

        // Keys changed elsewhere (M, F11) show at once.
        s.Store.Write(OptionKeys.Effects, 1);
        // The screen reads the store again as frames run, so a write from outside needs one frame
        // to show.
        s.Host.RunFrames(1);
        Assert.Equal("On", s.Label("Effects"));
    }

    /// <summary>
    /// Each press steps down and wraps from 50 to 100. Stored values that are not a step, 0 and 33,
    /// count as 100, so the first press gives 75.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 75, 50, 100, 75 })]
    [InlineData(75, new[] { 50, 100, 75, 50 })]
    [InlineData(33, new[] { 75, 50, 100, 75 })]
    public void Render_scale_cycles_through_100_75_and_50(int stored, int[] expected)
    {
        var s = new Screen((OptionKeys.RenderScale, stored));
        foreach (int next in expected)
        {
            s.Press("RenderScale");
            Assert.Equal(next, s.Store.Read(OptionKeys.RenderScale));
            Assert.Equal(next + "%", s.Label("RenderScale"));
        }
    }

    /// <summary>
    /// Null leaves the key unwritten, which differs from a stored 0: the first shows 60 fps, the
    /// second Unlimited. The unknown 75 shows as 60, so its first press gives 120.
    /// </summary>
    [Theory]
    [InlineData(null, "60 fps", new[] { 120, 144, 0, 60 })]       // missing: 60, and 0 is no cap
    [InlineData(144, "144 fps", new[] { 0, 60, 120, 144 })]
    [InlineData(0, "Unlimited", new[] { 60, 120, 144, 0 })]
    [InlineData(75, "60 fps", new[] { 120, 144, 0, 60 })]        // an unknown cap plays as 60
    public void Frame_cap_cycles_through_60_120_144_and_unlimited(int? stored, string shown, int[] expected)
    {
        var s = stored is int v ? new Screen((OptionKeys.FrameCap, v)) : new Screen();
        Assert.Equal(shown, s.Label("FrameCap"));
        foreach (int next in expected)
        {
            s.Press("FrameCap");
            Assert.Equal(next, s.Store.Read(OptionKeys.FrameCap));
            Assert.Equal(next == 0 ? "Unlimited" : next + " fps", s.Label("FrameCap"));
        }
    }

    [Fact]
    public void Vsync_is_on_when_missing_and_toggles_its_key()
    {
        // The key is missing but counts as on, so the first press writes 0 and not 1.
        var s = new Screen();
        Assert.Equal("On", s.Label("Vsync"));
        s.Press("Vsync");
        Assert.Equal((0, "Off"), (s.Store.Read(OptionKeys.Vsync), s.Label("Vsync")));
        s.Press("Vsync");
        Assert.Equal((1, "On"), (s.Store.Read(OptionKeys.Vsync), s.Label("Vsync")));
    }

    [Fact]
    public void The_keyboard_alone_reaches_a_control_presses_it_and_leaves_with_Escape()
    {
        var s = new Screen();
        var input = s.Session.Input;
        // Runs one frame with the key down and one with it up, so that every tap is a new press
        // and not one long hold.
        void Tap(Key key) { input.SetKey(key, true); s.Host.RunFrames(1); input.SetKey(key, false); s.Host.RunFrames(1); }

        var effects = s.Button("Effects");
        // Stops as soon as the effects button has the focus. The limit of eight taps ends the
        // search if it cannot be reached, and the next assertion then fails.
        for (int i = 0; i < 8 && s.Session.UI.FocusedOnScreen != effects; i++) Tap(Key.Down);
        Assert.Same(effects, s.Session.UI.FocusedOnScreen);
        Tap(Key.Enter);
        Assert.Equal(0, s.Store.Read(OptionKeys.Effects));

        Tap(Key.Escape);
        // The scene change gets a further frame before the current scene is read.
        s.Host.RunFrames(1);
        Assert.Equal(SceneNames.MainMenu, s.Session.Scenes.Current.Name);
    }

    [Fact]
    public void Reset_progress_asks_first_keeps_everything_on_no_and_on_yes_clears_the_games_keys_but_not_the_options()
    {
        // The records per country and a carried box score are progress too.
        var s = new Screen(("UnlockLevels", 6), ("Type", 2), ("CheckWin", 2), ("removead", 1), (OptionKeys.Volume, 40), (OptionKeys.Fullscreen, 1),
            ("rec.level.Spain.won", 3), ("rec.tournament.France.titles", 1), ("box.own0.points", 4));
        // The question is switched off until it is asked, so the search has to include inactive
        // objects.
        var question = s.Session.Scenes.Current.Find("ResetQuestion", includeInactive: true)!;
        // A copy of the whole store, so that answering no is checked against every key and not
        // just a few.
        var before = s.Store.Snapshot();

        s.Press("ResetProgress");
        Assert.True(question.IsSwitchedOn);
        s.Press("ResetNo");
        Assert.False(question.IsSwitchedOn);
        Assert.Equal(before, s.Store.Snapshot());

        // Escape answers no and stays on the screen.
        s.Press("ResetProgress");
        // The open question takes this Escape. Without one, the same key leaves for the main menu.
        s.Session.Input.SetKey(Key.Escape, true);
        s.Host.RunFrames(1);
        s.Session.Input.SetKey(Key.Escape, false);
        s.Host.RunFrames(1);
        Assert.False(question.IsSwitchedOn);
        Assert.Equal(SceneNames.Settings, s.Session.Scenes.Current.Name);
        Assert.Equal(before, s.Store.Snapshot());

        s.Press("ResetProgress");
        s.Press("ResetYes");
        Assert.False(question.IsSwitchedOn);
        // The whole store is compared: only the two options remain, and the progress, the country
        // records, the box score and the removead key are gone.
        Assert.Equal(new Dictionary<string, int> { [OptionKeys.Fullscreen] = 1, [OptionKeys.Volume] = 40 }, s.Store.Snapshot());
        Assert.Equal("Done", s.Label("ResetProgress"));
    }

    [Fact]
    public void Back_is_the_screens_back_button_and_loads_the_main_menu()
    {
        var s = new Screen();
        // This mark makes it the screen's back button; the click below then checks where it leads.
        Assert.True(s.Button("Back").ActsAsBack);
        s.Press("Back");
        s.Host.RunFrames(1);
        Assert.Equal(SceneNames.MainMenu, s.Session.Scenes.Current.Name);
    }
}
