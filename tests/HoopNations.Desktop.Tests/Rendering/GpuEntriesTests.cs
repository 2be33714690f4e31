// The GPU caches release an upload that has not been drawn for 600 frames, at
// the sweep every 120 frames; one drawn every frame is never released.
using HoopNations.Desktop.Rendering;

namespace HoopNations.Desktop.Tests.Rendering;

public sealed class GpuEntriesTests
{
    sealed class Key;

    [Theory]
    [InlineData(719, false)] // unused 600 frames at the sweep of frame 600: not yet more than 600
    [InlineData(720, true)]  // the next sweep
    public void An_upload_not_drawn_is_released_at_the_first_sweep_after_600_frames(int frames, bool released)
    {
        var releasedGpu = new List<int>();
        var entries = new GpuEntries<Key, int>(releasedGpu.Add);
        var idle = new Key();
        var drawn = new Key();
        entries.Add(idle, 1, version: 0);
        entries.Add(drawn, 2, version: 0);

        for (int i = 0; i < frames; i++)
        {
            Assert.NotNull(entries.Use(drawn));
            entries.EndFrame();
        }

        Assert.Equal(released ? [1] : [], releasedGpu);
        Assert.Equal(!released, entries.Use(idle) is not null);
        Assert.Equal(released ? 1 : 2, entries.Count);
    }

    [Fact]
    public void Drawing_again_restarts_the_wait_and_release_all_empties_the_cache()
    {
        var releasedGpu = new List<int>();
        var entries = new GpuEntries<Key, int>(releasedGpu.Add);
        var key = new Key();
        entries.Add(key, 7, version: 3);
        for (int i = 0; i < 500; i++) entries.EndFrame();
        Assert.Equal(3, entries.Use(key)!.Version);
        for (int i = 0; i < 500; i++) entries.EndFrame();
        Assert.Empty(releasedGpu);

        entries.ReleaseAll();
        Assert.Equal([7], releasedGpu);
        Assert.Equal(0, entries.Count);
        Assert.Null(entries.Use(key));
    }
}
