// After all per-frame work: move the spot the player keeps (CourtSpots), and
// turn the head towards the ball.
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

    // The spot moves with the ball every frame (CourtSpots): a lane and depth of one's own while the side
    // attacks, goal-side of one's man while it defends.
    void UpdateSpot()
    {
        if (inGame is null || sphere is null || inGame.state != InGameState.GameState.PLAYING || temporallyUnselectable) return;
        var owner = sphere.owner;
        // The team-mate a throw-in flies to waits where it was aimed.
        if (owner is null && inGame.candidateToGetPass == SceneObject) { currentPosition = Transform.Position; return; }
        var last = inGame.lastTouched;
        // The carrier's side attacks; a loose ball belongs to the side that touched it last. (A touch that did
        // not take the ball from a carrier does not make the toucher's side attack.)
        var holder = owner ?? last;
        bool attacking = holder is not null && holder.Tag == SceneObject.Tag;
        KnowTheCourt();
        if (attacking)
        {
            if (dunkTransformation is null) return;
            float depth = sideIndex > 0 ? MathF.Abs(resetPosition.Z - frontMate!.resetPosition.Z) : 0f;
            currentPosition = CourtSpots.Attacking(resetPosition.X, depth, sphere.Transform.Position, dunkTransformation.Position);
            return;
        }
        var man = markedMan;
        if (man?.dunkTransformation is null) { currentPosition = resetPosition; return; }
        currentPosition = CourtSpots.Guarding(man.Transform.Position, man.dunkTransformation.Position, owner == man.SceneObject,
            resetPosition.X >= 0f ? 1f : -1f);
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
