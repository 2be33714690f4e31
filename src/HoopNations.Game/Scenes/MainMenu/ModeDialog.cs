// The mode dialog: four pages (training, level mode, tournament, versus) on a strip
// that SliderMenu pages: drag it with the mouse or a finger, or use the arrow
// buttons; the page in focus is enlarged. A page is a button that starts its
// mode. Level mode is in focus when the dialog opens.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Ads;
using HoopNations.Game.Controls;
using HoopNations.Game.Frontend;
using HoopNations.Game.Scenes.Court;
using HoopNations.Game.Scenes.MatchScenes;
using static HoopNations.Game.Scenes.Menus.MenuParts;

namespace HoopNations.Game.Scenes.MainMenu;

/// <summary>
/// Builds the dialog as a tree of widgets and wires it up once; paging is left to the components it
/// adds. Build makes the panel, then a scroll view with its strip of pages, then the scroll bar,
/// and last the SliderMenu, which is handed references to them all. The scroll view, the bar and
/// the slider therefore share one strip and one bar value. A press on a page runs the start action
/// of the MainMenuControler that Page was given, while the arrows and drags go to the slider. The
/// caller gets the dialog's root and keeps it to open and close the dialog.
/// </summary>
public static class ModeDialog
{
    public const float PageWidth = 300, PageHeight = 370, PageMargin = 20;
    /// <summary>
    /// The margin counts on both sides, so a page takes 300 + 2 * 20 = 340. A page enlarged by 1.1
    /// is 330 wide and still fits its slot; a larger scale or a smaller margin could make
    /// neighbours overlap.
    /// </summary>
    const float Slot = PageWidth + 2 * PageMargin;

