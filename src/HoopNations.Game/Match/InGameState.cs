// The referee: the match state, both sides' player lists and points of this
// scene, and the kick-off and throw-in procedure after play stops. Sits on the
// main camera, whose axes are the frame the stick steers in.
using System.Numerics;
using HoopNations.Engine.Animation;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Timing;
using HoopNations.Engine.UI;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Match;

public sealed partial class InGameState : Component, IPerFrame
{
    /// <summary>
    /// After a basket play goes SCORED, PREPARE_TO_KICK_OFF, THROW_IN, THROW_IN_CHASING,
    /// THROW_IN_DOING, THROW_IN_DONE and back to PLAYING. OnFrame runs one state's method a frame,
    /// so a state set in one frame acts in the next at the earliest.
    /// </summary>
    public enum GameState
    {
        PLAYING = 0, PREPARE_TO_KICK_OFF = 1, SCORED = 2, THROW_IN = 3, THROW_IN_CHASING = 4, THROW_IN_DOING = 5, THROW_IN_DONE = 6,
    }

    public GameState state = GameState.PLAYING;
    public bool scoredbyPlayer;
    public bool scoredbyOponent = true;
    public SceneObject[] players = Array.Empty<SceneObject>();
    public SceneObject[] oponents = Array.Empty<SceneObject>();
    public SceneObject? lastTouched;
    /// <summary>
    /// Holds the whole state machine while it is zero or more; OnFrame counts it down and acts only
    /// once it is negative.
    /// </summary>
    public float timeToChangeState;
    /// <summary>
    /// Only X and Z are used: the thrower keeps his own height when he is put here.
    /// </summary>
    public Vector3 positionSide;
    public Sphere? sphere;
    public Vector3 target_throw_in;
    /// <summary>
    /// Copy of lastTouched taken when the throw-in starts. It decides which side throws until the
    /// ball is away, because ThrowInDoing overwrites lastTouched with the thrower.
    /// </summary>
    public SceneObject? whoLastTouched;
    public SceneObject? candidateToThrowIn;
    /// <summary>
    /// Runs down only while the computer team stands ready to throw. The first wait is 2.5 s;
    /// ThrowInChasing then puts back 1 s for the next.
    /// </summary>
    public float timeToSaqueOponent = 2.5f;
    public bool baseLine;
    public float timeToKickOff = 3.0f;
    public int score_local;
    public int score_visiting;
    public ScorerTimeHUD? scorerTime;
    public Transform? throwPlayer;
    public Transform? throwOponent;
    public Transform? center;
    public SceneObject? candidateToGetPass;
    public Text[] textx = Array.Empty<Text>();
    public GameController? G_Control;
    public Point_Table? Table;
    public int Level = 1;
    public int plyText, opontText;
    public int tourPlayText, tourVisitText;
    /// <summary>
    /// Armed in OnStart and cleared by forLevelEnd, so the clock condition, which stays true on
    /// later frames, ends the period once. roundFlag does the same for the tournament.
    /// </summary>
    public bool flag;
    public bool roundFlag;
    public SceneObject? dumyCamera;
    public float timeToSideLinePass;

    Player[] playerComponents = Array.Empty<Player>();
    Player[] opponentComponents = Array.Empty<Player>();

    public override int ExecutionOrder => FrameOrder.Referee;

    protected override void OnStart()
    {
        Level = VersusMatch.CourtLevel(Session.Settings.Read);
        players = SceneObject.Scene.AllTagged(MatchTags.PlayerTeam);
        oponents = SceneObject.Scene.AllTagged(MatchTags.OponentTeam);
        playerComponents = MatchTags.PlayersOf(players);
        opponentComponents = MatchTags.PlayersOf(oponents);
        flag = true;
        roundFlag = true;
        G_Control = SceneObject.Scene.FindFirst<GameController>();
        Table = SceneObject.Scene.FindFirst<Point_Table>();
    }

    public bool HasOponents() => oponents.Length > 0;

