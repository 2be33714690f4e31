// Every screen keeps its buttons inside the window and clear of each other at
// the sizes a player's window takes: 16:9 under a desktop's taskbar
// (1280x675), the smallest window the game allows (960x540) and full HD.
// Each dialog and overlay a scene starts switched off is shown in turn too.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Options;

namespace HoopNations.Game.Tests.Scenes;

public class WindowSizeLayoutTests
{
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in GameScenes.Create().Names)
            foreach (var (w, h) in new[] { (1280, 675), (OptionKeys.MinWindowWidth, OptionKeys.MinWindowHeight), (1920, 1080) })
                data.Add(name, w, h);
        return data;
    }

    [Fact]
    public void The_smallest_window_is_at_least_960x540() =>
        Assert.True(OptionKeys.MinWindowWidth >= 960 && OptionKeys.MinWindowHeight >= 540);

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_button_is_cut_by_the_window_or_lies_over_another(string scene, int width, int height)
    {
        var t = new GameTestSession(scene, 1, ("Type", scene == "Tournament" ? 2 : 1), ("LevelNo", 1), ("UnlockLevels", 3), ("Round", 1), ("Touround", 1),
            ("playerSelect", 1), ("OponentSelect", 4), ("TeamSelect", 1), ("Oponent1", 2), ("Oponent2", 3), ("Oponent3", 4));
        t.Session.UI.SetScreenSize(width, height);
        t.Session.UI.Drawn = true;
        t.Seconds(3f);
        var faults = new List<string>();
        Check(t, "on opening", faults);
        foreach (var hidden in HiddenGroups(t.Scene))
        {
            hidden.SwitchOn(true);
            Check(t, "with " + hidden.Name, faults);
            hidden.SwitchOn(false);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    // The switched-off children of each canvas that hold buttons: dialogs, overlays, panels shown later.
    static List<SceneObject> HiddenGroups(Scene scene)
    {
        var groups = new List<SceneObject>();
        foreach (var o in scene.Objects)
        {
            if (o.IsSwitchedOn || o.Parent?.Get<Canvas>() is null) continue;
            var buttons = new List<Button>();
            o.FindAllBelow(buttons);
            if (buttons.Count > 0 || o.Get<Button>() is not null) groups.Add(o);
        }
        return groups;
    }

    static void Check(GameTestSession t, string when, List<string> faults)
    {
        t.Frames(1);
        // What a press can reach: the focus's buttons, and every button of a play screen's canvas (no focus there).
        var shown = new List<Button>();
        t.Scene.FindAll(shown);
        var reachable = t.Session.UI.Focus.Reachable;
        shown.RemoveAll(b => !b.IsLive || !b.SceneObject.IsOnInHierarchy || b.Rect.ScreenRect.Width <= 0 || (b.Rect.IsClipped && b.Rect.Clip.Intersect(b.Rect.ScreenRect).Width <= 0)
            || (b.Rect.Canvas is { TakesFocus: true } && b.Interactable && !reachable.Contains(b)));
        int w = t.Session.UI.ScreenWidth, h = t.Session.UI.ScreenHeight;
        foreach (var b in shown)
        {
            var r = b.Rect.ScreenRect;
            if (r.X < -0.5f || r.Y < -0.5f || r.Right > w + 0.5f || r.Bottom > h + 0.5f)
                faults.Add($"{when}: {b.SceneObject.Name} is cut at {w}x{h} ({r})");
        }
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                Button a = shown[i], c = shown[j];
                if (IsBelow(a.SceneObject, c.SceneObject) || IsBelow(c.SceneObject, a.SceneObject)) continue;
                if (a.Rect.Canvas != c.Rect.Canvas) continue;
                var o = a.Rect.ScreenRect.Intersect(c.Rect.ScreenRect);
                if (o.Width > 1f && o.Height > 1f) faults.Add($"{when}: {a.SceneObject.Name} lies over {c.SceneObject.Name} at {w}x{h}");
            }
    }

    static bool IsBelow(SceneObject o, SceneObject ancestor)
    {
        for (var p = o.Parent; p is not null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }
}
