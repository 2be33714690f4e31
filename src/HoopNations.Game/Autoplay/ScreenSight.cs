// Everything the keyboard policy knows of a match comes through here, and
// only what a person sees on the screen:
// - players and the ball while the camera the renderer draws with shows them,
//   at the point of the screen where they appear, at a depth that is off by
//   DepthError along the line of sight;
// - the kit each player wears (his tag), who holds the ball (a person sees it
//   in his hands), who carries the control ring (the ball's inputPlayer is
//   what the ring marks), the two baskets while in view and which one is ours
//   to attack, and on which side of the screen it lies while out of view
//   (the court's markings show whose half is whose);
// - the shoot prompt (the controlled player's shoot button switched on), the
//   colour it is drawn in (how likely the shot is from there), and
//   the throw-in prompt (its panel switched on), both drawn on the screen;
// - the camera's own axes, since the picture turns with it.
// It reads no timer, state, selectability or random draw of the game, and no
// make chance. What it sees reaches the policy ReactionSeconds late (a fixed
// ring of pictures); what has left the screen stays where it was last seen.
using System.Numerics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Match;

namespace HoopNations.Game.Autoplay;

public sealed class ScreenSight
{
    public const float ReactionSeconds = 0.3f;
    /// <summary>Pictures held: 0.3 s down to a frame time of about a millisecond.</summary>
    const int Capacity = 320;
    /// <summary>Held by a snapshot whose holder or ring could not be told from the screen.</summary>
    const int Unseen = -2;
    /// <summary>A player counts as on the screen when his middle is.</summary>
    static readonly Vector3 BodyMiddle = new(0f, 1f, 0f);

    readonly SightFrame[] pictures = new SightFrame[Capacity];
    readonly SightFrame percept = new();
    readonly DepthError depth;
    int head, count;
    float now;

    Scene? scene;
    Sphere? ball;
    ThrowInPrompt? throwIn;
    ShotQuality? shotQuality;
    Transform? attackRing, ownRing;
    readonly SceneObject?[] slots = new SceneObject?[SightFrame.MaxPlayers];
    readonly Player?[] slotPlayers = new Player?[SightFrame.MaxPlayers];
    int slotCount;

    public ScreenSight(int seed)
    {
        depth = new DepthError(seed);
        for (int i = 0; i < Capacity; i++) pictures[i] = new SightFrame();
    }

    /// <summary>What the person has taken in by now: the screen of ReactionSeconds ago, and memory.</summary>
    public SightFrame Percept => percept;

    /// <summary>Whether a match is on the screen to look at.</summary>
    public bool HasMatch => ball is { IsLive: true };

    /// <summary>Takes in this frame's screen; call once a frame.</summary>
    public void Look(GameSession session, float frameSeconds)
    {
        Bind(session.Scenes.Current);
        now += frameSeconds;
        depth.Advance(frameSeconds);
        if (count == Capacity) { head = (head + 1) % Capacity; count--; }
        var picture = pictures[(head + count) % Capacity];
        count++;
        Take(picture, session);
        while (count > 0 && pictures[head].Time <= now - ReactionSeconds + 1e-5f)
        {
            Remember(pictures[head]);
            head = (head + 1) % Capacity;
            count--;
        }
    }

    void Bind(Scene current)
    {
        if (current != scene)
        {
            scene = current;
            ball = current.FindFirst<Sphere>();
            throwIn = current.FindFirst<ThrowInPrompt>();
            shotQuality = current.FindFirst<ShotQuality>();
            attackRing = FirstTagged(current, MatchTags.OponentRing);
            ownRing = FirstTagged(current, MatchTags.PlayerRing);
            slotCount = 0;
            head = count = 0;
            percept.Forget();
        }
        // The ball lists the players once it has started.
        if (slotCount == 0 && ball is not null)
        {
            foreach (var o in ball.players) AddSlot(o);
            foreach (var o in ball.oponents) AddSlot(o);
        }
    }

    void AddSlot(SceneObject o)
    {
        if (slotCount == SightFrame.MaxPlayers) return;
        slots[slotCount] = o;
        slotPlayers[slotCount] = o.Get<Player>();
        slotCount++;
    }

    static Transform? FirstTagged(Scene s, string tag)
    {
        var found = s.AllTagged(tag);
        return found.Length > 0 ? found[0].Transform : null;
    }

