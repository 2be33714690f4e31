// What the policy wants this frame: where to push the stick, and whether to
// start a pass or a shot.
using System.Numerics;

namespace HoopNations.Game.Autoplay;

public readonly record struct AutoplayIntent(Vector2 Stick, bool Pass, bool Shoot);
