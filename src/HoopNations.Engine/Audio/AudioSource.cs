// A component that plays sounds through the session's audio system; the game
// keeps one on the main camera.
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Audio;

public sealed class AudioSource : Component
{
    float volume = 1f;

    public float Volume { get => volume; set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    /// <summary>Plays the clip once, overlapping anything already playing.</summary>
    public void PlayOnce(SoundClip? clip) => Session.Audio.Play(clip, volume);
}
