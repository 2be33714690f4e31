// What the court shows while the human team waits to throw in: a prompt
// under the scoreboard, a ring under the team-mate who would receive the
// pass, and the camera that frames them (ThrowInPrompt, ThrowInFraming).
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Content.Court;
using HoopNations.Game.Controls;
using HoopNations.Game.Match;

namespace HoopNations.Game.Scenes.Court;

/// <summary>
/// Builds the throw-in display once per court scene, with the prompt panel and receiver ring both
/// starting switched off. The components that get hold of them sit elsewhere: ThrowInPrompt on the
/// HUD canvas, ThrowInFraming on the referee's object. The HUD canvas, referee and follow camera
/// must therefore exist before the call.
/// </summary>
public static class ThrowInParts
{
    static readonly Rgba ReceiverRing = new(80, 255, 140, 230);

    public static void Build(Scene scene, CourtAssets.Built assets, InGameState referee, Camera_Game follow, SceneObject canvas)
    {
        var panel = UiParts.Widget(scene, canvas, "ThrowInPrompt", new Vector2(0.5f, 1), new Vector2(0, -126), new Vector2(560, 58));
        panel.Add<Image>(i => { i.Color = new Rgba(12, 16, 28, 215); i.CornerRadius = 14; });
        var text = UiParts.Label(scene, panel, "ThrowInPromptText", Vector2.Zero, new Vector2(560, 58), ControlHints.Default.ThrowIn.Keyboard, 30, new Rgba(255, 220, 60));
        text.SceneObject.Add<DeviceHints>(h => { h.Text = text; h.Words = w => w.ThrowIn; });
        // The ball comes from the referee, so its sphere has to be assigned before Build runs.
        text.SceneObject.Add<VersusHints>(h => { h.Text = text; h.Shows = VersusHints.Line.ThrowIn; h.Ball = referee.sphere; h.Referee = referee; });
        panel.SwitchOn(false);

        var ring = scene.CreateObject("ReceiverMarker");
        // Parked 100 m down the court's axis, far from play, until it is given a place.
        ring.Transform.Position = new Vector3(0, 0.12f, -100f);
        // Widens the shared marker mesh by a quarter across the floor; its height stays unscaled.
        ring.Transform.LocalScale = new Vector3(1.25f, 1f, 1.25f);
        ring.Add<MeshRenderer>(r => { r.Mesh = assets.MarkerMesh; r.Material = new Material("receiver-marker", ReceiverRing) { Blend = BlendMode.Transparent, Unlit = true }; });
        ring.SwitchOn(false);

        canvas.Add<ThrowInPrompt>(p => { p.InGame = referee; p.Panel = panel; p.ReceiverMarker = ring.Transform; });
        // Only the direction of the follow camera's offset is passed: (12, 6.6, -2), about 13.8
        // long, becomes roughly (0.87, 0.48, -0.14).
        referee.SceneObject.Add<ThrowInFraming>(f => { f.InGame = referee; f.Follow = follow; f.FromDirection = Vector3.Normalize(CourtScene.CameraOffset); });
    }
}
