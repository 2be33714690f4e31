// The user interface of a game session (Session.UI). The host sets the screen
// size each frame; once per frame, at the interface slot of the per-frame work,
// DeliverEvents lays out the live canvases, routes pointer presses, moves and
// presses the keyboard and pad focus, lets gamepad buttons press their
// on-screen buttons and feeds the on-screen stick's axes to the input state.
//
// Drawing: after the frame the host calls BuildDrawList() and draws the items
// in order (see UiDrawItem). The list is rebuilt into the same array each time,
// so a steady frame allocates nothing. TextMeasure is the host's font metrics;
// the headless default is a fixed-width estimate.
using System.Numerics;
using HoopNations.Engine.Input;

namespace HoopNations.Engine.UI;

public sealed class UiSystem
{
    readonly InputState input;
    readonly List<Canvas> canvases = new();
    readonly UiLayout layout = new();
    readonly PointerRouter router = new();
    UiDrawItem[] items = new UiDrawItem[64];
    int itemCount;
    int enableSequence;

    public UiSystem(InputState input)
    {
        this.input = input;
        Focus = new FocusNavigator(input);
    }

    /// <summary>The keyboard and pad focus over the buttons on screen.</summary>
    public FocusNavigator Focus { get; }

    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;
    public ITextMeasure TextMeasure { get; set; } = new FixedWidthTextMeasure();

    /// <summary>The widget under the mouse while no button is down (null on touch screens).</summary>
    public PointerTarget? Hovered => router.Hovered;

    /// <summary>The focused button when the last layout left it on screen and uncovered (where a host draws the focus ring).</summary>
    public Button? FocusedOnScreen => Focus.Focused is { IsLive: true, Interactable: true } b && FocusNavigator.IsUncovered(b, layout) ? b : null;

