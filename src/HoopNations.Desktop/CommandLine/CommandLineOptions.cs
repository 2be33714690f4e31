// The program's flags, parsed.
using HoopNations.Engine.Services.Advertising;
using HoopNations.Game.Autoplay;

namespace HoopNations.Desktop.CommandLine;

public sealed record CommandLineOptions
{
    public string? Scene { get; init; }
    public string? DataDirectory { get; init; }
    public IReadOnlyList<KeyValuePair<string, int>> Settings { get; init; } = Array.Empty<KeyValuePair<string, int>>();
    public bool Headless { get; init; }
    public long? Frames { get; init; }
    public float FixedFrameSeconds { get; init; } = 1f / 60f;
    public bool FixedFrameSecondsGiven { get; init; }
    public int Seed { get; init; } = 1;
    public bool Autoplay { get; init; }
    /// <summary>Which policy plays when Autoplay is set (--autoplay perfect|human|keyboard; perfect when none is named).</summary>
    public AutoplayPolicy AutoplayPolicy { get; init; }
    /// <summary>Whose side the policy plays in a match for two (--autoplay-side 1|2|both; player one when not given).</summary>
    public AutoplaySide AutoplaySide { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Summary { get; init; }
    public bool Mute { get; init; }
    public bool Fullscreen { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>How the local advertising service behaves; null when not given (the stored "hn.ads" decides).</summary>
    public AdFill? Ads { get; init; }
}
