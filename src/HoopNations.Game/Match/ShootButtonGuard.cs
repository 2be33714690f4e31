// The shoot button shows only when pressing it could shoot: the controlled
// player holds the ball and is free to act. The controlled player shows it
// while he faces the basket; this hides it in every other case (passing,
// shooting, a stopped match, the ball with someone else), where his own step
// does not run to hide it.
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class ShootButtonGuard : Component, IAfterFrame
{
    public override int ExecutionOrder => FrameOrder.ShootButtonGuard;

    public Sphere? Sphere;
    public SceneObject? Button;

    SceneObject? known;
    Player? knownPlayer;

    public void OnAfterFrame()
    {
        if (Sphere is null || Button is null) return;
        var me = Sphere.inputPlayer;
        if (me != known)
        {
            known = me;
            knownPlayer = me?.Get<Player>();
        }
        bool canShoot = me is not null && Sphere.owner == me && knownPlayer is { state: Player.Player_State.CONTROLLING };
        if (!canShoot && Button.IsSwitchedOn) Button.SwitchOn(false);
    }
}
