// The character screen: both carousels wrap at their ends, the opponent's
// class-wide index follows every step and the figure it opens on, both open
// on the stored teams, SELECT is off while both sides show players of the same
// name, and outside level mode it stores and stays.
using HoopNations.Game.Frontend;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Frontend;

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

    // Stored own and opponent team; the figures both carousels open on.
    [Theory]
    [InlineData(1, 5, 1, 5)]   // Turkey v France, as the flag screen left them
    [InlineData(0, 5, 0, 5)]   // Australia is a choice too, not "nothing stored"
    [InlineData(0, 0, 1, 0)]   // first visit: both missing, the own side steps aside
    public void Both_carousels_open_on_the_stored_teams_so_select_without_a_turn_keeps_them(int own, int other, int ownShown, int otherShown)
    {
        var t = new GameTestSession("Player_Selection", 1, ("Type", 1), ("playerSelect", own), ("OponentSelect", other));
        t.Session.State<SelectionMemory>().Oindex = 4;
        t.Frames(2);
        var c = t.Find<character_Selection>();
        var o = t.Find<Oponent_Selection>();
        Assert.Equal((ownShown, otherShown, otherShown), (c.index, o.Opindex, o.Oindex));
        Assert.True(o.Oponents[otherShown].IsSwitchedOn);

        new MenuDriver(t).Press("SelectButton");
        Assert.Equal((ownShown, otherShown), (t.Session.Settings.Read(StoredKeys.PlayerSelect), t.Session.Settings.Read(StoredKeys.OponentSelect)));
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
        c.Back(); c.Back(); c.Back();
        Assert.Equal(5, c.index);
        t.Frames(1);
        Assert.True(c.button.Interactable);

        c.Select();
        t.Frames(1);
        Assert.Equal(5, t.Session.Settings.Read(StoredKeys.PlayerSelect));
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
        t.Frames(2);
        Assert.Equal(0, t.Session.Settings.Read(StoredKeys.PlayerSelect));
        Assert.Equal("Player_Selection", t.Scene.Name);
    }
}
