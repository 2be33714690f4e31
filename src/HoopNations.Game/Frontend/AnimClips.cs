// One entry of a spectator's clip cycle: the clip's name and a time carried
// with it (the cycle itself always waits 1.5 s).
namespace HoopNations.Game.Frontend;

public sealed record AnimClips(string name, float time);