    void Take(SightFrame p, GameSession session)
    {
        p.Time = now;
        p.Count = slotCount;
        var camera = Camera.Drawing(session);
        if (camera is null || ball is null || !ball.IsLive)
        {
            Array.Clear(p.Seen);
            p.BallSeen = p.AttackBasketKnown = p.OwnBasketKnown = false;
            p.Holder = p.Controlled = Unseen;
            p.ShootPrompt = p.ShotGood = p.ThrowInAsked = false;
            return;
        }
        var view = CameraView.Of(camera, session.UI.ScreenWidth, session.UI.ScreenHeight);
        p.CameraRight = view.FloorRight;
        p.CameraForward = view.FloorForward;
        for (int i = 0; i < slotCount; i++)
        {
            var o = slots[i]!;
            var at = o.Transform.Position;
            p.Mates[i] = o.Tag == MatchTags.PlayerTeam;
            p.Seen[i] = o.IsOnInHierarchy && view.Sees(at + BodyMiddle);
            if (p.Seen[i]) p.Positions[i] = Judge(view, at);
        }
        var ballAt = ball.Transform.Position;
        p.BallSeen = view.Sees(ballAt);
        if (p.BallSeen) p.Ball = Judge(view, ballAt);

        int holder = SlotOf(ball.owner);
        p.Holder = holder != SightFrame.Nobody ? (p.Seen[holder] || p.BallSeen ? holder : Unseen) : (p.BallSeen ? SightFrame.Nobody : Unseen);
        int ring = SlotOf(ball.inputPlayer);
        p.Controlled = ring != SightFrame.Nobody && p.Seen[ring] ? ring : Unseen;

        p.AttackBasketKnown = attackRing is not null && view.Sees(attackRing.Position);
        if (p.AttackBasketKnown) p.AttackBasket = Judge(view, attackRing!.Position);
        if (attackRing is not null)
            p.AttackSide = Vector3.Dot(attackRing.Position - view.Eye, p.CameraRight) >= 0f ? 1 : -1;
        p.OwnBasketKnown = ownRing is not null && view.Sees(ownRing.Position);
        if (p.OwnBasketKnown) p.OwnBasket = Judge(view, ownRing!.Position);

        p.ShootPrompt = ShootPromptShown(ring);
        p.ShotGood = p.ShootPrompt && shotQuality is { Current: ShotQuality.Band.Sure or ShotQuality.Band.Even };
        p.ThrowInAsked = throwIn?.Panel is { IsOnInHierarchy: true };
    }

    // The shoot button on the screen; its colour is read from ShotQuality.
    bool ShootPromptShown(int controlled) =>
        controlled != SightFrame.Nobody && slotPlayers[controlled]?.shoot is { IsOnInHierarchy: true };

    // Where a point seems to be: on its line of sight from the eye, at a depth
    // that is off by the current error.
    Vector3 Judge(in CameraView view, Vector3 world) => view.Eye + (world - view.Eye) * (1f + depth.Fraction);

    int SlotOf(SceneObject? o)
    {
        if (o is null) return SightFrame.Nobody;
        for (int i = 0; i < slotCount; i++) if (slots[i] == o) return i;
        return SightFrame.Nobody;
    }

    // The picture of ReactionSeconds ago reaches the mind; what it does not
    // show keeps its last seen place.
    void Remember(SightFrame p)
    {
        var m = percept;
        m.Time = p.Time;
        m.Count = p.Count;
        for (int i = 0; i < p.Count; i++)
        {
            m.Mates[i] = p.Mates[i];
            m.Seen[i] = p.Seen[i];
            if (!p.Seen[i]) continue;
            m.Positions[i] = p.Positions[i];
            m.Known[i] = true;
        }
        m.BallSeen = p.BallSeen;
        if (p.BallSeen) { m.Ball = p.Ball; m.BallKnown = true; }
        if (p.Holder != Unseen) m.Holder = p.Holder;
        if (p.Controlled != Unseen) m.Controlled = p.Controlled;
        if (p.AttackBasketKnown) { m.AttackBasket = p.AttackBasket; m.AttackBasketKnown = true; }
        if (p.OwnBasketKnown) { m.OwnBasket = p.OwnBasket; m.OwnBasketKnown = true; }
        m.ShootPrompt = p.ShootPrompt;
        m.ShotGood = p.ShotGood;
        m.ThrowInAsked = p.ThrowInAsked;
        m.AttackSide = p.AttackSide;
        m.CameraRight = p.CameraRight;
        m.CameraForward = p.CameraForward;
    }
}
