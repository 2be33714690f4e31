// A scene being built in the background. Progress climbs to 0.9 when the build
// is done and stays there while activation is held; once the hold is let go
// the scene takes over at the start of a frame, and only then is it activated.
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
    /// <summary>While true, a finished build waits at 0.9 instead of replacing the current scene.</summary>
    public bool HoldActivation { get; set; }
    public bool Activated { get; internal set; }
    /// <summary>The build threw; the error is in the log and the scene will never activate.</summary>
    public bool Failed { get; internal set; }

    public float Progress => Activated ? 1f : Build is { IsCompleted: true } ? 0.9f : 0f;

    internal Task<Scene>? Build { get; set; }
    internal bool Abandoned { get; set; }
}
