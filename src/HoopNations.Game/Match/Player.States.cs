// The state step of a player, run each frame once the player is enabled.
using System.Numerics;
using HoopNations.Engine.Mathematics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed partial class Player
{
    void StateStep()
    {
        float dt = Session.Time.FrameSeconds;
        switch (state)
        {
            case Player_State.RESTING:
                FaceBallFlat();
                Play(Clips.Idle);
                break;

            case Player_State.GO_ORIGIN:
                {
                    Play(Clips.Walk, 2.5f);
                    Vector3 h = Transform.ToLocal(resetPosition);
                    TurnControlPlayer(resetPosition);
                    MoveForward(3.2f * dt);
                    if (h.Length() < 0.5f) state = Player_State.RESTING;
                    break;
                }

            case Player_State.CONTROLLING:
                if (SteeredByAPerson) Case_Controlling();
                break;

            case Player_State.SHOOTING:
                if (!Animation.IsPlaying(Clips.Shoot) && !Animation.IsPlaying(Clips.JumpWithBall))
                {
                    // The computer's shooter ends the human team's latch, as he always has.
                    if (sphere is not null) (sphere.SeatOf(SceneObject) ?? sphere.Home).ShootHeld = false;
                    state = Player_State.MOVE_AUTOMATIC;
                }
                // Only a ball still in his own hands: after the release a team-mate or an opponent may
                // take the rebound while this clip runs on, and his hands must not pull it back up.
                if (Owns)
                {
                    sphere!.Body.IsKinematic = true;
                    if (nodeAnimationBall is not null) sphere!.Transform.Position = nodeAnimationBall.Position;
                }
                break;

            case Player_State.MOVE_AUTOMATIC:
                if (Vector3.Distance(Transform.Position, currentPosition) > maxDistanceFromPosition)
                {
                    TurnControlPlayer(currentPosition);
                    Play(Clips.Walk, 2.7f);
                    MoveForward(4.5f * dt);
                }
                else
                {
                    FaceBallFlat();
                    Play(Clips.Idle);
                }
                break;

            case Player_State.STOLE_BALL:
                Play(Clips.Walk, 2.8f);
                if (sphere is not null) TurnControlPlayer(sphere.Transform.Position);
                MoveForward(ChaseSpeed * Speed * dt);
                break;

            case Player_State.OPONENT_ATTACK:
                if (IsTeam(MatchTags.OponentTeam) && !SteeredByAPerson) Case_Oponent_Attack();
                break;

            case Player_State.WAIT_FOR_PASS:
                timeToWaitPass += dt;
                Play(Clips.Idle);
                if (timeToWaitPass > periodTimeToWaitPass)
                {
                    timeToWaitPass = 0f;
                    state = Player_State.RESTING;
                }
                FaceBallFlat();
                break;

            // PREPARE_TO_KICK_OFF, PASSING, THROW_IN, ONE_STEP_BACK, PICK_BALL and THROW_INIT
            // are driven from elsewhere (clip events, the referee) or never entered.
        }
    }

    /// <summary>Turns one eighth of the remaining angle towards the point, about the own vertical axis.</summary>
    public void TurnControlPlayer(Vector3 target)
    {
        float a = Angles.Between(target - Transform.Position, Transform.Forward);
        // A share of what is left, so the turn eases out: 40 degrees off gives a step of 5, then
        // 35 gives 4.375.
        float step = a * 0.125f;
        // The angle has no sign, so the side comes from the target's local X. A target straight
        // behind has X near zero and takes the left turn.
        float x = Transform.ToLocal(target).X;
        if (x > 0.01f) Transform.Rotate(0f, step, 0f, RelativeTo.Own);
        else if (x < 0.01f) Transform.Rotate(0f, -step, 0f, RelativeTo.Own);
    }

    /// <summary>Ground speed of a player sent after the ball, before his own <see cref="Speed"/> factor.</summary>
    public const float ChaseSpeed = 4f;

    void MoveForward(float distance) => Transform.Position += Transform.Forward * distance;

    void FaceBallFlat()
    {
        if (sphere is null) return;
        var b = sphere.Transform.Position;
        var p = Transform.Position;
        // The ball's height is replaced by his own, or he would tilt towards a ball in the air or
        // on the floor.
        var flat = new Vector3(b.X, p.Y, b.Z);
        if (Vector3.DistanceSquared(flat, p) > 1e-8f) Transform.LookAt(flat);
    }

    /// <summary>Angle in degrees between the forward axis and the target taken at the player's own height.</summary>
    float FacingAngleToTarget()
    {
        // The widest possible angle, so without a target each test against 45 degrees fails: no
        // shot starts and the shoot button stays off.
        if (dunkTransformation is null) return 180f;
        var t = dunkTransformation.Position;
        var p = Transform.Position;
        // Levelling the target keeps its height out of the angle: one 4 units ahead and 3 up
        // counts as 0 degrees, not about 37.
        return Angles.Between(new Vector3(t.X, p.Y, t.Z) - p, Transform.Forward);
    }
}
