// The controls screen, a panel over whatever screen opens it (the main menu,
// a match's pause dialog): a table of every action with its key and its pad
// button, the keys and the pad's pass and shoot buttons as buttons that wait
// for a new one, a line that says what to do or why a key was refused, and
// "Reset to defaults" and Back. Built switched off; ControlsMenu.Open shows it.
using System.Numerics;
using HoopNations.Engine.Audio;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Ads;
using HoopNations.Game.Controls;
using HoopNations.Game.Options;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Game.Scenes.Settings;

public static class ControlsPanel
{
    public const string ResetLabel = "Reset to defaults";

    static readonly Rgba Panel = new(12, 16, 28, 255), Ink = new(230, 232, 240), Title = new(255, 236, 170), Muted = new(160, 170, 196);
    static readonly Rgba Blue = new(40, 120, 220), Grey = new(70, 78, 98), CellColour = new(34, 52, 96);

    // Rows far enough apart that the focus ring round one cell leaves its neighbours' labels clear.
    const float KeyX = 10, PadX = 280, LabelX = -250, RowStep = 38, CellWidth = 210, CellHeight = 26;

    /// <summary>The panel under <paramref name="parent"/> (a canvas, or a match's dialog parent), named as the match dialogs know it.</summary>
    public static ControlsMenu Build(Scene scene, SceneObject parent, SoundClip? click)
    {
        var root = scene.CreateObject(MatchDialogNames.Controls, parent);
        root.Add<WidgetRect>(r => r.Fill());
        root.Add<Image>(i => { i.Color = new Rgba(4, 6, 14, 200); i.BlocksPointer = true; });
        var menu = root.Add<ControlsMenu>(m => m.ClickSound = click);
        // Its Back sits where the banner would.
        AdPlacement.OverBanner(root);

        var panel = UiParts.Widget(scene, root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(940, 712));
        panel.Add<Image>(i => { i.Color = Panel; i.CornerRadius = 26; });
        UiParts.Label(scene, panel, "Title", new Vector2(0, 316), new Vector2(520, 56), "Controls", 40, Title);
        Cell(scene, panel, "ActionHeader", LabelX, 272, "Action", Muted, left: true);
        menu.KeyboardHeader = Cell(scene, panel, "KeyboardHeader", KeyX, 272, "Keyboard", Muted);
        menu.PadHeader = Cell(scene, panel, "PadHeader", PadX, 272, "Pad", Muted);

        float y = 244;
        foreach (var action in KeyBindings.Actions)
        {
            // The arrows sit in their own row above the four keys that also move.
            if (action == ControlAction.MoveUp) y = FixedRow(scene, panel, "Move", y, "Arrows", out _, "Left stick, D-pad");
            Cell(scene, panel, action + "Label", LabelX, y, KeyBindings.Name(action), Ink, left: true);
            var keyButton = CellButton(scene, panel, action + "Key", KeyX, y, out var keyText);
            keyButton.AddClick(menu.OnKey, (int)action);
            if (action == ControlAction.MoveUp) keyButton.FocusFirst = true;
            menu.KeyTexts[(int)action] = keyText;
            if (KeyBindings.HasPadButton(action))
            {
                CellButton(scene, panel, action + "Pad", PadX, y, out var padText).AddClick(menu.OnPad, (int)action);
                if (action == ControlAction.Pass) menu.PassPadText = padText; else menu.ShootPadText = padText;
            }
            else Cell(scene, panel, action + "PadCell", PadX, y, action <= ControlAction.MoveRight ? "Left stick" : "-", Muted);
            y -= RowStep;
            if (action == ControlAction.Shoot)
            {
                y = FixedRow(scene, panel, "Pause", y, "Esc", out menu.PausePadText);
                y = FixedRow(scene, panel, "Back", y, "Esc", out menu.BackPadText);
                y = FixedRow(scene, panel, "Confirm", y, "Enter, Space", out menu.ConfirmPadText);
                y = FixedRow(scene, panel, "Replay", y, KeyActions.Replay.ToString(), out menu.ReplayPadText);
            }
        }
        FixedRow(scene, panel, "Screenshot", y, "F12", out _, "-");

        menu.Status = UiParts.Label(scene, panel, "Status", new Vector2(0, -282), new Vector2(880, 30), "", 20, new Rgba(255, 200, 40));
        menu.Status.Outline = false;
        Action(scene, panel, "ResetControls", ResetLabel, new Vector2(-150, -320), 280, Blue, menu.OnReset, back: false);
        Action(scene, panel, "ControlsBack", "Back", new Vector2(150, -320), 200, Grey, menu.OnBack, back: true);
        root.SwitchOn(false);
        return menu;
    }

    // A row whose key no one can change: its label, the key, and the pad's button (a text the menu fills by family, unless given).
    static float FixedRow(Scene scene, SceneObject panel, string label, float y, string key, out Text pad, string? padText = null)
    {
        Cell(scene, panel, label + "Label", LabelX, y, label, Ink, left: true);
        Cell(scene, panel, label + "KeyCell", KeyX, y, key, Muted);
        pad = Cell(scene, panel, label + "PadCell", PadX, y, padText ?? "", Muted);
        return y - RowStep;
    }

    static Text Cell(Scene scene, SceneObject panel, string name, float x, float y, string content, Rgba colour, bool left = false)
    {
        var text = UiParts.Label(scene, panel, name, new Vector2(x, y), new Vector2(left ? 300 : CellWidth, CellHeight), content, 20, colour);
        text.Outline = false;
        if (left) text.Horizontal = HorizontalAlign.Left;
        return text;
    }

    static Button CellButton(Scene scene, SceneObject panel, string name, float x, float y, out Text label)
    {
        var o = UiParts.Widget(scene, panel, name + "Button", new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(CellWidth, CellHeight));
        var image = o.Add<Image>(i => { i.Color = CellColour; i.CornerRadius = 8; });
        var b = o.Add<Button>(b => b.TargetImage = image);
        label = UiParts.Label(scene, o, "Label", Vector2.Zero, new Vector2(CellWidth, CellHeight), "", 20, Rgba.White);
        label.Outline = false;
        return b;
    }

    static void Action(Scene scene, SceneObject panel, string name, string label, Vector2 at, float width, Rgba colour, System.Action click, bool back)
    {
        var o = UiParts.Widget(scene, panel, name + "Button", new Vector2(0.5f, 0.5f), at, new Vector2(width, 50));
        var image = o.Add<Image>(i => { i.Color = colour; i.CornerRadius = 16; });
        o.Add<Button>(b => { b.TargetImage = image; b.ActsAsBack = back; }).AddClick(click);
        UiParts.Label(scene, o, "Label", Vector2.Zero, new Vector2(width, 40), label, 24, Rgba.White);
    }
}
