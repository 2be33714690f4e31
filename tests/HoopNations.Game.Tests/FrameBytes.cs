// Bytes this thread allocated while some work ran, or null when a collection
// ran meanwhile: a collection can shift the thread's count by a few kilobytes
// without anything being allocated here. Background collections shift it
// without counting as one, so the test projects run without them
// (tests/Directory.Build.props).
namespace HoopNations.Game.Tests;

static class FrameBytes
{
    public static long? Of(Action work)
    {
        int collections = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return GC.CollectionCount(0) == collections ? bytes : null;
    }
}
