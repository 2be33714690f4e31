// Plays clips on the transforms below its own object: one current clip, a short
// cross-fade when switching, events that call operations by name on the
// components of its own object.
//
// Per frame (AdvanceAnimation, after the timed sequences): the current clip's
// time moves by the frame time times its speed, the pose is applied, then the
// events passed fire. Nodes are found by name when a clip is first played and
// never searched again; a node that is missing is skipped with a warning.
//
// Cross-fade: switching clips captures the current local pose of the nodes the
// new clip keys and blends from it to the new clip over the blend time. Nodes
// the new clip does not key keep whatever pose they have.
using System.Numerics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Timing;

namespace HoopNations.Engine.Animation;

public sealed class AnimationPlayer : Component, IAnimationStep, IEventSink
{
    public const float DefaultBlendSeconds = 0.1f;

    readonly Dictionary<string, ClipState> clips = new(StringComparer.Ordinal);
    ClipState? current;
    bool playing;
    bool anyPlayed;
    float blendElapsed, blendSeconds;
    bool blending;
    // Bumped by every play and stop, so events stop firing when a handler switches clips.
    int generation;
    int firingGeneration;
    ClipState? firing;
    HashSet<string>? reportedMissing;

    /// <summary>The cross-fade time used by <see cref="Play(string)"/> and <see cref="PlayFromStart(string)"/>.</summary>
    public float BlendSeconds { get; set; } = DefaultBlendSeconds;

    /// <summary>The clip playing, or the one that played last (a once clip that ended, a stopped clip).</summary>
    public ClipState? Current => current;

    public ClipState AddClip(AnimationClip clip)
    {
        if (clips.ContainsKey(clip.Name)) throw new ArgumentException($"'{SceneObject.Name}' already has a clip named '{clip.Name}'.", nameof(clip));
        var state = new ClipState(clip);
        clips.Add(clip.Name, state);
        return state;
    }

    protected internal override void DeclareCallsByName(CallsByName calls)
    {
        foreach (var state in clips.Values)
            foreach (var e in state.Clip.Events) calls.AnsweredOnObject(e.Operation, $"Clip '{state.Clip.Name}'");
    }

    public ClipState? GetClip(string name) => clips.TryGetValue(name, out var s) ? s : null;

    // Binds every clip before the first frame, so starting one during play allocates nothing.
    protected internal override void OnStart()
    {
        foreach (var state in clips.Values)
        {
            if (state.Nodes is null) BindNodes(state);
            if (state.BoundComponentCount != SceneObject.Components.Count) BindEvents(state);
        }
    }

    public IEnumerable<ClipState> Clips => clips.Values;

    /// <summary>Plays a clip; the clip already playing goes on at its current time.</summary>
    public void Play(string name) => Play(name, BlendSeconds);

    public void Play(string name, float blendSeconds)
    {
        // Called every frame for the same clip: compare the name before any look-up.
        if (playing && current!.Clip.Name == name) return;
        var state = Lookup(name);
        if (state is not null) Start(state, blendSeconds);
    }

    /// <summary>Plays a clip from its start, restarting it when it is already playing.</summary>
    public void PlayFromStart(string name) => PlayFromStart(name, BlendSeconds);

    public void PlayFromStart(string name, float blendSeconds)
    {
        var state = Lookup(name);
        if (state is not null) Start(state, blendSeconds);
    }

    public bool IsPlaying(string name) => playing && current!.Clip.Name == name;

    public bool IsPlaying() => playing;

    /// <summary>Stops the current clip where it is; the pose stays.</summary>
    public void Stop()
    {
        playing = false;
        blending = false;
        generation++;
    }

    /// <summary>
    /// Names of the nodes whose pose the game itself reads (a hand a ball is pinned to).
    /// When set, a run that draws nothing poses only these; null poses every node always.
    /// </summary>
    public string[]? GameplayNodes { get; set; }

    public void AdvanceAnimation(float deltaSeconds)
    {
        var state = current;
        if (state is null || !playing) return;

        float advance = deltaSeconds * state.Speed;
        var before = state.Cursor;
        var after = before;
        after.Move(advance, state.Clip, state.WrapMode, null);
        state.Cursor = after;

        float weight = 1f;
        if (blending)
        {
            blendElapsed += deltaSeconds;
            float f = Math.Clamp(blendElapsed / blendSeconds, 0f, 1f);
            weight = f * f * (3f - 2f * f);
            if (f >= 1f) blending = false;
        }
        ApplyPose(state, state.Cursor.Time, weight, Session.IsDrawn);
        if (after.Ended) playing = false;

        if (state.Clip.Events.Count == 0 || !(advance > 0f)) return;
        if (state.BoundComponentCount != SceneObject.Components.Count) BindEvents(state);
        firing = state;
        firingGeneration = generation;
        before.Move(advance, state.Clip, state.WrapMode, this);
        firing = null;
    }

    bool IEventSink.Fire(int eventIndex)
    {
        ref var r = ref firing!.Events![eventIndex];
        for (int i = 0; i < r.Calls.Length; i++)
        {
            r.Calls[i](r.Targets[i]);
            if (generation != firingGeneration) return false;
        }
        return true;
    }

