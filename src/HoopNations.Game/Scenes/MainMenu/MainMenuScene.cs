// The main menu: the arena with a player warming up under the basket, the
// game's name, and a column of buttons (PLAY, SETTINGS, CONTROLS, RECORDS,
// RATE US, MORE APPS, EXIT); CONTROLS opens the controls screen over the menu. PLAY opens the mode dialog, a strip of four pages paged by swipe or
// by the arrows; the exit question and the loading overlay sit above it.
using System.Numerics;
using HoopNations.Engine.Animation;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Figure;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Frontend;
using HoopNations.Game.Scenes.Court;
using HoopNations.Game.Scenes.Menus;
using HoopNations.Game.Scenes.Settings;
using static HoopNations.Game.Scenes.Menus.MenuParts;

namespace HoopNations.Game.Scenes.MainMenu;

public static class MainMenuScene
{
    public const string Name = SceneNames.MainMenu;

    public static void Build(Scene scene)
    {
        Arena(scene, new Vector3(-7.5f, 3.6f, 3.5f), new Vector3(-1.2f, 2.1f, 11.5f));
        var stage = scene.CreateObject("Warmup");
        MenuFigures.OnTurntable(scene, stage, "Shooter", new Vector3(-2.6f, 0, 9.2f), 235f, Countries.Natherland, 1, PlayerClips.IdleBall, 0f);

        var menu = scene.CreateObject("MainMenuControler").Add<MainMenuControler>(m => m.audio = Sounds(scene).Click);
        var canvas = Screen(scene, veil: 70);
        Logo(scene, canvas, scene.Session.App.VersionText);
        var controls = ControlsPanel.Build(scene, CanvasRoot(scene, "ControlsCanvas", DialogSort + 5), Sounds(scene).Click);
        var staged = MenuColumn(scene, canvas, menu, controls);
        scene.CreateObject("FormainMenu").Add<FormainMenu>(f => f.buttons = staged);

        menu.modeDialog = ModeDialog.Build(scene, menu);
        menu.Exit = ExitQuestion(scene, menu);
        menu.loading = Loading(scene);
        menu.Dialog = NoSceneDialog(scene, menu);
        menu.notice = Notice(scene, canvas, "OpenNotice", new Vector2(0, 40), 900);
    }

    static void Logo(Scene scene, SceneObject canvas, string version)
    {
        var plate = UiParts.Widget(scene, canvas, "Logo", new Vector2(0f, 1f), new Vector2(330, -170), new Vector2(560, 220));
        plate.Add<Image>(i => { i.Color = new Rgba(8, 12, 30, 190); i.CornerRadius = 26; });
        var ball = UiParts.Widget(scene, plate, "LogoBall", new Vector2(0.5f, 0.5f), new Vector2(-200, 22), new Vector2(110, 110));
        ball.Add<Image>(i => i.Sprite = scene.Session.State<MenuPictures>().Ball);
        UiParts.Label(scene, plate, "LogoHoop", new Vector2(60, 52), new Vector2(380, 70), "HOOP", 66, Accent);
        UiParts.Label(scene, plate, "LogoNations", new Vector2(60, -14), new Vector2(380, 64), "NATIONS", 56, Rgba.White);
        var line = UiParts.Label(scene, plate, "Tagline", new Vector2(0, -78), new Vector2(520, 30), "Six nations. One court. Your team.", 22, Ink);
        line.Outline = false;
        // On a dark plate of its own: the court's light wood shows behind this corner.
        var tag = UiParts.Widget(scene, canvas, "VersionPlate", new Vector2(0.5f, 0.5f), new Vector2(580, -340), new Vector2(100, 22));
        tag.Add<Image>(i => { i.Color = new Rgba(10, 14, 28, 220); i.CornerRadius = 8; });
        var v = UiParts.Label(scene, tag, "Version", Vector2.Zero, new Vector2(96, 20), "v" + version, 14, Muted);
        v.Outline = false;
    }

