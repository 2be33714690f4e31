// The actions a player can put on keys of his own choosing. The arrows,
// Escape, Enter, Space and F12 keep their meaning and are not among them.
namespace HoopNations.Game.Controls;

public enum ControlAction { MoveUp, MoveDown, MoveLeft, MoveRight, Pass, Shoot, Fullscreen, Effects }
