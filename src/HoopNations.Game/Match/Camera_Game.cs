// The follow camera: a fixed offset from whoever holds the ball, or from the
// ball, with heavy smoothing of where it looks. Per frame by design.
using System.Numerics;
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class Camera_Game : Component, IPerFrame
{
    /// <summary>The shape of the picture the match is framed for: a 16:9 window.</summary>
    public const float PictureAspect = 16f / 9f;

    public Vector3 target;
    public Vector3 targetOffsetPos;
    public Vector3 oldPos;
    public Vector3 oldTarget;
    public Sphere? sphere;

    public override int ExecutionOrder => FrameOrder.FollowCamera;

    protected override void OnStart()
    {
        if (sphere is not null) target = sphere.Transform.Position;
    }

    public void OnFrame()
    {
        if (sphere is null) return;
        oldPos = Transform.Position;
        Vector3 goal;
        if (sphere.owner is not null)
        {
            goal = sphere.owner.Transform.Position + targetOffsetPos;
            target = sphere.owner.Transform.Position;
        }
        else
        {
            goal = target + targetOffsetPos;
            target = sphere.Transform.Position;
        }
        Vector3 look = Angles.Lerp(oldTarget, target, 0.04f);
        Transform.Position = Angles.Lerp(oldPos, goal, 0.5f);
        Transform.LookAt(look);
        oldTarget = look;
    }
}
