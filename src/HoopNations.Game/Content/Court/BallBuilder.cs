// The ball: a dynamic body with a sphere collider, tagged "Ball".
using HoopNations.Engine.Physics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Content.Court;

/// <summary>
/// Builds the ball as two scene objects: a tagged parent that holds the collider and rigid body,
/// and a child that only draws. Build returns the parent.
/// </summary>
public static class BallBuilder
{
    /// <summary>
    /// CourtAssets makes BallMesh with its own 0.12, so change both together or the ball drawn and
    /// the ball that collides differ in size.
    /// </summary>
    public const float Radius = 0.12f;

    public static SceneObject Build(Scene scene, CourtAssets.Built a, System.Numerics.Vector3 position)
    {
        var ball = scene.CreateObject("Ball");
        ball.Tag = "Ball";
        ball.Transform.Position = position;
        ball.Add<SphereCollider>(c => c.Radius = Radius);
        var body = ball.Add<RigidBody>(b =>
        {
            b.Mass = 0.6f;
            b.Bounciness = 0.72f;
            b.Friction = 0.6f;
            b.Damping = 0f;          // shots are tuned on flight without drag
            b.AngularDamping = 0.4f;
        });
        // Comes after the body, because SmoothedVisual is handed it.
        var visual = scene.CreateObject("BallVisual", ball);
        visual.Add<MeshRenderer>(r => { r.Mesh = a.BallMesh; r.Material = a.Ball; r.ShadowRadius = 0.16f; });
        visual.Add<SmoothedVisual>(v => v.Body = body);
        return ball;
    }
}
