// One clip as one player plays it: its own speed, wrap mode and time, and the
// nodes and event receivers it was bound to on the player's object.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Animation;

public sealed class ClipState
{
    internal struct BoundNode
    {
        public Transform Transform;
        public NodeTrack Track;
        // The game reads this node's pose, so it is posed even when nothing is drawn.
        public bool Gameplay;
        // The pose a cross-fade starts from.
        public Vector3 FromPosition;
        public Quaternion FromRotation;
        public Vector3 FromScale;
    }

    internal struct Receivers
    {
        public Component[] Targets;
        public Action<Component>[] Calls;
    }

    float speed = 1f;

    internal ClipState(AnimationClip clip)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;
    public WrapMode WrapMode { get; set; }

    /// <summary>Clip seconds per second of game time; 0 freezes the clip on its current pose.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), $"Clip '{Name}': the speed must be a finite number of at least 0.");
            speed = value;
        }
    }

    /// <summary>Time within the clip, 0..Length. Setting it jumps there without firing the events skipped.</summary>
    public float Time
    {
        get => Cursor.Time;
        set => Cursor = new ClipCursor { Time = Math.Clamp(value, 0f, Length), IncludeStart = true };
    }

    internal ClipCursor Cursor;
    internal BoundNode[]? Nodes;
    // Nodes[0..GameplayNodeCount) are the ones the game reads.
    internal int GameplayNodeCount;
    internal Receivers[]? Events;
    internal int BoundComponentCount = -1;
}
