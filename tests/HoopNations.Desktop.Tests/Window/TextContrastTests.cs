// Every text a player reads on the screens and the match dialogs stands out
// from what is drawn behind it. Each case opens a scene in the real window,
// lets it settle, then draws the same moment twice: once as it is and once
// with every text hidden. The pixels a text changes are its ink; under each,
// the hidden picture is its backdrop (or, for an outlined text, its outline
// laid over that backdrop). The contrast of the text's colour against that
// backdrop (relative luminance, as the usual accessibility rule defines it)
// must reach 4.5:1, or 3:1 for text of 24 pixels and more, over at least 95%
// of the text's ink. A text wholly under a later drawn quad (a dialog's
// cover) belongs to a screen that is not in use and is not measured. No text
// may lie where the focus ring can reach at its widest beat, beyond the
// focused button's own label.
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Engine.Storage;
using HoopNations.Engine.UI;
using HoopNations.Game;
using HoopNations.Game.Frontend;
using HoopNations.Game.Progression;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class TextContrastTests(WindowFixture fixture)
{
    const double SmallTextBar = 4.5, LargeTextBar = 3.0;
    const float LargeTextPixels = 24f;
    // Share of a text's ink that must stand on a backdrop reaching the bar.
    const double InkShare = 0.95;

    static readonly (string, int)[] LevelMode = [("Type", 1), ("LevelNo", 1), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4), ("UnlockLevels", 3)];
    static readonly (string, int)[] TournamentMode = [("Type", 2), ("Touround", 1), ("TeamSelect", 1), ("Oponent1", 0), ("Oponent2", 2), ("Oponent3", 5), ("MatchStatus", 0)];

    public static TheoryData<string> Cases() => new(Screens.Keys);

    // What each case opens: the scene, its stored keys, and what is done once it has settled.
    static readonly Dictionary<string, (string Scene, (string, int)[] Keys, Action<GameSession>? Then)> Screens = new()
    {
        ["main menu"] = (SceneNames.MainMenu, [], null),
        ["mode dialog"] = (SceneNames.MainMenu, [], s => Menu(s).OnPlay()),
        ["exit question"] = (SceneNames.MainMenu, [], s => Menu(s).OnExit()),
        ["flags"] = (SceneNames.Team_Selection, LevelMode, null),
        ["players"] = (SceneNames.Player_Selection, LevelMode, null),
        ["levels"] = (SceneNames.LevelSelection, LevelMode, null),
        ["tournament picks"] = (SceneNames.TournamentTeamSelection, TournamentMode, null),
        ["settings"] = (SceneNames.Settings, [], null),
        ["level court"] = (SceneNames.Basket_Match, LevelMode, null),
        ["training court"] = (SceneNames.Training, [("Type", 0)], null),
        ["pause"] = (SceneNames.Basket_Match, LevelMode, s => Match(s).OnPause()),
        ["leave question"] = (SceneNames.Basket_Match, LevelMode, s => { Match(s).OnPause(); Match(s).goHome(); }),
        ["level won"] = (SceneNames.Basket_Match, LevelMode, s => Match(s).OnLevelComplete()),
        ["interstitial"] = (SceneNames.Basket_Match, LevelMode, s => { s.Advertising = new LocalAdvertising(s, AdFill.Ok); Match(s).OnLevelComplete(); }),
        ["level lost"] = (SceneNames.Basket_Match, LevelMode, s => Match(s).OnLevelFail()),
        ["rate us"] = (SceneNames.Basket_Match, LevelMode, s => Dialog(s, MatchDialogNames.RateUs)),
        ["points table"] = (SceneNames.Tournament, TournamentMode, s => Match(s).PointsTable()),
        ["cup won"] = (SceneNames.Tournament, TournamentMode, s => Dialog(s, MatchDialogNames.TourWin)),
        ["cup lost"] = (SceneNames.Tournament, TournamentMode, s => Dialog(s, MatchDialogNames.TourLose)),
    };

    static MainMenuControler Menu(GameSession s) => s.Scenes.Current.FindFirst<MainMenuControler>()!;
    static GameController Match(GameSession s) => s.Scenes.Current.FindFirst<GameController>()!;
    static void Dialog(GameSession s, string name) => Match(s).Dialogs!.FindChild(name)!.SwitchOn(true);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_stands_out_from_what_is_behind_it(string screen)
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        var (scene, keys, then) = Screens[screen];
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in keys) store.Write(k, v);
        using var session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed: 1);
        // No ad fills, so a result dialog is not hidden under its interstitial (which has a case of its own).
        session.Advertising = new LocalAdvertising(session, AdFill.None);
        session.Scenes.Load(scene);

        var measured = Measure(window, session, then);
        var failing = measured.Where(m => m.Share < InkShare || m.Crossed is not null).Select(m => m.ToString()).ToList();
        Assert.True(measured.Count > 0, $"no text was measured on the {screen}");
        Assert.True(failing.Count == 0, $"texts of the {screen} below the bar:\n" + string.Join("\n", failing));
    }

    /// <summary>One text's result: the share of its ink on a backdrop that reaches its bar, and the contrast of its weakest twentieth.</summary>
    internal sealed record Reading(string Content, float Pixels, double Bar, double Share, double Low, string? Crossed)
    {
        public override string ToString() =>
            $"\"{Content}\" ({Pixels:0} px): {Share:P0} of its ink reaches {Bar}:1, its weakest 5% {Low:0.00}:1" + (Crossed is null ? "" : $"; the focus ring of {Crossed} crosses it");
    }

    internal static List<Reading> Measure(DesktopWindow window, GameSession session, Action<GameSession>? then)
    {
        string dir = Path.Combine(Path.GetTempPath(), "hoop-contrast-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            using var runtime = new DesktopRuntime(session, window, new DesktopOptions(Mute: true)) { FixedFrameSeconds = 1f / 60f };
            // Paced as the game is, so ads load in their real time: long enough for a scene's fade-ins,
            // a match's loading cover and the interstitial's load to end.
            var pacer = new FramePacer(60, displayMayPace: false);
            runtime.Pacer = pacer;
            void Run(int frames)
            {
                for (int i = 0; i < frames; i++) { pacer.WaitToStart(runtime.PollDevices); runtime.Step(); }
            }
            // The pointer rests where no screen has a button, so no hover moves the focus from where the screen puts it.
            var origin = Raylib_cs.Raylib.GetWindowPosition();
            Xdotool.Run("mousemove", ((int)origin.X + 20).ToString(), ((int)origin.Y + 700).ToString());
            Run(150);
            if (then is not null)
            {
                then(session);
                Run(45);
            }

            // The ring beats on the wall clock, so it would differ between the two pictures: both are drawn
            // without it, and where it can reach is checked from the focused button instead.
            session.Input.LastDevice = HoopNations.Engine.Input.InputDevice.Pointer;
            string shown = Path.Combine(dir, "shown.png"), hidden = Path.Combine(dir, "hidden.png");
            Assert.True(runtime.Present(window.Width, window.Height, shown));
            var items = session.UI.BuildDrawList().ToArray();
            var texts = items.Select((item, i) => (item, i)).Where(t => t.item.Kind == UiDrawKind.Text && t.item.TextWidget is not null).ToList();
            var colours = texts.Select(t => t.item.TextWidget!.Color).ToArray();
            foreach (var (item, _) in texts) item.TextWidget!.Color = item.TextWidget.Color with { A = 0 };
            try { Assert.True(runtime.Present(window.Width, window.Height, hidden)); }
            finally
            {
                for (int i = 0; i < texts.Count; i++) texts[i].item.TextWidget!.Color = colours[i];
            }
            var a = Picture.Load(shown);
            var b = Picture.Load(hidden);

            var readings = new List<Reading>();
            var ring = session.UI.FocusedOnScreen is { } focused ? new Ring(focused) : null;
            foreach (var (item, index) in texts)
            {
                if (string.IsNullOrWhiteSpace(item.Text)) continue;
                var box = InkBox(session, item);
                if (UnderCover(items, index, box)) continue;
                if (Read(a, b, item, box, ring) is { } r) readings.Add(r);
            }
            return readings;
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    // Where the glyphs can land: the measured text from its drawn position, with room for the outline.
    static (int X0, int Y0, int X1, int Y1) InkBox(GameSession session, in UiDrawItem item)
    {
        var size = session.UI.TextMeasure.Measure(item.Text!, item.FontSize, item.Bold);
        float pad = MathF.Max(1f, MathF.Round(item.FontSize / 18f)) + 2f;
        if (MathF.Abs(item.Rotation) > 0.01f)
        {
            // A turned text: the box of its widget's corners holds it.
            float xs0 = Math.Min(Math.Min(item.TopLeft.X, item.TopRight.X), Math.Min(item.BottomLeft.X, item.BottomRight.X));
            float xs1 = Math.Max(Math.Max(item.TopLeft.X, item.TopRight.X), Math.Max(item.BottomLeft.X, item.BottomRight.X));
            float ys0 = Math.Min(Math.Min(item.TopLeft.Y, item.TopRight.Y), Math.Min(item.BottomLeft.Y, item.BottomRight.Y));
            float ys1 = Math.Max(Math.Max(item.TopLeft.Y, item.TopRight.Y), Math.Max(item.BottomLeft.Y, item.BottomRight.Y));
            return ((int)(xs0 - pad), (int)(ys0 - pad), (int)(xs1 + pad), (int)(ys1 + pad));
        }
        return ((int)(item.TextPosition.X - pad), (int)(item.TextPosition.Y - pad), (int)(item.TextPosition.X + size.X + pad), (int)(item.TextPosition.Y + size.Y + pad));
    }

    // Where the focus ring can be at its widest beat: within this many screen pixels (at 1280x720) of its
    // button's rounded rectangle, outside the button itself.
    sealed class Ring(Button button)
    {
        const float Reach = 21f;
        readonly UiRect rect = button.Rect.ScreenRect;
        readonly float radius = (button.TargetImage?.CornerRadius ?? 0f) * (button.Rect.Canvas?.Scale ?? 1f);

        public string Name => button.SceneObject.Name;

        public bool Covers(int x, int y)
        {
            float px = x + 0.5f, py = y + 0.5f;
            if (px >= rect.X && px <= rect.Right && py >= rect.Y && py <= rect.Bottom) return false;
            float r = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2f);
            float dx = Math.Max(Math.Max(rect.X + r - px, px - (rect.Right - r)), 0f);
            float dy = Math.Max(Math.Max(rect.Y + r - py, py - (rect.Bottom - r)), 0f);
            return MathF.Sqrt(dx * dx + dy * dy) - r <= Reach;
        }
    }

    // A quad drawn later over the whole of the text: the text is behind a dialog's cover.
    static bool UnderCover(UiDrawItem[] items, int index, (int X0, int Y0, int X1, int Y1) box)
    {
        for (int i = index + 1; i < items.Length; i++)
        {
            ref var q = ref items[i];
            if (q.Kind != UiDrawKind.Quad) continue;
            float x0 = Math.Min(q.TopLeft.X, q.BottomRight.X), x1 = Math.Max(q.TopLeft.X, q.BottomRight.X);
            float y0 = Math.Min(q.TopLeft.Y, q.BottomRight.Y), y1 = Math.Max(q.TopLeft.Y, q.BottomRight.Y);
            if (x0 <= box.X0 && y0 <= box.Y0 && x1 >= box.X1 && y1 >= box.Y1) return true;
        }
        return false;
    }

    static Reading? Read(Picture shown, Picture hidden, in UiDrawItem item, (int X0, int Y0, int X1, int Y1) box, Ring? ring)
    {
        int x0 = Math.Max(0, box.X0), y0 = Math.Max(0, box.Y0), x1 = Math.Min(shown.Width, box.X1), y1 = Math.Min(shown.Height, box.Y1);
        double bar = item.FontSize >= LargeTextPixels ? LargeTextBar : SmallTextBar;
        var ratios = new List<double>();
        string? crossed = null;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                Rgba s = shown[x, y], h = hidden[x, y];
                if (Math.Abs(s.R - h.R) + Math.Abs(s.G - h.G) + Math.Abs(s.B - h.B) < 24) continue;
                if (ring is not null && ring.Covers(x, y)) crossed = ring.Name;
                var behind = item.Outline ? Over(item.OutlineColor with { A = (byte)(item.OutlineColor.A * item.Color.A / 255) }, h) : h;
                ratios.Add(Contrast(Over(item.Color, behind), behind));
            }
        // Nothing changed: the text is clipped away or hidden behind something opaque.
        if (ratios.Count == 0) return null;
        ratios.Sort();
        double share = ratios.Count(r => r >= bar) / (double)ratios.Count;
        return new Reading(item.Text!, item.FontSize, bar, share, ratios[(int)(ratios.Count * (1 - InkShare))], crossed);
    }

    static Rgba Over(Rgba top, Rgba under)
    {
        float a = top.A / 255f;
        byte Mix(byte t, byte u) => (byte)MathF.Round(t * a + u * (1 - a));
        return new Rgba(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B));
    }

    internal static double Contrast(Rgba p, Rgba q)
    {
        double lp = Luminance(p), lq = Luminance(q);
        return (Math.Max(lp, lq) + 0.05) / (Math.Min(lp, lq) + 0.05);
    }

    static double Luminance(Rgba c)
    {
        static double Linear(byte v)
        {
            double s = v / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }
}
