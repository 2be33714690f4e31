// The on-screen stick: a drag area whose centre is the stick's rest. The
// finger's offset from the centre, over Radius, gives the axes (each -1..1, up
// on screen +Vertical) after a radial dead zone; the knob follows the finger
// within Radius and returns to the centre on release. The UI system feeds the
// axes to the input state's "Horizontal" and "Vertical".
using System.Numerics;

namespace HoopNations.Engine.UI;

public sealed class OnScreenStick : PointerTarget
{
    bool held;

    /// <summary>Knob travel in reference pixels; 0 or less uses half the smaller side of the area.</summary>
    public float Radius { get; set; } = 80f;
    /// <summary>Deflections below this fraction of the radius read zero.</summary>
    public float DeadZone { get; set; } = 0.15f;
    /// <summary>The knob image's rectangle: a child of the stick, anchored at its centre.</summary>
    public WidgetRect? Knob { get; set; }

    public Vector2 Axes { get; private set; }
    public bool IsHeld => held;

    float EffectiveRadius => Radius > 0f ? Radius : MathF.Min(Rect.RectSize.X, Rect.RectSize.Y) * 0.5f;

    void Follow(Vector2 screen)
    {
        float r = EffectiveRadius;
        if (!Rect.Invertible || r <= 0f) return;
        Vector2 centre = Rect.RectMin + Rect.RectSize * 0.5f;
        Vector2 v = (Rect.ToLocal(screen) - centre) / r;
        float len = v.Length();
        if (len > 1f) { v /= len; len = 1f; }
        if (Knob is not null) Knob.Position = v * r;
        float dz = Math.Clamp(DeadZone, 0f, 0.99f);
        Axes = len <= dz ? Vector2.Zero : v * ((len - dz) / (1f - dz) / len);
    }

    void Rest()
    {
        held = false;
        Axes = Vector2.Zero;
        if (Knob is not null) Knob.Position = Vector2.Zero;
    }

    internal override void PointerDown(Vector2 screen) { held = true; Follow(screen); }
    internal override void PointerMove(Vector2 screen) => Follow(screen);
    internal override void PointerUp(Vector2 screen, bool over) => Rest();
    internal override void PointerCancel() => Rest();

    protected internal override void OnDisabled() => Rest();
}
