// The level-mode flag screen: the player's country on the left, the
// opponent's on the right, each shown on a big 3D flag over a grid of six
// flag buttons. CONTINUE (hidden while both are the same country) stores both
// and moves on to the level selection (or, for two people, to the team size);
// BACK returns to the main menu.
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

namespace HoopNations.Game.Scenes.TeamScreen;

/// <summary>
/// Builds the screen once, from the backdrop and flag planes through the two selection components
/// to the flag grids and buttons. The components come before the widgets because the click handlers
/// call them, and the markers, pictures and continue button are put into their fields afterwards. A
/// team is known throughout by its index in Order: materials, sprites, markers and the number
/// passed to PressButton all follow that one sequence.
/// </summary>
public static class TeamSelectionScene
{
    public const string Name = SceneNames.Team_Selection;
    /// <summary>
    /// Each name must be one that Countries.Named can find, since its result is used below without
    /// a null check. Reordering the list renumbers the teams.
    /// </summary>
    static readonly ImmutableArray<string> Order = StoredKeys.LevelModeCountries;

    public static void Build(Scene scene)
    {
        Arena(scene, new Vector3(0f, 2.6f, -10f), new Vector3(0f, 2.6f, 0f));
        var flags = scene.Session.State<FlagSprites>();
        var materials = scene.Session.State<FlagMaterials>().InOrder(Order);
        var sprites = new Sprite[Order.Length];
        for (int i = 0; i < Order.Length; i++) sprites[i] = flags.For(Countries.Named(Order[i])!);
        var sounds = Sounds(scene);

        // The two planes mirror each other: same height, opposite x and opposite yaw.
        var own = FlagPlane(scene, "PlayerFlagPlane", new Vector3(-3.8f, 3.64f, 0f), 12f);
        var other = FlagPlane(scene, "OpponentFlagPlane", new Vector3(3.8f, 3.64f, 0f), -12f);

        var canvas = Screen(scene, veil: 40);
        // Read once while building; in this method it only changes the wording of the title and
        // the two panel captions.
        bool versus = VersusMatch.IsOn(scene.Settings.Read);
        Title(scene, canvas, "CHOOSE THE TEAMS", versus ? "Two players: player one's country on the left, player two's on the right"
            : "Level mode: pick your country, then the country you play against");
        UiParts.Label(scene, canvas, "Versus", new Vector2(0, 90), new Vector2(140, 90), "VS", 64, Accent);

        var loading = LoadingPicture(scene);
        var team = scene.CreateObject("TeamSelection").Add<TeamSelection>(t =>
        {
            t.playerPlaner = own;
            t.planeFlages = materials;
            t.flags = sprites;
            t.click = sounds.Click;
            t.click2 = sounds.Click;
        });
        var opponent = scene.CreateObject("OponentSelection").Add<OponentSelection>(o =>
        {
            o.oponentPlaner = other;
            o.Loading = loading;
            o.planeFlages = materials;
            o.flags = sprites;
        });

        // The lambda plays the sound and then passes the team number on. The returned markers and
        // the panel's picture go straight into the component's fields.
        team.pointer = Grid(scene, canvas, "PlayerTeam", versus ? "PLAYER 1" : "YOUR TEAM", -330, sprites, v => { team.PlayOnShot(); team.PressButton(v); }, out team.PlayerImage);
        // The opponent's flags also sound through team, the component that was given the click
        // sounds above.
        opponent.pointer = Grid(scene, canvas, "OponentTeam", versus ? "PLAYER 2" : "OPPONENT", 330, sprites, v => { team.PlayOnShot1(); opponent.PressButton(v); }, out opponent.OponetImage);

        // Shown in the continue button's place while it hides.
        var same = UiParts.Label(scene, canvas, "SameCountry", new Vector2(0, -318), new Vector2(300, 40), "Choose another opponent", 20, Ink);
        same.Outline = false;
        var go = Button(scene, canvas, "ContinueButton", "CONTINUE", new Vector2(0, -318), new Vector2(300, 64), Orange, 30);
        // Three handlers share this button, added as the sound, the player's side, then the
        // opponent's GoAhead. Keep GoAhead last if you add another step.
        go.AddClick(team.PlayOnShot);
        go.AddClick(team.forPlayer);
        go.AddClick(opponent.GoAhead);
        // Can only be set here, because the component was created before the button existed.
        opponent.goAhead = go;
        go.FocusFirst = true;

        var back = BackButton(scene, canvas);
        back.AddClick(team.PlayOnShot1);
        back.AddClick(opponent.GoBack);
    }

