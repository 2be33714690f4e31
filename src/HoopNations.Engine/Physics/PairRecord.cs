// One pair of colliders touching (or overlapping, for triggers) in a step,
// keyed by the two registration numbers, lower first. Point, normal and
// separation are those of the measure, which only a contact's first step
// hands on; a trigger pair or a contact going on may carry none.
using System.Numerics;

namespace HoopNations.Engine.Physics;

internal struct PairRecord
{
    public Collider First;
    public Collider Second;
    public long Key;
    public bool IsTrigger;
    public Vector3 Point;
    /// <summary>From Second towards First.</summary>
    public Vector3 Normal;
    public float Separation;

    public static long KeyOf(Collider a, Collider b) =>
        a.Serial < b.Serial ? ((long)a.Serial << 32) | (uint)b.Serial : ((long)b.Serial << 32) | (uint)a.Serial;

    /// <summary>A record for a and b, the normal given from b towards a.</summary>
    public static PairRecord Of(Collider a, Collider b, bool isTrigger, float gap, Vector3 normal, Vector3 point)
    {
        bool aFirst = a.Serial < b.Serial;
        return new PairRecord
        {
            First = aFirst ? a : b,
            Second = aFirst ? b : a,
            Key = KeyOf(a, b),
            IsTrigger = isTrigger,
            Point = point,
            Normal = aFirst ? normal : -normal,
            Separation = gap,
        };
    }
}
