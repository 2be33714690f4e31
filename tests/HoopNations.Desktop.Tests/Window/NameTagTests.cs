// A name tag at the far side of the court, drawn in the real window at
// 1280x720 against a white kit's colour: its letters stand at least 12
// pixels high on a dark plate.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Game.Scenes.Court;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class NameTagTests(WindowFixture fixture)
{
    static bool Dark(Rgba c) => c.R < 60 && c.G < 60 && c.B < 70;
    static bool Ink(Rgba c) => c.R > 200 && c.G > 200 && c.B > 200;

    [Fact]
    public void A_tag_28_units_away_has_letters_at_least_12_pixels_high_on_a_white_kit()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        var white = new Rgba(245, 245, 245);
        var session = WindowRun.Session(scene =>
        {
            var cam = scene.CreateObject("Camera");
            cam.Transform.Position = new Vector3(0, 2.35f, 0);
            cam.Add<Camera>(c => { c.IsMain = true; c.FieldOfView = 40f; c.Background = white; });
            var player = scene.CreateObject("Player");
            player.Transform.Position = new Vector3(0, 0, 28f);
            NameTag.Build(scene, player, "Lindqvist", white);
        });

        var picture = WindowRun.Frames(window, session, frames: 4);
        // Rows and columns of the plate, then the rows of ink inside it.
        int top = -1, bottom = -1, left = picture.Width, right = -1;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
                if (Dark(picture[x, y]))
                {
                    if (top < 0) top = y;
                    bottom = y;
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
        Assert.True(top >= 0, "no tag was drawn");
        int inkTop = -1, inkBottom = -1;
        for (int y = top; y <= bottom; y++)
            if (picture.Count(Ink, left + 2, y, right - 1, y + 1) > 0)
            {
                if (inkTop < 0) inkTop = y;
                inkBottom = y;
            }
        Assert.True(inkTop >= 0, "the tag shows no letters");
        int letters = inkBottom - inkTop + 1, plate = bottom - top + 1;
        Assert.True(letters >= 12, $"letters {letters} px high on a plate of {plate} px");
    }
}
