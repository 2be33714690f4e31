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
    public SceneObject? inputPlayer;
    public SceneObject[] players = Array.Empty<SceneObject>();
    public SceneObject[] oponents = Array.Empty<SceneObject>();
    public Transform? blobPlayerSelected;
    public float timeToSelectAgain;
    public SceneObject? lastCandidatePlayer;
    public float fHorizontal;
    public float fVertical;
    public bool bPassButton;
    public bool bShootButton;
    public bool passButtonEnded;
    public bool shootButtonEnded;
    public InGameState? inGame;

    /// <summary>The right and forward axes the controlled player steers along this frame.</summary>
    public SteeringFrame Steering { get; } = new();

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
        fVertical = input.Axis(StickAxis.Vertical);
        fHorizontal = input.Axis(StickAxis.Horizontal);
        bPassButton = passButtonEnded;
        bShootButton = shootButtonEnded;
        Steering.Update(input, inGame is not null ? inGame.Transform : Transform);
        Protection.Track(owner, Session.Time.FrameSeconds);

        if (owner is not null && !Body.IsKinematic)
        {
            bool stickAtRest = fHorizontal == 0f && fVertical == 0f;
            if ((stickAtRest && owner.Tag == MatchTags.PlayerTeam) || owner.Tag == MatchTags.OponentTeam)
                Body.AngularVelocity = default;
        }

        if (inGame is not null && inGame.state == InGameState.GameState.PLAYING)
        {
            ActivateNearestPlayer();
            if (owner is null || owner.Tag == MatchTags.PlayerTeam) ActivateNearestOponent();
        }
    }

    public void ActivateNearestPlayer()
    {
        float best = 1000000f, current = float.PositiveInfinity;
        SceneObject? candidate = null;
        for (int i = 0; i < players.Length; i++)
        {
            var p = playerComponents[i];
            if (p is null || p.temporallyUnselectable) continue;
            float d = Transform.ToLocal(players[i].Transform.Position).Length();
            if (players[i] == inputPlayer) current = d;
            if (d < best) { candidate = players[i]; best = d; }
        }
        if (current <= best + ControlKeepMargin) candidate = inputPlayer;

        timeToSelectAgain += Session.Time.FrameSeconds;
        if (timeToSelectAgain > 0.5f)
        {
            inputPlayer = candidate;
            timeToSelectAgain = 0f;
            lastCandidatePlayer = candidate;
        }

        if (inputPlayer is not null && lastCandidatePlayer is not null)
        {
            if (blobPlayerSelected is not null)
            {
                blobPlayerSelected.Position = lastCandidatePlayer.Transform.Position + new System.Numerics.Vector3(0f, 0.1f, 0f);
                var m = blobPlayerSelected.Position;
                // With the stick at rest the marker keeps its heading.
                if (fHorizontal != 0f || fVertical != 0f)
                    blobPlayerSelected.LookAt(new System.Numerics.Vector3(m.X + fHorizontal, m.Y, m.Z + fVertical));
            }
            var controlled = PlayerOf(inputPlayer);
            if (controlled is not null && controlled.state is Player.Player_State.MOVE_AUTOMATIC or Player.Player_State.RESTING or Player.Player_State.CONTROLLING)
                controlled.state = Player.Player_State.CONTROLLING;
        }
    }

    // The controlled player's component, looked up again only when someone else takes control.
    SceneObject? controlledObject;
    Player? controlledPlayer;

    Player? PlayerOf(SceneObject o)
    {
        if (o != controlledObject) { controlledObject = o; controlledPlayer = o.Get<Player>(); }
        return controlledPlayer;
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
        if (p.Y < 0f) Transform.Position = new System.Numerics.Vector3(p.X, 0f, p.Z);
    }
}
