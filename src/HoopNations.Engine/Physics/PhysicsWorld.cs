// The physics world of a game session: the colliders and bodies that are
// enabled, gravity, and the fixed step.
//
// One step: kinematic bodies take the velocity of their transform's motion
// since the last step; dynamic bodies move in substeps and bounce (BodyMotion);
// then every pair with at least one body is tested, and the pairs that started
// or stopped touching are reported (PairTracker has the delivery order).
// Colliders and bodies join and leave at once; a listener may switch things
// on and off while it is called, since calls come after all the work.
//
// A collider switched off (or its object) leaves every pair: pending trigger
// leaves are delivered at the next step, to the components that are still live
// on either side; a contact simply ends, so touching again reports a new begin.
// Removing a collider wakes every sleeping body, which may have rested on it.
using System.Numerics;

namespace HoopNations.Engine.Physics;

public sealed class PhysicsWorld
{
    /// <summary>Surfaces closer than this count as touching for contact reports.</summary>
    public const float ContactSkin = 0.01f;

    readonly List<Collider> colliders = new();
    readonly List<RigidBody> bodies = new();
    readonly List<Collider> bodyColliders = new();
    readonly PairTracker pairs = new();
    readonly BodyMotion motion = new();
    readonly PairBounds bounds = new();
    Vector3 gravity = new(0f, -9.81f, 0f);
    int nextSerial;
    bool linksChanged = true;
    bool colliderRemoved;

