// The machine's load average, printed beside every timing: on a shared
// machine a figure means little without it.
namespace HoopNations.Bench.Desktop;

static class LoadAverage
{
    /// <summary>The 1-minute load average as the kernel reports it ("n/a" where there is none).</summary>
    public static string Now()
    {
        try
        {
            var text = File.ReadAllText("/proc/loadavg");
            return "load " + text[..text.IndexOf(' ')];
        }
        catch (IOException) { return "load n/a"; }
        catch (UnauthorizedAccessException) { return "load n/a"; }
    }
}