    public void OnFrame()
    {
        timeToChangeState -= Session.Time.FrameSeconds;
        if (!(timeToChangeState < 0f)) return;
        switch (state)
        {
            case GameState.PLAYING: PeriodEndTests(); break;
            case GameState.SCORED: Scored(); break;
            case GameState.PREPARE_TO_KICK_OFF: PrepareToKickOff(); break;
            case GameState.THROW_IN: ThrowIn(); break;
            case GameState.THROW_IN_CHASING: ThrowInChasing(); break;
            case GameState.THROW_IN_DOING: ThrowInDoing(); break;
            case GameState.THROW_IN_DONE: ThrowInDone(); break;
        }
    }

    void Scored()
    {
        foreach (var p in playerComponents) if (p.state != Player.Player_State.RESTING) p.state = Player.Player_State.GO_ORIGIN;
        foreach (var p in opponentComponents) if (p.state != Player.Player_State.RESTING) p.state = Player.Player_State.GO_ORIGIN;
        timeToKickOff -= Session.Time.FrameSeconds;
        if (timeToKickOff < 0f)
        {
            timeToKickOff = 3.0f;
            state = GameState.PREPARE_TO_KICK_OFF;
        }
    }

    void PrepareToKickOff()
    {
        // The side that conceded throws in: naming a member of the scoring team as last to touch
        // the ball makes ThrowIn pick the other one. scoredbyOponent is tested first and starts
        // true, so a kick-off before any basket goes to the human team.
        if (scoredbyOponent)
        {
            lastTouched = oponents.Length > 0 ? oponents[0] : null;
            if (throwPlayer is not null) positionSide = throwPlayer.Position;
        }
        else if (scoredbyPlayer)
        {
            lastTouched = players.Length > 0 ? players[0] : null;
            if (throwOponent is not null) positionSide = throwOponent.Position;
        }
        else return;
        baseLine = true;
        state = GameState.THROW_IN;
    }

    void ThrowIn()
    {
        if (sphere is null) return;
        whoLastTouched = lastTouched;
        foreach (var p in playerComponents) p.state = Player.Player_State.RESTING;
        foreach (var p in opponentComponents) p.state = Player.Player_State.RESTING;
        sphere.owner = null;

        // With nobody recorded as touching the ball, the human team throws in.
        bool otherTeamThrows = !ThrowIns.ByHumanTeam(whoLastTouched);
        var team = otherTeamThrows ? oponents : players;
        candidateToThrowIn = SearchPlayerNearBall(team);

        if (Session.Settings.Read(StoredKeys.Type) == StoredKeys.Training)
        {
            state = GameState.SCORED;
            Session.Scenes.Load(SceneNames.Training);
            return;
        }
        if (candidateToThrowIn is null) return;

        var thrower = candidateToThrowIn;
        var tp = thrower.Get<Player>()!;
        var t = thrower.Transform;
        t.Position = new Vector3(positionSide.X, t.Position.Y, positionSide.Z);
        bool wasUnselectable = tp.temporallyUnselectable;
        float wasTimeToBeSelectable = tp.timeToBeSelectable;
        tp.temporallyUnselectable = true;
        tp.timeToBeSelectable = 1.0f;

        var seat = ThrowerSeat(otherTeamThrows);
        if (seat is null)
        {
            var mate = SearchPlayerNearBall(oponents);
            if (mate is null)
            {
                // Nobody to face yet: give the thrower back his selectability, or with two
                // players each retry would lock out the one the next retry needs.
                tp.temporallyUnselectable = wasUnselectable;
                tp.timeToBeSelectable = wasTimeToBeSelectable;
                return;
            }
            t.LookAt(mate.Transform.Position);
        }
        else if (center is not null) t.LookAt(center.Position);

        t.Rotate(0f, (seat ?? sphere.Home).Horizontal * 10f, 0f, RelativeTo.Own);

        tp.state = Player.Player_State.THROW_IN;
        sphere.Body.IsKinematic = true;
        if (tp.nodeAnimationBall is not null) sphere.Transform.Position = tp.nodeAnimationBall.Position;
        target_throw_in = t.Position + t.Forward;

        var clip = tp.Animation.GetClip(Clips.PassSideline);
        if (clip is not null) { clip.WrapMode = WrapMode.Loop; clip.Speed = 0f; }
        tp.Animation.PlayFromStart(Clips.PassSideline);
        state = GameState.THROW_IN_CHASING;
    }

