// The kinds of device a player can be using; the host says which one was used last.
namespace HoopNations.Engine.Input;

public enum InputDevice { Keyboard, Pointer, Pad }
