// A player's capsule collider switched off for a while (a throw-in leaving
// the thrower's hands) and on again. Kept and reused by the referee, so a
// throw-in allocates nothing.
using HoopNations.Engine.Physics;
using HoopNations.Engine.Timing;

namespace HoopNations.Game.Match;

sealed class ColliderPause : SequenceSteps
{
    public CapsuleCollider? Capsule;
    public float Seconds;

    protected override bool Run(int step, out Wait wait)
    {
        wait = Wait.ForSeconds(Seconds);
        if (Capsule is not null) Capsule.Enabled = step != 0;
        return step == 0;
    }
}
