// The frame order the game's sessions really run in is the one FrameOrder
// lists, and nothing sets an order outside that list.
using System.Text.RegularExpressions;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Game.Ads;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Controls;
using HoopNations.Game.Match;
using HoopNations.Game.Match.Replay;

namespace HoopNations.Game.Tests;

public class FrameOrderTests
{
    // First to last; everything else runs at 0 between the interface events and the referee.
    // Types in one group share a place, and run in creation order.
    static readonly Type[][] PerFrame = [[typeof(AdvertisingAgent)], [typeof(HouseAds)], [typeof(AutoplayDriver), typeof(KeyboardDriver)], [typeof(Sphere)],
        [typeof(InGameState)], [typeof(ComputerReaction)], [typeof(Camera_Game)], [typeof(ThrowInFraming)],
        [typeof(LastBasketReplay)]];
    static readonly Type[][] AfterFrame = [[typeof(ShootButtonGuard)], [typeof(ShotQuality), typeof(TagLayout)], [typeof(ShotPrompt)], [typeof(BoxScoreKeeper)], [typeof(ReplayRecorder)]];

    static void AssertRunsInListedOrder(List<Component> run, Type[][] listed)
    {
        int last = -1;
        string lastName = "";
        foreach (var c in run)
        {
            int rank = Array.FindIndex(listed, g => g.Contains(c.GetType()));
            if (rank < 0) { Assert.Equal(0, c.ExecutionOrder); continue; }
            Assert.True(rank >= last, $"{c.GetType().Name} runs after {lastName}");
            last = rank;
            lastName = c.GetType().Name;
        }
    }

    [Theory]
    [InlineData("pad")]
    [InlineData("keyboard")]
    public void A_level_match_runs_its_components_in_the_listed_order(string policy)
    {
        var t = new GameTestSession("Basket_Match", 3, ("Type", 1), ("LevelNo", 1), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4));
        if (policy == "pad") AutoplayDriver.Attach(t.Session, 3); else KeyboardDriver.Attach(t.Session, 3);
        t.Seconds(3);
        var run = new List<Component>();
        t.Session.Registry.PerFrame.CopyCallOrder(run);
        AssertRunsInListedOrder(run, PerFrame);
        Assert.Contains(run, c => c is Sphere);
        Assert.Contains(run, c => c is InGameState);
        // The ball and the policies before the interface events, the players and the referee after them.
        foreach (var c in run)
            Assert.Equal(c is Sphere or AutoplayDriver or KeyboardDriver or AdvertisingAgent or HouseAds, c.ExecutionOrder < GameSession.InterfaceEventsOrder);
        t.Session.Registry.AtInterfaceEvents.CopyCallOrder(run);
        Assert.Contains(run, c => c is ButtonPresses);
        t.Session.Registry.AfterFrame.CopyCallOrder(run);
        AssertRunsInListedOrder(run, AfterFrame);
        Assert.Contains(run, c => c is ShotQuality);
    }

    [Fact]
    public void Every_order_a_component_sets_comes_from_the_list()
    {
        var src = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src"));
        var list = File.ReadAllText(Path.Combine(src, "HoopNations.Game", "FrameOrder.cs"));
        var order = new Regex(@"override int ExecutionOrder => (.+);");
        int found = 0;
        foreach (var file in Directory.GetFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains("/obj/") || file.Contains("/bin/")) continue;
            var m = order.Match(File.ReadAllText(file));
            if (!m.Success) continue;
            found++;
            string name = Path.GetFileNameWithoutExtension(file);
            if (file.Contains("HoopNations.Engine")) Assert.Contains($"{name}.", list);   // the engine's own, named in the list
            else Assert.StartsWith("FrameOrder.", m.Groups[1].Value);
        }
        Assert.True(found > 0);
    }
}
