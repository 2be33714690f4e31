// Marks a court part that takes hits; it reacts to nothing.
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

#pragma warning disable IDE1006 // the design's own name, used by the scenes
public sealed class hitCollision : Component, IContactListener
#pragma warning restore IDE1006
{
    public void OnContactBegin(in Contact contact) { }
}
