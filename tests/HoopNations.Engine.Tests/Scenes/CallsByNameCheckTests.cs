// A scene whose calls by name do not all resolve fails its build, naming the
// object, the component and the name; the scene before plays on.
using HoopNations.Engine.Animation;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Timing;

namespace HoopNations.Engine.Tests.Scenes;

public class CallsByNameCheckTests
{
    sealed class Target : Component
    {
        public int Calls;
        public void Go() => Calls++;
        public void GoWith(int times) => Calls += times;
    }

    sealed class Caller : Component
    {
        public string[] OwnNames = [];
        public string[] TargetNames = [];
        public string[] ChildNames = [];
        public void Ring() { }
        public void RingWith(float loud) { _ = loud; }
        protected internal override void DeclareCallsByName(CallsByName calls)
        {
            calls.Own(OwnNames);
            calls.On<Target>(TargetNames);
            calls.ChildrenOf(SceneObject, ChildNames);
        }
    }

    public static TheoryData<string[], string[], string?, string> Cases => new()
    {
        // own names, names on Target, clip event, what the error must say
        { ["Rnig"], [], null, "'Rnig'" },
        { ["RingWith"], [], null, "Caller.RingWith takes parameters" },
        { [], ["Goo"], null, "Target has no operation 'Goo'" },
        { [], ["GoWith"], null, "Target.GoWith takes parameters" },
        { [], [], "GoWith", "Target.GoWith takes parameters" },
        { [], [], "Nobody", "no component of the object has it" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_name_that_does_not_resolve_fails_the_build_naming_object_component_and_name(string[] own, string[] onTarget, string? clipEvent, string says)
    {
        var t = BuildWith(own, onTarget, clipEvent);
        var error = Assert.Single(t.Session.Log.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.Contains("Scene 'Test' failed to build", error);
        Assert.Contains("'Bell'", error);
        Assert.Contains(clipEvent is null ? "Caller" : "AnimationPlayer", error);
        Assert.Contains(says, error);
        Assert.Equal("Before", t.Scene.Name);
    }

    [Fact]
    public void A_miss_asked_again_is_reported_again_for_the_same_reason()
    {
        var t = BuildWith(["RingWith", "Rnig", "RingWith", "Rnig"], [], null);
        var error = Assert.Single(t.Session.Log.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.Equal(2, error.Split("Caller.RingWith takes parameters").Length - 1);
        Assert.Equal(2, error.Split("Caller has no operation 'Rnig'").Length - 1);
    }

    [Theory]
    [InlineData("Clapper", null)]
    [InlineData("Tongue", "'Bell' has no child 'Tongue'")]
    public void A_child_found_by_name_must_be_there_when_the_scene_is_built(string child, string? says)
    {
        var t = BuildWith([], [], null, [child]);
        if (says is null) { Assert.Equal("Test", t.Scene.Name); return; }
        Assert.Contains(says, Assert.Single(t.Session.Log.Lines, l => l.Level == LogLevel.Error).Message);
        Assert.Equal("Before", t.Scene.Name);
    }

    [Fact]
    public void Names_that_resolve_build_and_are_called_without_a_report()
    {
        var t = BuildWith([nameof(Caller.Ring)], [nameof(Target.Go)], nameof(Target.Go));
        Assert.Equal("Test", t.Scene.Name);
        var caller = t.Scene.FindFirst<Caller>()!;
        caller.CallLater(nameof(Caller.Ring), 0f);
        t.Frames(2);
        Assert.DoesNotContain(t.Session.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_delayed_call_no_build_checked_still_runs_and_is_reported_once()
    {
        var t = BuildWith([], [], null);
        var target = t.Scene.FindFirst<Target>()!;
        target.CallLater(nameof(Target.Go), 0f);
        target.CallLater(nameof(Target.Go), 0f);
        t.Frames(2);
        Assert.Equal(2, target.Calls);
        var error = Assert.Single(t.Session.Log.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.Contains("Target.Go is called by name but not declared", error);
    }

    static TestSession BuildWith(string[] own, string[] onTarget, string? clipEvent, string[]? children = null)
    {
        var before = new SceneList().Add("Before", s => s.CreateObject("Quiet"));
        var t = new TestSession(s =>
        {
            var bell = s.CreateObject("Bell");
            bell.Add<Caller>(c => { c.OwnNames = own; c.TargetNames = onTarget; c.ChildNames = children ?? []; });
            s.CreateObject("Clapper", bell);
            bell.Add<Target>();
            if (clipEvent is not null) bell.Add<AnimationPlayer>().AddClip(new AnimationClip("swing", 1f, WrapMode.Loop).AddEvent(0.5f, clipEvent));
        }, more: before);
        // TestSession asks for "Test"; play "Before" first so a failed build has somewhere to stay.
        t.Session.Scenes.Load("Before");
        t.Frames(1);
        t.Session.Scenes.Load("Test");
        t.Frames(1);
        return t;
    }
}
