// Asks fontconfig's fc-match for a font. The pattern is one argument of its
// own (never parsed by a shell); a missing or hung fc-match gives null.
using System.ComponentModel;
using System.Diagnostics;

namespace HoopNations.Desktop.Text;

static class FontConfig
{
    const int TimeoutMs = 3000;

    public static string? Match(string pattern)
    {
        var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("-f");
        psi.ArgumentList.Add("%{family}\n%{file}");
        psi.ArgumentList.Add(pattern);
        try
        {
            using var p = Process.Start(psi);
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(TimeoutMs)) { p.Kill(); return null; }
            return p.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
