// Alt+Enter is the desktop's fullscreen chord, as F11 is. The Enter of the
// chord is kept from the game (it would also press the focused button), from
// the moment it goes down with Alt held until it is let go, Alt or no Alt.
namespace HoopNations.Desktop.Input;

public sealed class AltEnter
{
    bool inChord;

    /// <summary>True in the frame the chord was pressed.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Takes this frame's Enter and Alt; returns whether the game sees Enter down.</summary>
    /// <param name="enterWasDown">Enter as the game saw it last frame.</param>
    public bool Filter(bool enterDown, bool altDown, bool enterWasDown)
    {
        Pressed = enterDown && altDown && !enterWasDown && !inChord;
        if (Pressed) inChord = true;
        if (!enterDown) inChord = false;
        return enterDown && !inChord;
    }
}
