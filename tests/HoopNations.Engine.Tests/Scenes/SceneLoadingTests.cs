using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    /// <summary>
    /// Both scenes tag their marker alike, so the name of the first tagged object tells which scene
    /// is current.
    /// </summary>
    static TestSession WithTwoScenes(out SceneList list)
    {
        list = new SceneList()
            .Add("Second", s => s.CreateObject("second-marker").Tag = "Marker");
        return new TestSession(s => s.CreateObject("first-marker").Tag = "Marker", more: list);
    }

    [Fact]
    public void A_load_at_once_replaces_the_scene_at_the_start_of_the_next_frame()
    {
        var t = WithTwoScenes(out _);
        t.Frames(1);
        Assert.False(t.Session.Scenes.IsLoading);
        Assert.True(t.Session.Scenes.Load("Second"));
        Assert.Equal("Test", t.Scene.Name);
        Assert.True(t.Session.Scenes.IsLoading);
        t.Frames(1);
        Assert.Equal("Second", t.Scene.Name);
        Assert.False(t.Session.Scenes.IsLoading);
        Assert.Equal("second-marker", t.Scene.FirstTagged("Marker")!.Name);
    }

    [Fact]
    public void Loading_by_position_follows_the_list_order()
    {
        var t = WithTwoScenes(out var list);
        t.Frames(1);
        t.Session.Scenes.Load(list.IndexOf("Second"));
        t.Frames(1);
        Assert.Equal("Second", t.Scene.Name);
    }

    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 9)]
    [InlineData(null, -1)]
    public void An_unknown_scene_is_logged_and_changes_nothing(string? name, int position)
    {
        var t = WithTwoScenes(out _);
        t.Frames(1);
        bool accepted = name is not null ? t.Session.Scenes.Load(name) : t.Session.Scenes.Load(position);
        var op = name is not null ? t.Session.Scenes.LoadInBackground(name) : t.Session.Scenes.LoadInBackground(position);
        t.Frames(2);
        Assert.False(accepted);
        Assert.Null(op);
        Assert.Equal("Test", t.Scene.Name);
        // One warning comes from the plain load and one from the background load.
        Assert.Equal(2, t.Session.Log.WarningCount);
    }

    [Fact]
    public void A_background_load_holds_at_point_nine_until_activation_is_allowed()
    {
        var t = WithTwoScenes(out _);
        t.Frames(1);
        var op = t.Session.Scenes.LoadInBackground("Second")!;
        op.HoldActivation = true;
        t.Frames(30);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.Activated);
        Assert.Equal("Test", t.Scene.Name);
        Assert.True(t.Session.Scenes.IsLoading);

        op.HoldActivation = false;
        t.Frames(1);
        Assert.True(op.Activated);
        Assert.False(t.Session.Scenes.IsLoading);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Second", t.Scene.Name);
    }

    [Fact]
    public void Objects_kept_across_scene_changes_survive_with_their_children_and_stay_live()
    {
        var t = WithTwoScenes(out _);
        t.Frames(1);
        var keeper = t.Scene.CreateObject("keeper");
        var child = t.Scene.CreateObject("child", keeper);
        var probe = child.Add<Probe>();
        // Only the parent is marked; the child and its probe must move to the persistent scene
        // along with it.
        keeper.KeepAcrossScenes();

        t.Session.Scenes.Load("Second");
        t.Frames(2);

        Assert.Same(t.Session.Scenes.Persistent, keeper.Scene);
        Assert.Same(t.Session.Scenes.Persistent, child.Scene);
        Assert.True(probe.IsLive);
        // The probe must move over without being switched off and on again on the way.
        Assert.DoesNotContain(probe.Journal, j => j.EndsWith(":disabled"));
        // The new scene's own search does not reach objects held in the persistent scene.
        Assert.Null(t.Scene.Find("keeper"));
    }

    [Fact]
    public void The_old_scene_components_are_disabled_when_it_is_replaced()
    {
        Probe? probe = null;
        var list = new SceneList().Add("Second", _ => { });
        var t = new TestSession(s => probe = s.CreateObject("p").Add<Probe>(), more: list);
        t.Frames(1);
        t.Session.Scenes.Load("Second");
        t.Frames(1);
        // The probe has no label, so its entries are the bare event names.
        Assert.Contains(":disabled", probe!.Journal);
        Assert.False(probe.IsLive);
    }

    static TestSession WithBrokenScene()
    {
        // The builder throws only when it is run, so the load request itself is still accepted.
        var list = new SceneList().Add("Broken", _ => throw new InvalidOperationException("no court"));
        return new TestSession(s => s.CreateObject("first-marker"), more: list);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_whose_build_throws_is_an_error_and_the_current_scene_plays_on(bool inBackground)
    {
        var t = WithBrokenScene();
        t.Frames(1);
        var op = inBackground ? t.Session.Scenes.LoadInBackground("Broken") : null;
        if (!inBackground) t.Session.Scenes.Load("Broken");
        t.Frames(3);

        Assert.Equal("Test", t.Scene.Name);
        Assert.True(t.Scene.IsLive);
        // Exactly one error is expected, even though three frames pass, so the failed load is not
        // tried again each frame.
        var error = Assert.Single(t.Session.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("'Broken' failed to build (InvalidOperationException: no court); staying on 'Test'", error.Message);
        // Only a background load returns an operation, and it must end as failed instead of
        // waiting forever.
        if (op is not null) { Assert.True(op.Failed); Assert.False(op.Activated); }
    }

    [Fact]
    public void Builders_read_the_settings_as_they_were_when_the_load_was_asked_for()
    {
        // Starts at a value the test never writes, so a builder that did not run would show up.
        int seen = -1;
        var list = new SceneList().Add("Reader", s => seen = s.Settings.Read("Level"));
        var t = new TestSession(_ => { }, more: list);
        t.Frames(1);
        t.Session.Settings.Write("Level", 4);
        var op = t.Session.Scenes.LoadInBackground("Reader")!;
        op.HoldActivation = true;
        // This write comes after the request and before the scene is activated, so the builder
        // must still see 4, not 9.
        t.Session.Settings.Write("Level", 9);
        op.HoldActivation = false;
        t.Frames(2);
        Assert.Equal(4, seen);
    }
}
