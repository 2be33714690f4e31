// Where sounds go: the desktop host's device, or a recording output in tests.
namespace HoopNations.Engine.Audio;

public interface IAudioOutput
{
    /// <summary>Starts the clip once at the given volume (0..1, master volume applied), overlapping what already plays.</summary>
    void Play(SoundClip clip, float volume);
}
