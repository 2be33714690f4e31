// A headless session stepping one physics step per frame, and builders for the
// court pieces the physics tests use.
using System.Numerics;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Tests.Physics;

/// <summary>
/// Tests pass a build callback that places the pieces, then call Steps and read the objects. The
/// builders work on Scene, so they can be used only once that callback has begun.
/// </summary>
internal sealed class PhysicsFixture
{
    public const float BallRadius = 0.12f;

    /// <summary>
    /// When this returns, the scene is built and one step has run, so a test that calls Steps(40)
    /// sees the result of 41.
    /// </summary>
    public PhysicsFixture(Action<PhysicsFixture> build, Vector3? gravity = null)
    {
        // Scene has to be stored before build runs, because the builders called inside it create
        // their objects there. The fixed seed gives every fixture the same random start.
        Session = new GameSession(new SceneList().Add("T", scene => { Scene = scene; build(this); }), SettingsStore.InMemory(), EngineLog.InMemory(), seed: 1);
        // Set before the scene is loaded, so that the very first step already uses it.
        if (gravity is { } g) Session.Physics.Gravity = g;
        // At 0.02 seconds per frame, a speed of 40 units per second moves a body 0.8 per step.
        Host = new HeadlessHost(Session, 0.02f);
        Session.Scenes.Load("T");
        Host.RunFrames(1);
    }

    public GameSession Session { get; }
    public HeadlessHost Host { get; }
    public Scene Scene { get; private set; } = null!;

    public void Steps(int count) => Host.RunFrames(count);

    public SceneObject Floor()
    {
        var o = Scene.CreateObject("Floor");
        // The box is 1 thick and centred half a unit down, which puts its top at y = 0. A ball
        // therefore rests with its centre at BallRadius, and a player's feet stand at zero.
        o.Transform.Position = new Vector3(0f, -0.5f, 0f);
        o.Add<BoxCollider>(c => c.Size = new Vector3(40f, 1f, 30f));
        return o;
    }

    public SceneObject Ball(Vector3 position, Vector3 velocity = default, float bounciness = 0.6f, bool gravity = true)
    {
        // Tests look this name up in the logs, so changing it breaks their expected texts.
        var o = Scene.CreateObject("Ball");
        o.Transform.Position = position;
        o.Add<SphereCollider>(c => c.Radius = BallRadius);
        o.Add<RigidBody>(b =>
        {
            b.Mass = 0.6f;
            b.Bounciness = bounciness;
            b.Friction = 0.6f;
            b.FallsUnderGravity = gravity;
            b.Velocity = velocity;
        });
        return o;
    }

    /// <summary>A player: a kinematic capsule standing with its feet at the position.</summary>
    public SceneObject Player(Vector3 feet, string name = "Player")
    {
        var o = Scene.CreateObject(name);
        o.Transform.Position = feet;
        // The centre at half the height puts the capsule between 0 and 1.9 above the feet. With a
        // radius of 0.35, the caps are centred at 0.35 and 1.55.
        o.Add<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.9f; c.Center = new Vector3(0f, 0.95f, 0f); });
        o.Add<RigidBody>(b => b.IsKinematic = true);
        return o;
    }

    public SceneObject Rim(Vector3 position, bool filled)
    {
        var o = Scene.CreateObject("Rim");
        o.Transform.Position = position;
        // The tube's centre line runs 0.23 from the middle and the tube is 0.02 thick to each
        // side, so the ring reaches from 0.21 to 0.25.
        o.Add<RingCollider>(c => { c.RingRadius = 0.23f; c.TubeRadius = 0.02f; c.Filled = filled; });
        return o;
    }

    /// <summary>A backboard facing -z (its front face at z = position.z - 0.025).</summary>
    public SceneObject Board(Vector3 position)
    {
        var o = Scene.CreateObject("Board");
        o.Transform.Position = position;
        o.Add<BoxCollider>(c => c.Size = new Vector3(1.8f, 1.05f, 0.05f));
        return o;
    }

    public SceneObject Volume(Vector3 position, Vector3 size, string name = "Volume")
    {
        var o = Scene.CreateObject(name);
        o.Transform.Position = position;
        // As a trigger the box reports enters and leaves but does not block a ball. It has no
        // RigidBody, so it counts as static.
        o.Add<BoxCollider>(c => { c.Size = size; c.IsTrigger = true; });
        return o;
    }
}

/// <summary>Records every contact and trigger call its object receives.</summary>
internal sealed class CallLog : Component, IContactListener, ITriggerListener
{
    /// <summary>
    /// One entry per contact begun, in the order of the calls; a contact that goes on adds nothing.
    /// </summary>
    public readonly List<(string Other, ContactPoint Point, bool HasBody)> Contacts = new();
    public readonly List<string> Triggers = new();

    /// <summary>
    /// Only the first point of the contact is kept. HasBody tells a static piece such as the floor
    /// from an object with a RigidBody.
    /// </summary>
    public void OnContactBegin(in Contact contact) =>
        Contacts.Add((contact.OtherObject.Name, contact.GetPoint(0), contact.OtherBody is not null));

    public void OnTriggerEnter(Collider other) => Triggers.Add("enter " + other.SceneObject.Name);
    public void OnTriggerLeave(Collider other) => Triggers.Add("leave " + other.SceneObject.Name);

    public int ContactsWith(string name) => Contacts.Count(c => c.Other == name);
}

/// <summary>Moves its object by a fixed offset before every physics step, as the game moves players and a carried ball.</summary>
internal sealed class Mover : Component, IPhysicsStep
{
    public Vector3 PerStep;
    /// <summary>
    /// Writes the transform and leaves the velocity alone, so the physics has to work out the
    /// motion from the change of place. An offset of 0.05 amounts to 2.5 units per second.
    /// </summary>
    public void OnPhysicsStep() => Transform.Position += PerStep;
}
