// How the desktop host runs: window mode, sound, and the frame limit and
// screenshot of scripted runs.
namespace HoopNations.Desktop.Hosting;

/// <param name="Fullscreen">Start fullscreen (F11 toggles at any time).</param>
/// <param name="Mute">Play no sound.</param>
/// <param name="ScreenshotPath">Write the last frame to this PNG file.</param>
/// <param name="MaxFrames">Stop after this many frames.</param>
/// <param name="DataFolder">Where F12 screenshots go (under "screenshots"); none when null.</param>
/// <param name="Stop">Ends the run after the current frame, as closing the window does (a signal).</param>
/// <param name="FramesPerSecond">The frame rate the window keeps; 0 runs frames back to back; null: the stored frame cap.</param>
/// <param name="IdleThrottle">Draw slowly while paused or in the background (IdleThrottle); off for scripted runs, which count frames, not seconds.</param>
public sealed record DesktopOptions(bool Fullscreen = false, bool Mute = false, string? ScreenshotPath = null, long? MaxFrames = null,
    string? DataFolder = null, CancellationToken Stop = default, int? FramesPerSecond = null, bool IdleThrottle = false)
{
    public string? CaptureFolder => DataFolder is null ? null : Path.Combine(DataFolder, "screenshots");
}
