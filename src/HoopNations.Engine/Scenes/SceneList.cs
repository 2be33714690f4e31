// The scenes the game can load, by name and by position. A scene is described
// by a builder that assembles its objects and components in code.
namespace HoopNations.Engine.Scenes;

public delegate void SceneBuilder(Scene scene);

public sealed class SceneList
{
    readonly List<(string Name, SceneBuilder Build)> entries = new();

    public int Count => entries.Count;

    public SceneList Add(string name, SceneBuilder build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is already in the list.", nameof(name));
        entries.Add((name, build));
        return this;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < entries.Count; i++) if (entries[i].Name == name) return i;
        return -1;
    }

    public string NameAt(int position) => entries[position].Name;
    internal SceneBuilder BuilderAt(int position) => entries[position].Build;
    public IEnumerable<string> Names => entries.Select(e => e.Name);
}
