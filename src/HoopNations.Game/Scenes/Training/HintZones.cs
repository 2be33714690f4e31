// The training court's hint zones: trigger boxes in the attacking half where
// a new player learns to pass (on the wing past half way), shoot (at the top
// of the key) and dunk (under the basket). Each has a pointing hand over the
// button to press and a short line of text naming the bound key or button of
// the device used last, hidden until the ball comes by.
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Court;
using HoopNations.Game.Controls;
using HoopNations.Game.Frontend;

namespace HoopNations.Game.Scenes.Training;

public static class HintZones
{
    public readonly record struct Zone(string Name, Vector3 Centre, Vector3 Size, Func<ControlHints, DeviceWords> Words, Vector2 HandAt);

    // Hands sit above the on-screen buttons (anchored bottom right), pointing down at them.
    static readonly Vector2 OverShoot = new(-160, 335), OverPass = new(-330, 250);

    public static readonly ImmutableArray<Zone> Zones =
    [
        new("PassZone", new Vector3(3.6f, 1.25f, 3.2f), new Vector3(3.6f, 2.5f, 3.0f), w => w.TrainPass, OverPass),
        new("ShootZone", new Vector3(0f, 1.25f, CourtSize.HalfLength - CourtSize.KeyDepth - 0.6f), new Vector3(4.4f, 2.5f, 2.4f), w => w.TrainShoot, OverShoot),
        new("DunkZone", new Vector3(0f, 1.25f, CourtSize.RimZ - 0.9f), new Vector3(2.6f, 2.5f, 1.6f), w => w.TrainDunk, OverShoot),
    ];

    public static forTraining[] Build(Scene scene, SceneObject canvas)
    {
        var hand = new Sprite(HandPicture.PointingDown());
        var root = scene.CreateObject("HintZones");
        var built = new forTraining[Zones.Length];
        for (int i = 0; i < Zones.Length; i++)
        {
            var z = Zones[i];
            var picture = Hand(scene, canvas, z, hand);
            var o = scene.CreateObject(z.Name, root);
            o.Transform.Position = z.Centre;
            o.Add<BoxCollider>(c => { c.Size = z.Size; c.IsTrigger = true; });
            built[i] = o.Add<forTraining>(t => t.hand = picture);
        }
        return built;
    }

    static Image Hand(Scene scene, SceneObject canvas, Zone z, Sprite sprite)
    {
        var anchor = new Vector2(1, 0);
        var o = scene.CreateObject(z.Name + "Hand", canvas);
        o.Add<WidgetRect>(r => { r.SetAnchors(anchor, anchor); r.Size = new Vector2(108, 108); r.Position = z.HandAt; });
        var image = o.Add<Image>(i => i.Sprite = sprite);

        // The text in a bubble above and to the left of the hand, wide enough for the longest key or button name.
        var bubble = scene.CreateObject("Bubble", o);
        bubble.Add<WidgetRect>(r => { r.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1)); r.Size = new Vector2(420, 46); r.Position = new Vector2(-120, 34); });
        bubble.Add<Image>(i => { i.Color = new Rgba(12, 16, 28, 215); i.CornerRadius = 12; });
        var text = scene.CreateObject("Text", bubble);
        text.Add<WidgetRect>(r => r.Fill());
        var line = text.Add<Text>(t => { t.Content = z.Words(ControlHints.Default).Keyboard; t.FontSize = 22; t.Bold = true; t.Color = new Rgba(255, 226, 120); });
        text.Add<DeviceHints>(h => { h.Text = line; h.Words = z.Words; });
        o.SwitchOn(false);
        return image;
    }
}
