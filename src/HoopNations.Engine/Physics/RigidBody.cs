// A body the physics world moves (dynamic) or one the game moves by writing its
// transform (kinematic). Position and rotation live in the object's transform;
// the body keeps velocities, mass and surface values.
//
// Switching to kinematic clears both velocities, so a body switched back to
// dynamic continues with zero unless the game set a velocity meanwhile.
// A kinematic body's set velocity is kept but never integrated; for contacts
// it moves with the velocity of its transform between two steps.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Physics;

public sealed class RigidBody : Component
{
    bool isKinematic;
    Vector3 velocity;
    Vector3 angularVelocity;
    float mass = 1f;
    float damping;
    float angularDamping = 0.05f;
    float bounciness;
    float friction = 0.5f;

    // ---- state the world keeps between steps ----------------------------------
    internal bool Registered;
    internal bool Asleep;
    internal int StillSteps;
    internal int WrittenVersion = int.MinValue;
    internal bool HasLastPose;
    internal Vector3 LastPosition;
    internal Quaternion LastRotation = Quaternion.Identity;
    internal Vector3 MotionVelocity;
    internal Vector3 MotionAngularVelocity;
    // The last step's motion, kept until a contact needs the velocities (PhysicsWorld.SettleMotion).
    internal bool MotionPending;
    internal Vector3 MovedFrom, MovedTo;
    internal Quaternion TurnedFrom, TurnedTo;
    internal float MotionSeconds, MotionPlacement, MotionMaxPush;
    // ---- per step ---------------------------------------------------------------
    internal Vector3 SimPosition;
    internal Quaternion SimRotation = Quaternion.Identity;
    internal Vector3 SimScale = Vector3.One;
    internal float InverseInertia;
    internal float MaxTravel;
    internal bool TouchedThisStep;
    internal readonly List<Collider> Colliders = new();

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (value) { velocity = Vector3.Zero; angularVelocity = Vector3.Zero; }
            HasLastPose = false;
            MotionPending = false;
            MotionVelocity = Vector3.Zero;
            MotionAngularVelocity = Vector3.Zero;
            Wake();
        }
    }

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set { if (velocity == value) return; velocity = Finite(value, nameof(Velocity)); Wake(); }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set { if (angularVelocity == value) return; angularVelocity = Finite(value, nameof(AngularVelocity)); Wake(); }
    }

    /// <summary>The object's world rotation.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public float Mass
    {
        get => mass;
        set => mass = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(Mass), "Mass must be a positive number.");
    }

    /// <summary>Linear damping per second.</summary>
    public float Damping { get => damping; set => damping = NonNegative(value, nameof(Damping)); }
    public float AngularDamping { get => angularDamping; set => angularDamping = NonNegative(value, nameof(AngularDamping)); }
    /// <summary>Restitution, 0 (no bounce) to 1 (elastic).</summary>
    public float Bounciness { get => bounciness; set => bounciness = Math.Clamp(value, 0f, 1f); }
    /// <summary>Coulomb friction coefficient.</summary>
    public float Friction { get => friction; set => friction = NonNegative(value, nameof(Friction)); }
    public bool FallsUnderGravity { get; set; } = true;

    /// <summary>True while a dynamic body rests and is not integrated.</summary>
    public bool AtRest => Asleep;

    public void Wake()
    {
        Asleep = false;
        StillSteps = 0;
    }

    internal bool IsDynamic => !isKinematic;

    // The world writes velocities without waking the body.
    internal void SetState(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    protected internal override void OnEnabled() => Session.Physics.AddBody(this);
    protected internal override void OnDisabled() => Session.Physics.RemoveBody(this);

    static Vector3 Finite(Vector3 v, string name) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) ? v : throw new ArgumentException($"{name} must be finite.", name);

    static float NonNegative(float v, string name) =>
        v >= 0f && float.IsFinite(v) ? v : throw new ArgumentOutOfRangeException(name, $"{name} must be zero or more.");
}
