// While the human team waits to throw in, the main camera frames the thrower
// and every team-mate he could pass to, from the follow camera's side of the
// court, instead of following the thrower out behind the baseline. Runs after
// the follow camera and hands back a smooth look point when play resumes.
// Per frame by design, like the follow camera.
using System.Numerics;
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class ThrowInFraming : Component, IPerFrame
{
    public const int Order = Camera_Game.Order + 10;
    /// <summary>Half the horizontal view angle of a 16:9 picture at the match camera's 40 degrees.</summary>
    const float HalfWidthTan = 0.65f;
    const float Margin = 2.5f, MinDistance = 12f;

    public InGameState? inGame;
    public Camera_Game? follow;
    /// <summary>The direction the camera looks from (from the framed point towards the camera).</summary>
    public Vector3 fromDirection = Vector3.Normalize(new Vector3(12f, 6.6f, -2f));

    bool framing;
    Vector3 look;

    public override int ExecutionOrder => Order;

    public void OnFrame()
    {
        if (inGame is null) return;
        bool waiting = ThrowIns.HumanWaiting(inGame);
        if (!waiting)
        {
            // Let the follow camera go on from where this one looked.
            if (framing && follow is not null) follow.oldTarget = look;
            framing = false;
            return;
        }

        Frame(out Vector3 centre, out float distance);
        Vector3 goal = centre + fromDirection * distance;
        if (!framing) look = follow?.oldTarget ?? centre;
        framing = true;
        Transform.Position = Angles.Lerp(Transform.Position, goal, 0.12f);
        look = Angles.Lerp(look, centre, 0.12f);
        Transform.LookAt(look);
    }

    // The middle of the thrower and his team-mates, and how far back to stand to see them all.
    void Frame(out Vector3 centre, out float distance)
    {
        Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
        void Include(Vector3 p) { lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p); }
        Include(inGame!.candidateToThrowIn!.Transform.Position);
        foreach (var p in inGame.players) if (p.IsOnInHierarchy) Include(p.Transform.Position);
        centre = (lo + hi) * 0.5f;
        centre.Y = 0.8f;
        // The court's length runs across the picture, its width into it.
        float across = (hi.Z - lo.Z) * 0.5f + Margin;
        float deep = (hi.X - lo.X) * 0.5f;
        distance = MathF.Max(MinDistance, across / HalfWidthTan + deep);
    }
}
