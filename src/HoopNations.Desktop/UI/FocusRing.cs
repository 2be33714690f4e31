// The keyboard and pad focus ring: a thick rounded outline in the HUD's gold
// just outside the focused button, beating gently, over a dark edge so it
// reads on light and dark backgrounds alike (a choice is marked by a corner
// badge instead, so the two never look alike). Drawn after the interface, and only while the keyboard
// or the pad was used last (a mouse user sees the hover instead).
using HoopNations.Engine.Input;
using HoopNations.Engine.UI;
using Raylib_cs;

namespace HoopNations.Desktop.UI;

static class FocusRing
{
    static readonly Color Gold = new(255, 200, 40, 255);
    static readonly Color Edge = new(10, 14, 40, 220);
    const float BeatSeconds = 1.2f;

    public static void Draw(UiSystem ui, InputState input)
    {
        if (input.LastDevice == InputDevice.Pointer || ui.FocusedOnScreen is not { } button) return;
        float scale = button.Rect.Canvas?.Scale ?? 1f;
        var image = button.TargetImage ?? button.SceneObject.Get<HoopNations.Engine.UI.Image>();
        // Thicker than any mark of a choice, and beating, so it reads as "the arrows are here".
        float beat = 0.5f + 0.5f * MathF.Sin((float)Raylib.GetTime() * MathF.Tau / BeatSeconds);
        float gap = (6f + 2f * beat) * scale, thick = MathF.Max(3f, (6f + 2f * beat) * scale);
        var r = button.Rect.ScreenRect;
        var outer = new Rectangle(r.X - gap, r.Y - gap, r.Width + 2 * gap, r.Height + 2 * gap);
        float radius = (image?.CornerRadius ?? 0f) * scale + gap;
        float roundness = Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(outer.Width, outer.Height)), 0f, 1f);
        int segments = Math.Clamp((int)(radius / 2f), 6, 24);
        var edge = new Rectangle(outer.X - 1.5f, outer.Y - 1.5f, outer.Width + 3f, outer.Height + 3f);
        Raylib.DrawRectangleRoundedLinesEx(edge, roundness, segments, thick + 3f, Edge);
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, segments, thick, Gold);
    }
}
