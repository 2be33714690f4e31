// Implemented by components that want to hear when their object's collider
// starts touching another one (not again while the touch lasts).
namespace HoopNations.Engine.Physics;

public interface IContactListener
{
    /// <summary>The contact's normal points from the other collider towards this object's collider.</summary>
    void OnContactBegin(in Contact contact);
}
