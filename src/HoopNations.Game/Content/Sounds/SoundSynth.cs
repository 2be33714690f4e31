// The small toolbox the game's sounds are made with: envelopes, a one-pole
// filter, a bell voice, and the finishing step that keeps every clip below a
// peak level and free of clicks at its ends.
namespace HoopNations.Game.Content.Sounds;

internal static class SoundSynth
{
    public static int Length(float seconds, int rate) => Math.Max(1, (int)MathF.Round(seconds * rate));

    /// <summary>Linear rise over <paramref name="attack"/> seconds, then exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Percussive(float t, float attack, float decay) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Rise over <paramref name="attack"/>, hold, fall over <paramref name="release"/> before <paramref name="length"/>.</summary>
    public static float Swell(float t, float length, float attack, float release)
    {
        if (t < attack) return t / attack;
        if (t > length - release) return MathF.Max(0f, (length - t) / release);
        return 1f;
    }

    /// <summary>One-pole low-pass coefficient for a cut-off frequency.</summary>
    public static float LowPassFactor(float cutoffHz, int rate) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / rate);

    /// <summary>Adds a struck bell note (fundamental and softer, faster-dying overtones) starting at <paramref name="start"/> seconds.</summary>
    public static void AddBell(float[] into, int rate, float start, float frequency, float amplitude, float decay)
    {
        ReadOnlySpan<float> ratios = [1f, 2f, 3.01f, 4.2f];
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.2f, 0.08f];
        int first = (int)(start * rate);
        for (int i = first; i < into.Length; i++)
        {
            float t = (i - first) / (float)rate;
            float s = 0f;
            for (int k = 0; k < ratios.Length; k++)
                s += levels[k] * MathF.Sin(2f * MathF.PI * frequency * ratios[k] * t) * MathF.Exp(-t * (1f + k) / decay);
            into[i] += amplitude * Percussive(t, 0.004f, 10f) * s;
        }
    }

    /// <summary>Scales the clip so its peak is at most <paramref name="peak"/> and fades its last milliseconds to silence.</summary>
    public static float[] Finish(float[] samples, int rate, float peak)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        float gain = max > peak ? peak / max : 1f;
        int fade = Math.Min(samples.Length, rate / 200);
        for (int i = 0; i < samples.Length; i++)
        {
            float f = i >= samples.Length - fade ? (samples.Length - 1 - i) / (float)fade : 1f;
            samples[i] *= gain * f;
        }
        return samples;
    }
}
