// A computer policy that plays the human team as a person at the keyboard
// does: it knows only what ScreenSight shows it (the screen, a reaction time
// late, with depth misjudged), and acts only through KeyboardHands (the arrow
// keys in eight directions that turn with the camera, and taps of the pass and
// shoot keys). It chases a loose ball, carries its own at the basket and
// shoots from a distance it judges good once the shoot prompt is up in a
// colour that says the shot is likely, passes
// now and then to a team-mate it sees ahead, defends as the hints teach (run
// into the computer's carrier, cutting in between him and our basket), and
// throws in after a person's pause. Lives on a persistent object so it keeps
// playing across scene reloads.
using System.Numerics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Randomness;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Controls;

namespace HoopNations.Game.Autoplay;

public sealed class KeyboardDriver : Component, IPerFrame
{
    public override int ExecutionOrder => FrameOrder.Autoplay;

    /// <summary>Shots are taken from inside the key: 2 to 4.2 from the rim, as judged by eye.</summary>
    public const float ShotRangeMin = 2f, ShotRangeMax = 4.2f;
    /// <summary>A person's pause before pressing pass at a throw-in.</summary>
    public const float ThrowInDelayMin = 0.7f, ThrowInDelayMax = 1.6f;
    /// <summary>Carried this long before a shot, so the drive has begun.</summary>
    const float ShotSettleSeconds = 0.4f;
    /// <summary>After a shot tap, wait this long before trying again.</summary>
    const float ShotRetrySeconds = 0.6f;
    /// <summary>One possession in PassOdds is planned to end in a pass, after PassAfterSeconds.</summary>
    const int PassOdds = 4;
    const float PassAfterSeconds = 1.2f;
    /// <summary>A team-mate counts as ahead within this angle of the way to the basket, and this near.</summary>
    const float PassConeDegrees = 35f;
    const float PassMinDistance = 3f, PassMaxDistance = 15f;
    /// <summary>Right under the rim there is no shot: step out past StepOutTo, then turn back.</summary>
    const float StepOutUnder = 1.2f, StepOutTo = 2.5f;
    /// <summary>On defence, aim this far in front of the carrier, towards our basket, until close.</summary>
    const float CutInFront = 1.5f;
    /// <summary>Nearer than this to where it is going, it lets go of the arrows.</summary>
    const float Arrived = 0.25f;

    static readonly float PassConeCos = MathF.Cos(PassConeDegrees * MathF.PI / 180f);

    ScreenSight sight = new(1);
    KeyboardHands hands = new(1);
    GameRandom random = new(1);

    int lastHolder = SightFrame.Nobody;
    float carried, shotRange, shotRest;
    bool passPlanned, stepOut;
    float throwInWait, throwInDelay = ThrowInDelayMin;

    /// <summary>Puts a keyboard player on the persistent root of the session.</summary>
    public static KeyboardDriver Attach(GameSession session, int seed)
    {
        var o = session.Scenes.Persistent.CreateObject("Keyboard autoplay");
        return o.Add<KeyboardDriver>(d =>
        {
            d.sight = new ScreenSight(seed);
            d.hands = new KeyboardHands(seed);
            d.random = new GameRandom(seed ^ 0x4B42);
            d.throwInDelay = d.random.Range(ThrowInDelayMin, ThrowInDelayMax);
        });
    }

    public ScreenSight Sight => sight;
    public KeyboardHands Hands => hands;

    public void OnFrame()
    {
        // A match held still (a replay) is watched, not played: the keys stay as they are.
        if (Session.Scenes.Current.IsHeld) return;
        float dt = Session.Time.FrameSeconds;
        sight.Look(Session, dt);
        var want = Arrows.None;
        bool pass = false, shoot = false;
        if (sight.HasMatch) Decide(sight.Percept, dt, ref want, ref pass, ref shoot);
        var bound = Session.State<BoundControls>().Refresh(Session);
        hands.PassBinding = bound.Key(ControlAction.Pass);
        hands.ShootBinding = bound.Key(ControlAction.Shoot);
        hands.Act(Session.Input, dt, want, pass, shoot);
    }

