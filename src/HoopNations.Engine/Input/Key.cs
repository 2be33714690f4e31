// Keyboard keys the game reads. Append new keys at the end: hosts map them by name.
namespace HoopNations.Engine.Input;

public enum Key { Z, X, Left, Right, Up, Down, A, D, W, S, Escape, Enter, Space, F11, Backspace, Tab, M, P }
