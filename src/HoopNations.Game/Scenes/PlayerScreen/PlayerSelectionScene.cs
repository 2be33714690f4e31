// The character screen of level mode: two turntables on the court, your
// player on the left and the opponent's on the right, one figure per country
// in its home kit, named after the country's captain. The arrows step each
// carousel; SELECT stores both and moves on to the level selection, and is
// off while both sides show the same player.
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Figure;
using HoopNations.Game.Content.Teams;
using HoopNations.Game.Frontend;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;
using HoopNations.Game.Scenes.Menus;
using static HoopNations.Game.Scenes.Menus.MenuParts;

namespace HoopNations.Game.Scenes.PlayerScreen;

public static class PlayerSelectionScene
{
    public const string Name = SceneNames.Player_Selection;
    static readonly ImmutableArray<string> Order = StoredKeys.LevelModeCountries;
    static readonly Vector3 OwnStand = new(-2.3f, 0f, 0f), OtherStand = new(2.3f, 0f, 0f);

    public static void Build(Scene scene)
    {
        Arena(scene, new Vector3(0f, 2.1f, -7.8f), new Vector3(0f, 1.25f, 0f), 42f);
        var sounds = Sounds(scene);
        var stage = scene.CreateObject("Stage");
        MenuFigures.Pedestal(scene, stage, OwnStand, new Rgba(40, 120, 220));
        MenuFigures.Pedestal(scene, stage, OtherStand, new Rgba(230, 90, 30));
        var own = Carousel(scene, stage, OwnStand, 30f);
        var other = Carousel(scene, stage, OtherStand, -30f);

        // Both carousels open on the teams chosen so far, so SELECT without a turn keeps them.
        int ownStored = Team(scene.Settings.Read(StoredKeys.PlayerSelect));
        int otherStored = Team(scene.Settings.Read(StoredKeys.OponentSelect));
        var opponents = scene.CreateObject("Oponent_Selection").Add<Oponent_Selection>(o => { o.Oponents = other; o.Opindex = otherStored; });
        var dialog = InfoDialog(scene, out var ok);
        var characters = scene.CreateObject("character_Selection").Add<character_Selection>(c =>
        {
            c.Dialog = dialog;
            c.Buttonaudio = sounds.Click;
            c.Players2 = own;
            c.Oponents = other;
            // The same team on both sides (a first visit stores neither) moves your side one on.
            c.index = ownStored != otherStored ? ownStored : (ownStored + 1) % Order.Length;
        });
        ok.AddClick(characters.OnButtonSound);
        ok.AddClick(characters.Ok);

        var canvas = Screen(scene, veil: 40);
        Title(scene, canvas, "CHOOSE YOUR PLAYERS", "Your player's country is your team; the opponent's plays against you");
        Side(scene, canvas, "PlayerSide", "YOUR PLAYER", -330, Blue, characters.Back, characters.Next, characters.OnButtonSound);
        Side(scene, canvas, "OpponentSide", "OPPONENT", 330, Orange, opponents.Back, opponents.Next, characters.OnButtonSound);
        Captions(scene, canvas, "PlayerCaptions", -330, own);
        Captions(scene, canvas, "OponentCaptions", 330, other);

        var select = Button(scene, canvas, "SelectButton", "SELECT", new Vector2(0, -318), new Vector2(300, 64), Orange, 30);
        select.AddClick(characters.OnButtonSound);
        select.AddClick(opponents.OpoSelection);
        select.AddClick(characters.Select);
        characters.button = select;
        select.FocusFirst = true;
        // On its own dark plate (the court behind is light wood), between the two name cards: the gap
        // above SELECT is narrower than its focus ring at the widest beat.
        var plate = UiParts.Widget(scene, canvas, "NotePlate", new Vector2(0.5f, 0.5f), new Vector2(0, -190), new Vector2(310, 30));
        plate.Add<Image>(i => { i.Color = new Rgba(10, 14, 28, 235); i.CornerRadius = 10; });
        var note = UiParts.Label(scene, plate, "Note", Vector2.Zero, new Vector2(300, 26), "Both sides need different players", 18, Ink);
        note.Outline = false;

        var back = BackButton(scene, canvas, "MENU");
        back.AddClick(characters.OnButtonSound);
        back.AddClick(characters.OnPrevScene);
        var help = Button(scene, canvas, "HelpButton", "?", new Vector2(-60, -58), new Vector2(64, 56), Grey, 30, new Vector2(1f, 1f));
        help.AddClick(characters.OnButtonSound);
        help.AddClick(() => dialog.SwitchOn(true));
    }

