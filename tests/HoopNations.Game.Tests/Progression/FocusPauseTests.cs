// Losing the window's focus pauses a match through its pause dialog; the
// pause holds until the player resumes, and is never laid over a result.
using HoopNations.Game.Progression;

namespace HoopNations.Game.Tests.Progression;

public class FocusPauseTests
{
    [Theory]
    [InlineData("Basket_Match", 1)]
    [InlineData("Tournament", 2)]
    [InlineData("Training", 0)]
    public void Leaving_the_window_pauses_until_the_player_resumes(string scene, int type)
    {
        var t = new GameTestSession(scene, 1, ("Type", type), ("LevelNo", 1));
        t.Frames(5);
        var g = t.Find<GameController>();
        var app = t.Session.App;

        app.InBackground = true;
        t.Frames(1);
        Assert.True(g.IsShown("levelPause"));
        Assert.Equal(0f, t.Session.Time.TimeScale);

        // Coming back does not resume by itself, and a second loss while paused changes nothing.
        app.InBackground = false;
        t.Frames(3);
        app.InBackground = true;
        t.Frames(3);
        Assert.True(g.IsShown("levelPause"));
        Assert.Equal(0f, t.Session.Time.TimeScale);

        // Resumed while still in the background: it stays resumed until the next loss.
        g.OnResume();
        t.Frames(3);
        Assert.False(g.IsShown("levelPause"));
        app.InBackground = false;
        t.Frames(1);
        app.InBackground = true;
        t.Frames(1);
        Assert.True(g.IsShown("levelPause"));
    }

    [Fact]
    public void Behind_a_result_dialog_losing_the_focus_changes_nothing()
    {
        var t = new GameTestSession("Basket_Match", 1, ("Type", 1), ("LevelNo", 1));
        t.Frames(5);
        var g = t.Find<GameController>();
        g.OnLevelFail();
        float scale = t.Session.Time.TimeScale;

        t.Session.App.InBackground = true;
        t.Frames(2);

        Assert.False(g.IsShown("levelPause"));
        Assert.Equal(scale, t.Session.Time.TimeScale);
    }
}
