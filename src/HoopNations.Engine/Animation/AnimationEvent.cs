// A point in a clip that calls an operation, by name, on the components of the
// animation player's object.
namespace HoopNations.Engine.Animation;

public readonly record struct AnimationEvent(float Time, string Operation);
