// Points credited by the rings over a whole run of the game, across scene
// loads; the program's summary reports them.
namespace HoopNations.Game.Match;

public sealed class MatchRecord
{
    public int PointsLocal;
    public int PointsVisiting;
}
