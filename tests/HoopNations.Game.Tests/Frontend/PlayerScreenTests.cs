// The character screen: both carousels wrap at their ends, the opponent's
// class-wide index follows every step (and is 0 after the screen opens, even
// on another figure), SELECT is off while both sides show players of the same
// name, and outside level mode it stores and stays.
using HoopNations.Game.Frontend;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Frontend;

/// <summary>
/// Opens the character screen in a session seeded with a stored mode, where Type 1 is level mode,
/// and steps the player's and the opponent's carousels by their methods. The SELECT button's state
/// is brought up to date as frames run, so a frame is stepped between a carousel step and a look at
/// the button. Choices are then read back from the stored settings.
/// </summary>
public class PlayerScreenTests
{
    [Fact]
    public void The_opponent_carousel_wraps_and_its_shared_index_follows()
    {
        var t = new GameTestSession("Player_Selection", 1, ("Type", 1));
        t.Frames(1);
        var o = t.Find<Oponent_Selection>();
        // Looks at the figures themselves, so the assertions tie both indexes to what is on
        // screen; it gives -1 if no figure is on.
        int Shown() => Array.FindIndex(o.Oponents, f => f.IsSwitchedOn);
        o.Back();
        Assert.Equal((5, 5, 5), (o.Opindex, o.Oindex, Shown()));
        o.Next();
        Assert.Equal((0, 0, 0), (o.Opindex, o.Oindex, Shown()));
        o.Opindex = 3;
        o.OpoSelection();
        Assert.Equal(3, t.Session.Settings.Read(StoredKeys.OponentSelect));
    }

    [Fact]
    public void The_shared_index_starts_at_0_whatever_figure_the_carousel_starts_on()
    {
        var t = new GameTestSession("Player_Selection", 1, ("Type", 1));
        // Written before the first frame so that the 4 is already there when the screen opens.
        t.Session.State<SelectionMemory>().Oindex = 4;
        t.Frames(1);
        var o = t.Find<Oponent_Selection>();
        Assert.Equal(0, o.Oindex);
    }

    [Fact]
    public void Select_is_off_while_both_sides_show_the_same_player_and_moves_on_in_level_mode()
    {
        var t = new GameTestSession("Player_Selection", 1, ("Type", 1), ("playerSelect", 1));
        t.Frames(2);
        var c = t.Find<character_Selection>();
        var o = t.Find<Oponent_Selection>();
        Assert.True(c.button!.Interactable);
        o.Next();
        t.Frames(1);
        Assert.Equal(c.Players2[c.index].Name, o.Oponents[o.Opindex].Name);
        Assert.False(c.button.Interactable);
        c.Next();
        // The player starts on 1, the stored playerSelect. Next goes to 2, and three steps back go
        // 1, 0 and then round to 5.
        c.Back(); c.Back(); c.Back();
        Assert.Equal(5, c.index);
        t.Frames(1);
        Assert.True(c.button.Interactable);

        c.Select();
        t.Frames(1);
        Assert.Equal(5, t.Session.Settings.Read(StoredKeys.playerSelect));
        Assert.Equal("LevelSelection", t.Scene.Name);
    }

    [Fact]
    public void Outside_level_mode_select_stores_and_stays_and_the_button_is_left_alone()
    {
        var t = new GameTestSession("Player_Selection", 1, ("Type", 2));
        t.Frames(2);
        var c = t.Find<character_Selection>();
        c.button!.Interactable = false;
        c.index = 0;
        t.Frames(1);
        Assert.False(c.button.Interactable);
        c.Select();
        // In level mode one frame after Select is enough to change the scene, so two frames here
        // would show an unwanted move.
        t.Frames(2);
        Assert.Equal(0, t.Session.Settings.Read(StoredKeys.playerSelect));
        Assert.Equal("Player_Selection", t.Scene.Name);
    }
}
