// How fast the window draws when nobody needs it to: behind other windows (or
// minimised) and while the game is paused, a frame of the 3D view costs as
// much as in play, so drawing it sixty times a second for an unchanging
// picture keeps cores busy for nothing. The window then draws one frame a
// second and polls the devices between them; any input (or the focus
// coming back) ends the wait at once and keeps the full rate for a while, so
// a menu over a paused match answers as fast as ever.
namespace HoopNations.Desktop.Hosting;

public static class IdleThrottle
{
    /// <summary>
    /// Frames a second behind other windows, minimised, or paused without input. A frame of a
    /// match costs about 60 ms of processor time on a software renderer; one a second keeps
    /// the window under a tenth of a core (two measured 13% under load). The focus ring of a
    /// paused dialog then beats in steps until a key or the mouse is used.
    /// </summary>
    public const int IdleFramesPerSecond = 1;
    /// <summary>After an input, the full rate holds this long before a paused or background window slows down.</summary>
    public const double FullRateSeconds = 1.0;

    /// <summary>The frame rate to keep; <paramref name="cap"/> is the full rate (0: unlimited).</summary>
    /// <param name="paused">Game time stands still (the pause dialog is up).</param>
    /// <param name="inBackground">The window lost the focus or is minimised.</param>
    /// <param name="secondsSinceInput">Since the last input or focus change.</param>
    public static int FramesPerSecond(int cap, bool paused, bool inBackground, double secondsSinceInput)
    {
        if (secondsSinceInput < FullRateSeconds) return cap;
        if (!inBackground && !paused) return cap;
        return cap == 0 ? IdleFramesPerSecond : Math.Min(cap, IdleFramesPerSecond);
    }

    /// <summary>Whether a rate is slower than the full one, so an input should end its wait early.</summary>
    public static bool IsSlowed(int rate, int cap) => rate != cap;
}
