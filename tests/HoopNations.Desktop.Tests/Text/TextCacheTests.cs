// The encoded texts stay while their widgets live, however long a text goes
// unseen, and go with their widgets.
using System.Runtime.CompilerServices;
using HoopNations.Desktop.Text;

namespace HoopNations.Desktop.Tests.Text;

public sealed class TextCacheTests
{
    [Fact]
    public void An_entry_lives_exactly_as_long_as_its_owner()
    {
        // The weak reference follows the cached lines, not their owner.
        var cache = new TextCache();
        var kept = new object();
        var lines = cache.Get(kept, "HOME", 1);
        var forgotten = EntryOfAnOwnerNobodyKeeps(cache);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = cache.Get(kept, "HOME", 1);
        // Asking again with the same owner, text and version must not allocate a single byte on
        // this thread.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(lines, again);
        Assert.False(forgotten.IsAlive, "the entry of a collected owner is still held");
        // Without this the JIT could let the owner die before the checks.
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Kept out of line so that no stack slot of the test still refers to the temporary owner
    /// during collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference EntryOfAnOwnerNobodyKeeps(TextCache cache) => new(cache.Get(new object(), "AWAY", 1));
}
