// A player's name tag: the name in white, outlined, on a dark plate with the
// kit's colour along its foot, above the head and turned to the camera at one
// size on the screen (TagOrientation).
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Content.UI;
using HoopNations.Game.Match;

namespace HoopNations.Game.Scenes.Court;

public static class NameTag
{
    public static readonly Rgba Plate = new(14, 18, 30, 215);

    public static SceneObject Build(Scene scene, SceneObject player, string name, Rgba shirt)
    {
        var texture = LabelPainter.Label(name, Rgba.White, Plate, stripe: new Rgba(shirt.R, shirt.G, shirt.B, 255));
        float h = TagOrientation.BaseHeight, w = h * texture.Width / texture.Height;
        var tag = scene.CreateObject(TagOrientation.ObjectName, player);
        tag.Transform.LocalPosition = new Vector3(0, TagOrientation.FootHeight + h / 2, 0);
        tag.Add<MeshRenderer>(r =>
        {
            r.Mesh = Primitives.Quad(w, h, "name-tag");
            r.Material = new Material("name-tag", Rgba.White, texture) { Unlit = true, Blend = BlendMode.Transparent, DoubleSided = true };
        });
        tag.Add<TagOrientation>(o => o.Aspect = w / h);
        return tag;
    }
}