    void Decide(SightFrame s, float dt, ref Arrows want, ref bool pass, ref bool shoot)
    {
        shotRest -= dt;
        if (s.ThrowInAsked)
        {
            // Hands off the arrows (they would aim the throw), then pass after a pause.
            throwInWait += dt;
            if (throwInWait >= throwInDelay && hands.CanTap(KeyboardHands.PassKey))
            {
                pass = true;
                throwInWait = 0f;
                throwInDelay = random.Range(ThrowInDelayMin, ThrowInDelayMax);
            }
            return;
        }
        throwInWait = 0f;

        int me = s.Controlled;
        if (me < 0 || !s.Known[me]) return;
        Vector3 at = s.Positions[me];
        Vector3 way;
        if (s.Holder == SightFrame.Nobody)
        {
            lastHolder = SightFrame.Nobody;
            if (!s.BallKnown) return;
            way = s.Ball - at;
        }
        else
        {
            if (s.Holder != lastHolder) NewPossession(s.Holder);
            if (!s.Mates[s.Holder]) way = Defend(s, at);
            // A team-mate holding it who is not under control stands still: go and take it.
            else if (s.Holder != me) way = s.Positions[s.Holder] - at;
            else way = Attack(s, me, at, dt, ref pass, ref shoot);
        }
        way.Y = 0f;
        if (way.Length() < Arrived) return;
        want = ArrowChoice.Choose(way, s.CameraRight, s.CameraForward, hands.Held);
    }

    void NewPossession(int holder)
    {
        lastHolder = holder;
        carried = 0f;
        stepOut = false;
        shotRange = random.Range(ShotRangeMin, ShotRangeMax);
        passPlanned = random.Range(0, PassOdds) == 0;
    }

    Vector3 Attack(SightFrame s, int me, Vector3 at, float dt, ref bool pass, ref bool shoot)
    {
        carried += dt;
        if (!s.AttackBasketKnown) return s.CameraRight * s.AttackSide;
        Vector3 toBasket = (s.AttackBasket - at) with { Y = 0f };
        float dist = toBasket.Length();
        if (dist < StepOutUnder) stepOut = true;
        else if (dist > StepOutTo) stepOut = false;
        if (stepOut) return dist > 0.05f ? -toBasket : -s.CameraRight * s.AttackSide;

        if (passPlanned && carried > PassAfterSeconds && hands.CanTap(KeyboardHands.PassKey) && MateAhead(s, me, at, toBasket / MathF.Max(dist, 1e-3f)))
        {
            passPlanned = false;
            pass = true;
        }
        else if (s.ShootPrompt && s.ShotGood && dist < shotRange && carried > ShotSettleSeconds && shotRest <= 0f && hands.CanTap(KeyboardHands.ShootKey))
        {
            shoot = true;
            shotRest = ShotRetrySeconds;
        }
        return toBasket;
    }

    static bool MateAhead(SightFrame s, int me, Vector3 at, Vector3 ahead)
    {
        for (int i = 0; i < s.Count; i++)
        {
            if (i == me || !s.Mates[i] || !s.Seen[i]) continue;
            var to = (s.Positions[i] - at) with { Y = 0f };
            float d = to.Length();
            if (d < PassMinDistance || d > PassMaxDistance) continue;
            if (Vector3.Dot(to / d, ahead) >= PassConeCos) return true;
        }
        return false;
    }

    // Run into the carrier, coming in between him and our basket.
    static Vector3 Defend(SightFrame s, Vector3 at)
    {
        Vector3 carrier = s.Positions[s.Holder];
        Vector3 ours = s.OwnBasketKnown ? s.OwnBasket : carrier - s.CameraRight * s.AttackSide;
        Vector3 home = (ours - carrier) with { Y = 0f };
        float gap = ((carrier - at) with { Y = 0f }).Length();
        float lead = MathF.Min(CutInFront, gap * 0.4f);
        Vector3 cut = home.LengthSquared() > 1e-6f ? carrier + Vector3.Normalize(home) * lead : carrier;
        return cut - at;
    }
}
