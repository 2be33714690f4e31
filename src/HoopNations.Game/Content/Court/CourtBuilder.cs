// The court and the arena around it: wooden floor with painted lines, the
// apron, stands and walls so the camera never looks into emptiness.
using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Content.Court;

public static class CourtBuilder
{
    public static SceneObject Build(Scene scene, CourtAssets.Built a)
    {
        var root = scene.CreateObject("Court");
        float w = CourtSize.HalfWidth, l = CourtSize.HalfLength, apron = CourtSize.Apron;

        var floor = scene.CreateObject("Floor", root);
        // Cut into cells about as big as a player's stride: the floor is lit at their corners (CourtAssets).
        floor.Add<MeshRenderer>(r => { r.Mesh = Primitives.Plane(2 * w, 2 * l, Cells(2 * w), Cells(2 * l), "court-floor"); r.Material = a.Floor; });
        // One big static box is the floor for the ball; its top is y = 0.
        var floorBody = scene.CreateObject("FloorCollider", root);
        floorBody.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        floorBody.Add<BoxCollider>(c => c.Size = new Vector3(2 * (w + apron + 10), 1f, 2 * (l + apron + 10)));

        var apronObj = scene.CreateObject("Apron", root);
        apronObj.Transform.LocalPosition = new Vector3(0, -0.004f, 0);
        apronObj.Add<MeshRenderer>(r => { r.Mesh = Primitives.Plane(2 * (w + apron), 2 * (l + apron), Cells(2 * (w + apron)), Cells(2 * (l + apron)), "apron"); r.Material = a.Apron; });

        var paint = scene.CreateObject("Paint", root);
        paint.Add<MeshRenderer>(r => { r.Mesh = KeyPaint().ToMesh("key-paint"); r.Material = a.KeyPaint; });
        var centre = scene.CreateObject("CentrePaint", root);
        centre.Add<MeshRenderer>(r => { r.Mesh = new FlatShapes(0.003f).Disc(Vector2.Zero, CourtSize.CircleRadius - 0.03f).ToMesh("centre-paint"); r.Material = a.CentrePaint; });

        var lines = scene.CreateObject("Lines", root);
        lines.Add<MeshRenderer>(r => { r.Mesh = Lines().ToMesh("court-lines"); r.Material = a.Lines; });

        BuildStands(scene, root, a);
        return root;
    }

    static FlatShapes KeyPaint()
    {
        var s = new FlatShapes(0.002f);
        foreach (float side in new[] { -1f, 1f })
        {
            // The key runs from 14 to 8.2 at the +z end and from -14 to -8.2 at the other. The
            // order of bz and fz flips with the side, hence Min and Max for the rectangle's
            // corners.
            float bz = side * CourtSize.HalfLength, fz = side * (CourtSize.HalfLength - CourtSize.KeyDepth);
            s.Rect(new Vector2(-CourtSize.KeyHalfWidth, MathF.Min(bz, fz)), new Vector2(CourtSize.KeyHalfWidth, MathF.Max(bz, fz)));
        }
        return s;
    }

    static FlatShapes Lines()
    {
        float w = CourtSize.HalfWidth, l = CourtSize.HalfLength, lw = CourtSize.LineWidth;
        var s = new FlatShapes(0.005f);
        // Boundary and halfway line.
        s.Line(new(-w, -l), new(w, -l), lw).Line(new(-w, l), new(w, l), lw)
         .Line(new(-w, -l), new(-w, l), lw).Line(new(w, -l), new(w, l), lw)
         .Line(new(-w, 0), new(w, 0), lw)
         .Arc(Vector2.Zero, CourtSize.CircleRadius, 0, 360, lw, 64);
        // About 6.98, the square root of 49 - 0.5 * 0.5, which keeps the straight parts inside the
        // sidelines at 7.5.
        float r3 = CourtSize.ThreePointRadius;
        foreach (float side in new[] { -1f, 1f })
        {
            float baseZ = side * l, rimZ = side * CourtSize.RimZ, ftZ = side * (l - CourtSize.KeyDepth);
            float kw = CourtSize.KeyHalfWidth;
            // Key and free-throw circle.
            s.Line(new(-kw, baseZ), new(-kw, ftZ), lw).Line(new(kw, baseZ), new(kw, ftZ), lw).Line(new(-kw, ftZ), new(kw, ftZ), lw);
            // Arc angles start at +z, so 90 to 270 passes through -z and -90 to 90 through +z.
            // Each end thus gets the half that faces the middle of the court.
            s.Arc(new Vector2(0, ftZ), CourtSize.CircleRadius, side > 0 ? 90 : -90, side > 0 ? 270 : 90, lw, 32);
            // Three-point line: straight from the baseline to level with the rim, then the arc towards the middle.
            s.Line(new(-r3, baseZ), new(-r3, rimZ), lw).Line(new(r3, baseZ), new(r3, rimZ), lw);
            // The arc's ends lie at x = +-r3 level with the rim, just where the straight strokes
            // stop.
            s.Arc(new Vector2(0, rimZ), r3, side > 0 ? 90 : -90, side > 0 ? 270 : 90, lw, 64);
            // Restricted-area arc under the basket.
            s.Arc(new Vector2(0, rimZ), 1.25f, side > 0 ? 90 : -90, side > 0 ? 270 : 90, lw, 24);
        }
        return s;
    }

