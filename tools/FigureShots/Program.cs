// Draws the player figure in each of its eight clips, one row of poses held at
// a telling moment of each clip, and saves the frame: a picture to judge the
// poses by. Usage: FigureShots OUT.png [camera-distance] [yaw-degrees]
using System.Numerics;
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;
using HoopNations.Game.Content.Figure;

// All three arguments are optional and positional, so giving a yaw means giving the file and the
// distance too.
string output = args.Length > 0 ? args[0] : "figure-clips.png";
float distance = args.Length > 1 ? float.Parse(args[1]) : 9f;
float yaw = args.Length > 2 ? float.Parse(args[2]) : 215f;

(string Clip, float Time)[] poses =
{
    ("idle", 1.5f), ("walk", 0.25f), ("walk_control_ball", 0.3f), ("idle_ball", 0.15f),
    ("pass", 0.6f), ("pass_sideline", 0.3f), ("shoot", 1.2f), ("jump_with_ball", 1.2f),
};
const float Spacing = 1.5f;
var figures = new List<(PlayerFigure Figure, Transform? Ball)>();
// Figures alternate between these two kits. The shirt number set here is replaced for each figure
// below, giving 4 to 11.
var kits = new[] { FigureLook.Default, FigureLook.Default with { Shirt = new Rgba(30, 70, 170), Shorts = new Rgba(25, 60, 150), Skin = new Rgba(225, 180, 150), Hair = new Rgba(120, 80, 40), Number = 7 } };

var log = EngineLog.ToStandardError();
var session = new GameSession(new SceneList().Add("Figures", scene =>
{
    var floor = scene.CreateObject("Floor");
    floor.Add<MeshRenderer>(r => { r.Mesh = Primitives.Plane(30f, 14f); r.Material = new Material("floor", new Rgba(196, 150, 100)); });
    var ballMesh = Primitives.Sphere(0.12f, 12, 8, "ball");
    var ballMaterial = new Material("ball", new Rgba(230, 110, 30));
    for (int i = 0; i < poses.Length; i++)
    {
        var root = scene.CreateObject($"Player {poses[i].Clip}");
        // Centres the row on x = 0: eight figures 1.5 apart stand from -5.25 to 5.25.
        root.Transform.LocalPosition = new Vector3((i - (poses.Length - 1) / 2f) * Spacing, 0, 0);
        root.Transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        var figure = FigureBuilder.Build(root, kits[i % 2] with { Number = 4 + i });
        Transform? ball = null;
        // Only clips that move the ball node get a ball; the others keep null and are skipped when
        // balls are placed.
        if (figure.Animation.GetClip(poses[i].Clip)!.Clip.HasTrack(FigureBones.BallNode))
        {
            var b = scene.CreateObject($"Ball {i}");
            b.Add<MeshRenderer>(r => { r.Mesh = ballMesh; r.Material = ballMaterial; });
            ball = b.Transform;
        }
        figures.Add((figure, ball));
    }
    var cam = scene.CreateObject("Camera");
    // The camera rises with its distance: at the default 9 it stands 2.7 high.
    cam.Transform.LocalPosition = new Vector3(0, distance * 0.3f, -distance);
    cam.Transform.LookAt(new Vector3(0, 1.1f, 0));
    cam.Add<Camera>(c => { c.IsMain = true; c.FieldOfView = 40f; });
}), SettingsStore.InMemory(), log, seed: 1);
session.Scenes.Load("Figures");
// The scene's build fills the figures list, so it has to run before the posing loop reads it.
var warm = new HeadlessHost(session);
warm.RunFrames(1);

for (int i = 0; i < poses.Length; i++)
{
    var (figure, ball) = figures[i];
    var state = figure.Animation.GetClip(poses[i].Clip)!;
    // Speed 0 holds the pose while the host draws its frames. The time is set after PlayFromStart,
    // which starts the clip over, and advancing by 0 applies the pose without moving on. The ball
    // node is read only after that, or the ball would sit at the earlier pose.
    state.Speed = 0f;
    figure.Animation.PlayFromStart(poses[i].Clip, 0f);
    state.Time = poses[i].Time;
    figure.Animation.AdvanceAnimation(0f);
    // The ball sits on the ball node, as the game pins a carried ball.
    if (ball is not null) ball.Position = figure.BallNode.Position;
    figure.Marker.Visible = false;
}

// Three frames are enough because nothing moves any more; the host's result becomes the exit code.
return new DesktopHost(session, new DesktopOptions(ScreenshotPath: Path.GetFullPath(output), MaxFrames: 3)).Run();
