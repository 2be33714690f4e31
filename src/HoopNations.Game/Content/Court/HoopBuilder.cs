// A hoop at one end of the court: base, pole and arm, the backboard, the rim
// with its ring collider, the net, and the target point shots aim at.
using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Content.Court;

/// <summary>
/// Builds one hoop from fixed parts, mirrored to either end of the court by the sign of end. Build
/// works out the z of the board and the base first, then spans the arm between them. Base, pole,
/// board and rim get colliders, while arm and net are only drawn. The caller gets the tagged rim
/// and the transform of a separate target object at the rim's centre.
/// </summary>
public static class HoopBuilder
{
    public sealed record Hoop(SceneObject Rim, Transform Target);

    /// <param name="end">+1 for the hoop at +z, -1 for the one at -z.</param>
    public static Hoop Build(Scene scene, SceneObject parent, CourtAssets.Built a, int end, string rimTag)
    {
        float s = end;
        var root = scene.CreateObject(end > 0 ? "Hoop+z" : "Hoop-z", parent);
        // Half the thickness is added so that the front face, not the centre, is 1.2 from the
        // baseline: centre 12.825, face 12.8.
        float boardZ = s * (CourtSize.HalfLength - CourtSize.BoardFromBaseline + CourtSize.BoardThickness / 2);
        // Puts the stand's centre 1.4 behind the baseline, at 15.4, out of the playing area.
        float baseZ = s * (CourtSize.HalfLength + 1.4f);

        var stand = scene.CreateObject("Base", root);
        stand.Transform.LocalPosition = new Vector3(0, 0.45f, baseZ);
        stand.Add<MeshRenderer>(r => { r.Mesh = a.BaseMesh; r.Material = a.Padding; r.ShadowRadius = 0.9f; });
        stand.Add<BoxCollider>(c => c.Size = new Vector3(1.0f, 0.9f, 1.3f));

        var pole = scene.CreateObject("Pole", root);
        // The base is 0.9 high and 1.65 is half the pole's 3.3, so the pole starts on top of the
        // base and ends at 4.2.
        pole.Transform.LocalPosition = new Vector3(0, 0.9f + 1.65f, baseZ);
        pole.Add<MeshRenderer>(r => { r.Mesh = a.PoleMesh; r.Material = a.Steel; });
        pole.Add<CapsuleCollider>(c => { c.Radius = 0.09f; c.Height = 3.3f; });

        var arm = scene.CreateObject("Arm", root);
        float armZ = (baseZ + boardZ) / 2;
        arm.Transform.LocalPosition = new Vector3(0, 3.55f, armZ);
        // The arm mesh is 1.1 long, so the 2.575 gap needs a scale of about 2.34. Abs keeps the
        // scale positive at the -z end.
        arm.Transform.LocalScale = new Vector3(1, 1, MathF.Abs(baseZ - boardZ) / 1.1f);
        arm.Add<MeshRenderer>(r => { r.Mesh = a.ArmMesh; r.Material = a.Steel; });

        var board = scene.CreateObject("Backboard", root);
        board.Transform.LocalPosition = new Vector3(0, CourtSize.BoardBottom + CourtSize.BoardHeight / 2, boardZ);
        // Turned so the painted square faces the court at both ends.
        if (end < 0) board.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        board.Add<MeshRenderer>(r => { r.Mesh = a.BoardMesh; r.Material = a.Board; });
        board.Add<BoxCollider>(c => c.Size = new Vector3(CourtSize.BoardWidth, CourtSize.BoardHeight, CourtSize.BoardThickness));

        var rim = scene.CreateObject("Rim", root);
        rim.Tag = rimTag;
        rim.Transform.LocalPosition = new Vector3(0, CourtSize.RimHeight, s * CourtSize.RimZ);
        rim.Add<MeshRenderer>(r => { r.Mesh = a.RimMesh; r.Material = a.Rim; });
        rim.Add<RingCollider>(c => { c.RingRadius = CourtSize.RimRadius; c.TubeRadius = CourtSize.RimTube; c.Filled = true; });

        var net = scene.CreateObject("Net", rim);
        // Half of the net mesh's 0.42 height, measured from the rim because the net is its child.
        net.Transform.LocalPosition = new Vector3(0, -0.21f, 0);
        net.Add<MeshRenderer>(r => { r.Mesh = a.NetMesh; r.Material = a.Net; });

        var target = scene.CreateObject("Target", root);
        target.Transform.LocalPosition = new Vector3(0, CourtSize.RimHeight, s * CourtSize.RimZ);
        return new Hoop(rim, target.Transform);
    }
}
