// How much of the window's resolution the 3D view is drawn at: the setting
// "hn.renderScale" in percent, one of 100, 75 and 50 (anything else is taken
// to the nearest of them; unset is the default, full resolution). A smaller
// view is drawn off screen and scaled up, which spares a software renderer
// pixels but blurs the name tags; the interface is always drawn at the
// window's full resolution.
using HoopNations.Engine.Storage;

namespace HoopNations.Desktop.Rendering;

public static class RenderScale
{
    public const string Key = "hn.renderScale";
    public const int Default = 100;

    /// <summary>The percent to draw at for the stored setting.</summary>
    public static int Of(SettingsStore settings) => settings.Contains(Key) ? Nearest(settings.Read(Key)) : Default;

    public static int Nearest(int percent) => percent >= 88 ? 100 : percent >= 63 ? 75 : 50;
}
