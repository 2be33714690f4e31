// Keeps spectators moving: plays the first six clips of its list one after
// another, a new one every 1.5 s of game time, round and round. A clip longer
// than that is cut; a shorter one holds or loops as its wrap mode says.
using HoopNations.Engine.Animation;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Timing;

namespace HoopNations.Game.Frontend;

public sealed class AudianceScript : Component
{
    public const float ClipSeconds = 1.5f;
    const int LastEntry = 5;

    public AnimClips[] _animationNames = Array.Empty<AnimClips>();
    public AnimationPlayer? animtion;
    public int _index;

    protected override void OnStart()
    {
        animtion = Get<AnimationPlayer>();
        PlayCurrent();
        if (_index >= 0 && _index < _animationNames.Length) StartSequence(method(_animationNames[_index].time));
    }

    // The delay is carried but not used: every clip gets 1.5 s. One sequence
    // loops here instead of starting a fresh one per clip; the timing is the
    // same and nothing is allocated every 1.5 s.
    IEnumerator<Wait> method(float delay)
    {
        _ = delay;
        while (true)
        {
            yield return Wait.ForSeconds(ClipSeconds);
            _index += 1;
            if (_index > LastEntry) _index = 0;
            PlayCurrent();
        }
    }

    void PlayCurrent()
    {
        if (animtion is null || _index < 0 || _index >= _animationNames.Length) return;
        animtion.Play(_animationNames[_index].name);
    }
}
