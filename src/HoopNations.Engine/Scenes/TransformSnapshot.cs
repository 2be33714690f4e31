// The local placement (position, rotation, scale) of a fixed set of
// transforms, taken at one moment and put back exactly later: what lets a
// scene be posed for a while (a replay) and then continue as it was. The
// arrays are made once; taking and putting back allocate nothing.
using System.Numerics;

namespace HoopNations.Engine.Scenes;

public sealed class TransformSnapshot
{
    readonly Transform[] transforms;
    readonly Vector3[] positions;
    readonly Quaternion[] rotations;
    readonly Vector3[] scales;

    public TransformSnapshot(IReadOnlyList<Transform> transforms)
    {
        this.transforms = transforms.ToArray();
        positions = new Vector3[this.transforms.Length];
        rotations = new Quaternion[this.transforms.Length];
        scales = new Vector3[this.transforms.Length];
    }

    /// <summary>Every transform of these roots and all their descendants, each root first.</summary>
    public static TransformSnapshot Below(IEnumerable<Transform> roots)
    {
        var all = new List<Transform>();
        foreach (var root in roots) Collect(root, all);
        return new TransformSnapshot(all);
    }

    static void Collect(Transform t, List<Transform> into)
    {
        into.Add(t);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.Child(i), into);
    }

    public int Count => transforms.Length;

    public void Take()
    {
        for (int i = 0; i < transforms.Length; i++)
        {
            var t = transforms[i];
            positions[i] = t.LocalPosition;
            rotations[i] = t.LocalRotation;
            scales[i] = t.LocalScale;
        }
    }

    public void PutBack()
    {
        for (int i = 0; i < transforms.Length; i++) transforms[i].RestoreLocal(positions[i], rotations[i], scales[i]);
    }
}
