// Cost of one physics step under a match's load: one ball in play, ten players
// (kinematic capsules) moving a little every step, two hoops (rim, board,
// pole), the floor and ten trigger volumes. Each frame of 0.02 s runs exactly
// one step; a frame of the same session without physics objects is measured
// too, so the physics share can be read off.
using System.Diagnostics;
using System.Numerics;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;

namespace HoopNations.Bench;

/// <summary>
/// Times the same headless frame loop over two scenes, one filled with a match's colliders and
/// bodies and one empty, and reports the difference as the cost of physics. Run hands a scene
/// builder to Measure, which warms the session up, times several runs and gives back the figures
/// along with the session. BuildMatch lays out the load and attaches two components whose physics
/// callbacks keep it moving: WanderingPlayer shifts the kinematic capsules, and RepeatedShot throws
/// the ball again and counts what it meets. Run reads those counters from the played session after
/// the timing is over.
/// </summary>
public static class PhysicsStepBench
{
    const int WarmupSteps = 5000;
    const int StepsPerRun = 20000;
    /// <summary>
    /// Keep this odd: the median is read as the single middle element, index 3 of 7.
    /// </summary>
    const int Runs = 7;

    public static void Run(TextWriter output)
    {
        var match = Measure(BuildMatch, out GameSession played);
        var empty = Measure(_ => { }, out _);
        // These counters start with the scene, so they cover the warm-up too: 5000 + 7 * 20000 =
        // 145000 steps at one step per frame.
        var shot = played.Scenes.Current.FindFirst<RepeatedShot>()!;
        output.WriteLine($"physics step, match load: {match.MedianMicros:F2} us per step (median of {Runs} runs of {StepsPerRun}), {match.BytesPerStep:F2} bytes allocated per step");
        output.WriteLine($"same frame without physics objects: {empty.MedianMicros:F2} us, {empty.BytesPerStep:F2} bytes");
        output.WriteLine($"physics share: {match.MedianMicros - empty.MedianMicros:F2} us per step (goal: under 10 us, 0 bytes)");
        output.WriteLine($"the ball over {shot.Steps} steps: {shot.Contacts} contact begins, {shot.TriggerEnters} trigger enters, awake {100.0 * shot.AwakeSteps / shot.Steps:F0}% of steps");
    }

    readonly record struct Figures(double MedianMicros, double BytesPerStep);

