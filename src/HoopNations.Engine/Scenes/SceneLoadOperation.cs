// A scene being built in the background. Progress climbs to 0.9 when the build
// is done and stays there while activation is held; once activation is allowed
// the scene takes over at the start of a frame, and only then is the load done.
namespace HoopNations.Engine.Scenes;

public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int position, string name)
    {
        Position = position;
        SceneName = name;
    }

    public int Position { get; }
    public string SceneName { get; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : Build is { IsCompleted: true } ? 0.9f : 0f;

    internal Task<Scene>? Build { get; set; }
    internal bool Abandoned { get; set; }
}
