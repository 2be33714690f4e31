// Stands in for the game's player on a figure's root: notes the ball node's
// position (root-local) each time a release event arrives.
using System.Numerics;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Content.Figure;

namespace HoopNations.Game.Tests.Content.Figure;

sealed class ReleaseRecorder : Component
{
    public readonly List<(string Event, Vector3 Ball)> Calls = new();

    Vector3 Ball => Transform.ToLocal(Transform.FindChild(FigureBones.BallNode)!.Position);

    void _EventPass() => Calls.Add((nameof(_EventPass), Ball));
    void _EventEndPass() => Calls.Add((nameof(_EventEndPass), Ball));
    void _EventThrow() => Calls.Add((nameof(_EventThrow), Ball));
}
