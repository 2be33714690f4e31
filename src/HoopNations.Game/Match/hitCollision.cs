// Marks a court part that takes hits; it reacts to nothing.
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class hitCollision : Component, IContactListener
{
    public void OnContactBegin(in Contact contact) { }
}
