// Marks the basket the human team attacks: a ring on the floor under it,
// and an arrow beside the scoreboard pointing the way along the court to it,
// as the picture shows the court. The basket is the one the human players shoot at (their target),
// read every frame, so whichever end a period gives them is the one marked,
// and the arrow turns when the camera does. In a match for two a second
// arrow, player two's, points the other way. Writes only on a change.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Match;

public sealed class AttackDirection : Component, IAfterFrame
{
    /// <summary>The middle of the court, halfway between the baskets.</summary>
    public static readonly Vector3 CourtCentre = Vector3.Zero;

    public Sphere? Sphere;
    /// <summary>The ring on the floor under the attacked basket.</summary>
    public Transform? FloorMark;
    /// <summary>The arrow beside the scoreboard and its two pictures.</summary>
    public Image? Arrow;
    public Sprite? PointsRight, PointsLeft;
    /// <summary>In a match for two, player two's arrow beside the other end of the scoreboard: he attacks the other way.</summary>
    public Image? OtherArrow;

    Transform? target;
    bool? right;

    /// <summary>The attacked basket's target, or none before the team is known.</summary>
    public Transform? Target => target;
    /// <summary>Whether the attacked basket is on the right of the picture.</summary>
    public bool AttacksRight => right ?? false;

    public void OnAfterFrame()
    {
        target = HumanTarget();
        if (FloorMark is not null)
        {
            bool on = target is not null;
            if (FloorMark.SceneObject.IsSwitchedOn != on) FloorMark.SceneObject.SwitchOn(on);
            if (target is not null)
            {
                var p = target.Position;
                var floor = new Vector3(p.X, FloorMark.Position.Y, p.Z);
                if (FloorMark.Position != floor) FloorMark.Position = floor;
            }
        }
        var cam = Camera.Drawing(Session);
        if (target is null || cam is null || Arrow is null) return;
        // Along the court from its centre, not where the basket falls in the picture: near the basket the lagging gaze can put it left of the middle.
        var along = target.Position - CourtCentre;
        along.Y = 0f;
        bool r = Vector3.Dot(along, cam.Transform.Right) >= 0f;
        if (r == right) return;
        right = r;
        Arrow.Sprite = r ? PointsRight : PointsLeft;
        if (OtherArrow is not null) OtherArrow.Sprite = r ? PointsLeft : PointsRight;
    }

    SceneObject[]? knownPlayers;
    Player? first;

    // The first human player's target: the team shoots at one basket.
    Transform? HumanTarget()
    {
        if (Sphere is null) return null;
        var players = Sphere.players;
        if (players != knownPlayers)
        {
            knownPlayers = players;
            first = null;
            for (int i = 0; i < players.Length && first is null; i++) first = players[i].Get<Player>();
        }
        return first?.dunkTransformation;
    }
}
