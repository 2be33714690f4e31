// The eight clips of a court player, keyed as full-body poses. Lengths, wrap
// modes and event times are what the player behaviour is tuned on:
//   idle 3.0 loop | walk 2.0 loop (two steps; played at 2-3x as a run)
//   walk_control_ball 2.0 loop (a bounce per step) | idle_ball 1.5 loop (one bounce)
//   pass 1.5 once: _EventPass 0.6, _EventEndPass 1.5
//   pass_sideline 1.5 once: ball over the head at 0, arms forward by 0.5
//   shoot 2.0 once: _EventThrow 1.2 | jump_with_ball 2.0 once: _EventThrow 1.2
// Every clip keys every bone, so a cross-fade never leaves a limb behind; only
// the ball-handling clips key the ball node. At each release the ball node
// holds still for a moment: the game reads it in the frame that passes the
// event, which at 2.5-4x speed lies up to a tenth of a second of clip past it.
using System.Numerics;
using HoopNations.Engine.Animation;
using HoopNations.Game.Match;

namespace HoopNations.Game.Content.Figure;

public static class PlayerClips
{
    public const string Idle = "idle", Walk = "walk", WalkControlBall = "walk_control_ball", IdleBall = "idle_ball";
    public const string Pass = "pass", PassSideline = "pass_sideline", Shoot = "shoot", JumpWithBall = "jump_with_ball";
    public const string EventPass = nameof(Player._EventPass), EventEndPass = nameof(Player._EventEndPass), EventThrow = nameof(Player._EventThrow);

    public const float PassRelease = 0.6f, ShotRelease = 1.2f, DunkRelease = 1.2f;
    /// <summary>Ball node (root-local) at the releases; the shots are tuned on these.</summary>
    public static readonly Vector3 PassReleaseBall = new(0f, 1.3f, 0.72f);
    public static readonly Vector3 ShotReleaseBall = new(0f, 2.55f, 0.3f);
    public static readonly Vector3 DunkReleaseBall = new(0f, 3.45f, 0.5f);
    public static readonly Vector3 SidelineStartBall = new(0f, 2.25f, 0.1f);

    public static IReadOnlyList<AnimationClip> Build() => new[]
    {
        BuildIdle(), BuildWalk(), BuildWalkControlBall(), BuildIdleBall(),
        BuildPass(), BuildPassSideline(), BuildShoot(), BuildJumpWithBall(),
    };

    /// <summary>Adds the eight clips of the session's figure cache to a player.</summary>
    public static void AddTo(AnimationPlayer player) => AddTo(player, player.Session.State<FigureCache>().Clips);

    /// <summary>Adds the clips (shared, not copied) to a player.</summary>
    public static void AddTo(AnimationPlayer player, IReadOnlyList<AnimationClip> clips)
    {
        foreach (var c in clips) player.AddClip(c);
    }

    // ---- poses -----------------------------------------------------------------

    /// <summary>Relaxed athletic stance: knees soft, arms hanging with a little bend.</summary>
    static BodyPose Ready()
    {
        var p = new BodyPose().Crouch(10f);
        p.Spine = new(6, 0, 0);
        p.Chest = new(2, 0, 0);
        p.Head = new(-6, 0, 0);
        p.UpperArmL = new(4, 0, -8); p.UpperArmR = BodyPose.Mirror(p.UpperArmL);
        p.ForearmL = new(-18, 0, 0); p.ForearmR = p.ForearmL;
        return p;
    }

    // One leg of the running cycle at phase φ (0: this leg reaches forward).
    static void RunLeg(float phi, out Vector3 thigh, out Vector3 shin, out Vector3 foot, float roll)
    {
        float c = MathF.Cos(phi), s = MathF.Sin(phi);
        float t = -28f * c - 8f;
        float k = 18f + 62f * MathF.Max(0f, -s) + 24f * MathF.Max(0f, s);
        float f = -(t + k) * 0.8f + 22f * MathF.Max(0f, -s);
        thigh = new(t, 0, roll);
        shin = new(k, 0, 0);
        foot = new(f, 0, -roll);
    }

