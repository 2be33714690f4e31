// The bone hierarchy of the player figure: names, parents and rest offsets
// (metres, in the parent's frame). Every bone rests unrotated except the head,
// which rests rolled -90 degrees about its forward axis: the game turns the head
// with a rotation that forces that roll, and the head's meshes sit under a
// counter-rotated holder so they look upright.
using System.Numerics;
using HoopNations.Engine.Mathematics;

namespace HoopNations.Game.Content.Figure;

public static class FigureBones
{
    public const string Pelvis = "Pelvis";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Bip001 Head";
    public const string ShoulderL = "Shoulder_L", ShoulderR = "Shoulder_R";
    public const string UpperArmL = "UpperArm_L", UpperArmR = "UpperArm_R";
    public const string ForearmL = "Forearm_L", ForearmR = "Forearm_R";
    public const string HandL = "Hand_L", HandR = "Hand_R";
    public const string ThighL = "Thigh_L", ThighR = "Thigh_R";
    public const string ShinL = "Shin_L", ShinR = "Shin_R";
    public const string FootL = "Foot_L", FootR = "Foot_R";
    /// <summary>The point a carried ball is pinned to: a direct child of the figure's root.</summary>
    public const string BallNode = "nodeAnimationBall";

    /// <summary>Roll of the head bone at rest, about its forward axis (z).</summary>
    public const float HeadRestRoll = -90f;

    /// <summary>Height of the pelvis bone over the floor at rest.</summary>
    public const float PelvisHeight = 0.98f;
    public const float ThighLength = 0.44f, ShinLength = 0.42f, AnkleHeight = 0.08f;

    public readonly record struct Bone(string Name, string? Parent, Vector3 Offset);

    /// <summary>Parents before children. A null parent is the figure's root (its origin at the feet, +z forward).</summary>
    public static IEnumerable<Bone> All()
    {
        yield return new(Pelvis, null, new(0, PelvisHeight, 0));
        yield return new(Spine, Pelvis, new(0, 0.10f, 0));
        yield return new(Chest, Spine, new(0, 0.20f, 0));
        yield return new(Neck, Chest, new(0, 0.28f, 0));
        yield return new(Head, Neck, new(0, 0.09f, 0));
        foreach (var (s, shoulder, upper, fore, hand, thigh, shin, foot) in new[]
        {
            (-1f, ShoulderL, UpperArmL, ForearmL, HandL, ThighL, ShinL, FootL),
            (1f, ShoulderR, UpperArmR, ForearmR, HandR, ThighR, ShinR, FootR),
        })
        {
            yield return new(shoulder, Chest, new(0.05f * s, 0.22f, 0));
            yield return new(upper, shoulder, new(0.16f * s, 0, 0));
            yield return new(fore, upper, new(0, -0.30f, 0));
            yield return new(hand, fore, new(0, -0.27f, 0));
            yield return new(thigh, Pelvis, new(0.10f * s, -0.04f, 0));
            yield return new(shin, thigh, new(0, -ThighLength, 0));
            yield return new(foot, shin, new(0, -ShinLength, 0));
        }
    }

    public static Quaternion RestRotation(string bone) =>
        bone == Head ? Angles.FromEuler(0, 0, HeadRestRoll) : Quaternion.Identity;
}
