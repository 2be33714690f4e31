// A session with one scene holding a canvas (1280x720 reference), and helpers to
// add widgets and to press, move and release the mouse one frame at a time.
using System.Numerics;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Input;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;
using HoopNations.Engine.UI;

namespace HoopNations.Engine.Tests.UI;

sealed class UiFixture
{
    public UiFixture(Action<UiFixture> build, int width = 1280, int height = 720, Action<Canvas>? canvasSetup = null)
    {
        Session = new GameSession(new SceneList().Add("T", scene =>
        {
            Scene = scene;
            CanvasObject = scene.CreateObject("Canvas");
            CanvasObject.Add<WidgetRect>();
            Canvas = CanvasObject.Add<Canvas>(c => canvasSetup?.Invoke(c));
            build(this);
        }), SettingsStore.InMemory(), EngineLog.InMemory(), seed: 1);
        Session.UI.SetScreenSize(width, height);
        // Laid out every frame, as in a window that draws it.
        Session.UI.Drawn = true;
        Host = new HeadlessHost(Session);
        Session.Scenes.Load("T");
        Host.RunFrames(1);
    }

    public GameSession Session { get; }
    public HeadlessHost Host { get; }
    public Scene Scene { get; private set; } = null!;
    public SceneObject CanvasObject { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;
    public InputState Input => Session.Input;

    /// <summary>A widget object: anchored at <paramref name="anchor"/>, pivot at its centre unless given.</summary>
    public WidgetRect Rect(string name, Vector2 anchor, Vector2 size, Vector2 position = default, SceneObject? parent = null, Vector2? pivot = null)
    {
        var o = Scene.CreateObject(name, parent ?? CanvasObject);
        var r = o.Add<WidgetRect>();
        r.SetAnchors(anchor, anchor);
        r.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        r.Size = size;
        r.Position = position;
        return r;
    }

    public void Frame(int n = 1) => Host.RunFrames(n);

    public void Press(Vector2 screen) { Input.SetMouse(screen, true); Frame(); }
    public void Move(Vector2 screen) { Input.SetMouse(screen, true); Frame(); }
    public void Release(Vector2 screen) { Input.SetMouse(screen, false); Frame(); }
    public void Hover(Vector2 screen) { Input.SetMouse(screen, false); Frame(); }

    public void Tap(Vector2 screen) { Press(screen); Release(screen); }
}
