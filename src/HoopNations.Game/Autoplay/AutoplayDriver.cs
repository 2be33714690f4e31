// A computer policy that plays the human team through the gamepad a person
// would use: the left stick steers the controlled player and the pass and
// shoot buttons press the on-screen buttons. It walks to a loose ball, carries
// it towards the basket, shoots when in range and passes now and then. Lives
// on a persistent object so it keeps playing across scene reloads. What it
// decides, its hands (AutoplayHands) carry out with the chosen reflexes.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Engine.Randomness;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Match;

namespace HoopNations.Game.Autoplay;

public sealed class AutoplayDriver : Component, IPerFrame
{
    public override int ExecutionOrder => FrameOrder.Autoplay;

    Scene? scene;
    Sphere? ball;
    InGameState? referee;
    Transform? view;
    GameRandom random = new(1);
    AutoplayHands hands = new(Reflexes.Perfect, 1);
    Reflexes reflexes = Reflexes.Perfect;

    SceneObject? carrier;
    // The player under control and its component, looked up again when control moves.
    SceneObject? controlled;
    Player? controlledPlayer;
    float carried;
    float shotRange;
    bool passPlanned;
    float throwInWait;
    float throwInDelay;
    bool stepOut;
    bool wantPass, wantShoot;
    // Player two's driver plays the other team of a match for two, on the second pad.
    bool away;

    /// <summary>Puts a driver on the persistent root of the session.</summary>
    /// <param name="away">plays player two's side of a match for two (the other team, on the second pad)</param>
    public static AutoplayDriver Attach(Engine.Hosting.GameSession session, int seed, Reflexes? reflexes = null, bool away = false)
    {
        var o = session.Scenes.Persistent.CreateObject(away ? "AutoplayPlayerTwo" : "Autoplay");
        var r = reflexes ?? Reflexes.Perfect;
        // Player two's own seeds, so the two sides do not move as one.
        int s = away ? seed * 31 + 7 : seed;
        return o.Add<AutoplayDriver>(d =>
        {
            d.away = away;
            d.random = new GameRandom(s ^ 0x5EED);
            d.reflexes = r;
            d.hands = new AutoplayHands(r, s, secondPad: away);
            d.throwInDelay = r.ThrowInDelayMin;
        });
    }

    Seat? MySeat => ball is null ? null : away ? (ball.Versus ? ball.Away : null) : ball.Home;

    public Reflexes Style => reflexes;

    public void OnFrame()
    {
        // A match held still (a replay) is watched, not played: the pad stays as it is.
        if (Session.Scenes.Current.IsHeld) return;
        var input = Session.Input;
        if (!Bind() || MySeat is null)
        {
            hands.Release(input);
            return;
        }
        hands.Connect(input);
        // It plays with the pad, so the hints name the pad's buttons.
        input.LastDevice = InputDevice.Pad;
        hands.LetGo(input);

        wantPass = wantShoot = false;
        Vector2 stick = Vector2.Zero;
        if (referee!.state == InGameState.GameState.THROW_IN_CHASING && IsHumanThrowIn())
        {
            throwInWait += Session.Time.FrameSeconds;
            if (throwInWait > throwInDelay)
            {
                wantPass = true;
                throwInWait = 0f;
                // The perfect policy always waits the same; drawing for it would change its seeded runs.
                if (reflexes.ThrowInDelayMax > reflexes.ThrowInDelayMin) throwInDelay = random.Range(reflexes.ThrowInDelayMin, reflexes.ThrowInDelayMax);
            }
        }
        else if (referee.state == InGameState.GameState.PLAYING)
        {
            throwInWait = 0f;
            stick = Decide();
        }
        hands.Act(input, new AutoplayIntent(stick, wantPass, wantShoot), Session.Time.FrameSeconds);
    }

