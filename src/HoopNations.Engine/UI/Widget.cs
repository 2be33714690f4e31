// Base of the components that live on a widget object: gives them their
// RectTransform (added if the object has none) and registers them with it, so
// layout and routing find them without searching.
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.UI;

public abstract class Widget : Component
{
    RectTransform? rect;

    public RectTransform Rect => rect ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    protected internal override void OnCreated() => Rect.Register(this);
}
