// The root of a screen's widgets, drawn over the 3D view. Widgets are laid out
// in reference pixels (ReferenceSize) and the whole canvas is scaled to the
// window, so a layout holds at any size and aspect. Canvases draw in SortOrder
// (higher on top), then in the order they were switched on.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Engine.UI;

public enum CanvasScaling
{
    /// <summary>Blend of width ratio and height ratio by <see cref="Canvas.MatchHeight"/> (0 width, 1 height).</summary>
    WidthHeightBlend,
    /// <summary>The smaller of the two ratios: the reference area always fits on screen.</summary>
    FitInside,
    /// <summary>The larger of the two ratios: the reference area always covers the screen.</summary>
    FillOutside,
    /// <summary>One reference pixel is one screen pixel.</summary>
    ConstantPixels,
}

public sealed class Canvas : Component
{
    WidgetRect? rect;
    bool takesFocus = true;

    public Vector2 ReferenceSize { get; set; } = new(1280, 720);
    public CanvasScaling Scaling { get; set; } = CanvasScaling.WidthHeightBlend;
    /// <summary>0 follows the width ratio, 1 the height ratio; blended in log space between.</summary>
    public float MatchHeight { get; set; } = 0.5f;
    public int SortOrder { get; set; }
    /// <summary>Whether its buttons take the keyboard and pad focus; off for a play screen whose arrows steer.</summary>
    public bool TakesFocus
    {
        get => takesFocus;
        set
        {
            if (takesFocus == value) return;
            takesFocus = value;
            if (IsLive) Session.UI.Focus.ButtonsChanged();
        }
    }

    /// <summary>Screen pixels per reference pixel at the last layout.</summary>
    public float Scale { get; internal set; } = 1f;
    internal int EnableSequence { get; set; }

    /// <summary>The root rectangle: the whole screen, in reference pixels.</summary>
    public WidgetRect Rect => rect ??= Get<WidgetRect>() ?? SceneObject.Add<WidgetRect>();

    public float ScaleFor(float screenWidth, float screenHeight)
    {
        float rw = ReferenceSize.X > 0 ? screenWidth / ReferenceSize.X : 1f;
        float rh = ReferenceSize.Y > 0 ? screenHeight / ReferenceSize.Y : 1f;
        float s = Scaling switch
        {
            CanvasScaling.FitInside => MathF.Min(rw, rh),
            CanvasScaling.FillOutside => MathF.Max(rw, rh),
            CanvasScaling.ConstantPixels => 1f,
            _ => MathF.Exp(float.Lerp(MathF.Log(rw), MathF.Log(rh), Math.Clamp(MatchHeight, 0f, 1f))),
        };
        return s > 0f && float.IsFinite(s) ? s : 1f;
    }

    protected internal override void OnCreated() => _ = Rect;
    protected internal override void OnEnabled() => Session.UI.AddCanvas(this);
    protected internal override void OnDisabled() => Session.UI.RemoveCanvas(this);
}
