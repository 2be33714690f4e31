// Sound of a game session: master volume and mute; the host plays what the
// game asks for.
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Engine.Audio;

public sealed class AudioSystem
{
    readonly EngineLog log;

    public AudioSystem(EngineLog log) => this.log = log;

    public float MasterVolume { get; set; } = 1f;
    public bool Muted { get; set; }
    internal EngineLog Log => log;
}
