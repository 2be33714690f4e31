// The rewarded video on the real level selection in the real window: a click
// on the watch button plays the card, a click on its button after the
// countdown collects the reward, and the next level's card is open.
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Services.Advertising;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Progression;
using Raylib_cs;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class RewardedUnlockWindowTests(WindowFixture fixture)
{
    [Fact]
    public void Watching_the_video_to_the_end_opens_the_next_level()
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        var store = SettingsStore.InMemory();
        store.Write(StoredKeys.UnlockLevels, 3);
        var session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed: 1);
        session.Advertising = new LocalAdvertising(session, AdFill.Ok);
        session.Scenes.Load(SceneNames.LevelSelection);
        bool playing = false;

        var picture = WindowRun.Frames(window, session, frames: 600, afterFrame: frame =>
        {
            var origin = Raylib.GetWindowPosition();
            void Click(int x, int y, long at)
            {
                if (frame == at) Xdotool.Run("mousemove", "--sync", ((int)origin.X + x).ToString(), ((int)origin.Y + y).ToString(), "mousedown", "1");
                if (frame == at + 5) Xdotool.Run("mouseup", "1");
            }
            // Past the video's load (2 s): the watch button, bottom middle.
            Click(640, 664, 200);
            if (frame == 260) playing = ((LocalAdvertising)session.Advertising).Screen == AdScreen.RewardedVideo;
            // Past the countdown (5 s): the card's button, now "Collect reward".
            Click(640, 560, 560);
        });

        Assert.True(playing, "the rewarded card did not open");
        Assert.Equal(AdScreen.None, ((LocalAdvertising)session.Advertising).Screen);
        Assert.Equal(4, store.Read(StoredKeys.UnlockLevels));
        Assert.False(session.Scenes.Current.FindFirst<LevelSelection>()!.IsLocked(4));
        // Level 4's card shows its blue face, no longer the dark lock.
        var face = picture[785, 330];
        Assert.True(face.B > face.R + 60, $"level 4's card is not open on screen: {face}");
    }
}
