// Bound to the on-screen shoot button: a press latches the shot request until
// release or until the shot ends.
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class Shoot_Script : Component
{
    public SceneObject? sphere;

    Sphere? Ball => sphere?.Get<Sphere>();

    public void Shoot() { if (Ball is { } b) b.shootButtonEnded = true; }
    public void cancelShoot() { if (Ball is { } b) b.shootButtonEnded = false; }
}