    /// <summary>Changing it wakes every sleeping body.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            if (gravity == value) return;
            gravity = value;
            foreach (var b in bodies) b.Wake();
        }
    }

    /// <summary>
    /// Objects moved by writing their transforms are placed as well as moved: a jump of
    /// more than this in one step is a placement and gives what it touches no speed.
    /// </summary>
    public float PlacementDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The most speed a body moved by its transform gives what it walks into.</summary>
    public float MaxPushSpeed { get; set; } = float.PositiveInfinity;

    public int ColliderCount => colliders.Count;
    public int BodyCount => bodies.Count;

    // ---- membership ------------------------------------------------------------

    internal void AddCollider(Collider c)
    {
        c.Serial = ++nextSerial;
        c.ShapeDirty = true;
        c.Body = BodyOf(c);
        colliders.Add(c);
        linksChanged = true;
    }

    internal void RemoveCollider(Collider c)
    {
        // By reference, not List.Remove: its equality comparer is made on first use, and the first
        // collider switched off (a basket's rim, a thrower's capsule) must not allocate in play.
        int at = -1;
        for (int i = 0; i < colliders.Count; i++) if (ReferenceEquals(colliders[i], c)) { at = i; break; }
        if (at < 0) return;
        colliders.RemoveAt(at);
        c.Body = null;
        linksChanged = true;
        colliderRemoved = true;
    }

    internal void AddBody(RigidBody b)
    {
        b.Registered = true;
        b.HasLastPose = false;
        b.WrittenVersion = int.MinValue;
        bodies.Add(b);
        foreach (var c in colliders) if (c.Body is null && c.SceneObject == b.SceneObject) c.Body = b;
        linksChanged = true;
    }

    internal void RemoveBody(RigidBody b)
    {
        if (!bodies.Remove(b)) return;
        b.Registered = false;
        foreach (var c in colliders) if (c.Body == b) c.Body = null;
        linksChanged = true;
    }

    static RigidBody? BodyOf(Collider c)
    {
        var list = c.SceneObject.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is RigidBody { Registered: true } b) return b;
        return null;
    }

    void Relink()
    {
        bodyColliders.Clear();
        foreach (var b in bodies) b.Colliders.Clear();
        foreach (var c in colliders)
        {
            c.Body = BodyOf(c);
            if (c.Body is null) continue;
            bodyColliders.Add(c);
            c.Body.Colliders.Add(c);
        }
        linksChanged = false;
    }

    // ---- the step ------------------------------------------------------------------

    /// <summary>Integrates one fixed step and delivers contact and trigger calls.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        if (linksChanged) Relink();
        if (colliderRemoved)
        {
            foreach (var b in bodies) b.Wake();
            colliderRemoved = false;
        }

        PrepareBodies(dt);
        RefreshShapes();
        pairs.BeginStep();
        foreach (var b in bodies)
            if (b.IsDynamic) motion.Move(b, colliders, Gravity, dt, pairs);
        // Written after all bodies moved: one body may push another that already had its turn.
        foreach (var b in bodies)
        {
            if (!b.IsDynamic || b.Asleep) continue;
            b.Transform.Position = b.SimPosition;
            b.Transform.Rotation = b.SimRotation;
            b.WrittenVersion = b.Transform.Version;
        }
        FindTouchingPairs();
        pairs.Finish();
    }

    void PrepareBodies(float dt)
    {
        foreach (var b in bodies)
        {
            var t = b.Transform;
            Vector3 position = t.Position;
            Quaternion rotation = t.Rotation;
            if (b.IsKinematic)
            {
                if (b.HasLastPose)
                {
                    // Worked out when a contact first reads it (SettleMotion): in most steps none does.
                    b.MotionPending = true;
                    b.MovedFrom = b.LastPosition;
                    b.MovedTo = position;
                    b.TurnedFrom = b.LastRotation;
                    b.TurnedTo = rotation;
                    b.MotionSeconds = dt;
                    b.MotionPlacement = PlacementDistance;
                    b.MotionMaxPush = MaxPushSpeed;
                }
                b.LastPosition = position;
                b.LastRotation = rotation;
                b.HasLastPose = true;
            }
            else if (t.Version != b.WrittenVersion) b.Wake();   // the game moved it

            b.SimPosition = position;
            b.SimRotation = rotation;
            b.SimScale = t.WorldScale;
            b.TouchedThisStep = false;
            // Only a body the step moves reads its inertia and travel; the next step takes them afresh.
            if (!b.IsDynamic) continue;
            float radius = 0f, extent = float.MaxValue;
            foreach (var c in b.Colliders)
            {
                radius = MathF.Max(radius, c.BoundingRadius(b.SimScale));
                extent = MathF.Min(extent, c.MinExtent(b.SimScale));
            }
            // Inertia of a solid sphere of the colliders' reach.
            b.InverseInertia = radius > 0f ? 1f / (0.4f * b.Mass * radius * radius) : 0f;
            b.MaxTravel = MathF.Max(0.005f, 0.5f * (b.Colliders.Count > 0 ? extent : 1f));
        }
    }

    /// <summary>A kinematic body's velocities from its motion over the last step, as the step began.</summary>
    internal static void SettleMotion(RigidBody b)
    {
        if (!b.MotionPending) return;
        b.MotionPending = false;
        b.MotionVelocity = KinematicVelocity(b.MovedTo - b.MovedFrom, b.MotionSeconds, b.MotionPlacement, b.MotionMaxPush);
        b.MotionAngularVelocity = AngularMotion(b.TurnedFrom, b.TurnedTo, b.MotionSeconds);
    }

    static Vector3 KinematicVelocity(Vector3 moved, float dt, float placementDistance, float maxPushSpeed)
    {
        float d = moved.Length();
        if (d > placementDistance || d <= 0f) return Vector3.Zero;
        float speed = d / dt;
        return moved / d * MathF.Min(speed, maxPushSpeed);
    }

    void RefreshShapes()
    {
        foreach (var c in colliders)
        {
            var b = c.Body;
            if (b is not null && b.IsDynamic)
            {
                c.BuildShape(b.SimPosition, b.SimRotation, b.SimScale, ref c.Shape);
                c.ShapeDirty = true;   // its transform will move under it
                continue;
            }
            var t = c.Transform;
            int version = t.Version;
            if (version == c.ShapeVersion && !c.ShapeDirty) continue;
            // A kinematic body's pose was just read from this same transform.
            if (b is not null) c.BuildShape(b.SimPosition, b.SimRotation, b.SimScale, ref c.Shape);
            else c.BuildShape(t.Position, t.Rotation, t.WorldScale, ref c.Shape);
            c.ShapeVersion = version;
            c.ShapeDirty = false;
        }
    }

    // Every pair with at least one body, each once: from a body's collider to any
    // other collider, skipping body colliders registered earlier (they were the outer one).
    // The bounds are laid out side by side first, so the many pairs far apart are
    // turned away without touching the colliders themselves.
    void FindTouchingPairs()
    {
        bounds.Fill(colliders);
        foreach (var a in bodyColliders)
        {
            var owner = a.SceneObject;
            // The widest margin any pair uses; a trigger pair then takes its own.
            foreach (int i in bounds.Near(a.Shape.Min, a.Shape.Max, a.Serial, ContactSkin))
            {
                var b = colliders[i];
                if (b.SceneObject == owner) continue;
                bool sensor = a.IsTrigger || b.IsTrigger;
                if (sensor && !WorldShape.BoundsOverlap(a.Shape, b.Shape, 0f)) continue;
                if (pairs.HasHit(a, b)) continue;
                // Only a beginning contact hands on its point and normal: a trigger pair, or a contact
                // that goes on, needs no measure when an end of the body's core is surely close enough.
                float limit = sensor ? 0f : ContactSkin;
                if ((sensor || pairs.TouchedLastStep(a, b)) && ShapeQueries.SurelyWithin(a.Shape, b.Shape, limit))
                {
                    pairs.Add(a, b, sensor, limit, Vector3.Zero, Vector3.Zero);
                    continue;
                }
                float gap = ShapeQueries.Measure(a.Shape, b.Shape, out Vector3 normal, out Vector3 point);
                if (sensor ? gap < 0f : gap <= ContactSkin) pairs.Add(a, b, sensor, gap, normal, point);
            }
        }
    }

    static Vector3 AngularMotion(Quaternion from, Quaternion to, float dt)
    {
        Quaternion d = to * Quaternion.Conjugate(from);
        if (d.W < 0f) d = Quaternion.Negate(d);
        Vector3 axis = new(d.X, d.Y, d.Z);
        float s = axis.Length();
        if (s < 1e-7f) return Vector3.Zero;
        return axis / s * (2f * MathF.Atan2(s, d.W) / dt);
    }
}
