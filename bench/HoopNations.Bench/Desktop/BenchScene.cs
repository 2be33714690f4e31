// The scene the desktop frame benchmark draws: 600 lit meshes on a floor
// (boxes, spheres and cylinders in eight materials, two of them textured) seen
// from above, and 30 texts of several sizes, one of which changes every frame
// between two strings made in advance.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Bench.Desktop;

/// <summary>
/// Fills an empty scene with a load that is the same on every run, since positions, angles,
/// materials and texts all follow from the loop index and nothing is random. Build adds the camera,
/// then the grid of meshes, then a canvas with its texts, and last a BenchTextFlip that holds the
/// first text. From then on that component is the only thing here that changes the scene, through
/// its per-frame call.
/// </summary>
static class BenchScene
{
    public const string Name = "DesktopBench";
    public const int MeshCount = 600;
    public const int TextCount = 30;

    public static void Build(Scene scene)
    {
        var cam = scene.CreateObject("Camera");
        cam.Transform.Position = new Vector3(0f, 26f, -22f);
        cam.Transform.LookAt(new Vector3(0f, 0f, 1f));
        cam.Add<Camera>(c => { c.IsMain = true; c.FieldOfView = 55f; });

        var meshes = new[] { Primitives.Cube(0.9f), Primitives.Sphere(0.5f, 10, 6), Primitives.Cylinder(0.4f, 1f, 10) };
        var checker = Checker();
        var materials = new Material[8];
        for (int i = 0; i < materials.Length; i++)
        {
            // Dividing by 7 makes the eight materials reach both end colours: i = 0 gives 0 and i
            // = 7 gives 1.
            var color = Rgba.Lerp(new Rgba(220, 60, 60), new Rgba(60, 120, 230), i / 7f);
            materials[i] = new Material($"m{i}", color, i % 4 == 0 ? checker : null) { Specular = 0.1f + 0.1f * (i % 5) };
        }

        // MeshCount should stay a multiple of 30, or the last partial row is not counted when the
        // grid is centred.
        const int columns = 30, rows = MeshCount / columns;
        for (int i = 0; i < MeshCount; i++)
        {
            int col = i % columns, row = i / columns;
            var o = scene.CreateObject($"Mesh {i}");
            // Subtracting half the span centres the grid on the origin: columns run from -17.4 to
            // 17.4 and the 20 rows from -11.4 to 11.4.
            o.Transform.Position = new Vector3((col - (columns - 1) / 2f) * 1.2f, 0.5f, (row - (rows - 1) / 2f) * 1.2f);
            o.Transform.Rotate(0f, i * 17 % 90, 0f);
            // The shape changes with each object and the material with every third, so all 24
            // pairings occur before the pattern repeats.
            o.Add<MeshRenderer>(r => { r.Mesh = meshes[i % meshes.Length]; r.Material = materials[(i / 3) % materials.Length]; });
        }

        var canvas = scene.CreateObject("Canvas");
        canvas.Add<WidgetRect>();
        canvas.Add<Canvas>();
        Text? changing = null;
        for (int i = 0; i < TextCount; i++)
        {
            var o = scene.CreateObject($"Text {i}", canvas);
            var r = o.Add<WidgetRect>();
            r.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
            r.Pivot = new Vector2(0f, 1f);
            r.Size = new Vector2(400, 40);
            // Offsets count from the top left corner, so y goes negative downwards: text 4 lands
            // at (440, -68).
            r.Position = new Vector2(20 + (i % 3) * 420, -20 - (i / 3) * 48);
            // Size and weight both follow i, so 14, 24 and 34 are bold and 19, 29 and 39 regular:
            // six fonts in all.
            var t = o.Add<Text>(t => { t.Content = $"Text number {i}: Équipe {i % 7}"; t.FontSize = 14 + (i % 6) * 5; t.Horizontal = HorizontalAlign.Left; t.Bold = i % 2 == 0; });
            if (i == 0) changing = t;
        }
        canvas.Add<BenchTextFlip>(f => f.Target = changing);
    }

    static Texture Checker()
    {
        var px = new Rgba[64 * 64];
        // Squares are 8 pixels wide: at y = 0, x = 0 to 7 is white and x = 8 to 15 grey.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                px[y * 64 + x] = ((x / 8 + y / 8) & 1) == 0 ? Rgba.White : new Rgba(120, 120, 120);
        return new Texture("bench checker", 64, 64, px, repeat: true);
    }
}

/// <summary>Switches a text between two prepared strings every frame, so the text cache re-encodes each frame.</summary>
sealed class BenchTextFlip : Component, IPerFrame
{
    const string A = "Score 12 : 10";
    const string B = "Score 10 : 12";

    public Text? Target { get; set; }
    public bool Flipped { get; private set; }

    public void OnFrame()
    {
        if (Target is null) return;
        Flipped = !Flipped;
        Target.Content = Flipped ? B : A;
    }
}
