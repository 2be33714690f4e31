// Response of a dynamic body to one overlapping contact: push it out along the
// normal, then a normal impulse (restitution) and a friction impulse (Coulomb)
// at the contact point. Kinematic and static sides never move; a kinematic
// side moves as a wall with the velocity of its transform's motion.
using System.Numerics;

namespace HoopNations.Engine.Physics;

internal static class ContactSolver
{
    /// <summary>Approach speeds below this do not bounce, so resting bodies settle instead of hopping.</summary>
    public const float MinBounceSpeed = 0.5f;

    /// <summary>Resolves an overlap of <paramref name="gap"/> (negative) between a and the other side; the normal points from the other side towards a.</summary>
    public static void Solve(RigidBody a, RigidBody? other, float gap, Vector3 n, Vector3 point)
    {
        bool otherDynamic = other is not null && other.IsDynamic;
        float invMa = 1f / a.Mass;
        float invMb = otherDynamic ? 1f / other!.Mass : 0f;
        float share = invMa / (invMa + invMb);
        a.SimPosition -= n * (gap * share);
        if (otherDynamic)
        {
            other!.SimPosition += n * (gap * (1f - share));
            other.Wake();
        }

        Vector3 ra = point - a.SimPosition;
        Vector3 rb = other is null ? Vector3.Zero : point - other.SimPosition;
        float invIa = a.InverseInertia;
        float invIb = otherDynamic ? other!.InverseInertia : 0f;

        Vector3 rel = PointVelocity(a, ra) - OtherVelocity(other, otherDynamic, rb);
        float vn = Vector3.Dot(rel, n);
        if (vn >= 0f) return;

        float e = vn < -MinBounceSpeed ? Restitution(a, other) : 0f;
        float kn = invMa + invMb + invIa * Vector3.Cross(ra, n).LengthSquared() + invIb * Vector3.Cross(rb, n).LengthSquared();
        float jn = -(1f + e) * vn / kn;
        Apply(a, other, otherDynamic, n * jn, ra, rb, invMa, invMb, invIa, invIb);

        rel = PointVelocity(a, ra) - OtherVelocity(other, otherDynamic, rb);
        Vector3 vt = rel - n * Vector3.Dot(rel, n);
        float vtl = vt.Length();
        if (vtl < 1e-6f) return;
        Vector3 t = vt / vtl;
        float kt = invMa + invMb + invIa * Vector3.Cross(ra, t).LengthSquared() + invIb * Vector3.Cross(rb, t).LengthSquared();
        float jt = MathF.Min(vtl / kt, Friction(a, other) * jn);
        Apply(a, other, otherDynamic, -t * jt, ra, rb, invMa, invMb, invIa, invIb);
    }

    static Vector3 PointVelocity(RigidBody b, Vector3 r) => b.Velocity + Vector3.Cross(b.AngularVelocity, r);

    static Vector3 OtherVelocity(RigidBody? b, bool dynamic, Vector3 r)
    {
        if (b is null) return Vector3.Zero;
        if (dynamic) return PointVelocity(b, r);
        PhysicsWorld.SettleMotion(b);
        return b.MotionVelocity + Vector3.Cross(b.MotionAngularVelocity, r);
    }

    static void Apply(RigidBody a, RigidBody? other, bool otherDynamic, Vector3 j, Vector3 ra, Vector3 rb, float invMa, float invMb, float invIa, float invIb)
    {
        a.SetState(a.Velocity + j * invMa, a.AngularVelocity + Vector3.Cross(ra, j) * invIa);
        if (otherDynamic) other!.SetState(other.Velocity - j * invMb, other.AngularVelocity - Vector3.Cross(rb, j) * invIb);
    }

    // A static side has no surface values of its own: the body's apply.
    static float Restitution(RigidBody a, RigidBody? other) => other is null ? a.Bounciness : MathF.Max(a.Bounciness, other.Bounciness);
    static float Friction(RigidBody a, RigidBody? other) => other is null ? a.Friction : (a.Friction + other.Friction) * 0.5f;
}
