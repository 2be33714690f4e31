// The last moments of a fixed set of moving things, kept to be shown again:
// per frame, the local position and rotation of each transform and the clip
// and clip time of each animation player, stamped with the time recorded so
// far. Frames go into rings made once at their full size, so recording
// allocates nothing and the oldest frame gives way to the newest. Showing a
// moment interpolates between the two frames around it and poses the clips
// without touching what the players play.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Animation;

public sealed class MotionHistory
{
    readonly Transform[] transforms;
    readonly AnimationPlayer[] players;
    readonly int capacity;
    readonly float[] stamps;
    // Frame f of thing i sits at f * things + i.
    readonly Vector3[] positions;
    readonly Quaternion[] rotations;
    readonly ClipState?[] clips;
    readonly float[] clipTimes;
    int newest = -1;
    int count;
    float recorded;

    public MotionHistory(IReadOnlyList<Transform> transforms, IReadOnlyList<AnimationPlayer> players, int capacity)
    {
        if (capacity < 2) throw new ArgumentOutOfRangeException(nameof(capacity), "A history needs room for at least two frames.");
        this.transforms = transforms.ToArray();
        this.players = players.ToArray();
        this.capacity = capacity;
        stamps = new float[capacity];
        positions = new Vector3[capacity * this.transforms.Length];
        rotations = new Quaternion[capacity * this.transforms.Length];
        clips = new ClipState?[capacity * this.players.Length];
        clipTimes = new float[capacity * this.players.Length];
    }

    /// <summary>Frames held, at most the capacity.</summary>
    public int Count => count;
    public int Capacity => capacity;
    /// <summary>Stamp of the oldest frame held; the stamps count the seconds passed to <see cref="Record"/>.</summary>
    public float Oldest => count == 0 ? 0f : stamps[Slot(0)];
    public float Newest => count == 0 ? 0f : stamps[newest];
    public float Span => Newest - Oldest;

    /// <summary>Forgets every frame.</summary>
    public void Clear()
    {
        count = 0;
        newest = -1;
    }

    /// <summary>Adds a frame as things stand now, <paramref name="seconds"/> after the one before.</summary>
    public void Record(float seconds)
    {
        if (count > 0) recorded += seconds;
        newest = (newest + 1) % capacity;
        if (count < capacity) count++;
        stamps[newest] = recorded;
        int at = newest * transforms.Length;
        for (int i = 0; i < transforms.Length; i++)
        {
            positions[at + i] = transforms[i].LocalPosition;
            rotations[at + i] = transforms[i].LocalRotation;
        }
        at = newest * players.Length;
        for (int i = 0; i < players.Length; i++)
        {
            var clip = players[i].Current;
            clips[at + i] = clip;
            clipTimes[at + i] = clip?.Time ?? 0f;
        }
    }

    /// <summary>Places and poses everything as it was at <paramref name="stamp"/> (held to the frames kept).</summary>
    public void Show(float stamp)
    {
        if (count == 0) return;
        int before = FrameAtOrBefore(stamp);
        int after = Math.Min(before + 1, count - 1);
        int a = Slot(before), b = Slot(after);
        float span = stamps[b] - stamps[a];
        float f = span > 0f ? Math.Clamp((stamp - stamps[a]) / span, 0f, 1f) : 0f;

        // Clips first: a clip that keys a recorded transform gives way to its recorded placement.
        int pa = a * players.Length, pb = b * players.Length;
        for (int i = 0; i < players.Length; i++)
        {
            var clip = clips[pa + i];
            if (clip is null) continue;
            float t = clipTimes[pa + i];
            // Within one pass of one clip the time moves on smoothly; across a switch or a wrap it holds.
            if (clips[pb + i] == clip && clipTimes[pb + i] >= t) t += (clipTimes[pb + i] - t) * f;
            players[i].ShowPose(clip, t);
        }
        int ta = a * transforms.Length, tb = b * transforms.Length;
        for (int i = 0; i < transforms.Length; i++)
        {
            transforms[i].LocalPosition = Vector3.Lerp(positions[ta + i], positions[tb + i], f);
            transforms[i].LocalRotation = Quaternion.Slerp(rotations[ta + i], rotations[tb + i], f);
        }
    }

    // Frames are numbered 0 (oldest) to count - 1 (newest).
    int Slot(int frame) => (newest - count + 1 + frame + capacity) % capacity;

    int FrameAtOrBefore(float stamp)
    {
        int lo = 0, hi = count - 1;
        if (stamp <= stamps[Slot(0)]) return 0;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (stamps[Slot(mid)] <= stamp) lo = mid; else hi = mid - 1;
        }
        return lo;
    }
}
