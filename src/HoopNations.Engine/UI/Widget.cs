// Base of the components that live on a widget object: gives them their
// WidgetRect (added if the object has none) and registers them with it, so
// layout and routing find them without searching.
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.UI;

public abstract class Widget : Component
{
    WidgetRect? rect;

    public WidgetRect Rect => rect ??= Get<WidgetRect>() ?? SceneObject.Add<WidgetRect>();

    protected internal override void OnCreated() => Rect.Register(this);
}
