// One player on the court: its behaviour state, the clips it plays, the ball
// it carries and the moment it passes or shoots. Moves its object directly;
// no forces. The state steps live in Player.States.cs, the controlled player
// and the computer carrier in Player.Control.cs, the releases in
// Player.Release.cs, contacts in Player.Contacts.cs, spot and head in
// Player.AfterFrame.cs, the forgiving pick-up of a loose ball in Player.Reach.cs.
using System.Numerics;
using HoopNations.Engine.Animation;
using HoopNations.Engine.Audio;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Engine.Timing;

namespace HoopNations.Game.Match;

public sealed partial class Player : Component, IPerFrame, IAfterFrame, IContactListener
{
    public enum TypePlayer { POINTGUARD = 0, SHOOTINGGUARD = 1, SMALLFORWARD = 2, POWERFORWARD = 3, CENTER = 4 }

    public enum Player_State
    {
        PREPARE_TO_KICK_OFF = 0, RESTING = 1, GO_ORIGIN = 2, CONTROLLING = 3, PASSING = 4, SHOOTING = 5, MOVE_AUTOMATIC = 6,
        ONE_STEP_BACK = 7, STOLE_BALL = 8, OPONENT_ATTACK = 9, PICK_BALL = 10, THROW_IN = 11, THROW_INIT = 12, WAIT_FOR_PASS = 13,
    }

    public string Name = "";
    /// <summary>The shirt colour of his kit, shown beside his name in the box score.</summary>
    public Rgba Shirt;
    public TypePlayer type = TypePlayer.CENTER;
    public float Speed = 1f;
    public float Strong = 1f;
    public float Control = 1f;
    public Vector3 actualVelocityPlayer;
    public Sphere? sphere;
    public SceneObject[] players = Array.Empty<SceneObject>();
    public SceneObject[] oponents = Array.Empty<SceneObject>();
    public Vector3 resetPosition;
    public Vector3 forwardReset;
    public Vector3 currentPosition;
    public float inputSteer;
    public Transform? dunkTransformation;
    public Transform? headTransform;
    public bool temporallyUnselectable = true;
    public float timeToBeSelectable = 1f;
    public bool inArea;
    public float maxDistanceFromPosition = 20f;
    public Transform? nodeAnimationBall;
    public Player_State state = Player_State.RESTING;
    public float timeToRemove = 3f;
    public float timeToPass = 1f;
    public InGameState? inGame;
    public Quaternion initialRotation = Quaternion.Identity;
    public float timeResting;
    public float periodTimeResting = 2f;
    public float timeToWaitPass;
    public float periodTimeToWaitPass = 2f;
    public float periodTimeToRepos = 1f;
    public float timeToRePos;
    public float timeToPause;
    public float periodTimeToPause = 5f;
    public float timeToResume;
    public float periodTimeToResume = 5f;
    public CapsuleCollider? capsuleCollider;
    public SceneObject? shoot;
    public float radiusCapsule;
    public Shoot_Script? shootScript;
    public SceneObject? obj, obj2;
    public bool specialFlag;
    public SoundClip? ballSound;

    AnimationPlayer? animation;

    public AnimationPlayer Animation => animation ??= SceneObject.Get<AnimationPlayer>() ?? throw new InvalidOperationException($"Player '{SceneObject.Name}' needs an animation player.");

    protected override void OnCreated()
    {
        Animation.Play(Clips.Idle);
        SetSpeed(Clips.Walk, 2.0f);
        SetSpeed(Clips.WalkControlBall, 2.0f);
        SetSpeed(Clips.IdleBall, 3.0f);
        SetSpeed(Clips.Pass, 2.5f);
        SetSpeed(Clips.Shoot, 2.5f);
        SetSpeed(Clips.JumpWithBall, 1.6f);
        state = Player_State.RESTING;
    }

    protected override void OnStart()
    {
        shootScript = SceneObject.Scene.FindFirst<Shoot_Script>();
        var firstRenderer = SceneObject.FindBelow<MeshRenderer>();
        if (firstRenderer is not null) firstRenderer.Visible = false;
        players = SceneObject.Scene.AllTagged(MatchTags.PlayerTeam);
        oponents = SceneObject.Scene.AllTagged(MatchTags.OponentTeam);
        resetPosition = Transform.Position;
        forwardReset = Transform.Forward;
        headTransform = SearchHierarchyForBone(Transform, "Bip001 Head");
        initialRotation = headTransform is null ? Transform.Rotation : Transform.Rotation * headTransform.Rotation;
        capsuleCollider = SceneObject.Get<CapsuleCollider>();
        radiusCapsule = capsuleCollider?.Radius ?? 0f;
        PlaceBallNodeAtRest();
        CallLater(nameof(JustEnable), 2.5f);
    }

    public void JustEnable() => specialFlag = true;

    public void OnFrame()
    {
        KeepCarriedBall();
        if (specialFlag)
        {
            ReachForLooseBall();
            StateStep();
            KeepApart();
        }
        timeToBeSelectable -= Session.Time.FrameSeconds;
        temporallyUnselectable = timeToBeSelectable >= 0f;
    }

    void KeepCarriedBall()
    {
        if (sphere is null || sphere.owner != SceneObject) return;
        var a = Animation;
        if (a.IsPlaying(Clips.IdleBall) || a.IsPlaying(Clips.WalkControlBall) || a.IsPlaying(Clips.Pass)
            || a.IsPlaying(Clips.PassSideline) || a.IsPlaying(Clips.Shoot) || a.IsPlaying(Clips.JumpWithBall))
        {
            if (nodeAnimationBall is not null) sphere.Transform.Position = nodeAnimationBall.Position;
            sphere.Body.IsKinematic = true;
        }
        else
        {
            // A carrier in a clip without the ball (standing or running while a team-mate is steered)
            // holds it at the node's resting point. Let go, the ball would roll or be knocked away
            // while still his, and leap back to his hands when a ball-handling clip starts.
            PlaceBallNodeAtRest();
            if (nodeAnimationBall is not null) sphere.Transform.Position = nodeAnimationBall.Position;
            sphere.Body.IsKinematic = true;
        }
    }

    void PlaceBallNodeAtRest()
    {
        if (nodeAnimationBall is not null)
            nodeAnimationBall.Position = Transform.Position + new Vector3(0f, 1f, 0f) + 0.5f * Transform.Forward;
    }

    /// <summary>Depth first by object name: the node itself, then each child in order.</summary>
    public static Transform? SearchHierarchyForBone(Transform current, string name)
    {
        if (current.SceneObject.Name == name) return current;
        for (int i = 0; i < current.ChildCount; i++)
        {
            var found = SearchHierarchyForBone(current.Child(i), name);
            if (found is not null) return found;
        }
        return null;
    }

    void SetSpeed(string clip, float speed)
    {
        // Most frames set the speed of the clip already playing: no look-up by name then.
        var a = Animation;
        var c = a.Current is { } now && now.Name == clip ? now : a.GetClip(clip);
        if (c is not null) c.Speed = speed;
    }

    void Play(string clip, float speed)
    {
        SetSpeed(clip, speed);
        Animation.Play(clip);
    }

    void Play(string clip) => Animation.Play(clip);

    bool IsTeam(string tag) => SceneObject.Tag == tag;
    bool Owns => sphere is not null && sphere.owner == SceneObject;

    protected override void DeclareCallsByName(CallsByName calls) => calls.Own(nameof(JustEnable));
}
