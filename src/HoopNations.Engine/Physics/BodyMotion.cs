// Moves one dynamic body through a fixed step. The step is cut into substeps
// so the body travels at most half its smallest size in each (a ball of radius
// 0.12 at 40 units per second takes 14), which keeps its centre from crossing
// any surface between two tests: no tunnelling through thin rims, boards or
// capsules. After each substep every overlap is pushed out and answered with
// impulses. A body that stays still on something for half a second sleeps.
using System.Numerics;

namespace HoopNations.Engine.Physics;

internal sealed class BodyMotion
{
    public const int MaxSubsteps = 64;
    const float SleepSpeed = 0.05f;
    const float SleepSpin = 0.1f;
    const int SleepSteps = 25;
    // A sleeping body wakes when something presses into it deeper than this.
    const float WakeDepth = 0.002f;

    readonly List<Collider> candidates = new();

    public void Move(RigidBody body, List<Collider> all, Vector3 gravity, float dt, PairTracker pairs)
    {
        if (body.Colliders.Count == 0) { Drift(body, gravity, dt); return; }
        if (body.Asleep)
        {
            Gather(body, all, PhysicsWorld.ContactSkin);
            if (!PressedWhileAsleep(body)) { body.SetState(Vector3.Zero, Vector3.Zero); return; }
            body.Wake();
        }

        Vector3 v = body.Velocity, w = body.AngularVelocity;
        Vector3 g = body.FallsUnderGravity ? gravity : Vector3.Zero;
        float travel = (v.Length() + g.Length() * dt) * dt;
        Gather(body, all, travel + PhysicsWorld.ContactSkin);
        int n = Math.Clamp((int)MathF.Ceiling(travel / body.MaxTravel), 1, MaxSubsteps);
        float h = dt / n;
        float linearKeep = 1f / (1f + body.Damping * h), angularKeep = 1f / (1f + body.AngularDamping * h);

        for (int k = 0; k < n; k++)
        {
            v = (v + g * h) * linearKeep;
            w *= angularKeep;
            body.SimPosition += v * h;
            body.SimRotation = Turn(body.SimRotation, w, h);
            body.SetState(v, w);
            RebuildShapes(body);
            Resolve(body, pairs);
            v = body.Velocity;
            w = body.AngularVelocity;
        }

        if (body.TouchedThisStep && v.LengthSquared() < SleepSpeed * SleepSpeed && w.LengthSquared() < SleepSpin * SleepSpin)
        {
            if (++body.StillSteps >= SleepSteps)
            {
                body.Asleep = true;
                body.SetState(Vector3.Zero, Vector3.Zero);
            }
        }
        else body.StillSteps = 0;
    }

    // A body without colliders flies and touches nothing.
    static void Drift(RigidBody body, Vector3 gravity, float dt)
    {
        Vector3 v = body.Velocity + (body.FallsUnderGravity ? gravity * dt : Vector3.Zero);
        v /= 1f + body.Damping * dt;
        Vector3 w = body.AngularVelocity / (1f + body.AngularDamping * dt);
        body.SimPosition += v * dt;
        body.SimRotation = Turn(body.SimRotation, w, dt);
        body.SetState(v, w);
    }

    public static void RebuildShapes(RigidBody body)
    {
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            var c = body.Colliders[i];
            c.BuildShape(body.SimPosition, body.SimRotation, body.SimScale, ref c.Shape);
        }
    }

    // Every other collider whose bounds come within reach of the body's bounds.
    void Gather(RigidBody body, List<Collider> all, float reach)
    {
        candidates.Clear();
        Vector3 min = body.Colliders[0].Shape.Min, max = body.Colliders[0].Shape.Max;
        for (int i = 1; i < body.Colliders.Count; i++)
        {
            min = Vector3.Min(min, body.Colliders[i].Shape.Min);
            max = Vector3.Max(max, body.Colliders[i].Shape.Max);
        }
        min -= new Vector3(reach);
        max += new Vector3(reach);
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.Body == body) continue;
            ref WorldShape s = ref c.Shape;
            if (s.Min.X <= max.X && min.X <= s.Max.X && s.Min.Y <= max.Y && min.Y <= s.Max.Y && s.Min.Z <= max.Z && min.Z <= s.Max.Z)
                candidates.Add(c);
        }
    }

    bool PressedWhileAsleep(RigidBody body)
    {
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            var own = body.Colliders[i];
            if (own.IsTrigger) continue;
            for (int j = 0; j < candidates.Count; j++)
            {
                var other = candidates[j];
                if (other.IsTrigger) continue;
                if (ShapeQueries.Measure(own.Shape, other.Shape, out _, out _) < -WakeDepth) return true;
            }
        }
        return false;
    }

    void Resolve(RigidBody body, PairTracker pairs)
    {
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            var own = body.Colliders[i];
            for (int j = 0; j < candidates.Count; j++)
            {
                var other = candidates[j];
                if (!WorldShape.BoundsOverlap(own.Shape, other.Shape, 0f)) continue;
                float gap = ShapeQueries.Measure(own.Shape, other.Shape, out Vector3 normal, out Vector3 point);
                if (gap >= 0f) continue;
                bool sensor = own.IsTrigger || other.IsTrigger;
                pairs.RecordHit(own, other, sensor, gap, normal, point);
                if (sensor) continue;
                ContactSolver.Solve(body, other.Body, gap, normal, point);
                body.TouchedThisStep = true;
                RebuildShapes(body);
                if (other.Body is { IsDynamic: true } pushed) RebuildShapes(pushed);
            }
        }
    }

    /// <summary>Turns a rotation by a world angular velocity for h seconds.</summary>
    public static Quaternion Turn(Quaternion q, Vector3 w, float h)
    {
        float speed = w.Length();
        if (speed * h < 1e-9f) return q;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / speed, speed * h) * q);
    }
}
