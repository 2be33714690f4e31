// The ball: who carries it, which human player the user steers, and this
// frame's stick and button requests. Runs before the interface events of the
// frame, so a press reaches the players and the referee in the same frame
// before the next read here replaces it.
// The requests, who writes and who reads them:
// - bPassButton: renewed here from passButtonEnded each frame; set by
//   Pass_Script.Pass at a press of any device and cleared at its release;
//   cleared by the controlled player when a pass starts. Read by the
//   controlled player (a pass) and the referee (taking a throw-in).
// - bShootButton: renewed here from shootButtonEnded each frame; cleared by
//   the controlled player when he handles it. Read by the controlled player.
// - shootButtonEnded: latched by Shoot_Script.Shoot at a press of any device,
//   cleared at its release and by the shooter when the shot ends. Read here.
// - passButtonEnded: nothing sets it; read here.
// Every device presses through Pass_Script and Shoot_Script (ButtonPresses
// hands them the keys and the pad), so the keys are not read here.
// In a match for two the same requests live in a second seat (Away) for the
// other team, and each seat reads the devices its person holds.
using HoopNations.Engine.Input;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class Sphere : Component, IPerFrame, IPhysicsStep
{
    /// <summary>
    /// At a reselection the controlled player keeps control unless another is nearer the ball by more than
    /// this: two players at about the same distance would otherwise swap control under a held stick.
    /// </summary>
    public const float ControlKeepMargin = 1.5f;

    public float distThrowed;
    public SceneObject? owner;
    public SceneObject[] players = Array.Empty<SceneObject>();
    public SceneObject[] oponents = Array.Empty<SceneObject>();
    public InGameState? inGame;

    /// <summary>The person steering the human team.</summary>
    public Seat Home { get; } = new(MatchTags.PlayerTeam);
    /// <summary>The second person, steering the other team; only in a match for two (<see cref="Versus"/>).</summary>
    public Seat Away { get; } = new(MatchTags.OponentTeam);
    /// <summary>Two people play, one per team: the other team is steered through <see cref="Away"/>, not by the computer.</summary>
    public bool Versus;

    // The human team's seat under the names the rest of the match uses.
    public SceneObject? inputPlayer { get => Home.InputPlayer; set => Home.InputPlayer = value; }
    public Transform? blobPlayerSelected { get => Home.Marker; set => Home.Marker = value; }
    public float timeToSelectAgain { get => Home.TimeToSelectAgain; set => Home.TimeToSelectAgain = value; }
    public SceneObject? lastCandidatePlayer { get => Home.LastCandidate; set => Home.LastCandidate = value; }
    public float fHorizontal { get => Home.Horizontal; set => Home.Horizontal = value; }
    public float fVertical { get => Home.Vertical; set => Home.Vertical = value; }
    public bool bPassButton { get => Home.PassRequest; set => Home.PassRequest = value; }
    public bool bShootButton { get => Home.ShootRequest; set => Home.ShootRequest = value; }
    public bool passButtonEnded { get => Home.PassHeld; set => Home.PassHeld = value; }
    public bool shootButtonEnded { get => Home.ShootHeld; set => Home.ShootHeld = value; }

    /// <summary>The right and forward axes the human team's controlled player steers along this frame.</summary>
    public SteeringFrame Steering => Home.Steering;

    /// <summary>The seat that steers a player of this team, or none for the computer's team.</summary>
    public Seat? SeatOf(SceneObject? player)
    {
        if (player is null) return null;
        if (player.Tag == MatchTags.PlayerTeam) return Home;
        return Versus && player.Tag == MatchTags.OponentTeam ? Away : null;
    }

    /// <summary>Keeps the ball with a player who has just taken it; read by the players' contacts.</summary>
    public CarrierProtection Protection { get; } = new();

    /// <summary>Shots released in this scene, who released the last one and whether it was a dunk; read by the match's statistics.</summary>
    public int ShotsReleased { get; private set; }
    public SceneObject? LastShooter { get; private set; }
    public bool LastShotDunk { get; private set; }

    /// <summary>Passes released from a player's hands in this scene (not the referee's throw-ins), and the last passer.</summary>
    public int PassesReleased { get; private set; }
    public SceneObject? LastPasser { get; private set; }

    /// <summary>Called at a shot's release.</summary>
    public void CountShot(SceneObject shooter, bool dunk = false)
    {
        ShotsReleased++;
        LastShooter = shooter;
        LastShotDunk = dunk;
    }

    /// <summary>Called at a pass's release.</summary>
    public void CountPass(SceneObject passer)
    {
        PassesReleased++;
        LastPasser = passer;
    }

    Player[] playerComponents = Array.Empty<Player>();
    Player[] opponentComponents = Array.Empty<Player>();
    RigidBody? body;

    public override int ExecutionOrder => FrameOrder.Ball;

    public RigidBody Body => body ??= SceneObject.Get<RigidBody>() ?? throw new InvalidOperationException("The ball needs a rigid body.");

    protected override void OnStart()
    {
        players = Scene.AllTagged(MatchTags.PlayerTeam);
        oponents = Scene.AllTagged(MatchTags.OponentTeam);
        playerComponents = MatchTags.PlayersOf(players);
        opponentComponents = MatchTags.PlayersOf(oponents);
    }

    Scene Scene => SceneObject.Scene;

    public void OnFrame()
    {
        var input = Session.Input;
        var camera = inGame is not null ? inGame.Transform : Transform;
        if (Versus) ReadSeats(input, camera);
        else
        {
            fVertical = input.Axis(StickAxis.Vertical);
            fHorizontal = input.Axis(StickAxis.Horizontal);
            Steering.Update(input, camera);
        }
        bPassButton = passButtonEnded;
        bShootButton = shootButtonEnded;
        Away.PassRequest = Away.PassHeld;
        Away.ShootRequest = Away.ShootHeld;
        Protection.Track(owner, Session.Time.FrameSeconds, SeatOf(owner) is not null);

        if (owner is not null && !Body.IsKinematic)
        {
            var seat = SeatOf(owner);
            bool stickAtRest = seat is not null && seat.Horizontal == 0f && seat.Vertical == 0f;
            if (stickAtRest || (seat is null && owner.Tag == MatchTags.OponentTeam)) Body.AngularVelocity = default;
        }

        if (inGame is not null && inGame.state == InGameState.GameState.PLAYING)
        {
            ActivateNearest(Home, players, playerComponents);
            if (Versus) ActivateNearest(Away, oponents, opponentComponents);
            else if (owner is null || owner.Tag == MatchTags.PlayerTeam) ActivateNearestOponent();
        }
    }

    // Each of two people steers by the devices his seat holds.
    void ReadSeats(InputState input, Transform camera)
    {
        var (one, two) = Controls.VersusSeating.For(input);
        Read(Home, one, input, camera);
        Read(Away, two, input, camera);
    }

    static void Read(Seat seat, Controls.SeatDevices devices, InputState input, Transform camera)
    {
        var axes = devices.Stick(input);
        seat.Horizontal = axes.X;
        seat.Vertical = axes.Y;
        seat.Steering.Update(devices.KeyStick(input), axes, camera);
    }

    public void ActivateNearestPlayer() => ActivateNearest(Home, players, playerComponents);

    // The selectable player of the seat's team nearest the ball takes control at the next reselection.
    void ActivateNearest(Seat seat, SceneObject[] team, Player[] components)
    {
        float best = 1000000f, current = float.PositiveInfinity;
        SceneObject? candidate = null;
        for (int i = 0; i < team.Length; i++)
        {
            var p = components[i];
            if (p is null || p.temporallyUnselectable) continue;
            float d = Transform.ToLocal(team[i].Transform.Position).Length();
            if (team[i] == seat.InputPlayer) current = d;
            if (d < best) { candidate = team[i]; best = d; }
        }
        if (current <= best + ControlKeepMargin) candidate = seat.InputPlayer;

        seat.TimeToSelectAgain += Session.Time.FrameSeconds;
        if (seat.TimeToSelectAgain > 0.5f)
        {
            seat.InputPlayer = candidate;
            seat.TimeToSelectAgain = 0f;
            seat.LastCandidate = candidate;
        }

        if (seat.InputPlayer is not null && seat.LastCandidate is not null)
        {
            if (seat.Marker is { } marker)
            {
                marker.Position = seat.LastCandidate.Transform.Position + new System.Numerics.Vector3(0f, 0.1f, 0f);
                var m = marker.Position;
                // With the stick at rest the marker keeps its heading.
                if (seat.Horizontal != 0f || seat.Vertical != 0f)
                    marker.LookAt(new System.Numerics.Vector3(m.X + seat.Horizontal, m.Y, m.Z + seat.Vertical));
            }
            var controlled = PlayerOf(seat, seat.InputPlayer);
            if (controlled is not null && controlled.state is Player.Player_State.MOVE_AUTOMATIC or Player.Player_State.RESTING or Player.Player_State.CONTROLLING)
                controlled.state = Player.Player_State.CONTROLLING;
        }
    }

    // Each seat's controlled player's component, looked up again only when someone else takes control.
    SceneObject? homeObject, awayObject;
    Player? homePlayer, awayPlayer;

    Player? PlayerOf(Seat seat, SceneObject o)
    {
        if (seat == Home)
        {
            if (o != homeObject) { homeObject = o; homePlayer = o.Get<Player>(); }
            return homePlayer;
        }
        if (o != awayObject) { awayObject = o; awayPlayer = o.Get<Player>(); }
        return awayPlayer;
    }

    public void ActivateNearestOponent()
    {
        float best = 100000f;
        Player? candidate = null;
        for (int i = 0; i < oponents.Length; i++)
        {
            var p = opponentComponents[i];
            if (p is null || p.temporallyUnselectable) continue;
            p.state = Player.Player_State.MOVE_AUTOMATIC;
            float d = Transform.ToLocal(oponents[i].Transform.Position).Length();
            if (d < best) { candidate = p; best = d; }
        }
        if (candidate is not null) candidate.state = Player.Player_State.STOLE_BALL;
        else if (opponentComponents.Length > 0 && opponentComponents[0] is not null) opponentComponents[0].state = Player.Player_State.STOLE_BALL;
    }

    public void OnPhysicsStep()
    {
        var p = Transform.Position;
        // Only the height is corrected, so -0.3 becomes 0 while X and Z stay; the velocity is not
        // touched.
        if (p.Y < 0f) Transform.Position = new System.Numerics.Vector3(p.X, 0f, p.Z);
    }
}
