// What a contact listener is told when its collider starts touching another:
// the other side and a small fixed set of points. Passed by reference, never boxed.
using System.Runtime.CompilerServices;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Physics;

public readonly struct Contact
{
    public const int MaxPoints = 4;

    readonly PointBuffer points;

    public Contact(Collider other, in ContactPoint first)
    {
        Other = other;
        OtherBody = other.Body;
        PointCount = 1;
        points[0] = first;
    }

    public Collider Other { get; }
    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public RigidBody? OtherBody { get; }
    public SceneObject OtherObject => Other.SceneObject;
    public int PointCount { get; }

    /// <summary>Point 0 is the main one.</summary>
    public ContactPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)PointCount) throw new ArgumentOutOfRangeException(nameof(index), $"The contact has {PointCount} point(s).");
        return points[index];
    }

    [InlineArray(MaxPoints)]
    struct PointBuffer
    {
        ContactPoint element;
    }
}
