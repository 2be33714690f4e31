// One point of a contact: where the two surfaces meet, and the direction that
// separates them as seen by the listener.
using System.Numerics;

namespace HoopNations.Engine.Physics;

public readonly struct ContactPoint
{
    public ContactPoint(Vector3 point, Vector3 normal, float separation)
    {
        Point = point;
        Normal = normal;
        Separation = separation;
    }

    /// <summary>Midway between the two surfaces, in world space.</summary>
    public Vector3 Point { get; }
    /// <summary>Unit vector from the other collider towards the listener's collider.</summary>
    public Vector3 Normal { get; }
    /// <summary>Distance between the surfaces along the normal; negative while they overlap.</summary>
    public float Separation { get; }
}