    void ThrowInChasing()
    {
        if (sphere is null || candidateToThrowIn is null) return;
        var thrower = candidateToThrowIn;
        var tp = thrower.Get<Player>()!;
        var t = thrower.Transform;
        t.Position = new Vector3(positionSide.X, t.Position.Y, positionSide.Z);
        t.LookAt(target_throw_in);
        sphere.Body.IsKinematic = true;
        if (tp.nodeAnimationBall is not null) sphere.Transform.Position = tp.nodeAnimationBall.Position;
        sphere.owner = thrower;

        bool homeThrows = ThrowIns.ByHumanTeam(whoLastTouched);
        if (ThrowerSeat(!homeThrows) is { } seat)
        {
            if (baseLine) target_throw_in += new Vector3(seat.Vertical / 10f, 0f, 0f);
            else target_throw_in += new Vector3(0f, 0f, -seat.Horizontal / 10f);
            candidateToGetPass = SelectPassPlayer(t, homeThrows ? players : oponents);
            if (!seat.PassRequest) return;
        }
        else
        {
            timeToSaqueOponent -= Session.Time.FrameSeconds;
            candidateToGetPass = SelectPassPlayer(t, oponents);
            if (!(timeToSaqueOponent < 0f)) return;
            timeToSaqueOponent = 1.0f;
        }

        sphere.Body.IsKinematic = true;
        var clip = tp.Animation.GetClip(Clips.PassSideline);
        if (clip is not null) { clip.Speed = 2.5f; clip.WrapMode = WrapMode.Once; }
        tp.Animation.PlayFromStart(Clips.PassSideline);
        DisableColliderDuringTime(thrower, 2.0f);
        state = GameState.THROW_IN_DOING;
    }

    void ThrowInDoing()
    {
        timeToSideLinePass += Session.Time.FrameSeconds;
        if (!(timeToSideLinePass > 0.2f)) return;
        timeToSideLinePass = 0f;
        if (sphere is not null && candidateToThrowIn is not null)
        {
            var from = candidateToThrowIn.Transform;
            Vector3 d = candidateToGetPass is not null ? candidateToGetPass.Transform.Position - from.Position : from.Forward;
            float len = d.Length();
            Vector3 u = len > 0f ? d / len : from.Forward;
            float s = Math.Clamp(len * 1.4f, 5f, 25f);
            sphere.Body.IsKinematic = false;
            // The lob comes down to the receiver, or where he meets it when he will chase it; nobody to aim
            // at, it goes ahead with a quarter of its speed upwards.
            sphere.Body.Velocity = candidateToGetPass is not null
                ? PassFlight.Velocity(sphere.Transform.Position, ThrowInCatchPoint(candidateToGetPass, s), PassFlight.ThrowInHeight, s, -Session.Physics.Gravity.Y)
                : new Vector3(u.X * s, s * 0.25f, u.Z * s);
            // The thrower touched it last: a throw-in that leaves the court untouched goes to the other side.
            lastTouched = candidateToThrowIn;
        }
        state = GameState.THROW_IN_DONE;
    }

    void ThrowInDone()
    {
        if (sphere is not null) sphere.owner = null;
        var tp = candidateToThrowIn?.Get<Player>();
        if (tp is not null)
        {
            tp.timeToBeSelectable = 2.0f;
            // Unselectable for those 2 s from this frame on: let free here, he would be selectable until
            // his own next step, long enough to take a short throw-in straight back within reach.
            tp.temporallyUnselectable = true;
            tp.state = Player.Player_State.MOVE_AUTOMATIC;
        }
        state = GameState.PLAYING;
    }

