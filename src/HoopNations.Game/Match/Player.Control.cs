// The controlled player follows the stick and starts passes and shots; the
// computer carrier drives at its basket, pauses now and then, and shoots.
using System.Numerics;

namespace HoopNations.Game.Match;

public sealed partial class Player
{
    public void Case_Controlling()
    {
        if (sphere?.SeatOf(SceneObject) is not { } seat) return;
        if (seat.InputPlayer != SceneObject)
        {
            state = Player_State.MOVE_AUTOMATIC;
            return;
        }

        float h = seat.Horizontal, v = seat.Vertical;
        if (h == 0f && v == 0f)
        {
            Play(Owns ? Clips.IdleBall : Clips.Idle);
        }
        else
        {
            var p = Transform.Position;
            var look = p + seat.Steering.Right * h + seat.Steering.Forward * v;
            look.Y = p.Y;
            if (Owns) Play(Clips.WalkControlBall, 3.5f); else Play(Clips.Walk, 3.0f);
            if (Vector3.DistanceSquared(look, p) > 1e-10f) Transform.LookAt(look);
            actualVelocityPlayer = Transform.Forward * 4f * Session.Time.FrameSeconds;
            Transform.Position += actualVelocityPlayer;
            seat.Travelled += actualVelocityPlayer.Length();
        }

        if (seat.PassRequest && Owns)
        {
            state = Player_State.PASSING;
            Play(Clips.Pass);
            timeToBeSelectable = 1f;
            temporallyUnselectable = true;
            seat.PassRequest = false;
        }

        float a = FacingAngleToTarget();
        FacesBasketWithBall = Owns && a < 45f;
        // Shown only when a press could shoot: carrying the ball and facing the basket. The
        // on-screen button belongs to the human team's seat.
        if (seat == sphere.Home) shoot?.SwitchOn(Owns && a < 45f);

        if (seat.ShootRequest && Owns)
        {
            if (a < 45f)
            {
                if (inArea) Play(Clips.JumpWithBall, 3.0f); else Play(Clips.Shoot, 4.0f);
                timeToBeSelectable = 1f;
                temporallyUnselectable = true;
                state = Player_State.SHOOTING;
            }
            seat.ShootRequest = false;
        }
    }

    /// <summary>Whether a press of shoot would shoot: this controlled player carries the ball and faces the basket (as of his last step).</summary>
    public bool FacesBasketWithBall { get; private set; }

    public void Case_Oponent_Attack()
    {
        if (sphere is null) return;
        float dt = Session.Time.FrameSeconds;
        if (sphere.owner != SceneObject) state = Player_State.MOVE_AUTOMATIC;

        timeToPause += dt;
        if (timeToPause > periodTimeToPause)
        {
            timeToResume += dt;
            if (timeToResume > periodTimeToResume) timeToPause = 0f;
            Play(Clips.IdleBall);
            sphere.Body.IsKinematic = true;
            return;
        }

        if (dunkTransformation is null) return;
        var target = dunkTransformation.Position;
        TurnControlPlayer(target);
        float speed = FastBreak.Speed(Vector3.Distance(Transform.Position, target));
        actualVelocityPlayer = Transform.Forward * dt * speed;
        Transform.Position += actualVelocityPlayer;
        Play(Clips.WalkControlBall, speed > FastBreak.DriveSpeed ? 3.5f : 2.5f);
        sphere.Body.IsKinematic = true;

        float d = Vector3.Distance(Transform.Position, target);
        float z = Transform.ToLocal(target).Z;
        if (d < 5.5f && z > 0f && FacingAngleToTarget() < 45f)
        {
            sphere.Body.IsKinematic = false;
            state = Player_State.SHOOTING;
            if (inArea) Play(Clips.JumpWithBall, 2.5f); else Play(Clips.Shoot, 2.8f);
            timeToBeSelectable = 1f;
            temporallyUnselectable = true;
        }
    }
}
