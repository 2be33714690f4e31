// What the main menu shows agrees with what follows and with itself: the
// training card does not promise "no clock" over a court whose clock runs,
// the link buttons stay the size of their neighbours while they draw the eye,
// the mode dialog's background has no line through its ribbon and bar, and a
// link that opens no browser says so on the screen.
using HoopNations.Engine.Rendering;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;

namespace HoopNations.Game.Tests.Frontend;

public class MenuLookTests
{
    [Fact]
    public void The_training_card_says_what_the_training_court_shows()
    {
        var court = new GameTestSession("Training", 1, ("Type", 0));
        court.Seconds(4f);
        var clock = court.Find<ScorerTimeHUD>();
        bool clockRuns = clock.SceneObject.IsOnInHierarchy && clock.timeMatch > 0f;

        var menu = new GameTestSession("MainMenu");
        menu.Frames(1);
        var page = menu.Scene.Find("TrainingPage", includeInactive: true)!;
        var lines = new List<Text>();
        page.FindAllBelow(lines);
        Assert.True(lines.Count > 0);
        if (clockRuns) Assert.DoesNotContain(lines, l => l.Content.Contains("No clock", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Link_buttons_keep_their_neighbours_size_while_they_pulse()
    {
        var t = new GameTestSession("MainMenu");
        t.Session.UI.Drawn = true;
        float Width(string name) { t.Session.UI.Layout(); return t.Scene.Find(name)!.Get<WidgetRect>()!.ScreenRect.Width; }
        for (int i = 0; i < 40; i++)
        {
            t.Seconds(0.1f);
            float reference = Width("ExitButton");
            Assert.Equal(reference, Width("RateUsButton"), 0.5f);
            Assert.Equal(reference, Width("MoreAppsButton"), 0.5f);
        }
    }

    [Fact]
    public void The_mode_background_has_no_line_down_its_middle()
    {
        var t = new GameTestSession("MainMenu");
        t.Frames(1);
        t.Find<Game.Frontend.MainMenuControler>().OnPlay();
        t.Frames(2);
        var sprite = t.Scene.Find("Background", includeInactive: true)!.Get<Image>()!.Sprite!;
        var texture = sprite.Texture;
        // The top and bottom rows run under the ribbon and the page bar: one colour across the middle.
        foreach (int y in new[] { 0, texture.Height - 1 })
        {
            Rgba middle = texture.Pixels[y * texture.Width + texture.Width / 2], beside = texture.Pixels[y * texture.Width + texture.Width / 2 - 8];
            Assert.True(Math.Abs(middle.B - beside.B) < 20, $"row {y}: {middle} in the middle against {beside} beside it");
        }
    }

    // Where no browser starts, the link says so on the screen; where one does, nothing shows.
    [Theory]
    [InlineData("MainMenu", "RateUsButton", "OpenNotice", "https://hoopnations.org/rate")]
    [InlineData("MainMenu", "MoreAppsButton", "OpenNotice", "https://hoopnations.org/games")]
    [InlineData("Basket_Match", "RateButton", "Notice", "https://hoopnations.org/rate")]
    public void A_link_that_opens_nothing_tells_the_player(string scene, string button, string notice, string address)
    {
        foreach (bool opens in new[] { true, false })
        {
            var t = new GameTestSession(scene, 1, ("Type", 1), ("LevelNo", 1), ("Round", 1));
            var platform = new Engine.Services.RecordingApplicationPlatform { CanOpen = opens };
            t.Session.App.Platform = platform;
            t.Seconds(2f);
            t.Scene.Find("RateUs", includeInactive: true)?.SwitchOn(true);
            t.Frames(1);
            new MenuDriver(t).Press(button);
            Assert.Equal(new[] { address }, platform.OpenedAddresses);
            var line = t.Scene.Find(notice, includeInactive: true)!;
            Assert.Equal(!opens, line.IsOnInHierarchy);
            if (!opens) Assert.Contains(address, (line.Get<Text>() ?? line.FindBelow<Text>())!.Content);
        }
    }

    // The focus ring is a frame all round a button (drawn by the host); a choice is marked by a small badge at a
    // corner, never by a frame of the button's size, so the two cannot be taken for each other.
    [Theory]
    [InlineData("Team_Selection", "PlayerTeam0", "Pointer")]
    [InlineData("LevelSelection", "Level1", "Highlight")]
    public void A_choice_is_marked_by_a_corner_badge_not_a_frame(string scene, string button, string marker)
    {
        var t = new GameTestSession(scene, 1, ("Type", 1), ("UnlockLevels", 3));
        t.Frames(2);
        if (scene == "LevelSelection") t.Find<Game.Progression.LevelSelection>().OnLevelSelect(1);
        t.Frames(1);
        t.Session.UI.Layout();
        var b = t.Scene.Find(button)!;
        var mark = b.FindChild(marker)!;
        Assert.True(mark.IsOnInHierarchy);
        UiRect br = b.Get<WidgetRect>()!.ScreenRect, mr = mark.Get<WidgetRect>()!.ScreenRect;
        Assert.True(mr.Width < br.Width / 3 && mr.Height < br.Height / 3, $"the mark {mr} is a frame round {br}");
        Assert.True(Math.Abs(mr.Center.X - br.Right) < mr.Width && Math.Abs(mr.Center.Y - br.Y) < mr.Height, "the mark sits at the top right corner");
    }
}