    /// <summary>
    /// Where a throw-in should come down: at the receiver's feet, unless he is the computer player who will
    /// be sent after the ball as play resumes (the selectable one nearest it, the thrower left out), who
    /// runs at it as it comes.
    /// </summary>
    Vector3 ThrowInCatchPoint(SceneObject receiver, float groundSpeed)
    {
        var feet = receiver.Transform.Position;
        if (receiver.Tag != MatchTags.OponentTeam || sphere is null || sphere.Versus) return feet;
        float best = float.MaxValue;
        Player? chaser = null;
        foreach (var p in opponentComponents)
        {
            if (p.SceneObject == candidateToThrowIn || p.temporallyUnselectable) continue;
            float d = sphere.Transform.ToLocal(p.Transform.Position).Length();
            if (d < best) { best = d; chaser = p; }
        }
        if (chaser is null || chaser.SceneObject != receiver) return feet;
        return PassFlight.MeetingPoint(sphere.Transform.Position, feet, groundSpeed, Player.ChaseSpeed * chaser.Speed);
    }

    /// <summary>The seat that aims and releases this throw-in; none when the computer's team throws.</summary>
    Seat? ThrowerSeat(bool otherTeamThrows) =>
        sphere is null ? null : !otherTeamThrows ? sphere.Home : sphere.Versus ? sphere.Away : null;

    /// <summary>The selectable member nearest the ball, measured in the ball's frame; none when all are skipped.</summary>
    public SceneObject? SearchPlayerNearBall(SceneObject[] team)
    {
        if (sphere is null) return null;
        // Also a limit: a member 1000 or more away is not chosen. Between equal distances the
        // earlier in the list wins.
        float best = 1000f;
        SceneObject? chosen = null;
        foreach (var m in team)
        {
            var p = m.Get<Player>();
            if (p is null || p.temporallyUnselectable) continue;
            float d = sphere.Transform.ToLocal(m.Transform.Position).Length();
            if (d < best) { best = d; chosen = m; }
        }
        return chosen;
    }

    /// <summary>Lets go of the ball and picks the receiver of a throw-in: ahead, within the window, least to the side.</summary>
    public SceneObject? SelectPassPlayer(Transform thrower, SceneObject[] team)
    {
        if (sphere is not null)
        {
            sphere.Body.IsKinematic = false;
            sphere.owner = null;
        }
        float best = 1000f;
        SceneObject? chosen = null;
        foreach (var m in team)
        {
            if (m.Transform == thrower) continue;
            Vector3 p = thrower.ToLocal(m.Transform.Position);
            float side = MathF.Abs(p.X);
            // Distance only limits the choice; the smallest sideways offset decides. A mate 3 to
            // the side and 10 ahead beats one 4 to the side and 2 ahead, and one exactly 5 to the
            // side is out.
            if (p.Z > 0f && side < 5f && p.Length() < 20f && side < best) { best = side; chosen = m; }
        }
        if (chosen is not null) return chosen;
        if (team.Length == 0) return null;
        // With nobody in the window the first member other than the thrower receives, wherever he
        // stands, even behind.
        if (team[0].Transform != thrower) return team[0];
        // A team of the thrower alone has nobody to receive: the throw goes straight ahead.
        return team.Length > 1 ? team[1] : null;
    }

    // Two made up front: a throw-in seldom overlaps the last one, and the first must not allocate either.
    readonly List<ColliderPause> colliderPauses = new() { new ColliderPause(), new ColliderPause() };

    /// <summary>Switches the player's capsule collider off at once and on again after the given seconds of game time.</summary>
    public TimedSequence DisableColliderDuringTime(SceneObject player, float seconds)
    {
        var capsule = player.Get<CapsuleCollider>();
        // The same player again restarts his pause, so the latest throw-in decides when it ends.
        ColliderPause? pause = null;
        // A running pause of the same capsule replaces an idle one picked earlier in the loop; a
        // pause running for another capsule is left alone. If neither kind is found, the list
        // grows.
        foreach (var p in colliderPauses)
            if (p.IsRunning ? p.Capsule == capsule : pause is null) pause = p;
        if (pause is null) colliderPauses.Add(pause = new ColliderPause());
        // Both values must be set before the sequence starts, because its first step reads them to
        // switch the collider off and to set the wait.
        pause.Capsule = capsule;
        pause.Seconds = seconds;
        return StartSequence(pause);
    }
}
