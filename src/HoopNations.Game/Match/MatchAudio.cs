// Sounds of the match play once on the main camera's audio source.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public static class MatchAudio
{
    public static void PlayOnMainCamera(Component from, SoundClip? clip)
    {
        if (clip is null) return;
        Camera.Main(from.SceneObject.Scene)?.Get<AudioSource>()?.PlayOnce(clip);
    }
}
