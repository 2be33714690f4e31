// Keeps the last seconds of everything that moves in a match, to show the
// last basket again: the fielded players (placement and the clip each plays)
// and the ball with its drawn body. A frame is kept after all the frame's
// work, as it is drawn; frames in which game time stands still (pause) add
// nothing. A second after a basket the recording stops until play moves on,
// so the basket stays in the last seconds while its replay is offered.
using HoopNations.Engine.Animation;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match.Replay;

public sealed class ReplayRecorder : Component, IAfterFrame
{
    /// <summary>How much of the match a replay shows: the seconds up to the basket and just after it.</summary>
    public const float RecordSeconds = 6f;
    /// <summary>How long after a basket the recording goes on: the ball drops through the net.</summary>
    public const float TailSeconds = 1f;
    /// <summary>The highest frame rate whose frames still fill <see cref="RecordSeconds"/>; faster windows keep less.</summary>
    const int MostFramesPerSecond = 240;

    public InGameState? Referee;
    public Sphere? Ball;

    Transform[] roots = Array.Empty<Transform>();
    float scoredFor;

    public override int ExecutionOrder => FrameOrder.ReplayRecorder;

    public MotionHistory? History { get; private set; }

    /// <summary>The objects recorded, each with everything below it: what a replay must put back afterwards.</summary>
    public IReadOnlyList<Transform> Roots => roots;

    protected override void OnStart()
    {
        if (Ball is null) return;
        var moving = new List<Transform>();
        var poses = new List<AnimationPlayer>();
        // The match set-up fielded the teams when the scene was made; those switched on play.
        foreach (var tag in new[] { MatchTags.PlayerTeam, MatchTags.OponentTeam })
            foreach (var o in SceneObject.Scene.AllTagged(tag))
            {
                if (o.Get<Player>() is null) continue;
                moving.Add(o.Transform);
                if (o.Get<AnimationPlayer>() is { } animation) poses.Add(animation);
            }
        moving.Add(Ball.Transform);
        roots = moving.ToArray();
        // The ball's drawn body runs ahead of its physics step; keep it where it was drawn.
        for (int i = 0; i < Ball.Transform.ChildCount; i++) moving.Add(Ball.Transform.Child(i));
        History = new MotionHistory(moving, poses, (int)(RecordSeconds * MostFramesPerSecond));
    }

    public void OnAfterFrame()
    {
        float dt = Session.Time.FrameSeconds;
        if (History is null || Referee is null || !(dt > 0f)) return;
        if (Referee.state == InGameState.GameState.SCORED) scoredFor += dt;
        else scoredFor = 0f;
        if (scoredFor > TailSeconds) return;
        History.Record(dt);
    }
}
