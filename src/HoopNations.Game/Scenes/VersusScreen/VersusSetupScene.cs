// The screen before a match between two people: four size buttons (two to
// five a side), the controls card of both players, START and BACK. Every
// control is a plain button, so the mouse, the keyboard and the pad reach it
// alike.
using System.Numerics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Frontend;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;
using static HoopNations.Game.Scenes.Menus.MenuParts;

namespace HoopNations.Game.Scenes.VersusScreen;

/// <summary>
/// Only lays out the screen and wires it. Behaviour sits in the VersusSetup component, which the
/// buttons call back and which is handed the size images and key lines built here.
/// </summary>
public static class VersusSetupScene
{
    public const string Name = SceneNames.VersusSetup;

    public static void Build(Scene scene)
    {
        Arena(scene, new Vector3(0f, 2.6f, -10f), new Vector3(0f, 2.6f, 0f));
        var canvas = Screen(scene, veil: 120);
        Title(scene, canvas, "TWO PLAYERS", "Player one plays the left country, player two the right one");
        // Created before the panels because the click handlers below capture it and its fields are
        // filled in as the widgets are built.
        var setup = scene.CreateObject("VersusSetup").Add<VersusSetup>(s =>
        {
            s.Click = Sounds(scene).Click;
            s.Loading = Loading(scene);
        });

        var sizes = PanelAt(scene, canvas, "Sizes", new Vector2(0, 110), new Vector2(760, 150));
        Caption(scene, sizes, new Vector2(0, 42), "PLAYERS A SIDE", 24);
        // Both ends count, hence the + 1: sides of two to five give 5 - 2 + 1 = 4 buttons.
        int count = VersusMatch.LargestSide - VersusMatch.SmallestSide + 1;
        setup.SizeImages = new Image[count];
        for (int i = 0; i < count; i++)
        {
            // A fresh local each pass, so each click handler keeps its own size; capturing i
            // instead would give every button the loop's final value.
            int size = VersusMatch.SmallestSide + i;
            // Four buttons land at x = -270, -90, 90 and 270, centred with gaps of 30. The start
            // and step are fixed, so a fifth would sit at 450, beyond the 760-wide panel.
            var b = Button(scene, sizes, $"Size{size}", $"{size} v {size}", new Vector2(-270 + 180 * i, -20), new Vector2(150, 58), Grey, 28);
            b.AddClick(() => setup.OnSize(size));
            // Index i holds the image for size SmallestSide + i.
            setup.SizeImages[i] = b.TargetImage!;
        }

        var card = PanelAt(scene, canvas, "ControlsCard", new Vector2(0, -95), new Vector2(900, 200));
        Caption(scene, card, new Vector2(0, 68), "CONTROLS", 24);
        // An out argument needs a field or variable, so PlayerOneCard and PlayerTwoCard cannot
        // become properties.
        SeatRow(scene, card, "PLAYER 1", ControlMarkerParts.Color, 18, out setup.PlayerOneCard);
        SeatRow(scene, card, "PLAYER 2", ControlMarkerParts.AwayColor, -42, out setup.PlayerTwoCard);
        var pause = UiParts.Label(scene, card, "PauseLine", new Vector2(0, -82), new Vector2(860, 26), "Escape or a pad's Start pauses; each player steers the player under his ring", 18, Muted);
        pause.Outline = false;

        var play = Button(scene, canvas, "StartButton", "START", new Vector2(0, -270), new Vector2(300, 64), Orange, 30);
        play.AddClick(setup.OnPlay);
        play.FocusFirst = true;
        BackButton(scene, canvas).AddClick(setup.OnBack);
    }

    /// <summary>
    /// Builds one player's row and hands its second label, still blank, back through line. Name and
    /// keys are centred at -330 and 90, so they span -420 to -240 and -230 to 410 without touching.
    /// </summary>
    static void SeatRow(Scene scene, SceneObject card, string who, Engine.Rendering.Rgba colour, float y, out Text? line)
    {
        var name = UiParts.Label(scene, card, who.Replace(' ', '_'), new Vector2(-330, y), new Vector2(180, 40), who, 26, colour);
        name.Horizontal = HorizontalAlign.Left;
        line = UiParts.Label(scene, card, who.Replace(' ', '_') + "_Keys", new Vector2(90, y), new Vector2(640, 40), "", 22, Ink);
        line.Horizontal = HorizontalAlign.Left;
        line.Outline = false;
    }
}
