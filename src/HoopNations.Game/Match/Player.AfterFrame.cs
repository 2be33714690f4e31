// After all per-frame work: move the spot the player keeps, and turn the head
// towards the ball.
using System.Numerics;
using HoopNations.Engine.Mathematics;

namespace HoopNations.Game.Match;

public sealed partial class Player
{
    public void OnAfterFrame()
    {
        UpdateSpot();
        TurnHead();
    }

    void UpdateSpot()
    {
        if (inGame is null || sphere is null || inGame.state != InGameState.GameState.PLAYING || temporallyUnselectable) return;
        var owner = sphere.owner;
        var last = inGame.lastTouched;
        bool attacking = (owner is not null && owner.Tag == SceneObject.Tag) || (last is not null && last.Tag == SceneObject.Tag);
        if (!attacking)
        {
            currentPosition = resetPosition;
            return;
        }

        timeToRePos += Session.Time.FrameSeconds;
        if (timeToRePos <= periodTimeToRepos) return;
        periodTimeToRepos = Session.Random.Range(1f, 2f);
        timeToRePos = 0f;
        // Attacking through the carrier alone, before anyone was recorded as touching: measure from the carrier.
        var measure = last ?? owner!;
        float f = measure.Transform.Forward.Z;
        float c = forwardReset.Z < 0f ? Math.Clamp(f, -1f, -0.5f) : Math.Clamp(f, 0.5f, 1f);
        currentPosition.Z = measure.Transform.Position.Z + c * Session.Random.Range(1f, 5f);
    }

    void TurnHead()
    {
        // Only seen: a run that draws nothing leaves the head alone.
        if (headTransform is null || sphere is null || !Session.IsDrawn) return;
        var ball = sphere.Transform.Position;
        if (Transform.ToLocal(ball).Z <= 0f) return;
        Vector3 d = ball + new Vector3(0f, 1f, 0f) - headTransform.Position;
        if (d.LengthSquared() < 1e-10f) return;
        headTransform.Rotation = Angles.LookRotation(d, Vector3.UnitY) * initialRotation;
        var e = headTransform.EulerAngles;
        headTransform.EulerAngles = new Vector3(e.X, e.Y, -90f);
    }
}
