// A sound as mono float samples in -1..1 at a sample rate. Made by the game;
// the host uploads it once and plays it on request. The samples may be given,
// or synthesised the first time someone asks for them: a host without sound
// (a headless run) then never pays for the synthesis.
namespace HoopNations.Engine.Audio;

public sealed class SoundClip
{
    float[]? samples;
    Func<float[]>? synthesize;
    // Scenes are built on a background thread while the window opens; the first to ask synthesises, once.
    readonly Lock synthesisGate = new();

    public SoundClip(string name, float[] samples, int sampleRate) : this(name, sampleRate)
    {
        this.samples = samples;
    }

    /// <summary>A clip synthesised by <paramref name="synthesize"/> on first use of its samples.</summary>
    public SoundClip(string name, Func<float[]> synthesize, int sampleRate) : this(name, sampleRate)
    {
        this.synthesize = synthesize;
    }

    SoundClip(string name, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Sound '{name}': the sample rate must be positive.");
        Name = name;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples => Volatile.Read(ref samples) ?? SynthesizeOnce();
    /// <summary>Whether the samples exist yet (a clip synthesised on first use may not).</summary>
    public bool IsSynthesized => Volatile.Read(ref samples) is not null;
    public int SampleRate { get; }
    public float DurationSeconds => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;

    float[] SynthesizeOnce()
    {
        lock (synthesisGate)
        {
            if (samples is null)
            {
                Volatile.Write(ref samples, synthesize!());
                synthesize = null;
            }
            return samples;
        }
    }
}
