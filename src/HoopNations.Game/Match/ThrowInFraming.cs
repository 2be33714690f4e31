// From the moment play stops (a basket, the ball out of bounds) until the
// throw-in that follows is taken, the main camera frames the play instead of
// following the loose ball: the follow camera would trail the ball as it
// drops through the ring and rolls out behind the baseline, and look into the
// stands while the players walk home. It frames the ball and every player on
// court; while the human team waits to throw in, the thrower and every
// team-mate he could pass to. Seen from the follow camera's side of the court,
// no farther back than the arena allows, and looking at a point inside the
// court. Runs after the follow camera and keeps its own pose; when play
// resumes it cuts back to the follow camera's view (CutToFollow says why).
// Per frame by design, like the follow camera.
using System.Numerics;
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Content.Court;

namespace HoopNations.Game.Match;

public sealed class ThrowInFraming : Component, IPerFrame
{
    /// <summary>Room kept between the framed players and the picture's edges, in world units.</summary>
    const float Margin = 2.5f;
    const float MinDistance = 12f;
    /// <summary>Farthest the camera stands back: any farther and it would sit in the side stands' top rows.</summary>
    const float MaxDistance = 17f;
    /// <summary>How far inside the lines the camera's look point stays, so it never looks into the stands.</summary>
    const float CourtInset = 2f;
    /// <summary>Share of the way to the framing pose covered each frame.</summary>
    const float Ease = 0.08f;
    /// <summary>Height above the floor of the point looked at: a player's middle.</summary>
    const float LookHeight = 0.8f;

    public InGameState? InGame;
    public Camera_Game? Follow;
    /// <summary>The direction the camera looks from (from the framed point towards the camera).</summary>
    public Vector3 FromDirection = Vector3.Normalize(new Vector3(12f, 6.6f, -2f));

    bool framing;
    Vector3 position, look;
    Camera? camera;

    public override int ExecutionOrder => FrameOrder.ThrowInFraming;

    protected override void OnStart() => camera = SceneObject.Get<Camera>();

    public void OnFrame()
    {
        if (InGame?.sphere is null) return;
        if (InGame.state == InGameState.GameState.PLAYING)
        {
            if (framing && Follow is not null) CutToFollow(Follow);
            framing = false;
            return;
        }

        Frame(out Vector3 centre, out float distance);
        Vector3 goal = centre + FromDirection * distance;
        if (!framing)
        {
            position = Transform.Position;
            look = Follow?.oldTarget ?? centre;
            framing = true;
        }
        position = Angles.Lerp(position, goal, Ease);
        look = Angles.Lerp(look, centre, Ease);
        Transform.Position = position;
        Transform.LookAt(look);
    }

    // Play resumes with a cut to the follow camera's own view of the ball. The stick steers in the
    // camera's frame: easing back from the framed view would turn that frame under the player's
    // thumb for a second or more, just as he takes the throw-in.
    void CutToFollow(Camera_Game follow)
    {
        follow.oldTarget = follow.target;
        Transform.Position = follow.target + follow.targetOffsetPos;
        Transform.LookAt(follow.target);
    }

    // The middle of what is framed, and how far back to stand to see it all, or as much of it round the ball as fits.
    void Frame(out Vector3 centre, out float distance)
    {
        Vector3 ball = InGame!.sphere!.Transform.Position;
        Vector3 lo = ball, hi = ball;
        void Include(Vector3 p) { lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p); }
        if (ThrowIns.HumanWaiting(InGame))
        {
            Include(InGame.candidateToThrowIn!.Transform.Position);
            foreach (var p in InGame.players) if (p.IsOnInHierarchy) Include(p.Transform.Position);
        }
        else
        {
            foreach (var p in InGame.players) if (p.IsOnInHierarchy) Include(p.Transform.Position);
            foreach (var p in InGame.oponents) if (p.IsOnInHierarchy) Include(p.Transform.Position);
        }
        centre = (lo + hi) * 0.5f;
        // The court's length runs across the picture, its width into it.
        float halfWidthTan = HalfWidthTan();
        float across = (hi.Z - lo.Z) * 0.5f + Margin;
        float deep = (hi.X - lo.X) * 0.5f;
        distance = Math.Clamp(across / halfWidthTan + deep, MinDistance, MaxDistance);
        // Too wide for the arena: keep the ball's end of it.
        float reach = MathF.Max(0f, (distance - deep) * halfWidthTan - Margin);
        centre.Z = Math.Clamp(centre.Z, ball.Z - reach, ball.Z + reach);
        centre.X = Math.Clamp(centre.X, -(CourtSize.HalfWidth - CourtInset), CourtSize.HalfWidth - CourtInset);
        centre.Z = Math.Clamp(centre.Z, -(CourtSize.HalfLength - CourtInset), CourtSize.HalfLength - CourtInset);
        centre.Y = LookHeight;
    }

    // Half the picture's width over the distance, from the camera's own view angle and the window's shape.
    float HalfWidthTan()
    {
        float fieldOfView = camera?.FieldOfView ?? 40f;
        return MathF.Tan(fieldOfView * 0.5f * Angles.DegToRad) * Camera_Game.PictureAspect;
    }
}
