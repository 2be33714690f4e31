// The thud of the ball on the floor, the board or a player: louder for harder
// bounces, silent for a ball that only rolls or is carried.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class BallBounceSound : Component, IContactListener
{
    public SoundClip? Bounce;
    RigidBody? body;

    protected override void OnStart() => body = SceneObject.Get<RigidBody>();

    public void OnContactBegin(in Contact contact)
    {
        if (Bounce is null || body is null || body.IsKinematic) return;
        // Called after the bounce was resolved: the speed leaving the surface tells how hard it hit.
        float speed = body.Velocity.Length();
        if (speed < 1.2f) return;
        Session.Audio.Play(Bounce, Math.Clamp(speed / 8f, 0.15f, 1f));
    }
}
