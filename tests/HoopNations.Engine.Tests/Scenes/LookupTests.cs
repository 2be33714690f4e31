/*
 * Checks how objects and components are found in a scene, by tag, name, position or type, and how
 * children are ordered below their parent. The searches by tag and by type pass over objects that
 * are off, whether by their own switch or a parent's.
 */
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.Tests.Scenes;

public class LookupTests
{
    [Fact]
    public void Tag_search_returns_active_objects_in_creation_order()
    {
        SceneObject? off = null, parentOff = null;
        var t = new TestSession(s =>
        {
            s.CreateObject("b").Tag = "Team";
            off = s.CreateObject("hidden"); off.Tag = "Team"; off.SwitchOn(false);
            s.CreateObject("a").Tag = "Team";
            parentOff = s.CreateObject("bench"); parentOff.SwitchOn(false);
            // Its own switch stays on; only the bench above it is off.
            s.CreateObject("under-bench", parentOff).Tag = "Team";
            s.CreateObject("other").Tag = "Ball";
        });
        t.Frames(1);
        Assert.Equal(new[] { "b", "a" }, t.Scene.AllTagged("Team").Select(o => o.Name));
        parentOff!.SwitchOn(true);
        // Once the bench is on, the object appears without another frame, and last because it was
        // created last. "hidden" stays out, as its own switch is still off.
        Assert.Equal(new[] { "b", "a", "under-bench" }, t.Scene.AllTagged("Team").Select(o => o.Name));
        Assert.Equal("b", t.Scene.FirstTagged("Team")!.Name);
        Assert.Null(t.Scene.FirstTagged("Nobody"));
    }

    [Fact]
    public void Children_are_found_by_name_and_index_and_can_be_reordered()
    {
        SceneObject? root = null;
        var t = new TestSession(s =>
        {
            root = s.CreateObject("root");
            s.CreateObject("one", root); s.CreateObject("two", root); s.CreateObject("three", root);
        });
        t.Frames(1);
        Assert.Equal("two", root!.Child(1).Name);
        Assert.Equal("three", root.FindChild("three")!.Name);
        Assert.Null(root.FindChild("four"));

        // Moving "one" to the end shifts the others down by one, and moving it to index 0 puts it
        // back in front.
        root.FindChild("one")!.Transform.MoveToEnd();
        Assert.Equal(new[] { "two", "three", "one" }, root.Transform.Children.Select(c => c.SceneObject.Name));
        root.FindChild("one")!.Transform.MoveToSiblingIndex(0);
        Assert.Equal("one", root.Child(0).Name);
    }

    [Fact]
    public void First_component_of_a_type_skips_switched_off_objects()
    {
        var t = new TestSession(s =>
        {
            // The switched-off object is created first, so a search that ignored the switch would
            // return it.
            var off = s.CreateObject("off"); off.Add<Probe>(p => p.Label = "off"); off.SwitchOn(false);
            s.CreateObject("on").Add<Probe>(p => p.Label = "on");
        });
        t.Frames(1);
        Assert.Equal("on", t.Scene.FindFirst<Probe>()!.Label);
    }

    [Fact]
    public void A_parent_cannot_become_its_own_descendant()
    {
        SceneObject? a = null, b = null;
        var t = new TestSession(s => { a = s.CreateObject("a"); b = s.CreateObject("b", a); });
        t.Frames(1);
        // b already hangs below a, so attaching a to b would close a loop in the hierarchy. The
        // call must throw instead.
        Assert.Throws<InvalidOperationException>(() => a!.Transform.AttachTo(b!.Transform));
    }
}
