// How a button looks now.
namespace HoopNations.Engine.UI;

public enum ButtonState { Normal, Hovered, Pressed, Disabled }
