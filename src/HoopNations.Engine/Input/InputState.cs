// What the player does this frame, filled by the host once per frame before
// any component runs. Components read it; only hosts and tests write it.
namespace HoopNations.Engine.Input;

public enum Key { Z, X, Left, Right, Up, Down, A, D, W, S, Escape, Enter, Space, F11 }

public sealed class InputState
{
    readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] pressed = new bool[Enum.GetValues<Key>().Length];

    public bool IsHeld(Key key) => held[(int)key];
    /// <summary>True in the frame the key went down.</summary>
    public bool WasPressed(Key key) => pressed[(int)key];

    public void SetKey(Key key, bool down)
    {
        if (down && !held[(int)key]) pressed[(int)key] = true;
        held[(int)key] = down;
    }

    /// <summary>Called by the frame once all components have seen this frame's input.</summary>
    internal void EndFrame() => Array.Clear(pressed);
}
