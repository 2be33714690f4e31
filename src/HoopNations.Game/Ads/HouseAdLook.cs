// The widgets of the house advertisements, built once under the single S_Ads
// object on a canvas above every scene's own: the banner strip, the
// full-screen interstitial with its delayed close button, and the rewarded
// video card with its bouncing ball, progress bar and countdown.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Scenes.Court;
using HoopNations.Game.Scenes.Menus;

namespace HoopNations.Game.Ads;

/// <summary>
/// Builds one tree of widgets under the owner object and keeps handles to the parts that change
/// while an advertisement runs. Build makes a canvas root with three branches (banner,
/// interstitial, rewarded video), switches each branch off, and returns the handles; FullScreen,
/// Badge, Picture and Label make the pieces the branches share. Nothing here shows a branch, fills
/// its changing texts or counts time, so that is left to the holder of the handles. PlaceBanner can
/// be called at any point after Build, since it only moves the banner's rectangle and the next
/// layout picks that up.
/// </summary>
public sealed class HouseAdLook
{
    /// <summary>
    /// Canvases are laid out in ascending order and hit-tested from the last one back, so this
    /// number decides both what is drawn on top and what gets a press first. A canvas also at 500
    /// but enabled later would go above this one.
    /// </summary>
    public const int SortOrder = 500;
    public static readonly Vector2 BannerSize = new(600, 80);
    public static readonly Vector2 CardSize = new(860, 500);
    /// <summary>
    /// Full width of the progress bar, also used to size the court and place the ball. The ball
    /// starts at -280 in a court 640 wide, so its left edge (-304) is still 16 inside the court's.
    /// </summary>
    public const float TrackWidth = 560;

    static readonly Rgba Night = new(10, 14, 30), Dim = new(2, 4, 10, 210);
    public static readonly Rgba Orange = new(240, 110, 30), Gold = new(255, 204, 60), Ink = new(236, 238, 246), Blue = new(40, 120, 220), Grey = new(70, 78, 98);

    /// <summary>
    /// Being required, a handle added here does not compile until the initializer at the end of
    /// Build sets it.
    /// </summary>
    public required SceneObject Banner, Interstitial, Rewarded, CloseX, RewardClose;
    public required WidgetRect BannerRect, Ball, Progress;
    public required Text BannerTitle, BannerLine, CardTitle, CardLine, CloseCountdown, RewardLine, RewardCountdown, RewardCloseLabel;
    public required Image BannerFlag, CardFlag, BannerBall, CardBall;
    public required Button CloseButton, RewardButton;

