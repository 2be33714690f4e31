// Where the replay's camera stands: low at the sideline, on the side the
// match camera watches from, a few strides out from the basket the ball went
// into, so the shot and the drop through the net are seen side on. Its gaze
// follows the ball with smoothing in real time, the same at any frame rate.
using System.Numerics;
using HoopNations.Game.Content.Court;

namespace HoopNations.Game.Match.Replay;

public static class ReplayCamera
{
    /// <summary>Beyond the sideline, at about the height of a player's head.</summary>
    public static readonly Vector2 SidelineAndHeight = new(CourtSize.HalfWidth + 3f, 2.4f);
    /// <summary>How far from the basket towards the centre line it stands.</summary>
    public const float OutFromBasket = 7f;
    /// <summary>How quickly its gaze catches up with the ball, per second.</summary>
    public const float GazeRate = 6f;

    /// <summary>The camera's place for a basket at the end of the court the ball is at (z &gt; 0 or not).</summary>
    public static Vector3 Position(Vector3 ballAtBasket)
    {
        float end = ballAtBasket.Z >= 0f ? 1f : -1f;
        return new Vector3(SidelineAndHeight.X, SidelineAndHeight.Y, end * (CourtSize.RimZ - OutFromBasket));
    }

    /// <summary>The gaze moved towards the ball over <paramref name="seconds"/> of real time.</summary>
    public static Vector3 Gaze(Vector3 gaze, Vector3 ball, float seconds) =>
        Vector3.Lerp(gaze, ball, 1f - MathF.Exp(-GazeRate * seconds));
}