    static BodyPose RunPose(float phi)
    {
        var p = new BodyPose();
        RunLeg(phi, out p.ThighL, out p.ShinL, out p.FootL, -2f);
        RunLeg(phi + MathF.PI, out p.ThighR, out p.ShinR, out p.FootR, 2f);
        float c = MathF.Cos(phi);
        p.Hips = new(0, -0.06f + 0.025f * MathF.Cos(2f * phi), 0);
        p.Pelvis = new(0, 8f * c, 0);
        p.Spine = new(10, 0, 0);
        p.Chest = new(3, -14f * c, 0);
        p.Head = new(-10, 6f * c, 0);
        // Arms swing against the legs, elbows bent.
        p.UpperArmL = new(32f * c - 6f, 0, -10); p.UpperArmR = new(-32f * c - 6f, 0, 10);
        p.ForearmL = new(-78f + 12f * c, 0, 0); p.ForearmR = new(-78f - 12f * c, 0, 0);
        return p;
    }

    // ---- clips -----------------------------------------------------------------

    static AnimationClip BuildIdle()
    {
        var clip = new AnimationClip(Idle, 3f, WrapMode.Loop);
        for (int i = 0; i <= 6; i++)
        {
            float t = i * 0.5f, ph = t / 3f * MathF.Tau;
            var p = Ready();
            // Breathing lifts the chest; the weight drifts from foot to foot.
            p.Chest = new(2f - 1.5f * MathF.Sin(2f * ph), 0, 0);
            p.ShoulderL = new(0, 0, -1.5f * MathF.Sin(2f * ph)); p.ShoulderR = BodyPose.Mirror(p.ShoulderL);
            p.Hips.X = 0.025f * MathF.Sin(ph);
            p.Pelvis = new(0, 0, 2f * MathF.Sin(ph));
            p.Spine = new(6, 0, -2f * MathF.Sin(ph));
            p.Head = new(-6, 4f * MathF.Sin(ph), 0);
            p.KeyInto(clip, t);
        }
        return clip;
    }

    static AnimationClip BuildWalk()
    {
        var clip = new AnimationClip(Walk, 2f, WrapMode.Loop);
        for (int i = 0; i <= 16; i++) RunPose(i / 16f * MathF.Tau).KeyInto(clip, i / 8f);
        return clip;
    }

    static AnimationClip BuildWalkControlBall()
    {
        var clip = new AnimationClip(WalkControlBall, 2f, WrapMode.Loop);
        // One bounce per step (1 s of clip time each); keyed at the bounce phases so the floor contact is a key.
        for (int step = 0; step < 2; step++)
            foreach (float b in BouncePhases)
            {
                // The end of one bounce is the start of the next.
                if (b == 1f) continue;
                float t = step + b;
                KeyDribbleRun(clip, t, t / 2f * MathF.Tau, b);
            }
        KeyDribbleRun(clip, 2f, MathF.Tau, 0f);
        return clip;
    }

    // Bounce phases keyed: the hand lets go at 0, the ball meets the floor at 0.45.
    static ReadOnlySpan<float> BouncePhases => [0f, 0.15f, 0.3f, 0.45f, 0.6f, 0.8f, 1f];

    static void KeyDribbleRun(AnimationClip clip, float t, float phi, float b)
    {
        var p = RunPose(phi);
        p.Spine = new(16, 0, 0);
        p.Head = new(-16, 4f * MathF.Cos(phi), 0);
        p.Chest = new(3, -8f * MathF.Cos(phi), 0);
        Dribble(p, b, new Vector3(0.34f, 0f, 0.5f), 0.9f, 0.22f);
        // The free arm stays up and out, guarding the ball.
        p.UpperArmL = new(-38, 0, -28); p.ForearmL = new(-62, 0, 0);
        p.KeyInto(clip, t);
    }

    static AnimationClip BuildIdleBall()
    {
        var clip = new AnimationClip(IdleBall, 1.5f, WrapMode.Loop);
        foreach (float b in BouncePhases)
        {
            float t = b * 1.5f;
            var p = Ready().Crouch(24f, 7f);
            p.Spine = new(16, 0, 0);
            p.Pelvis = new(0, -10, 0);
            p.Chest = new(4, 6, 0);
            p.Head = new(-18, 4, 0);
            Dribble(p, b % 1f, new Vector3(0.3f, 0f, 0.48f), 0.85f, 0.1f);
            p.UpperArmL = new(-45, 0, -22); p.ForearmL = new(-55, 0, 0);
            p.KeyInto(clip, t);
        }
        return clip;
    }

