// The 3D view of a five-against-five match (culling, sorting, the posed
// meshes of the figures and the crowd refreshed and rewritten in place, the
// shadow batch, the draws) and its interface allocate nothing once warm, at
// full and at a reduced render scale.
using HoopNations.Desktop.Hosting;
using HoopNations.Engine.Diagnostics;
using HoopNations.Engine.Hosting;
using HoopNations.Engine.Storage;
using HoopNations.Game;
using HoopNations.Game.Autoplay;
using HoopNations.Game.Options;
using Raylib_cs;

namespace HoopNations.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class MatchFrameAllocationTests(WindowFixture fixture)
{
    [Theory]
    [InlineData(100)]
    [InlineData(50)]
    public void The_3D_view_and_interface_of_a_five_a_side_match_draw_without_allocating(int renderScale)
    {
        var window = fixture.Require();
        window.Resize(1280, 720);
        var store = SettingsStore.InMemory();
        foreach (var (k, v) in new[] { ("Type", 1), ("LevelNo", 7), ("Round", 1), ("playerSelect", 1), ("OponentSelect", 4) }) store.Write(k, v);
        store.Write(OptionKeys.RenderScale, renderScale);
        using var session = new GameSession(GameScenes.Create(), store, EngineLog.InMemory(), seed: 2);
        session.Scenes.Load("Basket_Match");
        AutoplayDriver.Attach(session, 2);
        // The game's own code warms headless, fast; then the drawing code in the window.
        new HeadlessHost(session, 1f / 60f).RunFrames(2000);
        Raylib.SetTargetFPS(0);
        try
        {
            using var host = new DesktopRuntime(session, window, new DesktopOptions(Mute: true)) { FixedFrameSeconds = 1f / 60f };
            for (int i = 0; i < 300; i++) host.Step();
            for (int i = 0; i < 200; i++)
            {
                session.RunFrame(1f / 60f);
                Raylib.BeginDrawing();
                int collections = GC.CollectionCount(0);
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Scene.Draw(session, window.Width, window.Height);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                host.Ui.Draw(session.UI.BuildDrawList());
                long uiBytes = GC.GetAllocatedBytesForCurrentThread() - before - bytes;
                Raylib.EndDrawing();
                // Another test's collection can shift this thread's count without an allocation here.
                if (GC.CollectionCount(0) != collections) continue;
                Assert.True(bytes == 0, $"frame {i} allocated {bytes} bytes in the 3D view");
                Assert.True(uiBytes == 0, $"frame {i} allocated {uiBytes} bytes in the interface");
            }
            Assert.Equal(renderScale, host.Scene.RenderScalePercent);
            Assert.InRange(host.Scene.LastFrame.Draws, 10, 40);
        }
        finally
        {
            Raylib.SetTargetFPS(60);
        }
    }
}
