// One full-body key of the player figure, in Euler degrees per bone (x pitch,
// y yaw, z roll, relative to the parent, rest = zero) plus the pelvis offset
// and, for clips that handle the ball, the ball node's position (root-local).
//
// Directions on this rig: a negative pitch swings a limb forward (a thigh
// forward, an arm up in front, an elbow bending); a positive pitch bends a knee
// or leans the spine forward; roll moves a hanging limb towards +x, so a left
// arm lifts sideways with a negative roll and a right arm with a positive one.
using System.Numerics;
using HoopNations.Engine.Animation;

namespace HoopNations.Game.Content.Figure;

sealed class BodyPose
{
    public Vector3 Hips;
    public Vector3 Pelvis, Spine, Chest, Neck, Head;
    public Vector3 ShoulderL, ShoulderR, UpperArmL, UpperArmR, ForearmL, ForearmR, HandL, HandR;
    public Vector3 ThighL, ThighR, ShinL, ShinR, FootL, FootR;
    public Vector3? Ball;

    public BodyPose Copy() => (BodyPose)MemberwiseClone();

    /// <summary>The left side's angles for the right side (and back): yaw and roll change sign.</summary>
    public static Vector3 Mirror(Vector3 e) => new(e.X, -e.Y, -e.Z);

    /// <summary>Bends both legs by the same hip angle with the feet flat and the pelvis lowered to keep them on the floor.</summary>
    public BodyPose Crouch(float hipDegrees, float spread = 3f)
    {
        ThighL = new(-hipDegrees, 0, -spread); ThighR = Mirror(ThighL);
        ShinL = new(2f * hipDegrees, 0, 0); ShinR = ShinL;
        FootL = new(-hipDegrees, 0, spread); FootR = Mirror(FootL);
        Hips.Y = -LegDrop(hipDegrees, hipDegrees);
        return this;
    }

    /// <summary>How much lower the hip is when the thigh and the shin lean by these angles from vertical.</summary>
    public static float LegDrop(float thighDegrees, float shinWorldDegrees) =>
        FigureBones.ThighLength * (1f - MathF.Cos(thighDegrees * MathF.PI / 180f)) +
        FigureBones.ShinLength * (1f - MathF.Cos(shinWorldDegrees * MathF.PI / 180f));

    /// <summary>Writes this pose as keys at time <paramref name="t"/>.</summary>
    public void KeyInto(AnimationClip clip, float t)
    {
        clip.Node(FigureBones.Pelvis).Position(t, new Vector3(0, FigureBones.PelvisHeight, 0) + Hips);
        Rot(clip, FigureBones.Pelvis, t, Pelvis);
        Rot(clip, FigureBones.Spine, t, Spine);
        Rot(clip, FigureBones.Chest, t, Chest);
        Rot(clip, FigureBones.Neck, t, Neck);
        // The head keeps its rest roll under whatever it does.
        clip.Node(FigureBones.Head).Euler(t, Head.X, Head.Y, FigureBones.HeadRestRoll + Head.Z);
        Rot(clip, FigureBones.ShoulderL, t, ShoulderL); Rot(clip, FigureBones.ShoulderR, t, ShoulderR);
        Rot(clip, FigureBones.UpperArmL, t, UpperArmL); Rot(clip, FigureBones.UpperArmR, t, UpperArmR);
        Rot(clip, FigureBones.ForearmL, t, ForearmL); Rot(clip, FigureBones.ForearmR, t, ForearmR);
        Rot(clip, FigureBones.HandL, t, HandL); Rot(clip, FigureBones.HandR, t, HandR);
        Rot(clip, FigureBones.ThighL, t, ThighL); Rot(clip, FigureBones.ThighR, t, ThighR);
        Rot(clip, FigureBones.ShinL, t, ShinL); Rot(clip, FigureBones.ShinR, t, ShinR);
        Rot(clip, FigureBones.FootL, t, FootL); Rot(clip, FigureBones.FootR, t, FootR);
        if (Ball is Vector3 b) clip.Node(FigureBones.BallNode).Position(t, b);
    }

    static void Rot(AnimationClip clip, string bone, float t, Vector3 e) => clip.Node(bone).Euler(t, e.X, e.Y, e.Z);
}
