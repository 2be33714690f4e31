// The referee's whistle when play stops for a throw-in, and the crowd when a
// basket drops. Watches the match state once per frame.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class MatchSounds : Component, IAfterFrame
{
    public InGameState? InGame;
    public SoundClip? Whistle;
    public SoundClip? Cheer;

    InGameState.GameState last = InGameState.GameState.PLAYING;

    public void OnAfterFrame()
    {
        if (InGame is null) return;
        var now = InGame.state;
        if (now == last) return;
        // The referee may already be placing the thrower when this runs.
        bool throwIn = now is InGameState.GameState.THROW_IN or InGameState.GameState.THROW_IN_CHASING;
        if (last == InGameState.GameState.PLAYING && throwIn) MatchAudio.PlayOnMainCamera(this, Whistle);
        if (now == InGameState.GameState.SCORED && last != InGameState.GameState.SCORED) MatchAudio.PlayOnMainCamera(this, Cheer);
        last = now;
    }
}
