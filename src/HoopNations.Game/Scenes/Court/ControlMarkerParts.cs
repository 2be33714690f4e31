// The marker of the controlled player: a ring on the floor wider than a
// player's shoulders, with the stick's direction on its rim, and a pointer
// over his name tag (ControlMarker shows them only with a player under them).
// Its periwinkle reads apart from every kit, the floor and the receiver's
// green ring, also with either common colour-vision deficiency.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Content.Court;
using HoopNations.Game.Match;

namespace HoopNations.Game.Scenes.Court;

public static class ControlMarkerParts
{
    public static readonly Rgba Color = new(120, 165, 255);
    public static readonly Rgba Edge = new(10, 12, 30);
    /// <summary>The ring's radius: a player's capsule is 0.35, his arms reach about 0.5.</summary>
    public const float RingRadius = 0.78f;

    public static Transform Build(Scene scene, Sphere ball)
    {
        var look = new Material("control-marker", Color) { Unlit = true };
        var ring = scene.CreateObject("SelectionMarker");
        ring.Transform.Position = new Vector3(0, 0.1f, -100f);
        // The ring and the stick's arrow on its rim are one mesh: one draw fewer in every frame.
        ring.Add<MeshRenderer>(r =>
        {
            r.Mesh = new FlatShapes(0.005f).Arc(Vector2.Zero, RingRadius, 0, 360, 0.14f, 48)
                .Disc(new Vector2(0, RingRadius + 0.12f), 0.22f, -30, 30, 6).ToMesh("control-ring");
            r.Material = look;
        });
        // A dark edge under it, so it reads on the painted key as on the wood.
        var edge = scene.CreateObject("Edge", ring);
        edge.Add<MeshRenderer>(r => { r.Mesh = new FlatShapes(0f).Arc(Vector2.Zero, RingRadius, 0, 360, 0.26f, 48).ToMesh("control-ring-edge"); r.Material = new Material("control-marker-edge", Edge) { Unlit = true }; });

        var pointer = scene.CreateObject("ControlPointer");
        float size = ControlMarker.PointerSize;
        pointer.Add<MeshRenderer>(r => { r.Mesh = Primitives.Frustum(0f, size * 0.6f, size, 4, name: "control-pointer"); r.Material = look; });

        ball.blobPlayerSelected = ring.Transform;
        scene.CreateObject("ControlMarker").Add<ControlMarker>(m => { m.Sphere = ball; m.Ring = ring.Transform; m.Pointer = pointer.Transform; });
        return ring.Transform;
    }
}