    // Right-hand dribble at bounce phase b (0..1): the ball leaves the hand at 0, meets the floor at 0.45 and is back at 1.
    static void Dribble(BodyPose p, float b, Vector3 spot, float handHeight, float forwardAtFloor)
    {
        float down = Math.Clamp(b / 0.45f, 0f, 1f), up = Math.Clamp((b - 0.45f) / 0.55f, 0f, 1f);
        // Pushed down it speeds up; after the bounce it slows into the hand.
        float y = b < 0.45f ? handHeight - (handHeight - 0.12f) * down * down : 0.12f + (handHeight - 0.12f) * (1f - (1f - up) * (1f - up));
        float z = spot.Z + forwardAtFloor * (b < 0.45f ? down : 1f - up);
        p.Ball = new Vector3(spot.X, y, z);
        // The hand follows the ball down a little way and waits for it on top.
        float reach = b < 0.45f ? MathF.Sin(down * MathF.PI * 0.5f) : 1f - up;
        p.ShoulderR = new(0, 0, -4);
        p.UpperArmR = new(-32f + 10f * reach, -8, 22);
        p.ForearmR = new(-48f + 34f * reach, 0, 0);
        p.HandR = new(-30f + 50f * reach, 0, 0);
    }

    static AnimationClip BuildPass()
    {
        var clip = new AnimationClip(Pass, 1.5f, WrapMode.Once);
        var hold = Ready();
        hold.Spine = new(8, 0, 0);
        TwoHands(hold, 10f, 78f, 30f);
        hold.Ball = new Vector3(0f, 1.22f, 0.32f);
        hold.KeyInto(clip, 0f);

        // Step in with the left foot and draw the ball to the chest.
        var load = hold.Copy();
        load.ThighL = new(-28, 0, -3); load.ShinL = new(34, 0, 0); load.FootL = new(-6, 0, 3);
        load.ThighR = new(12, 0, 3); load.ShinR = new(22, 0, 0); load.FootR = new(-14, 0, -3);
        load.Hips.Y = -0.06f;
        load.Spine = new(4, 0, 0);
        TwoHands(load, 2f, 100f, 34f);
        load.Ball = new Vector3(0f, 1.26f, 0.24f);
        load.KeyInto(clip, 0.35f);

        // Release: arms thrust out, thumbs turning down, weight forward.
        var release = load.Copy();
        release.Spine = new(14, 0, 0);
        release.Hips.Z = 0.06f;
        TwoHands(release, 76f, 14f, 12f);
        release.HandL = new(-30, 0, 30); release.HandR = new(-30, 0, -30);
        release.Ball = PassReleaseBall;
        release.KeyInto(clip, PassRelease);
        HoldRelease(clip, PassRelease, PassReleaseBall);

        var follow = release.Copy();
        follow.Ball = PassReleaseBall + new Vector3(0, 0, 0.2f);
        follow.KeyInto(clip, 0.85f);

        var back = Ready();
        back.Ball = follow.Ball;
        back.KeyInto(clip, 1.5f);
        clip.AddEvent(PassRelease, EventPass).AddEvent(1.5f, EventEndPass);
        return clip;
    }

    /// <summary>Clip time the ball node stays at a release point, so the frame that fires the event reads that point at any speed.</summary>
    public const float ReleaseHoldSeconds = 0.15f;

    static void HoldRelease(AnimationClip clip, float release, Vector3 ball) =>
        clip.Node(FigureBones.BallNode).Position(release + ReleaseHoldSeconds, ball);

    // Both hands on the ball in front: arms lifted forward by pitch, elbows bent, upper arms turned in.
    static void TwoHands(BodyPose p, float armPitch, float elbow, float turnIn)
    {
        p.UpperArmL = new(-armPitch, turnIn, -14); p.UpperArmR = BodyPose.Mirror(p.UpperArmL);
        p.ForearmL = new(-elbow, 0, 0); p.ForearmR = p.ForearmL;
        p.HandL = new(-10, 0, 0); p.HandR = p.HandL;
    }

