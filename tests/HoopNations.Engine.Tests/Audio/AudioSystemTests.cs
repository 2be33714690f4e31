/*
 * Checks which sounds an AudioSource passes to the session's audio output, and how loud, using a
 * recording output in a headless session.
 */
using HoopNations.Engine.Audio;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Scenes;
using HoopNations.Engine.Storage;

namespace HoopNations.Engine.Tests.Audio;

public class AudioSystemTests
{
    static (GameSession, AudioSource) Make()
    {
        // The scene's build callback assigns this, so the scene must be loaded before the source
        // is returned.
        AudioSource source = null!;
        var s = new GameSession(new SceneList().Add("T", scene => source = scene.CreateObject("Camera").Add<AudioSource>()),
            SettingsStore.InMemory(), EngineLog.InMemory(), seed: 1);
        s.Scenes.Load("T");
        new HeadlessHost(s).RunFrames(1);
        return (s, source);
    }

    [Fact]
    public void Clips_reach_the_output_in_order_at_source_times_master_volume()
    {
        var (s, source) = Make();
        var output = new RecordingAudioOutput();
        var a = new SoundClip("a", new float[10], 22050);
        var b = new SoundClip("b", new float[10], 22050);
        source.PlayOnce(a);                 // no output yet: nothing, no error
        s.Audio.Output = output;
        s.Audio.MasterVolume = 0.5f;
        source.Volume = 0.8f;
        source.PlayOnce(a);
        source.PlayOnce(b);
        source.PlayOnce(null);
        s.Audio.Muted = true;
        source.PlayOnce(a);
        // 0.8 times 0.5 gives 0.4 for both clips. The calls made before the output was set, with
        // null and while muted add no entry.
        Assert.Equal(new[] { new PlayedSound(a, 0.4f), new PlayedSound(b, 0.4f) }, output.Played);
    }
}
