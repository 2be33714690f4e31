// Runs one question on many threads released together, for content made on
// first use: the window's thread and a scene built in the background may ask
// at the same moment.
namespace HoopNations.Engine.Tests;

static class AtOnce
{
    public static T[] Ask<T>(int threads, Func<T> ask)
    {
        var start = new Barrier(threads);
        var answers = new T[threads];
        var running = Enumerable.Range(0, threads).Select(t => new Thread(() => { start.SignalAndWait(); answers[t] = ask(); })).ToList();
        running.ForEach(t => t.Start());
        running.ForEach(t => t.Join());
        return answers;
    }
}