    static AnimationClip BuildPassSideline()
    {
        var clip = new AnimationClip(PassSideline, 1.5f, WrapMode.Once);
        // Ball held high over the head, body arched back, ready to throw.
        var cocked = Ready();
        cocked.Spine = new(-4, 0, 0); cocked.Chest = new(-4, 0, 0); cocked.Head = new(4, 0, 0);
        Overhead(cocked, 160f, 16f, 12f);
        cocked.Ball = SidelineStartBall;
        cocked.KeyInto(clip, 0f);

        // By 0.5 the arms have come forward over the head and the ball is on its way out.
        var whip = Ready();
        whip.Spine = new(14, 0, 0); whip.Chest = new(6, 0, 0); whip.Head = new(-12, 0, 0);
        Overhead(whip, 128f, 6f, 10f);
        whip.ThighL = new(-16, 0, -3); whip.ShinL = new(22, 0, 0); whip.FootL = new(-6, 0, 3);
        whip.Ball = new Vector3(0f, 1.95f, 0.62f);
        whip.KeyInto(clip, 0.5f);

        var follow = whip.Copy();
        follow.Spine = new(20, 0, 0);
        Overhead(follow, 92f, 4f, 8f);
        follow.Ball = new Vector3(0f, 1.6f, 0.95f);
        follow.KeyInto(clip, 0.8f);

        var back = Ready();
        back.Ball = follow.Ball;
        back.KeyInto(clip, 1.5f);
        return clip;
    }

    // Both arms raised to a pitch (180 = straight up), elbows bent, hands brought together.
    static void Overhead(BodyPose p, float armPitch, float elbow, float spreadIn)
    {
        p.ShoulderL = new(0, 0, -8); p.ShoulderR = BodyPose.Mirror(p.ShoulderL);
        p.UpperArmL = new(-armPitch, 0, spreadIn); p.UpperArmR = BodyPose.Mirror(p.UpperArmL);
        p.ForearmL = new(-elbow, 0, 0); p.ForearmR = p.ForearmL;
        p.HandL = new(-20, 0, 0); p.HandR = p.HandL;
    }

    static AnimationClip BuildShoot()
    {
        var clip = new AnimationClip(Shoot, 2f, WrapMode.Once);
        var hold = Ready();
        TwoHands(hold, 6f, 70f, 30f);
        hold.Ball = new Vector3(0f, 1.16f, 0.3f);
        hold.KeyInto(clip, 0f);

        // Dip: knees bend, the ball comes down to the waist.
        var dip = Ready().Crouch(34f, 4f);
        dip.Spine = new(16, 0, 0); dip.Head = new(-18, 0, 0);
        TwoHands(dip, 4f, 66f, 32f);
        dip.Ball = new Vector3(0f, 0.98f, 0.32f);
        dip.KeyInto(clip, 0.4f);

        // Rise: legs drive, the ball goes up to the set point above the forehead.
        var rise = Ready().Crouch(8f, 3f);
        rise.Hips.Y = 0.08f;
        rise.FootL = new(30, 0, 3); rise.FootR = new(30, 0, -3);
        rise.Spine = new(2, 0, 0); rise.Head = new(-14, 0, 0);
        ShootingArms(rise, 112f, 92f);
        rise.Ball = new Vector3(0.04f, 2.02f, 0.2f);
        rise.KeyInto(clip, 0.8f);

        // Top of the jump: the shooting arm extends, the ball leaves the fingertips.
        var top = Ready();
        top.Crouch(0f, 2f);
        top.Hips.Y = 0.35f;
        top.ThighL = new(-6, 0, -2); top.ShinL = new(12, 0, 0);
        top.FootL = new(38, 0, 2); top.FootR = new(34, 0, -2);
        top.Spine = new(-2, 0, 0); top.Head = new(-16, 0, 0);
        ShootingArms(top, 150f, 6f);
        top.ShoulderR = new(0, 0, 18);
        top.UpperArmR = new(-150, -6, 4);
        top.HandR = new(-20, 0, 0);
        top.Ball = ShotReleaseBall;
        top.KeyInto(clip, ShotRelease);
        HoldRelease(clip, ShotRelease, ShotReleaseBall);

        // Follow-through: the wrist snaps down, the arm stays up while falling.
        var follow = top.Copy();
        follow.Hips.Y = 0.22f;
        follow.HandR = new(55, 0, 0);
        follow.Ball = ShotReleaseBall + new Vector3(0, 0.2f, 0.35f);
        follow.KeyInto(clip, 1.45f);

        var land = Ready().Crouch(22f, 4f);
        land.UpperArmR = new(-120, 0, 8); land.ForearmR = new(-20, 0, 0); land.HandR = new(40, 0, 0);
        land.Ball = follow.Ball;
        land.KeyInto(clip, 1.7f);

        var end = Ready();
        end.Ball = follow.Ball;
        end.KeyInto(clip, 2f);
        clip.AddEvent(ShotRelease, EventThrow);
        return clip;
    }

