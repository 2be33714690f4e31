// A horizontal strip of pages in a scroll view that snaps to the nearest page
// and enlarges the page in focus. The scroll bar's value (0..1) is the strip's
// position; neighbouring pages lie ScrollSteps apart. Page i owns the window
// (s/2 + s(i-1), clamp(s/2 + s i, 0, 1)] of positions, so 0 belongs to the
// first page and 1 to the last. Next and previous move a target k one page;
// a drag hands the strip back to the pointer and to the snapping. A page the
// keys or the pad move the focus to is brought to the middle, so the pages
// beyond the view come within reach of the arrows too.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Frontend;

public sealed class SliderMenu : Component, IPerFrame
{
    public Canvas? YourCanvas;
    public int SlidesInView;
    public bool Enable_Show_ScrollBar;
    public ScrollBar? HorizontalScrollBar;
    public bool ShowButtons;
    public Sprite? ButtonSprite;
    public float k;
    public bool ButtonClicked;
    public Sprite? Background;
    /// <summary>The image that shows <see cref="Background"/>; handed over by the scene's builder.</summary>
    public Image? BackgroundImage;
    public WidgetRect? ScrollContent;
    public List<SceneObject> LevelThumbnails = new();
    public string SlidesNamePrefix = "Button 0";
    public float Element_Width, Element_Height;
    public float Element_Margin;
    public float Element_Scale;
    public float Transition_In;
    public float Transition_Out;
    public Rgba PreviousSlideColor, ActiveSlideColor, NextSlideColor;
    public bool DesktopPlatform;
    public float n;
    public float ScrollSteps;

    protected override void OnStart()
    {
        if (BackgroundImage is not null) BackgroundImage.Sprite = Background;

        int count = LevelThumbnails.Count;
        for (int i = 0; i < count; i++)
        {
            var rect = LevelThumbnails[i].Get<WidgetRect>();
            if (rect is null) continue;
            rect.Size = new Vector2(Element_Width, Element_Height);
            rect.Transform.LocalPosition = new Vector3((2 * i + 3) * (Element_Width * 0.5f + Element_Margin), 0f, 10f);
        }
        if (ScrollContent is not null) ScrollContent.Size = new Vector2((Element_Width + 2 * Element_Margin) * (count + 2), Element_Height);
        n = count - 1;
        ScrollSteps = 1f / (count - 1);
    }

    /// <summary>Whether position p lies in the window of page i.</summary>
    public bool InWindow(float p, int i)
    {
        float s = ScrollSteps;
        return p > s * 0.5f + s * (i - 1) && p <= Math.Clamp(s * 0.5f + s * i, 0f, 1f);
    }

    Button? focusSeen;

    public void OnFrame()
    {
        FollowFocus();
        var bar = HorizontalScrollBar;
        bar?.SceneObject.SwitchOn(Enable_Show_ScrollBar);
        int count = LevelThumbnails.Count;
        float s = ScrollSteps;

        if (bar is not null && !DesktopPlatform && Session.Input.TouchCount == 0)
            for (int i = 0; i < count; i++)
            {
                float v = bar.Value;
                if (InWindow(v, i)) bar.Value = Lerp(v, s * i, 0.1f);
            }

        for (int i = 0; i < count; i++)
            if (InWindow(k, i)) k = Lerp(k, s * i, 0.1f);

        if (bar is not null)
            for (int i = 0; i < count; i++)
            {
                if (!InWindow(bar.Value, i)) continue;
                for (int j = 0; j < count; j++)
                {
                    var t = LevelThumbnails[j].Transform;
                    var now = new Vector2(t.LocalScale.X, t.LocalScale.Y);
                    Vector2 next;
                    if (j == i)
                    {
                        next = Vector2.Lerp(now, new Vector2(Element_Scale), Math.Clamp(Transition_In, 0f, 1f));
                        t.MoveToEnd();
                    }
                    else next = Vector2.Lerp(now, Vector2.One, Math.Clamp(Transition_Out, 0f, 1f));
                    t.LocalScale = new Vector3(next.X, next.Y, 0f);
                }
            }

        if (ButtonClicked && bar is not null) bar.Value = Lerp(bar.Value, k, 0.1f);
    }

    // Only a focus the keys or the pad moved: a mouse hover must not slide the strip under the pointer.
    void FollowFocus()
    {
        var focused = Session.UI.Focus.Focused;
        if (focused == focusSeen) return;
        focusSeen = focused;
        if (focused is null || Session.Input.LastDevice == Engine.Input.InputDevice.Pointer || LevelThumbnails.Count < 2) return;
        int page = LevelThumbnails.IndexOf(focused.SceneObject);
        if (page < 0) return;
        k = ScrollSteps * page;
        ButtonClicked = true;
    }

    public void NextButton()
    {
        k = Math.Clamp(k + ScrollSteps, 0f, 1f);
        ButtonClicked = true;
    }

    public void PreviousButton()
    {
        k = Math.Clamp(k - ScrollSteps, 0f, 1f);
        ButtonClicked = true;
    }

    public void ContentDrag()
    {
        ButtonClicked = false;
        k = Math.Clamp(HorizontalScrollBar?.Value ?? 0f, 0f, 1f);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
