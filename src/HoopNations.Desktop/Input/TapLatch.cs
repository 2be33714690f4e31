// Remembers presses seen between two frames. The window is polled several
// times a frame; a button that went down at one poll counts as down for the
// next frame even when it is up again by then, so a tap shorter than a frame
// is never lost. Only presses are kept: a release between frames shows at the
// next frame as it is.
namespace HoopNations.Desktop.Input;

sealed class TapLatch
{
    readonly bool[] lastSeen;
    readonly bool[] pressed;

    public TapLatch(int count)
    {
        lastSeen = new bool[count];
        pressed = new bool[count];
    }

    /// <summary>The state read at one poll.</summary>
    public void Note(int index, bool down)
    {
        if (down && !lastSeen[index]) pressed[index] = true;
        lastSeen[index] = down;
    }

    /// <summary>A press the window queued (it saw the press even if the release followed in the same poll).</summary>
    public void NotePress(int index) => pressed[index] = true;

    /// <summary>Forgets every press and state seen (another device takes over).</summary>
    public void Clear()
    {
        Array.Clear(lastSeen);
        Array.Clear(pressed);
    }

    /// <summary>Whether to report the button down this frame, given its state now; forgets the presses.</summary>
    public bool Take(int index, bool downNow)
    {
        bool down = downNow || pressed[index];
        pressed[index] = false;
        lastSeen[index] = downNow;
        return down;
    }
}
