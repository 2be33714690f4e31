// A demonstration scene of what the host draws: a lit floor, coloured,
// textured, vertex-coloured, double-sided and transparent meshes with soft
// shadows, a bouncing ball, a figure walked with the stick, and every widget
// (texts of several sizes, images, a button that recolours the box, a slider,
// a horizontal scroll view with its bar, the on-screen stick, pass and shoot
// hold buttons). The red box stands at +x and the blue ball at -x, so the
// picture also shows the world's handedness.
using HoopNations.Game.Controls;
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using static HoopNations.Game.Scenes.Showcase.ShowcaseUi;

namespace HoopNations.Game.Scenes.Showcase;

/// <summary>
/// Builds the demonstration in two steps: BuildWorld places the camera, meshes and bouncing ball,
/// then BuildInterface lays the widgets over them. The world comes first because it hands out the
/// box material and the ball's ShowcaseBounce, which the interface gives to a ShowcasePanel. That
/// panel is the link at run time: its button handlers change the material and the bounce height,
/// and its frame step copies the ball's lift to the slider and advances the clock. The Build
/// methods for the scoreboard, side column and controls each fill in the panel's references to the
/// widgets they create.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = SceneNames.Showcase;

    public static void Build(Scene scene)
    {
        var world = BuildWorld(scene, out var boxMaterial, out var ball);
        // Build needs only the two out values; the returned camera object is dropped on purpose.
        _ = world;
        BuildInterface(scene, boxMaterial, ball);
    }

    // ---- the 3D view -------------------------------------------------------------

    static SceneObject BuildWorld(Scene scene, out Material boxMaterial, out ShowcaseBounce ball)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 5.2f, -8.5f);
        // Looks along +z and down by about 22 degrees: a drop of 4.3 over a distance of 10.7. A
        // larger z is therefore further from the viewer.
        cameraObject.Transform.LookAt(new Vector3(0f, 0.9f, 2.2f));
        cameraObject.Add<Camera>(c =>
        {
            c.IsMain = true;
            c.FieldOfView = 50f;
            c.Background = new Rgba(28, 34, 50);
            // Normalised because the components as written have a length of about 1.23, not 1.
            c.LightDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.55f));
            c.LightColor = new Rgba(230, 222, 205);
            c.Ambient = new Rgba(78, 84, 102);
        });

        var floorTexture = ShowcaseTextures.Checker(256, 4, new Rgba(196, 142, 84), new Rgba(176, 122, 70));
        // The texture repeats 12 by 6 times over a plane of 48 by 24, the same 2:1 ratio, so the
        // checks stay square. Change both together.
        Add(scene, "Floor", Primitives.Plane(48f, 24f), new Material("floor", Rgba.White, floorTexture) { UvScale = new Vector2(12f, 6f), Specular = 0.3f }, new Vector3(0f, 0f, 0f));

        // A painted centre circle and a back wall, so the floor does not end in the void.
        var circle = Add(scene, "Centre Circle", Primitives.Torus(1.8f, 0.06f, 48, 4), new Material("line", new Rgba(245, 240, 230)) { Unlit = true }, new Vector3(0f, 0.005f, 3f));
        // Flattens the ring into a line of paint: a tube radius of 0.06 becomes 0.003. With its
        // centre at 0.005 it spans 0.002 to 0.008, just above the floor, so the two surfaces do
        // not fight for the same depth.
        circle.Transform.LocalScale = new Vector3(1f, 0.05f, 1f);
        var wall = ShowcaseTextures.Gradient(64, new Rgba(120, 136, 180), new Rgba(120, 136, 180), new Rgba(70, 80, 110), new Rgba(70, 80, 110));
        // Half its height of 9 gives the y of 4.5 that stands it on the floor. Its near face is at
        // 12.2 - 0.2 = 12, exactly where the 24-deep floor ends.
        Add(scene, "Back Wall", Primitives.Box(new Vector3(48f, 9f, 0.4f)), new Material("wall", Rgba.White, wall) { Specular = 0f }, new Vector3(0f, 4.5f, 12.2f));

        // This one instance is shared by the box and the panel, so setting its colour later
        // recolours the box. Index 0 must match the panel's starting index and the name first
        // shown in the side column.
        boxMaterial = new Material("box", ShowcasePanel.ColourOf(0)) { Specular = 0.4f };
        // Meshes are placed by their centre, so a solid standing on the floor gets half its height
        // as y: 0.65 for this cube of 1.3, 0.75 for the ball of radius 0.75.
        Add(scene, "Red Box (+x)", Primitives.Cube(1.3f), boxMaterial, new Vector3(2.8f, 0.65f, 2.2f), shadow: 1.4f)
            .Transform.Rotate(0f, 20f, 0f);
        Add(scene, "Blue Ball (-x)", Primitives.Sphere(0.75f, 20, 14), new Material("blue", new Rgba(40, 110, 220)) { Specular = 0.8f }, new Vector3(-2.8f, 0.75f, 2.2f), shadow: 0.8f);

        var gradient = ShowcaseTextures.Gradient(128, new Rgba(255, 90, 90), new Rgba(255, 220, 70), new Rgba(70, 120, 255), new Rgba(60, 220, 160));
        // Floats rather than stands: with a side of 1.2 and its centre at 1.5, the underside is at
        // 0.9.
        Add(scene, "Gradient Cube", Primitives.Cube(1.2f), new Material("gradient", Rgba.White, gradient), new Vector3(0f, 1.5f, 5f), shadow: 0.9f)
            .Add<ShowcaseSpin>(s => s.Speed = 35f);

        Add(scene, "Yellow Pillar", Primitives.Cylinder(0.5f, 2f, 18), new Material("yellow", new Rgba(240, 200, 60)), new Vector3(-5.2f, 1f, 6f), shadow: 0.7f);

        // A hoop on a post: a torus rim and a thin pole.
        Add(scene, "Post", Primitives.Cylinder(0.08f, 3f, 10), new Material("post", new Rgba(150, 155, 165)) { Specular = 0.6f }, new Vector3(5.2f, 1.5f, 7f), shadow: 0.35f);
        // Meets the post exactly: the outer radius is 0.45 + 0.05 = 0.5, which reaches from z 6.5
        // to the post's axis at 7, and the tube's underside at 3.0 is level with the post's top.
        Add(scene, "Rim", Primitives.Torus(0.45f, 0.05f, 24, 8), new Material("rim", new Rgba(235, 95, 30)) { Specular = 0.7f }, new Vector3(5.2f, 3.05f, 6.5f));

        // A flag with a colour per corner, seen from both sides.
        var quad = Primitives.Quad(2f, 1.2f, "flag");
        var corners = new[] { new Rgba(230, 40, 60), new Rgba(250, 250, 250), new Rgba(40, 90, 200), new Rgba(250, 200, 40) };
        // Copies the quad's geometry into a new mesh because the corner colours are given at
        // construction. They are per vertex, so there must be one for each of the quad's four
        // positions.
        var flag = new Mesh("flag", quad.Positions, quad.Normals, quad.Uvs, quad.Indices, corners);
        Add(scene, "Pole", Primitives.Cylinder(0.05f, 3.2f, 8), new Material("pole", new Rgba(210, 210, 215)), new Vector3(-4f, 1.6f, 2.2f), shadow: 0.3f);
        // The left edge is at -3 - 1 = -4, on the pole's axis, and the top at 2.6 + 0.6 = 3.2, the
        // pole's height. DoubleSided is needed because a quad is a single face that would
        // otherwise vanish from behind.
        Add(scene, "Flag", flag, new Material("flag", Rgba.White) { DoubleSided = true, Specular = 0.05f }, new Vector3(-3f, 2.6f, 2.2f));

        // A pane of glass in front of the blue ball.
        Add(scene, "Glass", Primitives.Box(new Vector3(1.8f, 1.6f, 0.08f)), new Material("glass", new Rgba(120, 220, 255, 90)) { Blend = BlendMode.Transparent, Specular = 1f }, new Vector3(-1.6f, 0.8f, 0.6f))
            .Transform.Rotate(0f, -20f, 0f);

        // A figure walked by the stick, and the ball it dribbles.
        var walker = Add(scene, "Walker", Primitives.Capsule(0.35f, 1.7f, 14, 4), new Material("walker", new Rgba(245, 245, 245)) { Specular = 0.3f }, new Vector3(0.6f, 0.85f, 0.8f), shadow: 0.45f);
        walker.Add<ShowcaseWalker>();
        var head = Add(scene, "Band", Primitives.Cylinder(0.36f, 0.12f, 14), new Material("band", new Rgba(214, 48, 49)), Vector3.Zero);
        // Attached without keeping its world pose, then given a local position, so the band sits
        // 0.45 above the walker's centre and follows it. Setting the position before attaching
        // would measure it from the world's origin. Its radius of 0.36 just clears the body's
        // 0.35.
        head.Transform.AttachTo(walker.Transform, keepWorldPose: false);
        head.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);

        var ballObject = Add(scene, "Ball", Primitives.Sphere(0.24f, 16, 10), new Material("ball", new Rgba(235, 110, 30)) { Specular = 0.35f }, new Vector3(1.4f, 0.24f, 0.6f), shadow: 0.3f);
        // Rest equals the sphere's radius, so the ball touches the floor without sinking in; its
        // centre peaks at 0.24 + 1.8 = 2.04. The height of 1.8 is also what ShowcasePanel.ShootUp
        // restores after a throw, so the two must be changed together.
        ball = ballObject.Add<ShowcaseBounce>(b => { b.Rest = 0.24f; b.Height = 1.8f; b.Period = 1.1f; });
        return cameraObject;
    }

    /// <summary>
    /// Creates an object with a mesh at a world position. The shadow radius stays zero unless
    /// given, as for the floor, circle, wall, rim, flag, glass and band.
    /// </summary>
    static SceneObject Add(Scene scene, string name, Mesh mesh, Material material, Vector3 position, float shadow = 0f)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        o.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; r.ShadowRadius = shadow; });
        return o;
    }

    // ---- the interface -----------------------------------------------------------

    static void BuildInterface(Scene scene, Material boxMaterial, ShowcaseBounce ball)
    {
        var canvasObject = scene.CreateObject("Canvas");
        canvasObject.Add<WidgetRect>();
        canvasObject.Add<Canvas>();
        // Added before the widgets so that the methods below can store their labels, clock and
        // slider in it. The panel checks each reference for null, so a widget left out is simply
        // not updated.
        var panel = canvasObject.Add<ShowcasePanel>(p => { p.BoxMaterial = boxMaterial; p.Ball = ball; });

        // Serves as both anchor and pivot, so positions are offsets from the screen's top left
        // corner and a negative y moves down.
        var topLeft = new Vector2(0f, 1f);
        var title = Rect(scene, canvasObject, "Title", topLeft, topLeft, new Vector2(600, 56), new Vector2(28, -18));
        Text(title, "Hoop Nations", 46, bold: true, h: HorizontalAlign.Left, outline: true);
        var subtitle = Rect(scene, canvasObject, "Subtitle", topLeft, topLeft, new Vector2(600, 28), new Vector2(30, -74));
        Text(subtitle, "Renderer and interface showcase", 20, h: HorizontalAlign.Left, color: new Rgba(200, 210, 230));
        float x = 30;
        foreach (int size in new[] { 12, 16, 22, 30 })
        {
            // The pivot is the bottom left here, so samples of different heights share a bottom
            // edge at -140. Box sizes grow with the text, and x advances by width plus 16: 30,
            // 84.4, 151.6, 238.
            var sample = Rect(scene, canvasObject, $"Size {size}", topLeft, new Vector2(0f, 0f), new Vector2(size * 3.2f, size * 1.3f), new Vector2(x, -140));
            Text(sample, $"{size} px", size, h: HorizontalAlign.Left, color: new Rgba(255, 236, 180));
            x += size * 3.2f + 16;
        }

        BuildScoreboard(scene, canvasObject, panel);
        BuildSideColumn(scene, canvasObject, panel);
        BuildCards(scene, canvasObject);
        BuildControls(scene, canvasObject, panel);
    }

    static void BuildScoreboard(Scene scene, SceneObject canvas, ShowcasePanel panel)
    {
        var top = new Vector2(0.5f, 1f);
        var board = Rect(scene, canvas, "Scoreboard", top, top, new Vector2(400, 74), new Vector2(0, -16));
        Image(board, new Rgba(12, 16, 28, 215), 14);
        var home = Rect(scene, board, "Home", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(80, 30), new Vector2(14, 0));
        Text(home, "HOME", 18, bold: true, color: new Rgba(150, 200, 255));
        var homeScore = Rect(scene, board, "Home Score", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(70, 50), new Vector2(-92, 0));
        // Both scores are fixed text; of the scoreboard's widgets only the clock is handed to the
        // panel.
        Text(homeScore, "12", 40, bold: true);
        var clock = Rect(scene, board, "Clock", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(110, 40), Vector2.Zero);
        Image(clock, new Rgba(40, 46, 66), 8);
        // The panel's shown second starts at -1, so its first frame already writes the time, and
        // this text only fills the moment before.
        panel.Clock = Label(scene, clock, "00:00", 26, bold: true, color: new Rgba(255, 210, 90));
        var awayScore = Rect(scene, board, "Away Score", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(70, 50), new Vector2(92, 0));
        Text(awayScore, "10", 40, bold: true);
        var away = Rect(scene, board, "Away", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(80, 30), new Vector2(-14, 0));
        Text(away, "AWAY", 18, bold: true, color: new Rgba(255, 160, 150));
    }

    static void BuildSideColumn(Scene scene, SceneObject canvas, ShowcasePanel panel)
    {
        var topRight = new Vector2(1f, 1f);
        // The rows below are offsets from the column's top edge and are packed tightly: the slider
        // ends 250 down and the hint, measured from the bottom, begins at 330 - 74 = 256. A new
        // row needs a taller column.
        var column = Rect(scene, canvas, "Side Column", topRight, topRight, new Vector2(250, 330), new Vector2(-24, -16));
        Image(column, new Rgba(12, 16, 28, 170), 16);

        var flagSprite = new Sprite(ShowcaseTextures.Flag(new Rgba(0, 146, 70), new Rgba(250, 250, 250), new Rgba(206, 43, 55)));
        var flag = Rect(scene, column, "Flag", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(96, 64), new Vector2(18, -18));
        Image(flag, Rgba.White, sprite: flagSprite);
        // Anchored to the corner but with its pivot in the middle, so the 12 degree turn is about
        // its own centre. The label is made under the badge and turns with it.
        var badge = Rect(scene, column, "Badge", new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(96, 40), new Vector2(-66, -50));
        badge.Transform.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        Image(badge, new Rgba(255, 196, 40), 8);
        Label(scene, badge, "TURNED", 16, bold: true, color: new Rgba(40, 30, 10));

        var button = ShowcaseUi.Button(scene, column, "Colour Button", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(214, 52), new Vector2(0, -102),
            new Rgba(52, 120, 246), "Change colour", 20, 12, out _);
        // Each click moves one colour on and wraps after the fourth: 0, 1, 2, 3, 0.
        button.AddClick(panel.NextColour);

        var caption = Rect(scene, column, "Colour Caption", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(214, 26), new Vector2(0, -162));
        Text(caption, "Box colour:", 16, h: HorizontalAlign.Left, color: new Rgba(190, 200, 220));
        // Has the same rectangle as the caption before it. One text is aligned left and the other
        // right, so they read as a single line, and only this one changes.
        var colour = Rect(scene, column, "Colour Name", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(214, 26), new Vector2(0, -162));
        panel.ColourLabel = Text(colour, ShowcasePanel.NameOf(0), 18, bold: true, h: HorizontalAlign.Right);

        var sliderCaption = Rect(scene, column, "Slider Caption", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(214, 24), new Vector2(0, -204));
        Text(sliderCaption, "Ball height", 16, h: HorizontalAlign.Left, color: new Rgba(190, 200, 220));
        var sliderObject = Rect(scene, column, "Slider", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(214, 16), new Vector2(0, -234));
        Image(sliderObject, new Rgba(50, 56, 78), 8);
        var slider = sliderObject.Add<Slider>();
        var fillObject = scene.CreateObject("Fill", sliderObject);
        var fill = fillObject.Add<WidgetRect>();
        // Both anchors are at x 0 and the size is zero, so the fill starts with no width at the
        // left edge but spans the slider's full height.
        fill.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        fill.Size = Vector2.Zero;
        Image(fillObject, new Rgba(90, 220, 140), 8);
        slider.Fill = fill;
        // The panel writes the ball's Lift here every frame, a share of the bounce from 0 to 1 and
        // not a distance. A quarter of the way through a bounce it is 1 - 0.5 * 0.5 = 0.75,
        // whether the height is 1.8 or 3.2.
        panel.HeightSlider = slider;

        var version = Rect(scene, column, "Hint", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(214, 60), new Vector2(0, 14));
        Text(version, "Walk with the stick, arrows or WASD\nHold PASS and SHOOT", 14, color: new Rgba(170, 180, 200));
    }

    static void BuildCards(Scene scene, SceneObject canvas)
    {
        var bottom = new Vector2(0.5f, 0f);
        var view = Rect(scene, canvas, "Team Cards", bottom, bottom, new Vector2(560, 112), new Vector2(0, 56));
        Image(view, new Rgba(12, 16, 28, 170), 14);
        var scroll = view.Add<ScrollView>();

        const int Cards = 9;
        const float CardWidth = 124, Gap = 12;
        var contentObject = scene.CreateObject("Content", view);
        var content = contentObject.Add<WidgetRect>();
        content.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        content.Pivot = new Vector2(0f, 0.5f);
        // Nine cards with a gap before each and one after the last: 9 * 136 + 12 = 1236, wider
        // than the view's 560, so there is something to scroll. The height of 0 adds nothing to
        // the full height given by the anchors.
        content.Size = new Vector2(Cards * (CardWidth + Gap) + Gap, 0f);
        scroll.Content = content;

        for (int i = 0; i < Cards; i++)
        {
            // Cards start at 12, 148, 284 and so on; the last starts at 1100 and ends at 1224,
            // leaving the closing gap of 12.
            var card = Rect(scene, contentObject, $"Card {i + 1}", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(CardWidth, 88), new Vector2(Gap + i * (CardWidth + Gap), 0));
            Image(card, new Rgba(36, 42, 62), 10);
            var stripe = Rect(scene, card, "Stripe", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(CardWidth - 16, 8), new Vector2(0, -10));
            Image(stripe, CardColour(i), 4);
            var name = Rect(scene, card, "Name", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(CardWidth - 8, 30), new Vector2(0, -2));
            Text(name, $"Team {i + 1}", 18, bold: true);
            var note = Rect(scene, card, "Note", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(CardWidth - 8, 22), new Vector2(0, 8));
            // Sample figures that cycle through 5, 6, 7 and 8.
            Text(note, $"{5 + i % 4} wins", 13, color: new Rgba(170, 180, 200));
        }

        var barObject = Rect(scene, canvas, "Scroll Bar", bottom, bottom, new Vector2(560, 14), new Vector2(0, 30));
        Image(barObject, new Rgba(40, 46, 66), 7);
        var bar = barObject.Add<ScrollBar>();
        var handleObject = scene.CreateObject("Handle", barObject);
        var handle = handleObject.Add<WidgetRect>();
        handle.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        handle.Size = Vector2.Zero;
        Image(handleObject, new Rgba(150, 170, 210), 7);
        bar.Handle = handle;
        // The visible share of the content, 560 / 1236 or about 0.45. The 560 repeats the view's
        // width above and must follow it.
        bar.HandleSize = 560f / content.Size.X;
        scroll.Bar = bar;
    }

    /// <summary>
    /// Five colours repeat along the row, so cards 5 to 8 take those of cards 0 to 3.
    /// </summary>
    static Rgba CardColour(int i) => (i % 5) switch
    {
        0 => new Rgba(230, 60, 70),
        1 => new Rgba(60, 140, 240),
        2 => new Rgba(250, 200, 50),
        3 => new Rgba(60, 200, 120),
        _ => new Rgba(180, 100, 230),
    };

    static void BuildControls(Scene scene, SceneObject canvas, ShowcasePanel panel)
    {
        // One white-tinted or coloured disc image serves the stick, its knob and both hold
        // buttons; each Image supplies its own colour.
        var disc = new Sprite(ShowcaseTextures.Disc(128));
        var stickObject = Rect(scene, canvas, "Stick", Vector2.Zero, Vector2.Zero, new Vector2(190, 190), new Vector2(40, 40));
        Image(stickObject, new Rgba(255, 255, 255, 60), sprite: disc);
        var stick = stickObject.Add<OnScreenStick>(s => s.Radius = 60f);
        var knob = Rect(scene, stickObject, "Knob", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(84, 84));
        Image(knob, new Rgba(235, 240, 255, 200), sprite: disc);
        // Rect returns the scene object, while the stick wants the knob's WidgetRect, so it is
        // fetched from there.
        stick.Knob = knob.Get<WidgetRect>();

        var shoot = HoldButton(scene, canvas, "Shoot", new Vector2(-40, 70), new Rgba(235, 90, 40), disc, out var shootLabel);
        shoot.GamepadButton = PadActions.Shoot;
        // Press and release have to be wired as a pair: ShootDown lights the label and raises the
        // bounce to 3.2, and only ShootUp undoes both.
        shoot.AddPress(panel.ShootDown);
        shoot.AddRelease(panel.ShootUp);
        panel.ShootLabel = shootLabel;

        // Offset so the two discs stay apart: measured from the right edge, shoot covers 40 to 164
        // and pass 190 to 314.
        var pass = HoldButton(scene, canvas, "Pass", new Vector2(-190, 40), new Rgba(40, 150, 235), disc, out var passLabel);
        pass.GamepadButton = PadActions.Pass;
        pass.AddPress(panel.PassDown);
        pass.AddRelease(panel.PassUp);
        panel.PassLabel = passLabel;
    }

    /// <summary>
    /// Makes a round button anchored to the bottom right corner and attaches no action; the caller
    /// adds press and release. The label is handed out because the panel recolours it while the
    /// button is held.
    /// </summary>
    static Button HoldButton(Scene scene, SceneObject canvas, string name, Vector2 position, Rgba color, Sprite disc, out Text label)
    {
        var corner = new Vector2(1f, 0f);
        var o = Rect(scene, canvas, name, corner, corner, new Vector2(124, 124), position);
        Image(o, color, sprite: disc);
        var b = o.Add<Button>();
        label = Label(scene, o, name.ToUpperInvariant(), 22, bold: true);
        return b;
    }
}
