// Shows the selection marker only with a player under it, and adds a pointer
// above that player's name tag, which stays in sight when other players
// stand in front of his feet. The ball places the marker on the candidate of
// its last reselection, and only in open play; when that player is gone (half
// time), away from it (a throw-in walks him off), or nobody is controlled,
// both are hidden.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class ControlMarker : Component, IAfterFrame
{
    /// <summary>How far, along the floor, the marker may stand from its player and still count as under him.</summary>
    public const float Away = 0.3f;
    /// <summary>The gap between the top of the name tag and the pointer's tip, in tag heights.</summary>
    public const float GapOverTag = 0.35f;

    public Sphere? Sphere;
    /// <summary>Marks the second person's player (the other team's seat), shown only in a match for two.</summary>
    public bool ForAway;
    /// <summary>The ring on the floor (Sphere's blobPlayerSelected) and the pointer above the head.</summary>
    public Transform? Ring;
    public Transform? Pointer;

    Camera? cam;
    MeshRenderer[] drawn = Array.Empty<MeshRenderer>();

    /// <summary>Whether the ring and the pointer are drawn this frame.</summary>
    public bool Shown { get; private set; } = true;

    // Hidden by not drawing them: switching objects with renderers on and off would churn the renderer lists.
    protected override void OnStart()
    {
        var found = new List<MeshRenderer>();
        if (Ring is not null) Ring.SceneObject.FindAllBelow(found);
        if (Pointer is not null) Pointer.SceneObject.FindAllBelow(found);
        drawn = found.ToArray();
    }

    /// <summary>The player the marker stands under now, or none while it is hidden.</summary>
    public SceneObject? Marked { get; private set; }

    public void OnAfterFrame()
    {
        if (Sphere is null || Ring is null) return;
        var seat = ForAway ? Sphere.Away : Sphere.Home;
        var who = seat.LastCandidate;
        bool show = (!ForAway || Sphere.Versus) && seat.InputPlayer is not null && who is not null && who.IsOnInHierarchy && Under(Ring.Position, who.Transform.Position);
        Marked = show ? who : null;
        if (show != Shown)
        {
            Shown = show;
            foreach (var r in drawn) r.Visible = show;
        }
        if (!show || Pointer is null) return;
        Pointer.Position = who!.Transform.Position + new Vector3(0f, PointerHeight(who.Transform.Position, out float scale), 0f);
        Pointer.LocalScale = new Vector3(scale);
    }

    static bool Under(Vector3 marker, Vector3 player)
    {
        float dx = marker.X - player.X, dz = marker.Z - player.Z;
        return dx * dx + dz * dz <= Away * Away;
    }

    /// <summary>The pointer is a cone, tip down, as tall as a tag at scale 1.</summary>
    public const float PointerSize = TagOrientation.BaseHeight;

    // The pointer's middle, just over the name tag, at the tag's size on the screen
    // (worked out here from the camera, as the tag does, so it holds in a run that draws nothing).
    float PointerHeight(Vector3 player, out float scale)
    {
        if (cam is null || !cam.IsLive) cam = Camera.Main(SceneObject.Scene);
        float tagFoot = TagOrientation.FootHeight;
        scale = cam is null ? 1f : TagOrientation.ScaleFor(Vector3.Distance(cam.Transform.Position, player + new Vector3(0f, tagFoot, 0f)), cam.FieldOfView);
        float h = TagOrientation.BaseHeight * scale;
        return tagFoot + h + GapOverTag * h + PointerSize * scale / 2f;
    }
}