    static void BuildStands(Scene scene, SceneObject root, CourtAssets.Built a)
    {
        float w = CourtSize.HalfWidth + CourtSize.Apron, l = CourtSize.HalfLength + CourtSize.Apron;
        var stands = scene.CreateObject("Stands", root);
        const int Rows = 9;
        const float Rise = 0.45f, Depth = 0.85f;
        // Along the two sidelines and behind the two baselines: a stepped block per row.
        for (int row = 0; row < Rows; row++)
        {
            // Each block stands on the floor and is as high as its row, from 0.45 in row 0 to 4.05
            // in row 8, so no gap shows beneath a step.
            float h = Rise * (row + 1);
            float off = Depth * row + Depth / 2;
            // Sideline blocks grow by one Depth at both ends per row, from 35 m to 48.6 m, to
            // reach round the corners. The baseline blocks keep a width of 22 m.
            AddBlock(scene, stands, a.Seats, new Vector3(w + off, h / 2, 0), new Vector3(Depth, h, 2 * l + 2 * Depth * row), $"stand-x+{row}");
            AddBlock(scene, stands, a.Seats, new Vector3(-(w + off), h / 2, 0), new Vector3(Depth, h, 2 * l + 2 * Depth * row), $"stand-x-{row}");
            AddBlock(scene, stands, a.Seats, new Vector3(0, h / 2, l + off), new Vector3(2 * w, h, Depth), $"stand-z+{row}");
            AddBlock(scene, stands, a.Seats, new Vector3(0, h / 2, -(l + off)), new Vector3(2 * w, h, Depth), $"stand-z-{row}");
        }
        // The arena's walls and roof behind the top rows.
        float ww = w + Depth * Rows + 0.5f, wl = l + Depth * Rows + 0.5f, wh = 14f;
        // The wall is 1 thick and centred at 19.15, so its inner face at 18.65 touches the back of
        // the last row, 11 + 9 * 0.85.
        AddBlock(scene, stands, a.Wall, new Vector3(ww, wh / 2, 0), new Vector3(1, wh, 2 * wl + 2), "wall-x+");
        AddBlock(scene, stands, a.Wall, new Vector3(-ww, wh / 2, 0), new Vector3(1, wh, 2 * wl + 2), "wall-x-");
        AddBlock(scene, stands, a.Wall, new Vector3(0, wh / 2, wl), new Vector3(2 * ww + 2, wh, 1), "wall-z+");
        AddBlock(scene, stands, a.Wall, new Vector3(0, wh / 2, -wl), new Vector3(2 * ww + 2, wh, 1), "wall-z-");
        // Centred on the walls' top edge, so it overlaps them by 0.25 and leaves no slit.
        AddBlock(scene, stands, a.Wall, new Vector3(0, wh, 0), new Vector3(2 * ww + 2, 0.5f, 2 * wl + 2), "roof");
    }

    /// <summary>Cells of at most 0.8 m along a floor's side.</summary>
    static int Cells(float length) => (int)MathF.Ceiling(length / 0.8f);

    /// <summary>
    /// Makes a new box mesh per call and adds no collider. The centre is relative to the parent.
    /// </summary>
    static void AddBlock(Scene scene, SceneObject parent, Material m, Vector3 centre, Vector3 size, string name)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = centre;
        o.Add<MeshRenderer>(r => { r.Mesh = Primitives.Box(size, name); r.Material = m; });
    }
}
