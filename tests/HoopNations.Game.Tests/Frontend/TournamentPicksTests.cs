// The tournament's four picks: slots fill lowest first, a picked team cannot
// be picked again until its slot is emptied, START is usable in the frame the
// fourth slot fills, the focus goes on to the next free team (START after
// the fourth), and opening the screen resets the tournament's course.
using HoopNations.Engine.Audio;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Sounds;
using HoopNations.Game.Frontend;
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Frontend;

public class TournamentPicksTests
{
    /// <summary>
    /// The settings are stored before the scene loads, so the screen opens on them. The recorder
    /// goes in before the first frame, and that frame has run by the time a test gets the screen.
    /// </summary>
    static (GameTestSession Game, TeamSelectionX Picks, RecordingAudioOutput Sound) Screen(params (string, int)[] settings)
    {
        var t = new GameTestSession("TournamentTeamSelection", 1, settings);
        var sound = new RecordingAudioOutput();
        t.Session.Audio.Output = sound;
        t.Frames(1);
        return (t, t.Find<TeamSelectionX>(), sound);
    }

    /// <summary>
    /// Reads the stored team of each slot in SlotKeys order, so the place in the array is the slot
    /// number.
    /// </summary>
    static int[] Keys(GameTestSession t) =>
        TeamSelectionX.SlotKeys.Select(k => t.Session.Settings.Read(k)).ToArray();

    [Fact]
    public void Opening_the_screen_resets_the_tournament()
    {
        // Each value given here differs from the one expected after opening, so a key the screen
        // left alone would fail the comparison.
        var (t, _, _) = Screen(("Touround", 2), ("TeamScore", 30), ("visitTeamScore", 20), ("CheckLose", 1), ("CheckWin", 2), ("MatchStatus", 3));
        var s = t.Session.Settings;
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0 }, new[] { "Touround", "TeamScore", "visitTeamScore", "CheckLose", "CheckWin", "MatchStatus" }.Select(s.Read));
    }

    [Fact]
    public void An_emptied_slot_takes_the_next_pick_and_start_waits_for_four()
    {
        var (t, picks, _) = Screen();
        var start = picks.slctButton!;
        foreach (int team in new[] { 0, 1, 2 }) picks.Teams(team);
        t.Frames(1);
        Assert.False(start.Interactable);
        Assert.False(start.SceneObject.Child(0).IsSwitchedOn);
        picks.Teams(3);
        t.Frames(1);
        Assert.True(start.Interactable);
        Assert.True(start.SceneObject.Child(0).IsSwitchedOn);
        Assert.Equal(new[] { 0, 1, 2, 3 }, Keys(t));

        // Slot 2 holds team 2 here. Its team button is free again at once, but START needs a frame
        // to notice that only three slots are filled.
        picks.removeSelectedTeams(2);
        Assert.True(picks.totalTeams[2].Get<Button>()!.Interactable);
        t.Frames(1);
        Assert.False(start.Interactable);
        // Team 4 goes into the gap at slot 2, not after team 3, so the keys read 0, 1, 4, 3. The
        // count goes from 3 back to 4, and the clip's number is the slot plus one.
        picks.Teams(4);
        Assert.Equal(new[] { 0, 1, 4, 3 }, Keys(t));
        Assert.Equal(4, picks.index);
        Assert.True(picks.selectedTeams[2].Get<Engine.Animation.AnimationPlayer>()!.IsPlaying("teamSelect3"));
    }

    [Fact]
    public void Refused_picks_only_click_and_an_empty_slot_does_nothing()
    {
        var (t, picks, sound) = Screen();
        var click = t.Session.State<GameSounds>().Click;
        // Picked in falling order, team 5 lands in slot 0 and team 2 in slot 3, which leaves team
        // 1 free to be the fifth pick.
        foreach (int team in new[] { 5, 4, 3, 2 }) picks.Teams(team);
        sound.Clear();

        picks.Teams(1);           // a fifth pick
        picks.Teams(6);           // no such team
        picks.Teams(-1);
        Assert.True(picks.totalTeams[1].Get<Button>()!.Interactable);
        Assert.Equal(4, picks.index);
        // The recorder was cleared after the four good picks, so the three clicks belong to the
        // three refused calls, one each.
        Assert.Equal(3, sound.Played.Count(p => p.Clip == click));

        picks.removeSelectedTeams(0);
        sound.Clear();
        // The first call emptied slot 0 and took the count from 4 to 3. This one finds it empty,
        // so it must neither sound nor take the count to 2.
        picks.removeSelectedTeams(0);
        Assert.Empty(sound.Played);
        Assert.Equal(3, picks.index);
        Assert.True(picks.totalTeams[5].Get<Button>()!.Interactable);
        // The emptied slot keeps its key until it is filled again.
        Assert.Equal(5, t.Session.Settings.Read(StoredKeys.TeamSelect));
    }

    [Fact]
    public void A_picked_teams_button_takes_no_second_press()
    {
        var (t, _, _) = Screen();
        var d = new MenuDriver(t);
        d.Press("Team2");
        Assert.False(d.Button("Team2").Interactable);
        // Clicks the disabled button directly; a second pick would make the count 2.
        d.Button("Team2").Click();
        Assert.Equal(1, t.Find<TeamSelectionX>().index);
    }

    [Fact]
    public void Enter_on_a_team_moves_the_focus_to_the_next_free_team_then_to_start()
    {
        var (t, _, _) = Screen();
        t.Session.UI.Drawn = true;
        t.Frames(1);
        var focus = t.Session.UI.Focus;
        void Enter() { t.Session.Input.SetKey(Engine.Input.Key.Enter, true); t.Frames(1); t.Session.Input.SetKey(Engine.Input.Key.Enter, false); t.Frames(1); }
        string? Focused() => focus.Focused?.SceneObject.Name;

        focus.MoveTo(t.Scene.Find("Team2")!.Get<Button>());
        t.Frames(1);
        var order = new List<string?>();
        for (int i = 0; i < 4; i++) { Enter(); order.Add(Focused()); }
        // Each Enter picks: a second Enter never lands on a filled slot and gives a team back.
        Assert.Equal(new[] { "Team3", "Team4", "Team5", "StartButton" }, order);
        Assert.Equal(new[] { 2, 3, 4, 5 }, Keys(t));
    }
}