    Vector2 Decide()
    {
        var seat = MySeat!;
        var me = seat.InputPlayer;
        if (me is null) return Vector2.Zero;
        if (me != controlled) { controlled = me; controlledPlayer = me.Get<Player>(); }
        var player = controlledPlayer;
        if (player is null) return Vector2.Zero;
        Vector3 at = me.Transform.Position;

        if (ball!.owner is null || ball.owner.Tag != seat.Team)
        {
            carrier = null;
            return Towards(ball.Transform.Position - at);
        }

        if (ball.owner != carrier)
        {
            carrier = ball.owner;
            carried = 0f;
            shotRange = random.Range(3f, 7.5f);
            stepOut = false;
            passPlanned = random.Range(0, 4) == 0;
        }
        // A team-mate who is not under control holds the ball without moving: go and take it.
        if (ball.owner != me) return Towards(ball.Transform.Position - at);
        carried += Session.Time.FrameSeconds;

        if (player.dunkTransformation is null) return Vector2.Zero;
        Vector3 goal = player.dunkTransformation.Position;
        Vector3 toGoal = new(goal.X - at.X, 0f, goal.Z - at.Z);

        // Right under the rim there is no shot to aim: step out well clear, then turn back.
        float dist = toGoal.Length();
        if (dist < 1.5f) stepOut = true;
        else if (dist > 2.8f) stepOut = false;
        if (stepOut) return Towards(dist > 0.05f ? -toGoal : new Vector3(-goal.X, 0f, -goal.Z));

        if (passPlanned && carried > 1.2f && player.state == Player.Player_State.CONTROLLING && HasReceiverAhead(player, away ? player.oponents : player.players))
        {
            passPlanned = false;
            wantPass = true;
        }
        // Only while the shoot button shows, as a person presses it: a press made facing away would hold until he faces the basket.
        else if (dist < shotRange && carried > 0.4f && !hands.ShootBusy && player.state == Player.Player_State.CONTROLLING && ShootShows(player))
        {
            wantShoot = true;
        }
        return Towards(toGoal);
    }

    // Stick deflection that walks along a world direction in the camera's frame.
    Vector2 Towards(Vector3 direction)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 0.0004f || view is null) return Vector2.Zero;
        Vector3 r = view.Right, f = view.Forward;
        r.Y = 0f; f.Y = 0f;
        if (r.LengthSquared() < 1e-6f || f.LengthSquared() < 1e-6f) return Vector2.Zero;
        r = Vector3.Normalize(r); f = Vector3.Normalize(f);
        var s = new Vector2(Vector3.Dot(direction, r), Vector3.Dot(direction, f));
        return Vector2.Normalize(s);
    }

    // Player one sees the SHOOT button; player two has none on the screen and sees his player face the basket.
    bool ShootShows(Player player) => away ? player.FacesBasketWithBall : player.shoot is { IsSwitchedOn: true };

    // Someone the pass would reach: ahead, within 15 and less than 5 to the side.
    static bool HasReceiverAhead(Player passer, SceneObject[] team)
    {
        foreach (var mate in team)
        {
            if (mate == passer.SceneObject) continue;
            var p = passer.Transform.ToLocal(mate.Transform.Position);
            if (p.Z > 0f && MathF.Abs(p.X) < 5f && p.Length() < 15f) return true;
        }
        return false;
    }

    bool IsHumanThrowIn()
    {
        bool homeThrows = ThrowIns.ByHumanTeam(referee!.whoLastTouched);
        return away ? !homeThrows : homeThrows;
    }

    // Finds the match of the current scene after each load.
    bool Bind()
    {
        var current = Session.Scenes.Current;
        if (current != scene)
        {
            scene = current;
            ball = current.FindFirst<Sphere>();
            referee = current.FindFirst<InGameState>();
            view = referee?.Transform ?? Camera.Main(current)?.Transform;
            carrier = null;
            hands.Clear(Session.Input);
        }
        return ball is not null && referee is not null && ball.IsLive;
    }
}
