// The period ribbon, painted once per game session (held by
// session.State<BannerSprites>()) and shown by every match scene's banner,
// dialogs and half-time view: it is 184 000 colour samples, and each scene
// load used to paint it four times over.
using HoopNations.Engine.UI;

namespace HoopNations.Game.Scenes.MatchScenes;

// Locked: a scene may be built in the background while another is live.
public sealed class BannerSprites
{
    readonly object gate = new();
    Sprite? ribbon;

    public Sprite Ribbon { get { lock (gate) return ribbon ??= new Sprite(BannerPictures.Ribbon()); } }
}
