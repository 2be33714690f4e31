// Widgets anchored to the screen's corners land where their anchors put them
// at any window size: the canvas scales from its 1280x720 reference.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.UI;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WidgetLayoutTests(WindowFixture fixture)
{
    static bool Magenta(Rgba c) => c.R > 200 && c.G < 60 && c.B > 200;
    static bool Cyan(Rgba c) => c.R < 60 && c.G > 200 && c.B > 200;

    // Window size; the canvas scale at that size (reference 1280x720, so width and height agree).
    [Theory]
    [InlineData(1280, 720, 1.0f)]
    [InlineData(960, 540, 0.75f)]
    public void Corner_anchored_images_sit_at_their_corners(int width, int height, float scale)
    {
        var window = fixture.Require();
        window.Resize(width, height);
        var session = WindowRun.Session(scene =>
        {
            var cam = scene.CreateObject("Camera");
            cam.Add<Camera>(c => c.Background = new Rgba(20, 20, 20));
            var canvas = scene.CreateObject("Canvas");
            canvas.Add<WidgetRect>();
            canvas.Add<Canvas>();
            // 200x100 reference pixels, 20 in from the top-right and the bottom-left corners.
            Corner(scene, canvas, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Rgba(255, 0, 255));
            Corner(scene, canvas, new Vector2(0f, 0f), new Vector2(20f, 20f), new Rgba(0, 255, 255));
        });

        try
        {
            var picture = WindowRun.Frames(window, session, frames: 4);
            Assert.Equal((width, height), (picture.Width, picture.Height));
            float inset = 20f * scale, w = 200f * scale, h = 100f * scale;

            // Inside each image, a few pixels in from its edges; just outside it, the background.
            AssertInside(picture, Magenta, width - inset - w, inset, width - inset, inset + h);
            AssertInside(picture, Cyan, inset, height - inset - h, inset + w, height - inset);
            Assert.False(Magenta(picture[(int)(width - inset - w - 4), (int)(inset + h / 2)]), "the top-right image reaches too far left");
            Assert.False(Cyan(picture[(int)(inset + w / 2), (int)(height - inset - h - 4)]), "the bottom-left image reaches too high");
            Assert.Equal(0, picture.Count(Magenta, 0, 0, width / 2, height));
            Assert.Equal(0, picture.Count(Cyan, width / 2, 0, width, height));
        }
        finally { window.Resize(1280, 720); }
    }

    static void AssertInside(Picture p, Func<Rgba, bool> match, float x0, float y0, float x1, float y1)
    {
        int ix0 = (int)x0 + 3, iy0 = (int)y0 + 3, ix1 = (int)x1 - 3, iy1 = (int)y1 - 3;
        int area = (ix1 - ix0) * (iy1 - iy0);
        Assert.Equal(area, p.Count(match, ix0, iy0, ix1, iy1));
    }

    static void Corner(HoopNations.Engine.Scenes.Scene scene, HoopNations.Engine.Scenes.SceneObject canvas, Vector2 corner, Vector2 offset, Rgba color)
    {
        var o = scene.CreateObject("Corner", canvas);
        var r = o.Add<WidgetRect>();
        r.SetAnchors(corner, corner);
        r.Pivot = corner;
        r.Size = new Vector2(200, 100);
        r.Position = offset;
        o.Add<Image>(i => i.Color = color);
    }
}
