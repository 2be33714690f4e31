// The points scored on the training court since the player came onto it. The
// court restarts whenever the ball leaves it; the tally lives in the session
// so it runs on across those restarts, and starts again from zero when the
// court is entered from another scene.
namespace HoopNations.Game.Frontend;

public sealed class TrainingTally
{
    public int Points;
    public int Baskets;
    /// <summary>The scene load that built the training court last; -1 before any.</summary>
    public int LastLoad = -1;
}
