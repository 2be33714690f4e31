// A clip: keyed local poses of named nodes over a length of time, a default
// wrap mode and events. A clip is plain data and may be shared by many
// players; what changes while it plays lives in each player's ClipState.
namespace HoopNations.Engine.Animation;

public sealed class AnimationClip
{
    readonly List<NodeTrack> tracks = new();
    readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (!float.IsFinite(length) || length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}': the length must be a positive number of seconds.");
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public float Length { get; }
    /// <summary>The wrap mode a player's state of this clip starts with.</summary>
    public WrapMode WrapMode { get; }
    public IReadOnlyList<NodeTrack> Tracks => tracks;
    /// <summary>Events sorted by time; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The track of a node, created on first use.</summary>
    public NodeTrack Node(string nodeName)
    {
        foreach (var t in tracks)
            if (t.NodeName == nodeName) return t;
        var track = new NodeTrack(nodeName);
        tracks.Add(track);
        return track;
    }

    public bool HasTrack(string nodeName)
    {
        foreach (var t in tracks)
            if (t.NodeName == nodeName) return true;
        return false;
    }

    public AnimationClip AddEvent(float time, string operation)
    {
        if (!(time >= 0f && time <= Length)) throw new ArgumentOutOfRangeException(nameof(time), $"Clip '{Name}': event '{operation}' at {time} s lies outside 0..{Length} s.");
        if (string.IsNullOrEmpty(operation)) throw new ArgumentException("An event needs an operation name.", nameof(operation));
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > time) i--;
        events.Insert(i, new AnimationEvent(time, operation));
        return this;
    }
}
