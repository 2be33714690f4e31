// The area near a basket: tells each player whether he stands in it, which
// turns his shot into a dunk and flattens its arc.
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class Area : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        var p = other.SceneObject.Get<Player>();
        if (p is not null) p.inArea = true;
    }

    public void OnTriggerLeave(Collider other)
    {
        var p = other.SceneObject.Get<Player>();
        if (p is not null) p.inArea = false;
    }
}