    /// <summary>
    /// Creation order matters here: siblings are drawn in the order they are made, and later ones
    /// are hit first, so backgrounds come before what lies on them.
    /// </summary>
    public static HouseAdLook Build(SceneObject owner)
    {
        var scene = owner.Scene;
        var root = scene.CreateObject("HouseAds", owner);
        root.Add<Canvas>(c => c.SortOrder = SortOrder);
        root.Add<WidgetRect>(r => r.Fill());

        // ---- banner
        var banner = UiParts.Widget(scene, root, "Banner", new Vector2(0.5f, 1f), new Vector2(0, -BannerSize.Y / 2 - 6), BannerSize);
        banner.Add<Image>(i => { i.Color = Night; i.CornerRadius = 14; });
        // 14 short of the banner at either end, the same as its corner radius, so the stripe's
        // ends stay clear of the rounded corners.
        var stripe = UiParts.Widget(scene, banner, "Stripe", new Vector2(0.5f, 0f), new Vector2(0, 3), new Vector2(BannerSize.X - 28, 6));
        stripe.Add<Image>(i => { i.Color = Orange; i.CornerRadius = 3; });
        Badge(scene, banner, new Vector2(-BannerSize.X / 2 + 32, BannerSize.Y / 2 - 18));
        // The flag spans x -236 to -164 and the texts start at -160, so a wider flag or text box
        // would make them overlap.
        var bannerFlag = Picture(scene, banner, "Flag", new Vector2(-BannerSize.X / 2 + 100, -2), new Vector2(72, 48), out var bannerBall);
        var bannerTitle = Label(scene, banner, "Title", new Vector2(50, 15), new Vector2(420, 32), 26, Gold);
        var bannerLine = Label(scene, banner, "Line", new Vector2(50, -16), new Vector2(420, 26), 17, Ink);
        bannerLine.Bold = false;
        // Layout skips a switched-off object with its descendants, so the banner is neither drawn
        // nor pressed until it is switched on.
        banner.SwitchOn(false);

        // ---- interstitial
        var inter = FullScreen(scene, root, "Interstitial", out var card);
        Badge(scene, card, new Vector2(-CardSize.X / 2 + 36, CardSize.Y / 2 - 22));
        var cardFlag = Picture(scene, card, "Flag", new Vector2(0, 70), new Vector2(240, 160), out var cardBall);
        var cardTitle = Label(scene, card, "Title", new Vector2(0, -60), new Vector2(780, 64), 54, Gold);
        var cardLine = Label(scene, card, "Line", new Vector2(0, -120), new Vector2(780, 40), 26, Ink);
        // Shares the card's top right corner with the close button: this box spans x 260 to 420,
        // the button 360 to 420. With both showing, the button would cover part of the countdown.
        var countdown = Label(scene, card, "CloseIn", new Vector2(CardSize.X / 2 - 90, CardSize.Y / 2 - 30), new Vector2(160, 30), 20, Ink);
        countdown.Bold = false;
        var closeX = UiParts.Widget(scene, card, "Close", new Vector2(0.5f, 0.5f), new Vector2(CardSize.X / 2 - 40, CardSize.Y / 2 - 40), new Vector2(60, 60));
        var closeImg = closeX.Add<Image>(i => { i.Color = new Rgba(60, 66, 86); i.CornerRadius = 30; });
        var closeButton = closeX.Add<Button>(b => { b.TargetImage = closeImg; b.ActsAsBack = true; b.FocusFirst = true; });
        Label(scene, closeX, "X", Vector2.Zero, new Vector2(60, 60), 32, Rgba.White).Content = "X";
        // Off separately from its branch, so switching the interstitial on does not bring the
        // button. Until it is switched on, a press at its place lands on the card, which swallows
        // it.
        closeX.SwitchOn(false);
        var pill = UiParts.Widget(scene, card, "Pill", new Vector2(0.5f, 0.5f), new Vector2(0, -185), new Vector2(420, 48));
        pill.Add<Image>(i => { i.Color = Orange; i.CornerRadius = 24; });
        Label(scene, pill, "Tagline", Vector2.Zero, new Vector2(400, 40), 22, Rgba.White).Content = "NOW PLAYING IN HOOP NATIONS";
        inter.SwitchOn(false);

        // ---- rewarded video
        var reward = FullScreen(scene, root, "RewardedVideo", out var rcard);
        Badge(scene, rcard, new Vector2(-CardSize.X / 2 + 36, CardSize.Y / 2 - 22));
        var head = Label(scene, rcard, "Title", new Vector2(0, 170), new Vector2(780, 56), 44, Gold);
        head.Content = "WATCH AND WIN";
        var line = Label(scene, rcard, "Line", new Vector2(0, 120), new Vector2(780, 34), 24, Ink);
        var court = UiParts.Widget(scene, rcard, "Court", new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(TrackWidth + 80, 150));
        court.Add<Image>(i => { i.Color = new Rgba(196, 128, 64); i.CornerRadius = 10; });
        var floorLine = UiParts.Widget(scene, court, "Line", new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(TrackWidth + 60, 4));
        floorLine.Add<Image>(i => i.Color = new Rgba(250, 240, 220));
        // A basket at the far end, which the ball dribbles towards as the video plays.
        var board = UiParts.Widget(scene, court, "Backboard", new Vector2(1f, 0f), new Vector2(-22, 100), new Vector2(10, 84));
        board.Add<Image>(i => { i.Color = new Rgba(245, 245, 250); i.CornerRadius = 3; });
        // Spans x 242 to 294 from the court's centre, just meeting the backboard's near face at
        // 293; the net below hangs from its underside. Move the three together.
        var ring = UiParts.Widget(scene, court, "Ring", new Vector2(1f, 0f), new Vector2(-52, 82), new Vector2(52, 7));
        ring.Add<Image>(i => { i.Color = Orange; i.CornerRadius = 3; });
        var net = UiParts.Widget(scene, court, "Net", new Vector2(1f, 0f), new Vector2(-52, 64), new Vector2(40, 30));
        net.Add<Image>(i => { i.Color = new Rgba(240, 240, 240, 150); i.CornerRadius = 6; });
        // Resting height: the centre at 40 less the radius of 24 puts the ball's bottom at 16,
        // just above the floor line's top at 14.
        var ballObj = UiParts.Widget(scene, court, "Ball", new Vector2(0.5f, 0f), new Vector2(-TrackWidth / 2, 40), new Vector2(48, 48));
        BallPicture(scene, ballObj);
        var track = UiParts.Widget(scene, rcard, "Track", new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(TrackWidth, 18));
        track.Add<Image>(i => { i.Color = new Rgba(40, 46, 66); i.CornerRadius = 9; });
        var fill = scene.CreateObject("Fill", track);
        // Anchored and pivoted at the track's left end, so raising Size.X grows the bar rightwards
        // only: 140 fills a quarter, TrackWidth fills it. A centred pivot would push it out past
        // the left end.
        var progress = fill.Add<WidgetRect>(r => { r.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f)); r.Pivot = new Vector2(0, 0.5f); r.Size = new Vector2(0, 18); r.Position = Vector2.Zero; });
        fill.Add<Image>(i => { i.Color = Gold; i.CornerRadius = 9; });
        var rewardCountdown = Label(scene, rcard, "Countdown", new Vector2(0, -135), new Vector2(600, 36), 28, Ink);
        var rewardClose = UiParts.Widget(scene, rcard, "Close", new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(280, 60));
        var rewardImg = rewardClose.Add<Image>(i => { i.Color = Blue; i.CornerRadius = 16; });
        var rewardButton = rewardClose.Add<Button>(b => { b.TargetImage = rewardImg; b.ActsAsBack = true; b.FocusFirst = true; });
        var rewardLabel = Label(scene, rewardClose, "Label", Vector2.Zero, new Vector2(260, 40), 24, Rgba.White);
        reward.SwitchOn(false);

        // The banner and ball objects carry an Image, which adds a WidgetRect when its object has
        // none, so the two Get calls find one.
        return new HouseAdLook
        {
            Banner = banner, Interstitial = inter, Rewarded = reward, CloseX = closeX, RewardClose = rewardClose,
            BannerRect = banner.Get<WidgetRect>()!, Ball = ballObj.Get<WidgetRect>()!, Progress = progress,
            BannerTitle = bannerTitle, BannerLine = bannerLine, CardTitle = cardTitle, CardLine = cardLine,
            CloseCountdown = countdown, RewardLine = line, RewardCountdown = rewardCountdown, RewardCloseLabel = rewardLabel,
            BannerFlag = bannerFlag, CardFlag = cardFlag, BannerBall = bannerBall, CardBall = cardBall,
            CloseButton = closeButton, RewardButton = rewardButton,
        };
    }

    /// <summary>Banner at the top or bottom edge of the screen.</summary>
    public void PlaceBanner(bool top)
    {
        float y = top ? 1f : 0f;
        // Anchor and offset must change together, because y runs up: at the top the centre sits at
        // -46 from the edge, at the bottom at +46, leaving a gap of 6 either way.
        BannerRect.SetAnchors(new Vector2(0.5f, y), new Vector2(0.5f, y));
        BannerRect.Position = new Vector2(0, top ? -BannerSize.Y / 2 - 6 : BannerSize.Y / 2 + 6);
    }

    static SceneObject FullScreen(Scene scene, SceneObject root, string name, out SceneObject card)
    {
        var o = scene.CreateObject(name, root);
        o.Add<WidgetRect>(r => r.Fill());
        // Blocking makes the hit test stop here with no target, so presses outside the card do not
        // reach the screens beneath. Buttons on the card are laid out later and so are tested
        // before it.
        o.Add<Image>(i => { i.Color = Dim; i.BlocksPointer = true; });
        card = UiParts.Widget(scene, o, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        card.Add<Image>(i => { i.Color = Night; i.CornerRadius = 28; i.BlocksPointer = true; });
        var edge = UiParts.Widget(scene, card, "Edge", new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(CardSize.X - 40, 8));
        edge.Add<Image>(i => { i.Color = Orange; i.CornerRadius = 4; });
        return o;
    }

    // The small "AD" mark every house advertisement carries.
    static void Badge(Scene scene, SceneObject parent, Vector2 at)
    {
        var o = UiParts.Widget(scene, parent, "AdBadge", new Vector2(0.5f, 0.5f), at, new Vector2(44, 24));
        o.Add<Image>(i => { i.Color = Gold; i.CornerRadius = 6; });
        var mark = Label(scene, o, "Ad", Vector2.Zero, new Vector2(44, 24), 17, new Rgba(20, 20, 30));
        mark.Content = "AD";
        mark.Outline = false;
    }

    // A flag picture, with a ball drawn in its place for promotions of a mode.
    static Image Picture(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size, out Image ball)
    {
        var frame = UiParts.Widget(scene, parent, name, new Vector2(0.5f, 0.5f), at, size);
        var flag = frame.Add<Image>(i => i.CornerRadius = 4);
        // The shorter side keeps the ball round and inside the frame: a 72 by 48 flag gets a ball
        // of 48. As a child of the frame, it is drawn over the flag.
        float d = MathF.Min(size.X, size.Y);
        var b = UiParts.Widget(scene, frame, "Ball", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(d, d));
        ball = BallPicture(scene, b);
        return flag;
    }

    // The game's own basketball picture.
    static Image BallPicture(Scene scene, SceneObject b) =>
        b.Add<Image>(i => i.Sprite = scene.Session.State<MenuPictures>().Ball);

    /// <summary>
    /// Starts with empty text, which the draw list leaves out, so a label stays invisible until its
    /// Content is set.
    /// </summary>
    static Text Label(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size, float fontSize, Rgba color) =>
        UiParts.Label(scene, parent, name, at, size, "", fontSize, color);
}
