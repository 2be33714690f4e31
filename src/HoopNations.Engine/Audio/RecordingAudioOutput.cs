// An audio output that plays nothing and remembers what it was asked to play,
// in order (headless runs and tests).
namespace HoopNations.Engine.Audio;

public readonly record struct PlayedSound(SoundClip Clip, float Volume);

public sealed class RecordingAudioOutput : IAudioOutput
{
    readonly List<PlayedSound> played = new();

    public IReadOnlyList<PlayedSound> Played => played;

    public void Play(SoundClip clip, float volume) => played.Add(new PlayedSound(clip, volume));

    public void Clear() => played.Clear();
}
