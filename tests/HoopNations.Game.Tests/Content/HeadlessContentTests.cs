// A match played without a window paints no texture and synthesises no sound:
// only a host that draws or plays asks for them. The sounds are still played
// (to an output that keeps their names), so the match is the same.
using HoopNations.Engine.Audio;
using HoopNations.Engine.Rendering;
using HoopNations.Engine.UI;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Content.Sounds;

namespace HoopNations.Game.Tests.Content;

public class HeadlessContentTests
{
    [Theory]
    [InlineData("Basket_Match", 7)]
    [InlineData("Tournament", 1)]
    public void A_match_without_a_window_paints_and_synthesises_nothing(string scene, int level)
    {
        var game = new GameTestSession(scene, 3, ("Type", 1), ("LevelNo", level), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4));
        var heard = new RecordingAudioOutput();
        game.Session.Audio.Output = heard;
        AutoplayPolicies.Attach(game.Session, 3, AutoplayPolicy.Perfect);
        game.Seconds(40f);

        var textures = new HashSet<Texture>();
        var renderers = new List<MeshRenderer>();
        game.Scene.FindAll(renderers, includeInactive: true);
        foreach (var r in renderers) if (r.Material?.Texture is Texture t) textures.Add(t);
        var images = new List<Image>();
        game.Scene.FindAll(images, includeInactive: true);
        foreach (var i in images) if (i.Sprite?.Texture is Texture t) textures.Add(t);

        Assert.True(textures.Count > 10, $"only {textures.Count} textures found");
        Assert.Empty(textures.Where(t => t.IsPainted).Select(t => t.Name));
        Assert.NotEmpty(heard.Played);
        Assert.Empty(game.Session.State<GameSounds>().All.Where(c => c.IsSynthesized).Select(c => c.Name));
    }
}