    // Right arm shoots (upper arm pitch, elbow bend), the left hand guides at the side of the ball.
    static void ShootingArms(BodyPose p, float armPitch, float elbow)
    {
        p.ShoulderR = new(0, 0, 6);
        p.UpperArmR = new(-armPitch, -10, -14);
        p.ForearmR = new(-elbow, 0, 0);
        p.HandR = new(-40, 0, 0);
        p.UpperArmL = new(-armPitch + 18f, 20, 6);
        p.ForearmL = new(-elbow - 16f, 0, 0);
        p.HandL = new(-10, 0, 20);
    }

    static AnimationClip BuildJumpWithBall()
    {
        var clip = new AnimationClip(JumpWithBall, 2f, WrapMode.Once);
        var hold = Ready();
        TwoHands(hold, 8f, 76f, 30f);
        hold.Ball = new Vector3(0f, 1.2f, 0.34f);
        hold.KeyInto(clip, 0f);

        // Gather: a deep load with the ball protected at the hip.
        var gather = Ready().Crouch(46f, 5f);
        gather.Spine = new(24, 0, 0); gather.Head = new(-24, 0, 0);
        TwoHands(gather, 4f, 60f, 32f);
        gather.Ball = new Vector3(0.04f, 0.88f, 0.36f);
        gather.KeyInto(clip, 0.35f);

        // Take-off: the left knee drives up, the right leg pushes off, the ball rises in the right hand.
        var takeoff = Ready();
        takeoff.Hips.Y = 0.35f;
        takeoff.ThighL = new(-85, 0, -4); takeoff.ShinL = new(95, 0, 0); takeoff.FootL = new(20, 0, 4);
        takeoff.ThighR = new(8, 0, 3); takeoff.ShinR = new(14, 0, 0); takeoff.FootR = new(40, 0, -3);
        takeoff.Spine = new(6, 0, 0); takeoff.Head = new(-16, 0, 0);
        takeoff.ShoulderR = new(0, 0, 12);
        takeoff.UpperArmR = new(-130, 0, 10); takeoff.ForearmR = new(-40, 0, 0); takeoff.HandR = new(-30, 0, 0);
        takeoff.UpperArmL = new(-70, 10, -20); takeoff.ForearmL = new(-50, 0, 0);
        takeoff.Ball = new Vector3(0.18f, 2.35f, 0.45f);
        takeoff.KeyInto(clip, 0.7f);

        // Above the rim: stretched out, the ball high in one hand, hammered down at the release.
        var apex = takeoff.Copy();
        apex.Hips.Y = 1.15f;
        apex.ThighL = new(-55, 0, -4); apex.ShinL = new(80, 0, 0); apex.FootL = new(30, 0, 4);
        apex.ThighR = new(12, 0, 3); apex.ShinR = new(40, 0, 0); apex.FootR = new(40, 0, -3);
        apex.Spine = new(6, 0, 0); apex.Chest = new(0, -6, 0); apex.Head = new(-24, 4, 0);
        apex.ShoulderR = new(0, 0, 26);
        apex.UpperArmR = new(-156, 0, 10); apex.ForearmR = new(-4, 0, 0); apex.HandR = new(-10, 0, 0);
        apex.UpperArmL = new(-60, 10, -30); apex.ForearmL = new(-30, 0, 0);
        apex.Ball = DunkReleaseBall;
        apex.KeyInto(clip, DunkRelease);
        HoldRelease(clip, DunkRelease, DunkReleaseBall);

        var slam = apex.Copy();
        slam.Hips.Y = 0.8f;
        slam.UpperArmR = new(-120, 0, -6); slam.ForearmR = new(-10, 0, 0); slam.HandR = new(40, 0, 0);
        slam.Ball = new Vector3(0f, 2.9f, 0.75f);
        slam.KeyInto(clip, 1.45f);

        var land = Ready().Crouch(30f, 5f);
        land.Spine = new(18, 0, 0);
        land.UpperArmR = new(-60, 0, 20); land.UpperArmL = new(-40, 0, -20);
        land.ForearmR = new(-40, 0, 0); land.ForearmL = new(-40, 0, 0);
        land.Ball = slam.Ball;
        land.KeyInto(clip, 1.75f);

        var end = Ready();
        end.Ball = slam.Ball;
        end.KeyInto(clip, 2f);
        clip.AddEvent(DunkRelease, EventThrow);
        return clip;
    }
}
