// Routes pointer input to the widgets of the live canvases, once per frame at
// the interface slot of the per-frame work.
namespace HoopNations.Engine.UI;

public sealed class UiSystem
{
    internal void DeliverEvents() { }
}
