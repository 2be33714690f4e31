// The opt-in calls of the frame. Only components that implement one of these
// enter its list, so objects with nothing to do each frame cost nothing.
namespace HoopNations.Engine.Scenes;

/// <summary>Called every frame while active and enabled, by execution order.</summary>
public interface IPerFrame { void OnFrame(); }

/// <summary>
/// Called every frame right after the interface events are delivered, by execution order: what it does
/// reaches the same per-frame work a button press of this frame reaches.
/// </summary>
public interface IAtInterfaceEvents { void OnInterfaceEvents(); }

/// <summary>Called every frame after all per-frame work, delayed calls and animation.</summary>
public interface IAfterFrame { void OnAfterFrame(); }

/// <summary>Called before each fixed physics step.</summary>
public interface IPhysicsStep { void OnPhysicsStep(); }

/// <summary>Engine subsystems that advance with scaled game time after the timed sequences (animation players).</summary>
public interface IAnimationStep { void AdvanceAnimation(float deltaSeconds); }

/// <summary>Called when the application is paused (true) or resumed (false), for example while a full-screen advertisement covers the game.</summary>
public interface IApplicationPause { void OnApplicationPause(bool paused); }

/// <summary>Marks a component whose frame calls only serve the picture: a session that draws nothing does not make them.</summary>
public interface IOnlyWhenDrawn { }

/// <summary>
/// Marks a component whose frame calls go on while its scene is held (<see cref="Scene.Hold"/>): what shows or
/// answers the player over a scene that stands still, never what moves the scene itself.
/// </summary>
public interface IRunsWhileHeld { }
