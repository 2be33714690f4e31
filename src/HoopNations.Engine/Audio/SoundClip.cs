// A sound as mono float samples in -1..1 at a sample rate. Made by the game;
// the host uploads it once and plays it on request.
namespace HoopNations.Engine.Audio;

public sealed class SoundClip
{
    public SoundClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Sound '{name}': the sample rate must be positive.");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float DurationSeconds => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
