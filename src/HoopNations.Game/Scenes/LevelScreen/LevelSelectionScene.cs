// The level selection: the match-up on top with the player's record with his
// country under it, ten level cards in two rows
// (number and team size; locked cards show a padlock, the selected one a gold
// corner badge, the first locked one a NEXT tag; a press on a locked one says which
// win opens it), PLAY once a level is chosen (the focus moves on to it), the
// way back to the flag screen and to the player screen, and MENU, which loads
// the main menu behind the loading screen's bar.
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Frontend;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;
using HoopNations.Game.Scenes.Menus;
using static HoopNations.Game.Scenes.Menus.MenuParts;

namespace HoopNations.Game.Scenes.LevelScreen;

public static class LevelSelectionScene
{
    public const string Name = SceneNames.LevelSelection;
    static readonly Vector2 CardSize = new(180, 150);
    static readonly Rgba CardBlue = new(30, 74, 160);

    public static void Build(Scene scene)
    {
        // The records it shows are checked before anything reads them.
        StoredKeysCheck.AddTo(scene);
        Arena(scene, new Vector3(9f, 7f, -11f), new Vector3(0f, 0f, 2f));
        var sounds = Sounds(scene);
        var canvas = Screen(scene, veil: 120);
        Title(scene, canvas, "CHOOSE A LEVEL", "Win the highest open level to unlock the next one");
        MatchUp(scene, canvas);

        var frame = new Sprite(MenuPaint.Frame(96, 5f, 30));
        var padlock = new Sprite(MenuPaint.Padlock());
        var levels = scene.CreateObject("LevelSelection").Add<LevelSelection>(l => { l.buttonaudio = sounds.Click; l.NormelImg = frame; });
        var grid = UiParts.Widget(scene, canvas, "Levels", new Vector2(0.5f, 0.5f), new Vector2(0, -24), new Vector2(1040, 360));
        var play = Button(scene, canvas, "PlayButton", "PLAY", new Vector2(-190, 56), new Vector2(260, 70), Orange, 34, new Vector2(1f, 0f));
        var locked = Notice(scene, canvas, "LockedNotice", new Vector2(0, 118), 560);
        levels.Level = new SceneObject[LevelUnlocks.Levels];
        for (int i = 0; i < LevelUnlocks.Levels; i++)
        {
            int no = i + 1;
            var at = new Vector2(-408 + 204 * (i % 5), 60 - 176 * (i / 5));
            levels.Level[i] = Card(scene, grid, no, at, frame, padlock, () => Choose(levels, no, play, locked));
        }

        play.AddClick(levels.OnPlay);
        play.SceneObject.SwitchOn(false);
        play.FocusFirst = true;
        levels.playbutton = play.SceneObject;
        var players = Button(scene, canvas, "PlayersButton", "CHANGE PLAYERS", new Vector2(190, 56), new Vector2(260, 60), Blue, 24, new Vector2(0f, 0f));
        players.AddClick(levels.OnBack2);
        var back = BackButton(scene, canvas, "TEAMS");
        back.AddClick(levels.OnBack);

        var loader = LoadingScreenPicture(scene, out var bar, out var picture);
        var loadingScreen = scene.CreateObject("LoadingScreen").Add<LoadingScreen>(l => { l.slider = bar; l.loading = picture; });
        var menu = Button(scene, canvas, "MenuButton", "MENU", new Vector2(-100, -58), new Vector2(150, 56), Grey, 24, new Vector2(1f, 1f));
        menu.AddClick(levels.OnButtonSound);
        menu.AddClick(loadingScreen.LoadingScene, 0);
        _ = loader;
        levels.Loading = Loading(scene);
        UnlockByVideo.Build(scene, canvas, levels);
    }

    // A chosen level sends the focus on to PLAY; a locked one says which win opens it (the unlock rule is the store's).
    static void Choose(LevelSelection levels, int no, Button play, NoticeLine locked)
    {
        if (levels.IsLocked(no))
        {
            locked.Show($"Win level {no - 1} to open level {no}");
            return;
        }
        locked.SceneObject.SwitchOn(false);
        levels.OnLevelSelect(no);
        if (levels.lastno == no) levels.Session.UI.Focus.MoveTo(play);
    }

    // The stored teams of this level run: own flag and name, VS, the opponent's.
    static void MatchUp(Scene scene, SceneObject canvas)
    {
        var order = StoredKeys.LevelModeCountries;
        var flags = scene.Session.State<FlagSprites>();
        var strip = PanelAt(scene, canvas, "MatchUp", new Vector2(0, 186), new Vector2(560, 64));
        Side(scene, strip, -1, Country(order, scene.Settings.Read(StoredKeys.PlayerSelect)), flags);
        Side(scene, strip, +1, Country(order, scene.Settings.Read(StoredKeys.OponentSelect)), flags);
        UiParts.Label(scene, strip, "Versus", Vector2.Zero, new Vector2(60, 40), "VS", 28, Accent);
        var record = UiParts.Label(scene, canvas, "Record", new Vector2(0, 140), new Vector2(900, 26), "", 18, Ink);
        record.SceneObject.Add<RecordLine>(r => r.Line = record);
    }

    /// <summary>
    /// Gives null for a number outside the list, such as -1 or order.Length, instead of failing on
    /// a bad index; Side then draws nothing for that team.
    /// </summary>
    static Country? Country(ImmutableArray<string> order, int team) => team >= 0 && team < order.Length ? Countries.Named(order[team]) : null;

