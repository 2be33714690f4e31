// Plays the game's sounds on the sound device. Each clip is uploaded the
// first time it plays; a few aliases of it let the same clip overlap itself.
// Without a device (a machine with no sound card, a CI runner) nothing is
// played: that is logged once and the game goes on.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Diagnostics;
using Raylib_cs;

namespace HoopNations.Desktop.Audio;

sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    const int VoicesPerClip = 4;

    sealed class Voices
    {
        public Sound Source;
        public readonly Sound[] Aliases = new Sound[VoicesPerClip];
        public int Next;
    }

    readonly Dictionary<SoundClip, Voices> clips = new(ReferenceEqualityComparer.Instance);
    readonly EngineLog log;

    public RaylibAudioOutput(EngineLog log)
    {
        this.log = log;
        // Without a device, one line of ours replaces raylib's warning and the drivers' own lines.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        NativeErrorOutput.Silenced(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        IsReady = Raylib.IsAudioDeviceReady();
        if (IsReady) Raylib.SetMasterVolume(1f);
        else log.Warning("No sound device: sounds are not played.");
    }

    public bool IsReady { get; }

    public void Play(SoundClip clip, float volume)
    {
        if (!IsReady || clip.Samples.Length == 0) return;
        if (!clips.TryGetValue(clip, out var voices))
        {
            voices = Upload(clip);
            clips.Add(clip, voices);
        }
        // Take the next voice in turn, preferring one that is free.
        int pick = voices.Next;
        for (int i = 0; i < VoicesPerClip; i++)
        {
            int v = (voices.Next + i) % VoicesPerClip;
            if (!Raylib.IsSoundPlaying(voices.Aliases[v])) { pick = v; break; }
        }
        voices.Next = (pick + 1) % VoicesPerClip;
        var sound = voices.Aliases[pick];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    static Voices Upload(SoundClip clip)
    {
        var voices = new Voices();
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = samples };
            voices.Source = Raylib.LoadSoundFromWave(wave);
        }
        for (int i = 0; i < VoicesPerClip; i++) voices.Aliases[i] = Raylib.LoadSoundAlias(voices.Source);
        return voices;
    }

    public void Dispose()
    {
        foreach (var v in clips.Values)
        {
            foreach (var a in v.Aliases) Raylib.UnloadSoundAlias(a);
            Raylib.UnloadSound(v.Source);
        }
        clips.Clear();
        if (IsReady) Raylib.CloseAudioDevice();
    }
}
