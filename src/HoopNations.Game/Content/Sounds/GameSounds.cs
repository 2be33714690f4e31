// The game's sounds, synthesized when the host first plays them and held by the
// game (one instance per session, nothing static). Mono, 22050 Hz, short and soft-edged:
// a click for menu buttons, a ball bounce, the net's swish, a crowd cheer, the
// referee's whistle, and two period chimes (one note for the first half, two
// for the second).
using HoopNations.Engine.Audio;

namespace HoopNations.Game.Content.Sounds;

public sealed class GameSounds
{
    public const int SampleRate = 22050;

    public GameSounds()
    {
        Click = new SoundClip("Click", () => MakeClick(), SampleRate);
        Bounce = new SoundClip("Bounce", () => MakeBounce(), SampleRate);
        Swish = new SoundClip("Swish", () => MakeSwish(), SampleRate);
        Cheer = new SoundClip("Cheer", () => MakeCheer(), SampleRate);
        Whistle = new SoundClip("Whistle", () => MakeWhistle(), SampleRate);
        FirstHalf = new SoundClip("FirstHalf", () => MakeChime(1), SampleRate);
        SecondHalf = new SoundClip("SecondHalf", () => MakeChime(2), SampleRate);
    }

    public SoundClip Click { get; }
    public SoundClip Bounce { get; }
    public SoundClip Swish { get; }
    public SoundClip Cheer { get; }
    public SoundClip Whistle { get; }
    public SoundClip FirstHalf { get; }
    public SoundClip SecondHalf { get; }

    public IReadOnlyList<SoundClip> All => [Click, Bounce, Swish, Cheer, Whistle, FirstHalf, SecondHalf];

    const float R = SampleRate;

    // A soft wooden tick: a short high blip with a breath of noise on its front.
    static float[] MakeClick()
    {
        var s = new float[SoundSynth.Length(0.05f, SampleRate)];
        var noise = new NoiseSource(11);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / R;
            s[i] = 0.6f * MathF.Sin(2f * MathF.PI * 1500f * t) * SoundSynth.Percussive(t, 0.001f, 0.008f)
                 + 0.15f * noise.Next() * SoundSynth.Percussive(t, 0.0005f, 0.002f);
        }
        return SoundSynth.Finish(s, SampleRate, 0.5f);
    }

    // A rubber ball on wood: a falling low tone and a dull slap.
    static float[] MakeBounce()
    {
        var s = new float[SoundSynth.Length(0.18f, SampleRate)];
        var noise = new NoiseSource(23);
        float lp = 0f, k = SoundSynth.LowPassFactor(900f, SampleRate), phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / R;
            float f = 65f + 110f * MathF.Exp(-t / 0.03f);
            phase += 2f * MathF.PI * f / R;
            lp += k * (noise.Next() - lp);
            s[i] = MathF.Sin(phase) * SoundSynth.Percussive(t, 0.002f, 0.05f)
                 + 0.8f * lp * SoundSynth.Percussive(t, 0.001f, 0.012f);
        }
        return SoundSynth.Finish(s, SampleRate, 0.8f);
    }

    // The net: a band of noise that sweeps down as the ball drops through.
    static float[] MakeSwish()
    {
        const float Length = 0.45f;
        var s = new float[SoundSynth.Length(Length, SampleRate)];
        var noise = new NoiseSource(37);
        float low = 0f, high = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / R;
            float cutoff = 5000f - 3500f * (t / Length);
            low += SoundSynth.LowPassFactor(cutoff, SampleRate) * (noise.Next() - low);
            high += SoundSynth.LowPassFactor(700f, SampleRate) * (low - high);
            float env = t < 0.06f ? t / 0.06f : MathF.Exp(-(t - 0.06f) / 0.12f);
            s[i] = (low - high) * env;
        }
        return SoundSynth.Finish(s, SampleRate, 0.55f);
    }

    // A crowd: a roar of filtered noise that swells and fades, with many voices
    // of slowly wandering pitch on top.
    static float[] MakeCheer()
    {
        const float Length = 2.2f;
        var s = new float[SoundSynth.Length(Length, SampleRate)];
        var noise = new NoiseSource(53);
        float roar = 0f, roarLow = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / R;
            roar += SoundSynth.LowPassFactor(2200f, SampleRate) * (noise.Next() - roar);
            roarLow += SoundSynth.LowPassFactor(250f, SampleRate) * (roar - roarLow);
            s[i] = 0.9f * (roar - roarLow) * SoundSynth.Swell(t, Length, 0.35f, 0.9f);
        }
        const int Voices = 14;
        var pick = new NoiseSource(71);
        for (int v = 0; v < Voices; v++)
        {
            float baseHz = 260f + 240f * (pick.Next() * 0.5f + 0.5f);
            float wobble = 2f + 3f * (pick.Next() * 0.5f + 0.5f);
            float start = 0.05f + 0.5f * (pick.Next() * 0.5f + 0.5f);
            float end = Length - 0.2f - 0.6f * (pick.Next() * 0.5f + 0.5f);
            float phase = 0f;
            for (int i = (int)(start * R); i < (int)(end * R) && i < s.Length; i++)
            {
                float t = i / R;
                float f = baseHz * (1f + 0.04f * MathF.Sin(2f * MathF.PI * wobble * t + v));
                phase += 2f * MathF.PI * f / R;
                // A vowel-like tone: fundamental with a little second and third harmonic.
                float tone = MathF.Sin(phase) + 0.35f * MathF.Sin(2f * phase) + 0.15f * MathF.Sin(3f * phase);
                s[i] += 0.05f * tone * SoundSynth.Swell(t - start, end - start, 0.15f, 0.4f);
            }
        }
        return SoundSynth.Finish(s, SampleRate, 0.6f);
    }

    // A pea whistle: a high tone trilled by the pea, with a little breath.
    static float[] MakeWhistle()
    {
        const float Length = 0.65f;
        var s = new float[SoundSynth.Length(Length, SampleRate)];
        var noise = new NoiseSource(89);
        float phase = 0f, breath = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / R;
            float f = 2700f + 90f * MathF.Sin(2f * MathF.PI * 28f * t);
            phase += 2f * MathF.PI * f / R;
            breath += SoundSynth.LowPassFactor(3000f, SampleRate) * (noise.Next() - breath);
            float trill = 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 28f * t);
            s[i] = (MathF.Sin(phase) * trill + 0.12f * breath) * SoundSynth.Swell(t, Length, 0.02f, 0.08f);
        }
        return SoundSynth.Finish(s, SampleRate, 0.4f);
    }

    // Period announcement: one bell note for the first half, a rising pair for the second.
    static float[] MakeChime(int notes)
    {
        float length = notes == 1 ? 1.3f : 1.7f;
        var s = new float[SoundSynth.Length(length, SampleRate)];
        SoundSynth.AddBell(s, SampleRate, 0f, 659.25f, 1f, 0.45f);           // E5
        if (notes > 1) SoundSynth.AddBell(s, SampleRate, 0.38f, 880f, 1f, 0.45f); // A5
        return SoundSynth.Finish(s, SampleRate, 0.7f);
    }
}
