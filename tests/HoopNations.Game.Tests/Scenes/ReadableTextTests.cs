// Every text a scene can show (dialogs that start switched off included) is
// at least 12 pixels high in a 1280x720 window, the smallest size a player
// reads without leaning in.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Tests.Scenes;

public class ReadableTextTests
{
    const float MinPixels = 12f;

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameScenes.Create().Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_text_is_under_12_pixels_at_1280x720(string scene)
    {
        var t = new GameTestSession(scene, 1, ("Type", scene == "Tournament" ? 2 : 1), ("LevelNo", 1), ("Round", 1), ("Touround", 1));
        t.Frames(2);
        var small = new List<string>();
        foreach (var o in t.Scene.Objects)
        {
            var text = o.Get<Text>();
            if (text is null) continue;
            float pixels = text.FontSize * CanvasOf(o)?.ScaleFor(1280, 720) ?? text.FontSize;
            if (pixels < MinPixels) small.Add($"{Path(o)} \"{text.Content}\" {pixels:0.#} px");
        }
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    static Canvas? CanvasOf(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent) if (p.Get<Canvas>() is { } c) return c;
        return null;
    }

    static string Path(SceneObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
