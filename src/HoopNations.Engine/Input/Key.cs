// The keyboard as the engine knows it: letters, digits, function keys, arrows,
// the usual editing and modifier keys and the punctuation keys. Each names a
// place on the keyboard by what a US keyboard prints there; what the player's
// own layout prints there is the host's KeyLayout. Hosts map their device keys
// onto these by name, digits as Digit0..Digit9. New keys go at the end: the
// numbers are stored (the player's key bindings).
namespace HoopNations.Engine.Input;

public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Left, Right, Up, Down,
    Escape, Enter, Space, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Equal, LeftBracket, RightBracket, Backslash, Semicolon, Apostrophe, Grave, Comma, Period, Slash,
}
