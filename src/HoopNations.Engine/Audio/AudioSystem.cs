// Sound of a game session (Session.Audio): master volume and mute; the host's
// output plays what the game asks for. With no output, playing does nothing.
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Engine.Audio;

public sealed class AudioSystem
{
    readonly EngineLog log;
    float masterVolume = 1f;

    public AudioSystem(EngineLog log) => this.log = log;

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Muted { get; set; }
    public IAudioOutput? Output { get; set; }
    internal EngineLog Log => log;

    /// <summary>Plays a clip once at <paramref name="volume"/> times the master volume; silent when muted or without output.</summary>
    public void Play(SoundClip? clip, float volume = 1f)
    {
        if (clip is null || Muted || Output is null) return;
        float v = Math.Clamp(volume, 0f, 1f) * masterVolume;
        if (v <= 0f) return;
        Output.Play(clip, v);
    }
}
