// Builds the humanoid player figure under a root object the game moves (its
// origin at the feet, +z forward): the bone hierarchy, a low-poly mesh on a
// child of each bone, the ball node, and an animation player with the eight
// player clips. Meshes, materials and clips come from the session's FigureCache.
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
        var renderers = new List<MeshRenderer>(20);

        MeshRenderer Part(SceneObject bone, string name, Mesh mesh, Material material, Vector3 offset, Vector3? scale = null, Quaternion? rotation = null)
        {
            var o = scene.CreateObject(name, bone);
            o.Transform.LocalPosition = offset;
            o.Transform.LocalRotation = rotation ?? Quaternion.Identity;
            o.Transform.LocalScale = scale ?? Vector3.One;
            var r = o.Add<MeshRenderer>(c => { c.Mesh = mesh; c.Material = material; });
            renderers.Add(r);
            return r;
        }

        var marker = cache.Plain("marker", look.Shirt.WithAlpha(120));
        marker.Blend = BlendMode.Transparent;
        Part(root, "Marker", m.Marker, marker, new Vector3(0, 0.012f, 0));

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

        var skin = cache.Plain("skin", look.Skin);
        var shorts = cache.Plain("shorts", look.Shorts);
        var shirtPlain = cache.Plain("shirt", look.Shirt);
        var shirt = cache.Shirt(look.Shirt, look.Trim, look.Number);
        var hair = cache.Plain("hair", look.Hair);
        var shoe = cache.Plain("shoe", Rgba.White);

        var hips = Part(bones[FigureBones.Pelvis], "Shorts", m.Shorts, shorts, new Vector3(0, -0.03f, 0), new Vector3(1, 1, 0.72f));
        hips.ShadowRadius = ShadowRadius;
        Part(bones[FigureBones.Spine], "Waist", m.Waist, shirtPlain, new Vector3(0, 0.1f, 0), new Vector3(1, 1, 0.68f));
        Part(bones[FigureBones.Chest], "Torso", m.Torso, shirt, Vector3.Zero);
        Part(bones[FigureBones.Neck], "NeckSkin", m.Neck, skin, new Vector3(0, 0.04f, 0.005f));

        // The head bone rests rolled -90 degrees; this holder turns its meshes upright again.
        var upright = scene.CreateObject("HeadUpright", bones[FigureBones.Head]);
        upright.Transform.LocalRotation = Angles.FromEuler(0, 0, -FigureBones.HeadRestRoll);
        Part(upright, "Face", m.Head, skin, new Vector3(0, 0.1f, 0.012f));
        Part(upright, "Hair", m.Hair, hair, new Vector3(0, 0.118f, 0f), new Vector3(0.95f, 1.05f, 1.02f), Angles.FromEuler(-14, 0, 0));

        foreach (var (upper, fore, hand, thigh, shin, foot) in new[]
        {
            (FigureBones.UpperArmL, FigureBones.ForearmL, FigureBones.HandL, FigureBones.ThighL, FigureBones.ShinL, FigureBones.FootL),
            (FigureBones.UpperArmR, FigureBones.ForearmR, FigureBones.HandR, FigureBones.ThighR, FigureBones.ShinR, FigureBones.FootR),
        })
        {
            Part(bones[upper], upper + "Skin", m.UpperArm, skin, new Vector3(0, -0.14f, 0));
            Part(bones[fore], fore + "Skin", m.Forearm, skin, new Vector3(0, -0.125f, 0));
            Part(bones[hand], hand + "Skin", m.Hand, skin, new Vector3(0, -0.075f, 0.005f), new Vector3(0.62f, 1, 1));
            Part(bones[thigh], thigh + "Shorts", m.Thigh, shorts, new Vector3(0, -0.17f, 0));
            Part(bones[shin], shin + "Skin", m.Shin, skin, new Vector3(0, -0.2f, 0));
            Part(bones[foot], foot + "Shoe", cache.Shoe(look.Shoes), shoe, Vector3.Zero);
        }

        // Headless runs pose only the ball node: the rest of the rig is only looked at.
        var animation = root.Add<AnimationPlayer>(a => a.GameplayNodes = new[] { FigureBones.BallNode });
        PlayerClips.AddTo(animation, cache.Clips);
        return new PlayerFigure(root, animation, bones[FigureBones.Head].Transform, ball.Transform, renderers);
    }
}