    static Figures Measure(SceneBuilder build, out GameSession session)
    {
        session = new GameSession(new SceneList().Add("Bench", build), SettingsStore.InMemory(), EngineLog.InMemory(), seed: 7);
        var host = new HeadlessHost(session, 0.02f);
        session.Scenes.Load("Bench");
        host.RunFrames(WarmupSteps);

        var times = new double[Runs];
        long bytes = 0;
        for (int r = 0; r < Runs; r++)
        {
            // The byte counter is read outside the timed stretch on both sides, and it sees
            // allocations of the calling thread alone.
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < StepsPerRun; i++) host.Step();
            long ticks = Stopwatch.GetTimestamp() - start;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            // Ticks to microseconds per step: a run of 0.2 s is 200000 us, over 20000 steps 10 us.
            times[r] = ticks * 1e6 / Stopwatch.Frequency / StepsPerRun;
        }
        Array.Sort(times);
        // Time is a median, which shrugs off a disturbed run; bytes are a mean over 140000 steps,
        // so a rare allocation still counts.
        return new Figures(times[Runs / 2], bytes / (double)(Runs * StepsPerRun));
    }

    static void BuildMatch(Scene scene)
    {
        var floor = scene.CreateObject("Floor");
        // Centred half its thickness down, so the top face lies at y = 0, where the poles and
        // players stand.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>(c => c.Size = new Vector3(40f, 1f, 60f));

        for (int side = -1; side <= 1; side += 2)
        {
            float z = side * 12.6f;
            var rim = scene.CreateObject("Rim");
            rim.Transform.Position = new Vector3(0f, 3.05f, z);
            rim.Add<RingCollider>(c => { c.RingRadius = 0.23f; c.TubeRadius = 0.02f; });
            var board = scene.CreateObject("Board");
            // Board and pole step outwards from the rim on either side: for side = 1, rim at z
            // 12.6, board at 13.0, pole at 14.0.
            board.Transform.Position = new Vector3(0f, 3.4f, z + side * 0.4f);
            board.Add<BoxCollider>(c => c.Size = new Vector3(1.8f, 1.05f, 0.05f));
            var pole = scene.CreateObject("Pole");
            pole.Transform.Position = new Vector3(0f, 0f, z + side * 1.4f);
            pole.Add<CapsuleCollider>(c => { c.Radius = 0.1f; c.Height = 3.4f; c.Center = new Vector3(0f, 1.7f, 0f); });
            Volume(scene, new Vector3(0f, 1f, side * 14.5f), new Vector3(17f, 2f, 1f));    // baseline strip
            Volume(scene, new Vector3(side * 8f, 1f, 0f), new Vector3(1f, 2f, 28f));       // sideline strip
            Volume(scene, new Vector3(0f, 1f, side * 11f), new Vector3(5f, 2f, 5f));       // area near the basket
            Volume(scene, new Vector3(side * 3f, 1f, side * 5f), new Vector3(2f, 2f, 2f)); // hint zones
            Volume(scene, new Vector3(-side * 3f, 1f, side * 5f), new Vector3(2f, 2f, 2f));
        }

        for (int i = 0; i < 10; i++)
        {
            var player = scene.CreateObject("Player");
            player.Transform.Position = new Vector3(-6f + 1.3f * i, 0f, (i % 2 == 0 ? -1f : 1f) * (2f + 0.8f * i));
            player.Add<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.9f; c.Center = new Vector3(0f, 0.95f, 0f); });
            player.Add<RigidBody>(b => b.IsKinematic = true);
            // The lambda captures a copy per player; the loop variable is shared, so a lambda run
            // after the loop would read 10.
            int phase = i;
            player.Add<WanderingPlayer>(w => w.Phase = phase);
        }

        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = new Vector3(0f, 2f, 6f);
        ball.Add<SphereCollider>(c => c.Radius = 0.12f);
        ball.Add<RigidBody>(b => { b.Mass = 0.6f; b.Bounciness = 0.75f; b.Friction = 0.6f; });
        ball.Add<RepeatedShot>();
    }

    static void Volume(Scene scene, Vector3 position, Vector3 size)
    {
        var o = scene.CreateObject("Volume");
        o.Transform.Position = position;
        o.Add<BoxCollider>(c => { c.Size = size; c.IsTrigger = true; });
    }

    /// <summary>Walks a small circle, about two units per second, as players jostle about.</summary>
    sealed class WanderingPlayer : Component, IPhysicsStep
    {
        public int Phase;
        int step;

        public void OnPhysicsStep()
        {
            // Turning 0.02 rad while moving 0.04 units gives a radius of 2 units and a lap of
            // about 314 steps; neighbouring phases start 0.8 rad apart.
            float a = (step++ + Phase * 40) * 0.02f;
            Transform.Position += new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 0.04f;
        }
    }

    /// <summary>Every two seconds throws the ball at a hoop again, alternating between a lob and a fast shot at the board.</summary>
    sealed class RepeatedShot : Component, IPhysicsStep, IContactListener, ITriggerListener
    {
        int step;
        public int Steps => step;
        public int Contacts { get; private set; }
        public int TriggerEnters { get; private set; }
        public int AwakeSteps { get; private set; }

        public void OnContactBegin(in Contact contact) => Contacts++;
        public void OnTriggerEnter(Collider other) => TriggerEnters++;
        public void OnTriggerLeave(Collider other) { }

        public void OnPhysicsStep()
        {
            var body = Get<RigidBody>()!;
            if (!body.AtRest) AwakeSteps++;
            // The test sees the count before the increment, so throws fall on steps 0, 100, 200;
            // the next line sees 1, 101, 201, making the first a lob and the second fast.
            if (step++ % 100 != 0) return;
            bool fast = step / 100 % 2 == 1;
            Transform.Position = new Vector3(0.1f, 2.2f, 6f);
            // Position and both velocities are overwritten, so a throw doesn't depend on where the
            // last one ended. The fast shot covers 0.44 units per step, more than the ball's 0.24
            // diameter and the board's 0.05 thickness.
            body.Velocity = fast ? new Vector3(0f, 3.2f, 22f) : new Vector3(0f, 7.6f, 6.2f);
            body.AngularVelocity = new Vector3(-4f, 0f, 0f);
        }
    }
}
