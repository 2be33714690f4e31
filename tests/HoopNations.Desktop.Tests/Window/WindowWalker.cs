// Plays a session in the real window as a person would, through the X server:
// a list of steps, each waiting for what the screen must show and then
// pressing a button with the mouse (xdotool mousedown, a few frames, mouseup)
// or a key (keydown, a few frames, keyup). Steps run from the host's
// after-frame hook, so the game keeps running between them.
using System.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using Raylib_cs;

namespace HoopNations.Desktop.Tests.Window;

sealed class WindowWalker
{
    const int HoldFrames = 8;
    readonly GameSession session;
    readonly List<(string What, Func<bool> Ready, Action Act)> steps = new();
    int next;
    long releaseAt = -1;
    string? releaseCommand;
    string? releaseArgument;
    long lastProgress;

    public WindowWalker(GameSession session) => this.session = session;

    public bool Finished => next >= steps.Count && releaseAt < 0;
    public string Position => next < steps.Count ? steps[next].What : "done";
    /// <summary>Frames a step may wait for its screen before the walk fails.</summary>
    public long Patience { get; set; } = 60 * 30;
    public Action<string>? Capture { get; set; }

    Scene Scene => session.Scenes.Current;

    public WindowWalker Then(string what, Func<bool> ready, Action act)
    {
        steps.Add((what, ready, act));
        return this;
    }

    /// <summary>Waits until the scene is current and has run a moment, then runs the check.</summary>
    public WindowWalker In(string scene, string what, Action check, int settleFrames = 20)
    {
        long seen = -1;
        return Then($"{what} ({scene})", () =>
        {
            if (Scene.Name != scene) { seen = -1; return false; }
            if (seen < 0) seen = frame;
            return frame - seen >= settleFrames;
        }, check);
    }

    public WindowWalker Click(string path) => Then("click " + path, () => Find(path) is { } b && b.IsLive && b.Interactable, () =>
    {
        var b = Find(path)!;
        var centre = b.Rect.ScreenRect.Center;
        var origin = Raylib.GetWindowPosition();
        Xdotool("mousemove", "--sync", ((int)(origin.X + centre.X)).ToString(), ((int)(origin.Y + centre.Y)).ToString(), "mousedown", "1");
        Release("mouseup", "1");
    });

    /// <summary>Moves the pointer to a point of the window (pixels from its top left) and leaves it there.</summary>
    public WindowWalker PointerAt(int x, int y) => Then($"pointer at {x},{y}", () => true, () =>
    {
        var origin = Raylib.GetWindowPosition();
        Xdotool("mousemove", "--sync", ((int)origin.X + x).ToString(), ((int)origin.Y + y).ToString());
    });

    public WindowWalker Key(string key, Func<bool>? when = null) => Then("key " + key, when ?? (() => true), () =>
    {
        Xdotool("keydown", key);
        Release("keyup", key);
    });

    public WindowWalker Wait(int frames)
    {
        long until = -1;
        return Then($"wait {frames}", () => { if (until < 0) until = frame + frames; return frame >= until; }, () => { });
    }

    public WindowWalker Picture(string name) => Then("picture " + name, () => true, () => Capture?.Invoke(name));

    long frame;

    /// <summary>The host's after-frame hook.</summary>
    public void AfterFrame(long frames)
    {
        frame = frames;
        if (releaseAt >= 0)
        {
            if (frame < releaseAt) return;
            Xdotool(releaseCommand!, releaseArgument!);
            releaseAt = -1;
            lastProgress = frame;
            return;
        }
        if (next >= steps.Count) { session.RequestQuit(); return; }
        var step = steps[next];
        if (step.Ready())
        {
            step.Act();
            next++;
            lastProgress = frame;
        }
        else if (frame - lastProgress > Patience)
            throw new TimeoutException($"The walk waited too long at '{step.What}' on scene '{Scene.Name}'.");
    }

    void Release(string command, string argument)
    {
        releaseCommand = command;
        releaseArgument = argument;
        releaseAt = frame + HoldFrames;
    }

    Button? Find(string path)
    {
        var parts = path.Split('/');
        SceneObject? at = Scene.Find(parts[0]);
        for (int i = 1; i < parts.Length && at is not null; i++) at = Below(at, parts[i]);
        return at?.Get<Button>();
    }

    static SceneObject? Below(SceneObject o, string name)
    {
        for (int i = 0; i < o.ChildCount; i++)
        {
            var c = o.Child(i);
            if (c.Name == name && c.IsOnInHierarchy) return c;
            if (Below(c, name) is { } d) return d;
        }
        return null;
    }

    static void Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        string error = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(10_000) || p.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {error}");
    }
}
