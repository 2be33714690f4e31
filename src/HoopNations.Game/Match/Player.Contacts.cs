// Touching the ball picks it up (or steals it: but not from a carrier who has
// only just taken it, see CarrierProtection); touching another player pushes
// this one out of him.
using System.Numerics;
using HoopNations.Engine.Physics;

namespace HoopNations.Game.Match;

public sealed partial class Player
{
    public void OnContactBegin(in Contact contact)
    {
        var other = contact.OtherObject;
        if (other.Tag == MatchTags.Ball && !temporallyUnselectable)
        {
            // Recorded before the reach and protection tests, so a touch that fails to win the
            // ball still counts; outside PLAYING the record stays as it was.
            if (inGame is not null && inGame.state == InGameState.GameState.PLAYING) inGame.lastTouched = SceneObject;
            Vector3 b = Transform.ToLocal(other.Transform.Position);
            var ball = other.Get<Sphere>();
            bool guarded = ball?.owner is { } carrier && carrier != SceneObject && ball.Protection.Keeps(carrier);
            // In the player's own frame: the ball may be up to 1 behind him, and between 2 below
            // and 2.2 above his origin.
            if (b.Z > -1f && b.Y > -2f && b.Y < 2.2f && !guarded)
            {
                if (ball is not null)
                {
                    ball.owner = SceneObject;
                    // Without this, Case_Controlling would drop him to MOVE_AUTOMATIC while the
                    // seat still steers a team-mate.
                    TakeControlWithTheBall(ball);
                }
                if (contact.OtherBody is not null) contact.OtherBody.Rotation = Quaternion.Identity;
                state = CarrierState;
            }
        }

        if (MatchTags.IsPlayer(other.Tag) && contact.PointCount > 0)
        {
            var first = contact.GetPoint(0);
            Vector3 point = first.Point, normal = first.Normal;
            var v = new Vector3(normal.X, 0f, normal.Z);
            var pos = Transform.Position;
            var centre = capsuleCollider?.Center ?? Vector3.Zero;
            // Taken at the contact's height, so d is the purely horizontal distance from the
            // capsule's axis.
            var c = new Vector3(pos.X + centre.X, point.Y, pos.Z + centre.Z);
            float d = Vector3.Distance(point, c);
            // With radius 0.5 and d 0.3, a level normal moves him 0.25.
            Transform.Position = pos + v * (radiusCapsule - d + 0.05f);
        }
    }
}