    /// <summary>
    /// The side, -1 or +1, mirrors the offsets about the strip's centre. On the right the name
    /// covers 40 to 210 and the flag 210 to 270, inside the strip's half width of 280, while VS
    /// takes the middle 30 on either side.
    /// </summary>
    static void Side(Scene scene, SceneObject strip, int side, Country? country, FlagSprites flags)
    {
        if (country is null) return;
        var flag = UiParts.Widget(scene, strip, "Flag", new Vector2(0.5f, 0.5f), new Vector2(side * 240, 0), new Vector2(60, 40));
        flag.Add<Image>(i => i.Sprite = flags.For(country));
        UiParts.Label(scene, strip, "Team", new Vector2(side * 125, 0), new Vector2(170, 36), country.DisplayName, 22, Rgba.White);
    }

    // A card: the face (number and team size) under the level button, whose frame lets the face show through.
    // The button's children are, in order: lock, highlight, next-unlock marker.
    static SceneObject Card(Scene scene, SceneObject grid, int no, Vector2 at, Sprite frame, Sprite padlock, Action select)
    {
        var slot = UiParts.Widget(scene, grid, "LevelSlot" + no, new Vector2(0.5f, 0.5f), at, CardSize);
        var face = UiParts.Widget(scene, slot, "Face", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        face.Add<Image>(i => { i.Color = CardBlue; i.CornerRadius = 16; });
        UiParts.Label(scene, face, "LevelWord", new Vector2(0, 46), new Vector2(160, 26), "LEVEL", 18, Accent).Outline = false;
        UiParts.Label(scene, face, "Number", new Vector2(0, 4), new Vector2(160, 70), no.ToString(System.Globalization.CultureInfo.InvariantCulture), 62, Rgba.White);
        var (own, other) = TeamSizes.ForLevel(no);
        UiParts.Label(scene, face, "Size", new Vector2(0, -50), new Vector2(160, 26), $"{own} v {other}", 20, Ink).Outline = false;

        var button = UiParts.Widget(scene, slot, "Level" + no, new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        var image = button.Add<Image>(i => i.Sprite = frame);
        // Level 1 is where the keyboard and pad start.
        button.Add<Button>(b => { b.TargetImage = image; b.FocusFirst = no == 1; }).AddClick(select);

        var locked = UiParts.Widget(scene, button, "Lock", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        locked.Add<Image>(i => { i.Color = new Rgba(22, 26, 40, 248); i.CornerRadius = 16; });
        var icon = UiParts.Widget(scene, locked, "Padlock", new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(64, 64));
        icon.Add<Image>(i => { i.Sprite = padlock; i.Color = new Rgba(150, 158, 180); });
        UiParts.Label(scene, locked, "Number", new Vector2(0, -46), new Vector2(160, 30), "LEVEL " + no, 18, Muted).Outline = false;

        // The chosen level wears a corner badge: a gold frame all round would read as the focus ring.
        var chosen = ChosenBadge(scene, button, "Highlight", new Vector2(1f, 1f), new Vector2(-16, -16)).SceneObject;
        chosen.SwitchOn(false);

        var next = UiParts.Widget(scene, button, "NextUnlock", new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(120, 32));
        next.Add<Image>(i => { i.Color = Orange; i.CornerRadius = 10; });
        UiParts.Label(scene, next, "Label", Vector2.Zero, new Vector2(116, 26), "NEXT UP", 16, Rgba.White);
        next.SwitchOn(false);
        return button;
    }

    // The loading screen's picture: the game's name, a ball and the bar, over everything.
    static SceneObject LoadingScreenPicture(Scene scene, out Slider bar, out SceneObject picture)
    {
        var canvas = CanvasRoot(scene, "LoadingScreenCanvas", TopSort);
        picture = UiParts.Widget(scene, canvas, "LoadingPicture", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        picture.Get<WidgetRect>()!.Fill();
        // Blocks the pointer so that the buttons underneath cannot be clicked while the picture is
        // up.
        picture.Add<Image>(i => { i.Color = new Rgba(8, 12, 30, 250); i.BlocksPointer = true; });
        var ball = UiParts.Widget(scene, picture, "Ball", new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(140, 140));
        ball.Add<Image>(i => i.Sprite = scene.Session.State<MenuPictures>().Ball);
        ball.Add<ImageRotate>(r => r.value = MatchScenes.LoadingOverlay.SpinPerFrame);
        UiParts.Label(scene, picture, "Name", new Vector2(0, -20), new Vector2(600, 70), "HOOP NATIONS", 54, Accent);
        UiParts.Label(scene, picture, "Label", new Vector2(0, -140), new Vector2(400, 36), "LOADING", 24, Ink);

        var track = UiParts.Widget(scene, picture, "Bar", new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(640, 22));
        track.Add<Image>(i => { i.Color = new Rgba(40, 46, 66); i.CornerRadius = 11; });
        bar = track.Add<Slider>(s => { s.MinValue = 0f; s.MaxValue = 1f; s.Value = 0f; });
        var fillObject = scene.CreateObject("Fill", track);
        // The fill is pinned to the track's left edge at full height with no width, which matches
        // the slider's starting value of 0.
        var fill = fillObject.Add<WidgetRect>(r => { r.SetAnchors(Vector2.Zero, new Vector2(0f, 1f)); r.Size = Vector2.Zero; });
        fillObject.Add<Image>(i => { i.Color = Orange; i.CornerRadius = 11; });
        bar.Fill = fill;
        picture.SwitchOn(false);
        return canvas;
    }
}
