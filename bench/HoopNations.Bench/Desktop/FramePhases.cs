// Where the time of one window frame goes: the game's frame, the 3D view's
// submission (posing, uploads, the draws' vertex work), the interface's
// submission, the renderer finishing the frame (glFinish) and the swap, timed
// per frame, so a slow frame can be laid beside a fast one and the phase that
// grew be named.
using System.Diagnostics;
using HoopNations.Desktop.Hosting;
using HoopNations.Desktop.Rendering;
using HoopNations.Desktop.UI;
using HoopNations.Engine.Hosting;
using Raylib_cs;

namespace HoopNations.Bench.Desktop;

sealed class FramePhases
{
    public static readonly string[] Names = { "game", "3D", "interface", "finish", "swap" };

    readonly GameSession session;
    readonly DesktopRuntime host;
    readonly GpuFinish finish = new();

    public FramePhases(GameSession session, DesktopRuntime host)
    {
        this.session = session;
        this.host = host;
    }

    /// <summary>One frame of the host's work, phase by phase, in milliseconds into <paramref name="ms"/>.</summary>
    public void Frame(Span<double> ms)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        long t0 = Stopwatch.GetTimestamp();
        session.UI.SetScreenSize(w, h);
        session.RunFrame(1f / 60);
        long t1 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        host.Scene.Draw(session, w, h);
        long t2 = Stopwatch.GetTimestamp();
        host.Ui.Draw(session.UI.BuildDrawList());
        FocusRing.Draw(session.UI, session.Input);
        Rlgl.DrawRenderBatchActive();
        long t3 = Stopwatch.GetTimestamp();
        finish.Run();
        long t4 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long t5 = Stopwatch.GetTimestamp();
        ms[0] = Ms(t1 - t0); ms[1] = Ms(t2 - t1); ms[2] = Ms(t3 - t2); ms[3] = Ms(t4 - t3); ms[4] = Ms(t5 - t4);
    }

    static double Ms(long ticks) => ticks * 1e3 / Stopwatch.Frequency;
}
