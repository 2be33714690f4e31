/*
 * Checks when a Text counts as changed and where its glyphs land on screen. The first test
 * compares the string instance and Version around repeated writes. The second sends a label
 * through layout and reads the result from the session's draw list, in screen pixels rather than
 * reference units.
 */
using System.Numerics;
using HoopNations.Engine.UI;

namespace HoopNations.Engine.Tests.UI;

public class TextTests
{
    [Fact]
    public void Setting_the_same_string_or_number_changes_nothing()
    {
        Text text = null!;
        _ = new UiFixture(u => text = u.Rect("T", new(0.5f, 0.5f), new(200, 50)).SceneObject.Add<Text>());
        text.SetNumber(42);
        string shown = text.Content;
        int version = text.Version;
        text.SetNumber(42);
        text.Content = "42";
        // Same instance, not just equal text: repeating the number must not replace the string.
        Assert.Same(shown, text.Content);
        Assert.Equal(version, text.Version);

        text.SetNumber(-7);
        Assert.Equal("-7", text.Content);
        text.Content = "Half time";
        // The last number set was also -7, but the content has changed since, so this must write
        // again. That makes three changes: -7, "Half time", -7.
        text.SetNumber(-7);
        Assert.Equal("-7", text.Content);
        Assert.Equal(version + 3, text.Version);
    }

    // At 1920x1080 (scale 1.5) a 200x50 box 80 above the centre spans 810..1110 x 382.5..457.5 on screen;
    // "ABCD" at 20 reference pixels measures 4 * 0.55 * 30 = 66 by 30 screen pixels.
    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 810, 382.5)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 927, 405)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 1044, 427.5)]
    public void Alignment_places_the_measured_text_inside_its_rectangle(HorizontalAlign h, VerticalAlign v, float x, float y)
    {
        Text text = null!;
        var f = new UiFixture(u => text = u.Rect("T", new(0.5f, 0.5f), new(200, 50), new(0, 80)).SceneObject.Add<Text>(t =>
        {
            t.Content = "ABCD"; t.FontSize = 20; t.Horizontal = h; t.Vertical = v;
        }), 1920, 1080);
        // Single also proves that the canvas and the bare rectangle add no draw items of their
        // own.
        var item = Assert.Single(f.Session.UI.BuildDrawList().ToArray());
        Assert.Equal(UiDrawKind.Text, item.Kind);
        Assert.Equal(30f, item.FontSize, 3);
        var expected = new Vector2(x, y);
        Assert.True(Vector2.Distance(expected, item.TextPosition) < 0.01f, $"expected {expected}, got {item.TextPosition}");
        Assert.Equal(0f, item.Rotation, 3);
        Assert.Same(text.Content, item.Text);
    }
}
