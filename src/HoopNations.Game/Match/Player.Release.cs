// The moments a pass or shot leaves the hands, raised by the clips' events.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed partial class Player
{
    /// <summary>Release of a pass towards the team-mate ahead with the smallest sideways offset.</summary>
    public void _EventPass()
    {
        if (sphere is null) return;
        sphere.Body.IsKinematic = false;
        if (sphere.owner != SceneObject) return;
        sphere.owner = null;
        sphere.CountPass(SceneObject);

        SceneObject[] candidates = IsTeam(MatchTags.PlayerTeam) ? players : IsTeam(MatchTags.OponentTeam) ? oponents : Array.Empty<SceneObject>();
        float best = 1000f;
        SceneObject? receiver = null;
        foreach (var c in candidates)
        {
            if (c == SceneObject) continue;
            Vector3 p = Transform.ToLocal(c.Transform.Position);
            float side = MathF.Abs(p.X);
            if (p.Z > 0f && side < 5f && p.Length() < 15f && side < best)
            {
                best = side;
                receiver = c;
            }
        }

        if (state == Player_State.THROW_IN || receiver is null)
        {
            sphere.Body.Velocity = Transform.Forward * 10f;
            return;
        }

        var rp = receiver.Get<Player>();
        if (rp is not null) rp.state = Player_State.WAIT_FOR_PASS;
        if (sphere.SeatOf(SceneObject) is { } seat) seat.InputPlayer = receiver;

        // The speed along the ground grows with the distance; the arc brings the ball down to his hands.
        float s = Math.Clamp(Vector3.Distance(receiver.Transform.Position, sphere.Transform.Position) * 1.8f, 10f, 40f);
        sphere.Body.Velocity = PassFlight.Velocity(sphere.Transform.Position, receiver.Transform.Position, PassFlight.PassHeight, s, -Session.Physics.Gravity.Y);
    }

    /// <summary>Release of a shot or dunk at the team's target; records its distance.</summary>
    public void _EventThrow()
    {
        if (sphere is null) return;
        sphere.Body.IsKinematic = false;
        if (sphere.owner != SceneObject || inGame is null || inGame.state != InGameState.GameState.PLAYING) return;
        sphere.owner = null;
        if (!MatchTags.IsPlayer(SceneObject.Tag) || dunkTransformation is null) return;

        Vector3 d = dunkTransformation.Position - sphere.Transform.Position;
        float dist = d.Length();
        Vector3 u = dist > 0f ? d / dist : Vector3.Zero;
        sphere.distThrowed = dist;
        // A shot from under the basket is the dunk clip (jump_with_ball).
        sphere.CountShot(SceneObject, dunk: inArea);
        if (!ShotArc(dist, inArea, out float k, out float up)) return;
        sphere.Body.Velocity = new Vector3(u.X * dist * k, up, u.Z * dist * k);
    }

    /// <summary>Horizontal factor and upward speed of a shot by distance; none at exactly 3 or 6.</summary>
    public static bool ShotArc(float distance, bool inArea, out float k, out float upward)
    {
        if (distance < 3f) { k = 1.8f; upward = inArea ? 3.5f : 5.5f; return true; }
        if (distance > 3f && distance < 6f) { k = 1.4f; upward = inArea ? 4.0f : 6.0f; return true; }
        if (distance > 6f) { k = 1.2f; upward = inArea ? 5.0f : 7.0f; return true; }
        k = 0f; upward = 0f;
        return false;
    }

    /// <summary>End of the pass motion.</summary>
    public void _EventEndPass() => state = Player_State.RESTING;
}