    // ---- starting --------------------------------------------------------------

    ClipState? Lookup(string name)
    {
        if (clips.TryGetValue(name, out var s)) return s;
        reportedMissing ??= new HashSet<string>(StringComparer.Ordinal);
        if (reportedMissing.Add(name)) Session.Log.Warning($"'{SceneObject.Name}' has no animation clip named '{name}'.");
        return null;
    }

    void Start(ClipState state, float blend)
    {
        if (state.Nodes is null) BindNodes(state);
        if (state.BoundComponentCount != SceneObject.Components.Count) BindEvents(state);
        state.Cursor = ClipCursor.AtStart;
        // The first clip a player ever plays snaps; later switches blend from the pose on screen.
        blending = anyPlayed && blend > 0f && float.IsFinite(blend);
        if (blending)
        {
            blendElapsed = 0f;
            blendSeconds = blend;
            var nodes = state.Nodes!;
            for (int i = 0; i < nodes.Length; i++)
            {
                ref var n = ref nodes[i];
                n.FromPosition = n.Transform.LocalPosition;
                n.FromRotation = n.Transform.LocalRotation;
                n.FromScale = n.Transform.LocalScale;
            }
        }
        current = state;
        playing = true;
        anyPlayed = true;
        generation++;
    }

    /// <summary>
    /// Poses every node one of this player's clips keys as the clip stands at a time, leaving what plays (clip,
    /// time, cross-fade, events) untouched: how a recorded moment is shown again.
    /// </summary>
    public void ShowPose(ClipState state, float time)
    {
        if (state.Nodes is null) BindNodes(state);
        ApplyPose(state, Math.Clamp(time, 0f, state.Length), 1f, drawn: true);
    }

    static void ApplyPose(ClipState state, float t, float weight, bool drawn)
    {
        bool blend = weight < 1f;
        var nodes = state.Nodes!;
        // The nodes the game reads come first: a run that draws nothing poses only those.
        int count = drawn ? nodes.Length : state.GameplayNodeCount;
        for (int i = 0; i < count; i++)
        {
            ref var n = ref nodes[i];
            var track = n.Track;
            var tf = n.Transform;
            if (track.Positions.Count > 0)
            {
                Vector3 p = track.SamplePosition(t);
                tf.LocalPosition = blend ? Vector3.Lerp(n.FromPosition, p, weight) : p;
            }
            if (track.Rotations.Count > 0)
            {
                Quaternion q = track.SampleRotation(t);
                tf.LocalRotation = blend ? Quaternion.Slerp(n.FromRotation, q, weight) : q;
            }
            if (track.Scales.Count > 0)
            {
                Vector3 s = track.SampleScale(t);
                tf.LocalScale = blend ? Vector3.Lerp(n.FromScale, s, weight) : s;
            }
        }
    }

    // ---- binding ---------------------------------------------------------------

    void BindNodes(ClipState state)
    {
        var found = new List<ClipState.BoundNode>(state.Clip.Tracks.Count);
        foreach (var track in state.Clip.Tracks)
        {
            var node = FindNode(Transform, track.NodeName);
            if (node is null)
            {
                Session.Log.Warning($"Clip '{state.Name}' on '{SceneObject.Name}': no node named '{track.NodeName}'; its keys are skipped.");
                continue;
            }
            bool gameplay = GameplayNodes is null || Array.IndexOf(GameplayNodes, track.NodeName) >= 0;
            found.Add(new ClipState.BoundNode { Transform = node, Track = track, Gameplay = gameplay });
        }
        // Gameplay nodes first, each group in track order; every node writes only its own transform.
        var nodes = new ClipState.BoundNode[found.Count];
        int at = 0;
        foreach (var n in found) if (n.Gameplay) nodes[at++] = n;
        state.GameplayNodeCount = at;
        foreach (var n in found) if (!n.Gameplay) nodes[at++] = n;
        state.Nodes = nodes;
    }

    void BindEvents(ClipState state)
    {
        var components = SceneObject.Components;
        var events = state.Clip.Events;
        var bound = new ClipState.Receivers[events.Count];
        var targets = new List<Component>();
        var calls = new List<Action<Component>>();
        for (int e = 0; e < events.Count; e++)
        {
            targets.Clear();
            calls.Clear();
            foreach (var c in components)
            {
                var op = Session.Operations.Find(c.GetType(), events[e].Operation);
                if (op is null) continue;
                targets.Add(c);
                calls.Add(op);
            }
            if (targets.Count == 0)
                Session.Operations.ReportOnce(Session.Log, $"Animation event '{events[e].Operation}' of clip '{state.Clip.Name}' on '{SceneObject.Name}' has no component to answer it.");
            bound[e] = new ClipState.Receivers { Targets = targets.ToArray(), Calls = calls.ToArray() };
        }
        state.Events = bound;
        state.BoundComponentCount = components.Count;
    }

    // Depth first, the node itself first, children in order.
    static Transform? FindNode(Transform node, string name)
    {
        if (node.SceneObject.Name == name) return node;
        for (int i = 0; i < node.ChildCount; i++)
        {
            var found = FindNode(node.Child(i), name);
            if (found is not null) return found;
        }
        return null;
    }
}
