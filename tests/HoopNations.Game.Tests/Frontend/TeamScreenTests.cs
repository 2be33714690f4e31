// The level-mode flag screen: the default opponent differs from the default
// country, the player's own country is refused by hiding CONTINUE, and
// CONTINUE stores both choices before the level selection opens.
using HoopNations.Game.Frontend;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Frontend;

/// <summary>
/// Plays the flag screen through MenuDriver's button presses and reads the outcome from the two
/// selection components, the settings and SelectionMemory. A pressed country changes the components
/// at once, but the settings take it over only with CONTINUE; leaving by the back button changes
/// just the memory.
/// </summary>
public class TeamScreenTests
{
    [Fact]
    public void Continue_shows_at_once_hides_for_the_own_country_and_stores_both_choices()
    {
        var t = new GameTestSession("Team_Selection", 1, ("Type", 1));
        t.Frames(2);
        var d = new MenuDriver(t);
        var team = t.Find<TeamSelection>();
        var opponent = t.Find<OponentSelection>();
        Assert.Equal((0, 3), (team.valuex, opponent.val));
        Assert.True(opponent.goAhead!.IsLive);
        Assert.Same(team.planeFlages[0], team.playerPlaner!.Material);
        Assert.Same(opponent.planeFlages[3], opponent.oponentPlaner!.Material);

        // The opponent still stands on its default, 3, so this press puts the same country on both
        // sides. Moving the opponent to 5 resolves the clash and brings the button back.
        d.Press("PlayerTeam3");
        Assert.False(opponent.goAhead.SceneObject.IsSwitchedOn);
        Assert.Same(team.playerPlaner.Material, team.countryMesh);
        Assert.Equal(new[] { false, false, false, true, false, false }, team.pointer.Select(p => p.SceneObject.IsSwitchedOn));
        d.Press("OponentTeam5");
        Assert.True(opponent.goAhead.SceneObject.IsSwitchedOn);

        d.Press("ContinueButton");
        Assert.Equal((3, 5), (t.Session.Settings.Read(StoredKeys.PlayerSelect), t.Session.Settings.Read(StoredKeys.OponentSelect)));
        Assert.Equal(OponentSelection.OverlaySortOrder, opponent.Loading!.SceneObject.Parent!.Get<Engine.UI.Canvas>()!.SortOrder);
        // Both choices are already stored before this wait. The two waits together place the scene
        // change between about 2.4 and 2.6 seconds after the press.
        t.Seconds(2.4f);
        Assert.Equal("Team_Selection", t.Scene.Name);
        t.Seconds(0.2f);
        Assert.Equal("LevelSelection", t.Scene.Name);
    }

    [Fact]
    public void Leaving_without_continue_keeps_the_stored_country()
    {
        // Starts with 4 stored so that the pressed country, 1, can be told apart: memory ends with
        // 1, the settings keep 4.
        var t = new GameTestSession("Team_Selection", 1, ("Type", 1), ("playerSelect", 4));
        t.Frames(2);
        var d = new MenuDriver(t);
        d.Press("PlayerTeam1");
        d.Press("BackButton");
        d.ArriveAt("MainMenu", 3f);
        Assert.Equal(4, t.Session.Settings.Read(StoredKeys.PlayerSelect));
        Assert.Equal(1, t.Session.State<SelectionMemory>().valuex);
    }
}
