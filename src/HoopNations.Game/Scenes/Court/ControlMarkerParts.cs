// The marker of the controlled player: a ring on the floor wider than a
// player's shoulders, with the stick's direction on its rim, and a pointer
// over his name tag (ControlMarker shows them only with a player under them).
// A match between two people has a second one, in pink, for the other team.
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

    /// <summary>The second person's marker in a match for two: a pink as far from the kits, the floor and the first marker.</summary>
    public static readonly Rgba AwayColor = new(255, 110, 200);

    /// <summary>The human team's marker, and the other team's for a match between two people; returns the first ring.</summary>
    public static Transform Build(Scene scene, Sphere ball)
    {
        var ringMesh = new FlatShapes(0.005f).Arc(Vector2.Zero, RingRadius, 0, 360, 0.14f, 48)
            .Disc(new Vector2(0, RingRadius + 0.12f), 0.22f, -30, 30, 6).ToMesh("control-ring");
        var edgeMesh = new FlatShapes(0f).Arc(Vector2.Zero, RingRadius, 0, 360, 0.26f, 48).ToMesh("control-ring-edge");
        var pointerMesh = Primitives.Frustum(0f, ControlMarker.PointerSize * 0.6f, ControlMarker.PointerSize, 4, name: "control-pointer");
        var edgeLook = new Material("control-marker-edge", Edge) { Unlit = true };
        var home = Marker(scene, ball, "", new Material("control-marker", Color) { Unlit = true }, ringMesh, edgeMesh, pointerMesh, edgeLook, away: false);
        Marker(scene, ball, "Away", new Material("control-marker-away", AwayColor) { Unlit = true }, ringMesh, edgeMesh, pointerMesh, edgeLook, away: true);
        return home;
    }

    static Transform Marker(Scene scene, Sphere ball, string suffix, Material look, Mesh ringMesh, Mesh edgeMesh, Mesh pointerMesh, Material edgeLook, bool away)
    {
        var ring = scene.CreateObject("SelectionMarker" + suffix);
        ring.Transform.Position = new Vector3(0, 0.1f, -100f);
        // The ring and the stick's arrow on its rim are one mesh: one draw fewer in every frame.
        ring.Add<MeshRenderer>(r => { r.Mesh = ringMesh; r.Material = look; });
        // A dark edge under it, so it reads on the painted key as on the wood.
        var edge = scene.CreateObject("Edge", ring);
        edge.Add<MeshRenderer>(r => { r.Mesh = edgeMesh; r.Material = edgeLook; });

        var pointer = scene.CreateObject("ControlPointer" + suffix);
        pointer.Add<MeshRenderer>(r => { r.Mesh = pointerMesh; r.Material = look; });

        (away ? ball.Away : ball.Home).Marker = ring.Transform;
        scene.CreateObject("ControlMarker" + suffix).Add<ControlMarker>(m => { m.Sphere = ball; m.ForAway = away; m.Ring = ring.Transform; m.Pointer = pointer.Transform; });
        return ring.Transform;
    }
}