    // The staged trio (PLAY, RATE US, MORE APPS) starts off and comes to life through FormainMenu.
    static Button[] MenuColumn(Scene scene, SceneObject canvas, MainMenuControler menu, Options.ControlsMenu controls)
    {
        // The settings and records screens are scenes of their own; each button shows once the game has its scene.
        bool settings = scene.Session.Scenes.List.IndexOf(SceneNames.Settings) >= 0;
        bool records = scene.Session.Scenes.List.IndexOf(SceneNames.Records) >= 0;
        float settingsHeight = 472 + (settings ? 70 : 0) + (records ? 72 : 0);
        var column = PanelAt(scene, canvas, "MenuColumn", new Vector2(-250, -40), new Vector2(380, settingsHeight), new Vector2(1f, 0.5f));
        float y = 176 + (settings ? 20 : 0) + (records ? 36 : 0), step = 72;
        var play = Button(scene, column, "PlayButton", "PLAY", new Vector2(0, y), new Vector2(320, 84), Orange, 38);
        play.AddClick(menu.OnPlay);
        play.FocusFirst = true;
        y -= 94;
        if (settings)
        {
            var settingsButton = Button(scene, column, "SettingsButton", "SETTINGS", new Vector2(0, y), new Vector2(320, 60), Blue, 26);
            settingsButton.AddClick(() => { menu.OnButtonSound(); menu.Session.Scenes.LoadInBackground(SceneNames.Settings); });
            y -= step;
        }
        Button(scene, column, "ControlsButton", "CONTROLS", new Vector2(0, y), new Vector2(320, 60), Blue, 26).AddClick(controls.Open);
        y -= step;
        if (records)
        {
            var recordsButton = Button(scene, column, "RecordsButton", "RECORDS", new Vector2(0, y), new Vector2(320, 60), Blue, 26);
            recordsButton.AddClick(() => { menu.OnButtonSound(); menu.Session.Scenes.LoadInBackground(SceneNames.Records); });
            y -= step;
        }
        var rate = Button(scene, column, "RateUsButton", "RATE US", new Vector2(0, y), new Vector2(320, 60), Blue, 26);
        rate.AddClick(menu.RateUs);
        y -= step;
        var more = Button(scene, column, "MoreAppsButton", "MORE APPS", new Vector2(0, y), new Vector2(320, 60), Blue, 26);
        more.AddClick(menu.MoreApps);
        y -= step + 14;
        var exit = Button(scene, column, "ExitButton", "EXIT", new Vector2(0, y), new Vector2(320, 60), Grey, 26);
        exit.AddClick(menu.OnExit);
        exit.ActsAsBack = true;

        foreach (var b in new[] { play, rate, more }) b.Interactable = false;
        Pulse(scene, rate, FormainMenu.RateUsClip);
        Pulse(scene, more, FormainMenu.MoreAppsClip);
        play.SceneObject.Add<AnimationPlayer>().Enabled = false;
        return [play, rate, more];
    }

    // A gentle heartbeat that draws the eye to a link button: a dot at its end beats, the button keeps the
    // size of its neighbours (a button that grew looked hovered with nothing over it).
    static void Pulse(Scene scene, Button b, string clipName)
    {
        var dot = UiParts.Widget(scene, b.SceneObject, "Beat", new Vector2(1f, 0.5f), new Vector2(-26, 0), new Vector2(14, 14));
        dot.Add<Image>(i => { i.Color = Accent; i.CornerRadius = 7; });
        var clip = new AnimationClip(clipName, 1.6f, WrapMode.Loop);
        clip.Node(dot.Name).Scale(0f, 1f).Scale(0.25f, 1.5f).Scale(0.5f, 1f).Scale(1.6f, 1f);
        var player = b.SceneObject.Add<AnimationPlayer>();
        player.AddClip(clip);
        player.Enabled = false;
    }

    static SceneObject ExitQuestion(Scene scene, MainMenuControler menu)
    {
        // Sorted 10 above the mode dialog, which uses plain DialogSort.
        var root = Dialog(scene, "Exit", "LEAVE THE GAME?", new Vector2(560, 290), DialogSort + 10, out var panel);
        UiParts.Label(scene, panel, "Question", new Vector2(0, 26), new Vector2(500, 40), "Do you really want to quit?", 28, Ink);
        var no = Button(scene, panel, "NoButton", "NO", new Vector2(-100, -82), new Vector2(170, 58), Grey, 24);
        no.AddClick(menu.OnNo);
        // NO takes both the Back action and the first focus, so neither Back nor a quick confirm
        // lands on YES.
        no.ActsAsBack = true;
        no.FocusFirst = true;
        Button(scene, panel, "YesButton", "YES", new Vector2(100, -82), new Vector2(170, 58), Orange, 24).AddClick(menu.OnYes);
        return root;
    }

    static SceneObject NoSceneDialog(Scene scene, MainMenuControler menu)
    {
        var root = Dialog(scene, "NoSceneDialog", "NOT AVAILABLE", new Vector2(560, 290), MenuParts.TopSort, out var panel);
        UiParts.Label(scene, panel, "Message", new Vector2(0, 26), new Vector2(500, 40), "This mode cannot be started.", 26, Ink);
        var ok = Button(scene, panel, "OkButton", "OK", new Vector2(0, -82), new Vector2(170, 58), Orange, 24);
        // menu.loading is read when OK is clicked, not while the dialog is built. The overlay is
        // switched off along with the dialog, so it does not stay over the menu when a mode could
        // not start; a null overlay is skipped.
        ok.AddClick(() => { root.SwitchOn(false); menu.loading?.SwitchOn(false); });
        ok.ActsAsBack = true;
        return root;
    }
}
