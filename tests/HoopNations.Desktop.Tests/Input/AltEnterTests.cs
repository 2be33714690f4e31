// Alt+Enter toggles fullscreen once per press and its Enter never reaches the
// game; a plain Enter, or one already held when Alt goes down, does.
using HoopNations.Desktop.Input;

namespace HoopNations.Desktop.Tests.Input;

public class AltEnterTests
{
    // Frames as "EA": Enter and Alt down (1) or up (0). Expected: per frame, what the game sees of Enter and whether the chord fired.
    [Theory]
    [InlineData("00 11 11 00", "0000", "0100")]     // the chord: once, Enter kept from the game
    [InlineData("01 11 10 10 00", "00000", "01000")] // Alt let go first: Enter stays the chord's until released
    [InlineData("00 10 10 00", "0110", "0000")]     // plain Enter
    [InlineData("10 11 10", "111", "000")]          // Enter held, then Alt: no chord
    [InlineData("11 00 11", "000", "101")]          // twice, twice
    public void The_chord_fires_once_and_hides_its_enter(string frames, string gameSees, string fired)
    {
        var chord = new AltEnter();
        bool was = false;
        var seen = new List<char>();
        var fires = new List<char>();
        foreach (var f in frames.Split(' '))
        {
            was = chord.Filter(f[0] == '1', f[1] == '1', was);
            seen.Add(was ? '1' : '0');
            fires.Add(chord.Pressed ? '1' : '0');
        }
        Assert.Equal(gameSees, new string(seen.ToArray()));
        Assert.Equal(fired, new string(fires.ToArray()));
    }
}
