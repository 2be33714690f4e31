// Builds a court player: the figure in its kit, the capsule and kinematic body,
// the Player component wired to the ball, referee and target, and a name tag.
using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Content.Figure;
using HoopNations.Game.Content.UI;
using HoopNations.Game.Match;

namespace HoopNations.Game.Scenes.Court;

public static class TeamBuilder
{
    public const float CapsuleRadius = 0.35f, CapsuleHeight = 1.9f;
    /// <summary>
    /// Player.maxDistanceFromPosition of every court player: a player without the ball walks back to
    /// his spot once he is this far from it, so he follows the play instead of standing far away.
    /// </summary>
    public const float SpotSlack = 1.0f;

    /// <param name="tag">The team tag, or "" for a player the match set-up tags when it fields him.</param>
    /// <param name="humanSide">Whether the player is on the user's side and so shows the shoot button.</param>
    public static Player BuildPlayer(CourtParts court, SceneObject parent, string name, string tag, Vector3 position, bool facesPositiveZ,
                                     FigureLook look, Transform target, Player.TypePlayer type, bool? humanSide = null)
    {
        var scene = court.Scene;
        var o = scene.CreateObject(name, parent);
        o.Tag = tag;
        bool human = humanSide ?? tag == MatchTags.PlayerTeam;
        o.Transform.Position = position;
        o.Transform.Rotation = facesPositiveZ ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var figure = FigureBuilder.Build(o, look);
        o.Add<CapsuleCollider>(c => { c.Radius = CapsuleRadius; c.Height = CapsuleHeight; c.Center = new Vector3(0, CapsuleHeight / 2, 0); });
        o.Add<RigidBody>(b => { b.IsKinematic = true; b.FallsUnderGravity = false; });
        var player = o.Add<Player>(p =>
        {
            p.Name = name;
            p.Shirt = look.Shirt;
            p.type = type;
            p.maxDistanceFromPosition = SpotSlack;
            p.sphere = court.Ball;
            p.inGame = court.Referee;
            p.dunkTransformation = target;
            p.nodeAnimationBall = figure.BallNode;
            p.shoot = human ? court.Hud.ShootButton : null;
        });
        NameTag.Build(scene, o, name, look.Shirt);
        return player;
    }
}
