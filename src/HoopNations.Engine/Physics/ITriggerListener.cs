// Implemented by components that want to hear when a collider starts or stops
// overlapping a trigger volume (on the trigger's object and on the other one).
namespace HoopNations.Engine.Physics;

public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
    void OnTriggerLeave(Collider other);
}
