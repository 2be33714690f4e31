// Bound to the on-screen pass button: press and release write the request into the ball.
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class Pass_Script : Component
{
    public SceneObject? sphere;

    Sphere? Ball => sphere?.Get<Sphere>();

    public void Pass() { if (Ball is { } b) b.bPassButton = true; }
    public void cancelPass() { if (Ball is { } b) b.bPassButton = false; }
}