    /// <summary>Live canvases in draw order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    // ---- canvases --------------------------------------------------------------

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.EnableSequence = ++enableSequence;
        int i = canvases.Count;
        while (i > 0 && Before(canvas, canvases[i - 1])) i--;
        canvases.Insert(i, canvas);
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        canvases.Remove(canvas);
        if (canvases.Count == 0) { router.Reset(); input.SetScreenStick(Vector2.Zero); }
    }

    static bool Before(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.EnableSequence < b.EnableSequence;

    void SortCanvases()
    {
        // Sort orders may change at run time; insertion sort keeps this allocation-free and stable.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i;
            while (j > 0 && Before(c, canvases[j - 1])) { canvases[j] = canvases[j - 1]; j--; }
            canvases[j] = c;
        }
    }

    // ---- the frame ---------------------------------------------------------------

    /// <summary>Computes every live widget's screen rectangle now (DeliverEvents and BuildDrawList do it themselves).</summary>
    public void Layout()
    {
        SortCanvases();
        layout.Run(canvases, ScreenWidth, ScreenHeight);
    }

    /// <param name="realSeconds">The frame's real duration, whatever the time scale (a held arrow repeats while paused).</param>
    internal void DeliverEvents(float realSeconds)
    {
        // With nothing drawn, no finger down and no focus or pad key, there is
        // nothing to lay out or hit: headless runs skip the work.
        bool focusInput = Focus.ReadInput(realSeconds);
        bool pointers = Drawn || router.HasCapture || AnyPointerEvent();
        bool laidOut = pointers || focusInput || input.AnyPadPressed;
        Vector2 stick = Vector2.Zero;
        Focus.ReleaseHeld();
        if (laidOut) Layout();
        if (pointers)
        {
            router.Route(input, layout);
            for (int i = 0; i < layout.Count; i++)
                if (layout[i].Target is OnScreenStick s && s.IsLive && s.Axes.LengthSquared() > stick.LengthSquared())
                    stick = s.Axes;
        }
        // The focus first, so a confirm it takes does not also press a pad button's own.
        if (laidOut) Focus.Update(layout, router.Hovered);
        // Not a foreach: a press may show or hide other buttons.
        for (int i = 0; i < padButtons.Count; i++)
        {
            var b = padButtons[i];
            if (!b.IsLive) continue;
            // Like a finger, a pad button does not reach a button a dialog covers.
            b.ReadPad(input, b.WasPadPressed(input) && laidOut && FocusNavigator.IsUncovered(b, layout));
        }
        input.SetScreenStick(stick);
        if (laidOut) ApplyTints();
    }

    /// <summary>Set by a host that draws the interface; a headless run leaves it off.</summary>
    public bool Drawn { get; set; }

    readonly List<Button> padButtons = new();

    // Every button registers here as it comes and goes, which tells the focus too.
    internal void AddPadButton(Button b) { if (!padButtons.Contains(b)) padButtons.Add(b); NoteButtonChange(b); }
    internal void RemovePadButton(Button b) { padButtons.Remove(b); NoteButtonChange(b); }

    /// <summary>A button came, went or changed; the focus takes note when it could take that button.</summary>
    internal void NoteButtonChange(Button b)
    {
        // The nearest canvas above it; a play screen's buttons (shown and hidden often) do not concern the focus.
        for (var t = b.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.Get<Canvas>() is { } canvas)
            {
                if (canvas.TakesFocus) Focus.ButtonsChanged();
                return;
            }
    }

    bool AnyPointerEvent()
    {
        for (int i = 0; i < InputState.MaxPointers; i++)
        {
            var p = input.GetPointer(i);
            if (p.Down || p.Pressed || p.Released) return true;
        }
        return false;
    }

    void ApplyTints()
    {
        for (int i = 0; i < layout.Count; i++)
            if (layout[i].Target is Button b) b.ApplyTint();
    }

    // ---- drawing ---------------------------------------------------------------

    /// <summary>Lays out and lists what to draw this frame, bottom first. Valid until the next call.</summary>
    public ReadOnlySpan<UiDrawItem> BuildDrawList()
    {
        Layout();
        ApplyTints();
        itemCount = 0;
        for (int i = 0; i < layout.Count; i++)
        {
            var rect = layout[i];
            if (rect.Image is { } image && image.Enabled) AddQuad(rect, image);
            if (rect.Text is { } text && text.Enabled && text.Content.Length > 0) AddText(rect, text);
        }
        return DrawItems;
    }

    public ReadOnlySpan<UiDrawItem> DrawItems => new(items, 0, itemCount);

    ref UiDrawItem Next(WidgetRect rect)
    {
        if (itemCount == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var item = ref items[itemCount++];
        item = default;
        item.TopLeft = rect.ScreenTopLeft;
        item.TopRight = rect.ScreenTopRight;
        item.BottomRight = rect.ScreenBottomRight;
        item.BottomLeft = rect.ScreenBottomLeft;
        item.IsClipped = rect.IsClipped;
        item.Clip = rect.Clip;
        var m = rect.LocalToScreen;
        item.Rotation = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        return ref item;
    }

    void AddQuad(WidgetRect rect, Image image)
    {
        var color = image.DrawColor;
        if (color.A == 0) return;
        ref var item = ref Next(rect);
        item.Kind = UiDrawKind.Quad;
        item.Color = color;
        item.Sprite = image.Sprite;
        item.CornerRadius = image.CornerRadius * (rect.Canvas?.Scale ?? 1f);
    }

    void AddText(WidgetRect rect, Text text)
    {
        var m = rect.LocalToScreen;
        float xAxis = new Vector2(m.M11, m.M12).Length();
        float yAxis = new Vector2(m.M21, m.M22).Length();
        if (xAxis <= 0f || yAxis <= 0f || text.Color.A == 0) return;
        float pixels = text.FontSize * yAxis;
        Vector2 measured = text.Measure(TextMeasure, pixels);
        float w = measured.X / xAxis, h = measured.Y / yAxis;

        Vector2 min = rect.RectMin, size = rect.RectSize;
        float top = min.Y + size.Y;
        float x = text.Horizontal switch
        {
            HorizontalAlign.Left => min.X,
            HorizontalAlign.Right => min.X + size.X - w,
            _ => min.X + (size.X - w) * 0.5f,
        };
        float y = text.Vertical switch
        {
            VerticalAlign.Top => top,
            VerticalAlign.Bottom => min.Y + h,
            _ => top - (size.Y - h) * 0.5f,
        };

        ref var item = ref Next(rect);
        item.Kind = UiDrawKind.Text;
        item.Color = text.Color;
        item.Text = text.Content;
        item.TextVersion = text.Version;
        item.TextWidget = text;
        item.FontSize = pixels;
        item.TextPosition = Vector2.Transform(new Vector2(x, y), m);
        item.Bold = text.Bold;
        item.Outline = text.Outline;
        item.OutlineColor = text.OutlineColor;
        item.Horizontal = text.Horizontal;
        item.Vertical = text.Vertical;
    }
}
