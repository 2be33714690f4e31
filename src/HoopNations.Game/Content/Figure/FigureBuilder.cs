// Builds the humanoid player figure under a root object the game moves (its
// origin at the feet, +z forward): the bone hierarchy, low-poly part meshes
// that follow the bones merged into one posed mesh (one draw per figure), the
// ball node, and an animation player with the eight player clips; a far mesh
// of the same parts at fewer triangles draws when the figure is small. Meshes,
// materials and clips come from the session's FigureCache.
//
// The first renderer of the hierarchy is a floor marker in the team colour:
// the player component hides the first renderer it finds when it starts.
using System.Numerics;
using HoopNations.Engine.Animation;
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Content.Figure;

public static class FigureBuilder
{
    /// <summary>Radius of the soft shadow under the figure.</summary>
    public const float ShadowRadius = 0.35f;

    public static PlayerFigure Build(SceneObject root, FigureLook look)
    {
        var scene = root.Scene;
        var cache = root.Session.State<FigureCache>();
        var m = cache.Meshes;

        var marker = cache.Plain("marker", look.Shirt.WithAlpha(120));
        marker.Blend = BlendMode.Transparent;
        var markerObj = scene.CreateObject("Marker", root);
        markerObj.Transform.LocalPosition = new Vector3(0, 0.012f, 0);
        var markerRenderer = markerObj.Add<MeshRenderer>(r => { r.Mesh = m.Marker; r.Material = marker; });

        var ball = scene.CreateObject(FigureBones.BallNode, root);
        ball.Transform.LocalPosition = new Vector3(0, 1f, 0.5f);

        var bones = new Dictionary<string, SceneObject>();
        foreach (var b in FigureBones.All())
        {
            var o = scene.CreateObject(b.Name, b.Parent is null ? root : bones[b.Parent]);
            o.Transform.LocalPosition = b.Offset;
            o.Transform.LocalRotation = FigureBones.RestRotation(b.Name);
            bones[b.Name] = o;
        }

        // The whole body is one mesh posed from the bones: plain parts take their
        // colour from the vertices and a white patch of the kit texture, the torso
        // the shirt's own part of it.
        // Each part is paired with its coarser shape for the far mesh.
        var parts = new List<PosedMesh.Part>(20);
        var far = new List<Mesh>(20);
        void Plain(SceneObject bone, Mesh mesh, Mesh farMesh, Rgba color, Vector3 offset, Vector3? scale = null, Quaternion? rotation = null)
        {
            parts.Add(new PosedMesh.Part(bone.Transform, mesh, Place(offset, scale, rotation), color, Vector2.Zero, FigureTexture.WhiteUv));
            far.Add(farMesh);
        }

        Plain(bones[FigureBones.Pelvis], m.Shorts, m.FarShorts, look.Shorts, new Vector3(0, -0.03f, 0), new Vector3(1, 1, 0.72f));
        Plain(bones[FigureBones.Spine], m.Waist, m.FarWaist, look.Shirt, new Vector3(0, 0.1f, 0), new Vector3(1, 1, 0.68f));
        // The torso is already eight-sided and carries the number: the far mesh keeps it.
        parts.Add(new PosedMesh.Part(bones[FigureBones.Chest].Transform, m.Torso, Matrix4x4.Identity, Rgba.White, FigureTexture.ShirtUvScale, Vector2.Zero));
        far.Add(m.Torso);
        Plain(bones[FigureBones.Neck], m.Neck, m.FarNeck, look.Skin, new Vector3(0, 0.04f, 0.005f));

        // The head bone rests rolled -90 degrees; this holder turns its meshes upright again.
        var upright = scene.CreateObject("HeadUpright", bones[FigureBones.Head]);
        upright.Transform.LocalRotation = Angles.FromEuler(0, 0, -FigureBones.HeadRestRoll);
        Plain(upright, m.Head, m.FarHead, look.Skin, new Vector3(0, 0.1f, 0.012f));
        Plain(upright, m.Hair, m.FarHair, look.Hair, new Vector3(0, 0.118f, 0f), new Vector3(0.95f, 1.05f, 1.02f), Angles.FromEuler(-14, 0, 0));

        var shoe = cache.Shoe(look.Shoes);
        var farShoe = cache.FarShoe(look.Shoes);
        foreach (var (upper, fore, hand, thigh, shin, foot) in new[]
        {
            (FigureBones.UpperArmL, FigureBones.ForearmL, FigureBones.HandL, FigureBones.ThighL, FigureBones.ShinL, FigureBones.FootL),
            (FigureBones.UpperArmR, FigureBones.ForearmR, FigureBones.HandR, FigureBones.ThighR, FigureBones.ShinR, FigureBones.FootR),
        })
        {
            Plain(bones[upper], m.UpperArm, m.FarUpperArm, look.Skin, new Vector3(0, -0.14f, 0));
            Plain(bones[fore], m.Forearm, m.FarForearm, look.Skin, new Vector3(0, -0.125f, 0));
            Plain(bones[hand], m.Hand, m.FarHand, look.Skin, new Vector3(0, -0.075f, 0.005f), new Vector3(0.62f, 1, 1));
            Plain(bones[thigh], m.Thigh, m.FarThigh, look.Shorts, new Vector3(0, -0.17f, 0));
            Plain(bones[shin], m.Shin, m.FarShin, look.Skin, new Vector3(0, -0.2f, 0));
            Plain(bones[foot], shoe, farShoe, Rgba.White, Vector3.Zero);
        }

        var bodyObj = scene.CreateObject("Body", root);
        var posed = new PosedMesh($"figure {look.Number}", bodyObj.Transform, parts, far);
        var body = bodyObj.Add<MeshRenderer>(r => { r.Posed = posed; r.Material = cache.Kit(look); r.ShadowRadius = ShadowRadius; });

        // Headless runs pose only the ball node: the rest of the rig is only looked at.
        var animation = root.Add<AnimationPlayer>(a => a.GameplayNodes = new[] { FigureBones.BallNode });
        PlayerClips.AddTo(animation, cache.Clips);
        return new PlayerFigure(root, animation, bones[FigureBones.Head].Transform, ball.Transform, markerRenderer, body);
    }

    static Matrix4x4 Place(Vector3 offset, Vector3? scale, Quaternion? rotation) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(offset);
}
