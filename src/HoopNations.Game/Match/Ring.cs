// A hoop: decides whether a ball touching the rim goes in, lets it drop
// through, and a second later credits the basket to the side whose target it
// is; nothing counts once the period's horn has gone.
using System.Numerics;
using HoopNations.Engine.Audio;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Timing;

namespace HoopNations.Game.Match;

public sealed class Ring : Component, IContactListener
{
    public RingCollider? meshCollider;
    public Sphere? sphere;
    public InGameState? inGame;
    public SoundClip? goalSound;

    // Kept for every basket, so crediting one allocates nothing.
    readonly BasketSteps basket;
    MatchRecord? record;

    public Ring() => basket = new BasketSteps(this);

    protected override void OnStart()
    {
        meshCollider = SceneObject.Get<RingCollider>();
        // Made now, so the first basket's credit does not make it.
        record = Session.State<MatchRecord>();
    }

    public void OnContactBegin(in Contact contact)
    {
        if (sphere is null || meshCollider is null || !meshCollider.Enabled) return;
        // After the horn nothing counts: the ball bounces off the rim.
        if (inGame is not null && inGame.PeriodOver) return;
        int n = ChanceDivisor(sphere.distThrowed);
        int r = Session.Random.Range(0, n);
        if (r != 0) return;
        if (!(Transform.ToLocal(sphere.Transform.Position).Y > 0f)) return;

        meshCollider.Enabled = false;
        if (contact.OtherBody is not null) contact.OtherBody.Velocity = new Vector3(0f, -1f, 0f);
        MatchAudio.PlayOnMainCamera(this, goalSound);
        StartSequence(basket);
    }

    // The ball drops through, and a second later the basket counts.
    sealed class BasketSteps(Ring ring) : SequenceSteps
    {
        protected override bool Run(int step, out Wait wait)
        {
            wait = Wait.ForSeconds(1f);
            if (step == 0) { ring.DropThrough(); return true; }
            ring.Credit();
            return false;
        }
    }

    void DropThrough()
    {
        if (inGame is not null && inGame.HasOponents()) inGame.state = InGameState.GameState.SCORED;
        if (sphere is not null && meshCollider is not null) sphere.Transform.Position = meshCollider.Transform.Position;
    }

    void Credit()
    {
        if (meshCollider is not null) meshCollider.Enabled = true;
        if (inGame is null || inGame.PeriodOver) return;
        if (Tag == MatchTags.PlayerRing)
        {
            inGame.scoredbyPlayer = false;
            inGame.scoredbyOponent = true;
            inGame.score_visiting += 2;
            (record ??= Session.State<MatchRecord>()).PointsVisiting += 2;
        }
        else if (Tag == MatchTags.OponentRing)
        {
            inGame.scoredbyPlayer = true;
            inGame.scoredbyOponent = false;
            int points = sphere is not null && IsThree(sphere.distThrowed) ? 3 : 2;
            inGame.score_local += points;
            (record ??= Session.State<MatchRecord>()).PointsLocal += points;
        }
    }

    /// <summary>A contact from above goes in when a draw from 0 up to this many comes out 0: every time under 4 units.</summary>
    public static int ChanceDivisor(float distThrowed) => (int)(distThrowed * 0.5f);

    /// <summary>The human team's basket is worth three from strictly beyond 7.</summary>
    public static bool IsThree(float distThrowed) => distThrowed > 7f;
}