    /// <summary>
    /// Returns the flag's renderer with a mesh but no material; Build hands it to a selection
    /// component together with the flag materials. The frame is a child, so it takes on the plane's
    /// position and yaw.
    /// </summary>
    static MeshRenderer FlagPlane(Scene scene, string name, Vector3 at, float yaw)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = at;
        o.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var frame = scene.CreateObject("Frame", o);
        // A small offset in depth keeps the two quads out of one plane, where they would flicker
        // through each other.
        frame.Transform.LocalPosition = new Vector3(0, 0, 0.03f);
        // At 3.2 by 2.2 against the flag's 3 by 2, the frame shows as a border 0.1 wide on each
        // side.
        frame.Add<MeshRenderer>(r => { r.Mesh = Primitives.Quad(3.2f, 2.2f, "flag frame"); r.Material = new Material("flag frame", new Rgba(12, 16, 28)) { DoubleSided = true }; });
        return o.Add<MeshRenderer>(r => r.Mesh = Primitives.Quad(3f, 2f, "flag plane"));
    }

    // Six flag buttons in two rows under a caption; returns their markers, by team number.
    static Image[] Grid(Scene scene, SceneObject canvas, string name, string caption, float x, Sprite[] sprites, Action<int> press, out Image? picture)
    {
        var panel = PanelAt(scene, canvas, name, new Vector2(x, -150), new Vector2(430, 290));
        // The image on the panel itself, not one of the flags; it goes back to the caller through
        // the out parameter.
        picture = panel.Get<Image>();
        Caption(scene, panel, new Vector2(0, 118), caption, 26);
        var markers = new Image[sprites.Length];
        for (int i = 0; i < sprites.Length; i++)
        {
            // A copy for the lambda below. A for loop has one i for all its rounds, so without the
            // copy each button would report the final value, 6 for six teams.
            int team = i;
            // Three columns 130 apart and rows 118 apart. Index 4 is column 1, row 1, which gives
            // (0, -78).
            var at = new Vector2(-130 + 130 * (i % 3), 40 - 118 * (i / 3));
            var b = FlagButton(scene, panel, $"{name}{i}", at, sprites[i], Countries.Named(Order[i])!.DisplayName, out markers[i], height: 50);
            b.AddClick(() => press(team));
        }
        return markers;
    }

    // The loading picture on a canvas of its own, lifted over everything before the scene changes.
    static Image LoadingPicture(Scene scene)
    {
        var canvas = CanvasRoot(scene, "LoadingCanvas", ScreenSort);
        var picture = UiParts.Widget(scene, canvas, "Loading", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        picture.Get<WidgetRect>()!.Fill();
        // Nearly opaque, and it blocks the pointer so that the buttons beneath can't be pressed
        // while it shows.
        var image = picture.Add<Image>(i => { i.Color = new Rgba(8, 10, 20, 240); i.BlocksPointer = true; });
        var ball = UiParts.Widget(scene, picture, "SpinningBall", new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(120, 120));
        ball.Add<Image>(i => i.Sprite = scene.Session.State<MenuPictures>().Ball);
        // Uses the match loading overlay's constant, so a change there also changes the spin here.
        ball.Add<ImageRotate>(r => r.value = MatchScenes.LoadingOverlay.SpinPerFrame);
        UiParts.Label(scene, picture, "Label", new Vector2(0, -90), new Vector2(400, 50), "LOADING", 32, Rgba.White);
        // The whole object is switched off, which hides the ball and label with it. Whoever shows
        // the picture must switch on the image's object, not just the image.
        picture.SwitchOn(false);
        return image;
    }
}