    public static SceneObject Build(Scene scene, MainMenuControler menu)
    {
        var root = Dialog(scene, "ModeDialog", "CHOOSE A MODE", new Vector2(1160, 600), DialogSort, out var panel);
        // Its foot (the page bar and the hint) is where the menu's banner sits.
        AdPlacement.OverBanner(root);
        var background = UiParts.Widget(scene, panel, "Background", new Vector2(0.5f, 0.5f), new Vector2(0, -2), new Vector2(1136, 580));
        var backgroundImage = background.Add<Image>(i => { i.Color = new Rgba(255, 255, 255, 235); i.CornerRadius = 16; });
        // Under the title ribbon, over the panel's edge.
        background.Transform.MoveToSiblingIndex(1);

        // Three slots make the view 1020 wide. The factor 1.12 gives a height of about 414, enough
        // for the page in focus at 370 * 1.1 = 407.
        var view = UiParts.Widget(scene, panel, "Pages", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(3 * Slot, PageHeight * 1.12f));
        var scroll = view.Add<ScrollView>();
        var contentObject = scene.CreateObject("Strip", view);
        // Anchor and pivot both sit at the left middle, so the strip's width extends to the right
        // from the view's left edge.
        var content = contentObject.Add<WidgetRect>(r => { r.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)); r.Pivot = new Vector2(0f, 0.5f); r.Size = new Vector2(5 * Slot, PageHeight); });
        scroll.Content = content;

        // List order is page order, and the bar's value runs over it in thirds: 0, 1/3, 2/3, 1. If
        // the level page moves, the starting bar value below has to move with it, or the focus and
        // the centred page part ways.
        var pages = new List<SceneObject>
        {
            Page(scene, contentObject, "TrainingPage", "TRAINING", Blue, "PRACTICE", new[] { "Your squad on an empty court.", "Hints show what to press.", "No opponent, no final whistle." }, menu.Training),
            Focused(Page(scene, contentObject, "LevelPage", "LEVEL MODE", Orange, "1 - 10", new[] { "Ten levels, two v two up to", "five v five. Win a level", "to unlock the next." }, menu.SelectLevel)),
            Page(scene, contentObject, "TournamentPage", "TOURNAMENT", new Rgba(200, 150, 20), "CUP", new[] { "Pick your team and three", "opponents. Win all three", "matches to lift the cup." }, menu.Tournament),
            Page(scene, contentObject, "VersusPage", "VERSUS", new Rgba(200, 60, 150), "P1 v P2", new[] { "Two players on one machine:", "two pads, a pad and keys,", "or one keyboard shared." }, menu.Versus),
        };

        var barObject = UiParts.Widget(scene, panel, "ScrollBar", new Vector2(0.5f, 0.5f), new Vector2(0, -236), new Vector2(420, 14));
        barObject.Add<Image>(i => { i.Color = new Rgba(40, 46, 66); i.CornerRadius = 7; });
        var bar = barObject.Add<ScrollBar>();
        var handleObject = scene.CreateObject("Handle", barObject);
        var handle = handleObject.Add<WidgetRect>(r => { r.SetAnchors(Vector2.Zero, new Vector2(0f, 1f)); r.Size = Vector2.Zero; });
        handleObject.Add<Image>(i => { i.Color = Accent; i.CornerRadius = 7; });
        bar.Handle = handle;
        // Three pages in view of four, with a page's room at each end of the strip.
        bar.HandleSize = 3f / (pages.Count + 2);
        scroll.Bar = bar;
        // Level mode, the second page, in the middle.
        bar.Value = 1f / (pages.Count - 1);

        // Added after the pages and the bar because it takes both. The width, height and margin
        // must be the constants the pages were built with, since Page puts each one at zero and
        // leaves the spacing to these values.
        var slider = panel.Add<SliderMenu>(s =>
        {
            s.YourCanvas = root.Parent?.Get<Canvas>();
            s.SlidesInView = 3;
            s.Enable_Show_ScrollBar = true;
            s.HorizontalScrollBar = bar;
            s.ShowButtons = true;
            // The bar distance from one page to the next: 1/3 for four pages. It follows the
            // count, but a list of one page would divide by zero and give infinity.
            s.k = 1f / (pages.Count - 1);
            s.Background = new Sprite(CourtLines());
            s.BackgroundImage = backgroundImage;
            s.ScrollContent = content;
            s.LevelThumbnails = pages;
            s.Element_Width = PageWidth;
            s.Element_Height = PageHeight;
            s.Element_Margin = PageMargin;
            s.Element_Scale = 1.1f;
            s.Transition_In = 0.2f;
            s.Transition_Out = 0.2f;
            s.PreviousSlideColor = s.NextSlideColor = Grey;
            s.ActiveSlideColor = Orange;
            s.DesktopPlatform = false;
        });
        // Drags reach the scroll view, so the slider has to be told of them through this handler;
        // it can only be attached once the slider exists.
        scroll.AddDrag(slider.ContentDrag);

        // With a width of 56 the arrow's inner edge is at 540 - 28 = 512, just outside the view's
        // half width of 510, so it doesn't cover a page.
        var previous = Button(scene, panel, "PreviousButton", "<", new Vector2(-540, 4), new Vector2(56, 110), Grey, 40);
        previous.AddClick(menu.OnButtonSound);
        previous.AddClick(slider.PreviousButton);
        var next = Button(scene, panel, "NextButton", ">", new Vector2(540, 4), new Vector2(56, 110), Grey, 40);
        next.AddClick(menu.OnButtonSound);
        next.AddClick(slider.NextButton);
        var close = Button(scene, panel, "CloseButton", "CLOSE", new Vector2(-470, -258), new Vector2(150, 50), Grey, 22);
        close.AddClick(menu.OnModeClose);
        close.ActsAsBack = true;
        var hint = UiParts.Label(scene, panel, "ModeHint", new Vector2(260, -262), new Vector2(560, 30), "", 18, Muted);
        hint.Outline = false;
        // The label is created empty; its text comes from the ModeChoice words that DeviceHints is
        // told to pick.
        hint.SceneObject.Add<DeviceHints>(h => { h.Text = hint; h.Words = w => w.ModeChoice; });
        return root;
    }

    /// <summary>
    /// Needs a page that already carries its Button, as Page returns it; without one the lookup
    /// gives null and this throws. It hands the same page back so it can be used inside the list.
    /// </summary>
    static SceneObject Focused(SceneObject page)
    {
        page.Get<Button>()!.FocusFirst = true;
        return page;
    }

    static SceneObject Page(Scene scene, SceneObject strip, string name, string title, Rgba color, string badge, string[] lines, Action start)
    {
        var o = UiParts.Widget(scene, strip, name, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(PageWidth, PageHeight));
        var card = o.Add<Image>(i => { i.Color = new Rgba(30, 38, 64); i.CornerRadius = 20; });
        // The whole card is the button, so a press anywhere on it starts the mode. The START plate
        // further down is only a picture with a label and has no click of its own.
        o.Add<Button>(b => b.TargetImage = card).AddClick(start);
        var band = UiParts.Widget(scene, o, "Band", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(PageWidth - 16, 124));
        band.Add<Image>(i => { i.Color = color; i.CornerRadius = 16; });
        UiParts.Label(scene, band, "Badge", Vector2.Zero, new Vector2(PageWidth - 30, 90), badge, 56, Rgba.White);
        UiParts.Label(scene, o, "Title", new Vector2(0, 22), new Vector2(PageWidth - 20, 44), title, 32, Accent);
        for (int i = 0; i < lines.Length; i++)
        {
            // Lines step down by 28 from -22, so three end at -78. The START plate's top is near
            // -126: a fourth line would still fit, a fifth would run into it.
            var t = UiParts.Label(scene, o, "Line", new Vector2(0, -22 - 28 * i), new Vector2(PageWidth - 20, 28), lines[i], 18, Ink);
            t.Outline = false;
        }
        var go = UiParts.Widget(scene, o, "Start", new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(170, 46));
        go.Add<Image>(i => { i.Color = Orange; i.CornerRadius = 14; });
        UiParts.Label(scene, go, "Label", Vector2.Zero, new Vector2(160, 36), "START", 22, Rgba.White);
        return o;
    }

    // A faint centre circle behind the pages; no halfway line, which ran through the ribbon and the page bar.
    static Texture CourtLines() => BannerPictures.Paint("mode background", 256, 128, (u, v) =>
    {
        // x spans -1..1 and y only -0.5..0.5, matching the 2:1 texture so that the circle comes
        // out round.
        float x = (u - 0.5f) * 2f, y = (v - 0.5f);
        // The root is twice the distance from the centre, so the ring lies at 0.225, about 29
        // pixels. At u = 0.6125, v = 0.5 it gives 0.45 and the difference is 0, on the line.
        float circle = MathF.Abs(MathF.Sqrt(x * x * 4f + y * y * 4f) - 0.45f);
        bool line = circle < 0.012f;
        var deep = new Vector3(16, 34, 90);
        var c = line ? new Vector3(90, 130, 210) : deep * (1f - 0.3f * MathF.Abs(y));
        return new Vector4(c, 255);
    });
}
