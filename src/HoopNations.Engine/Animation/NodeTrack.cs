// The keys of one node of a hierarchy, found by object name: its local
// position, rotation and scale. Channels without keys are left alone.
using System.Numerics;
using HoopNations.Engine.Mathematics;

namespace HoopNations.Engine.Animation;

public sealed class NodeTrack
{
    internal NodeTrack(string nodeName) => NodeName = nodeName;

    public string NodeName { get; }
    public KeyList<Vector3> Positions { get; } = new();
    public KeyList<Quaternion> Rotations { get; } = new();
    public KeyList<Vector3> Scales { get; } = new();

    public NodeTrack Position(float time, Vector3 local) { Positions.Set(time, local); return this; }
    public NodeTrack Position(float time, float x, float y, float z) => Position(time, new Vector3(x, y, z));
    public NodeTrack Rotation(float time, Quaternion local) { Rotations.Set(time, Quaternion.Normalize(local)); return this; }

    /// <summary>A rotation key given as Euler degrees (x pitch, y yaw, z roll). Between keys the shorter way round is taken.</summary>
    public NodeTrack Euler(float time, float x, float y, float z) => Rotation(time, Angles.FromEuler(x, y, z));

    public NodeTrack Scale(float time, Vector3 local) { Scales.Set(time, local); return this; }
    public NodeTrack Scale(float time, float uniform) => Scale(time, new Vector3(uniform));

    internal Vector3 SamplePosition(float time) => SampleVector(Positions, time);
    internal Vector3 SampleScale(float time) => SampleVector(Scales, time);

    internal Quaternion SampleRotation(float time)
    {
        Rotations.Segment(time, out int a, out int b, out float f);
        return a == b ? Rotations.ValueAt(a) : Quaternion.Slerp(Rotations.ValueAt(a), Rotations.ValueAt(b), f);
    }

    static Vector3 SampleVector(KeyList<Vector3> keys, float time)
    {
        keys.Segment(time, out int a, out int b, out float f);
        return a == b ? keys.ValueAt(a) : Vector3.Lerp(keys.ValueAt(a), keys.ValueAt(b), f);
    }
}