    static int Team(int stored) => stored >= 0 && stored < Order.Length ? stored : 0;

    // One figure per country, in the level-mode order, all off: the carousel shows one.
    static SceneObject[] Carousel(Scene scene, SceneObject stage, Vector3 at, float speed)
    {
        var figures = new SceneObject[Order.Length];
        for (int i = 0; i < Order.Length; i++)
        {
            // The ! asserts that each name in Order is a known country; an unknown one would give
            // null and fail on the next line.
            var country = Countries.Named(Order[i])!;
            // The captain's name becomes the object's name, which Captions later reads for the
            // plate. The 0.12 lifts the figure onto the pedestal, whose mesh is 0.12 high and
            // raised by half of that.
            figures[i] = MenuFigures.OnTurntable(scene, stage, country.Squad[0], at + new Vector3(0, 0.12f, 0), 0f, country, 0, PlayerClips.IdleBall, speed);
            figures[i].SwitchOn(false);
        }
        return figures;
    }

    /// <summary>
    /// The arrows sit 200 either side of x: for -330 they are at -530 and -130, for 330 at 130 and
    /// 530, so the two sides don't meet. The sound is added ahead of the step on both arrows.
    /// </summary>
    static void Side(Scene scene, SceneObject canvas, string name, string caption, float x, Rgba color, Action back, Action next, Action sound)
    {
        var tag = UiParts.Widget(scene, canvas, name, new Vector2(0.5f, 0.5f), new Vector2(x, 196), new Vector2(260, 44));
        tag.Add<Image>(i => { i.Color = color; i.CornerRadius = 14; });
        UiParts.Label(scene, tag, "Caption", Vector2.Zero, new Vector2(250, 36), caption, 24, Rgba.White);
        var previous = Button(scene, canvas, name + "Previous", "<", new Vector2(x - 200, 10), new Vector2(64, 110), Grey, 40);
        previous.AddClick(sound);
        previous.AddClick(back);
        var following = Button(scene, canvas, name + "Next", ">", new Vector2(x + 200, 10), new Vector2(64, 110), Grey, 40);
        following.AddClick(sound);
        following.AddClick(next);
    }

    // A name plate per figure (captain, flag, country) under the turntable; the shown figure's plate is on.
    static void Captions(Scene scene, SceneObject canvas, string name, float x, SceneObject[] figures)
    {
        var flags = scene.Session.State<FlagSprites>();
        var captions = new SceneObject[figures.Length];
        for (int i = 0; i < figures.Length; i++)
        {
            var country = Countries.Named(Order[i])!;
            var plate = PanelAt(scene, canvas, name + i, new Vector2(x, -190), new Vector2(330, 96));
            var flag = UiParts.Widget(scene, plate, "Flag", new Vector2(0.5f, 0.5f), new Vector2(-108, 0), new Vector2(84, 56));
            flag.Add<Image>(im => im.Sprite = flags.For(country));
            UiParts.Label(scene, plate, "Name", new Vector2(40, 16), new Vector2(220, 40), figures[i].Name.ToUpperInvariant(), 30, Rgba.White);
            var c = UiParts.Label(scene, plate, "Country", new Vector2(40, -22), new Vector2(220, 28), country.DisplayName, 20, Accent);
            c.Outline = false;
            plate.SwitchOn(false);
            captions[i] = plate;
        }
        canvas.Add<FigureCaptions>(f => { f.Figures = figures; f.Captions = captions; });
    }

    /// <summary>
    /// Gives back the dialog still switched off, with its button unwired for the caller to connect.
    /// </summary>
    static SceneObject InfoDialog(Scene scene, out Button ok)
    {
        var root = Dialog(scene, "InfoDialog", "HOW IT WORKS", new Vector2(640, 320), DialogSort, out var panel);
        string[] lines = { "Step through both carousels with the arrows.", "Your player's country is your team,", "the opponent's country the team you face." };
        for (int i = 0; i < lines.Length; i++)
            UiParts.Label(scene, panel, "Line", new Vector2(0, 60 - 36 * i), new Vector2(600, 34), lines[i], 22, Ink).Outline = false;
        ok = Button(scene, panel, "OkButton", "OK", new Vector2(0, -100), new Vector2(170, 58), Orange, 24);
        ok.ActsAsBack = true;
        return root;
    }
}
