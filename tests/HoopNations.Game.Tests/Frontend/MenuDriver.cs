// Drives the front-end screens of a headless game by their buttons: presses a
// shown, interactable button found by its object name (or by a path from a
// named ancestor, "levelPause/HomeButton") and steps frames until the scene
// changes.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Tests.Frontend;

sealed class MenuDriver
{
    public MenuDriver(GameTestSession game) => Game = game;

    public GameTestSession Game { get; }
    public Scene Scene => Game.Scene;
    /// <summary>Every scene made current so far, in order.</summary>
    public List<string> Visited { get; } = new();

    public Button Button(string path)
    {
        var parts = path.Split('/');
        SceneObject? at = Scene.Find(parts[0]) ?? throw new InvalidOperationException($"'{parts[0]}' is not shown in {Scene.Name}");
        for (int i = 1; i < parts.Length; i++)
            at = FindBelow(at, parts[i]) ?? throw new InvalidOperationException($"'{parts[i]}' is not under '{parts[i - 1]}' in {Scene.Name}");
        return at.Get<Button>() ?? throw new InvalidOperationException($"'{path}' carries no button");
    }

    /// <summary>Presses the button as a click does; it must be shown and usable.</summary>
    public void Press(string path)
    {
        var b = Button(path);
        Assert.True(b.IsLive && b.Interactable, $"'{path}' in {Scene.Name} is hidden or not usable");
        b.Click();
        Game.Frames(1);
        Note();
    }

    /// <summary>Presses the shown button that acts as the screen's back button.</summary>
    public void PressBack()
    {
        var buttons = new List<Button>();
        Scene.FindAll(buttons);
        var back = buttons.FirstOrDefault(b => b.ActsAsBack && b.IsLive && b.Interactable) ?? throw new InvalidOperationException($"no back button shown in {Scene.Name}");
        back.Click();
        Game.Frames(1);
        Note();
    }

    /// <summary>Steps until the named scene is current; fails after the limit.</summary>
    public void ArriveAt(string scene, float seconds = 12f)
    {
        for (int i = 0; i < seconds * 60 && Scene.Name != scene; i++) { Game.Frames(1); Note(); }
        Assert.Equal(scene, Scene.Name);
    }

    public void Start()
    {
        Game.Frames(1);
        Note();
    }

    void Note()
    {
        if (Visited.Count == 0 || Visited[^1] != Scene.Name) Visited.Add(Scene.Name);
    }

    static SceneObject? FindBelow(SceneObject o, string name)
    {
        for (int i = 0; i < o.ChildCount; i++)
        {
            var c = o.Child(i);
            if (c.Name == name && c.IsOnInHierarchy) return c;
            var deeper = FindBelow(c, name);
            if (deeper is not null) return deeper;
        }
        return null;
    }
}
