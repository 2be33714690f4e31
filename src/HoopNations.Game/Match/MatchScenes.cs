// Names of the scenes the match loads.
namespace HoopNations.Game.Match;

public static class MatchScenes
{
    public const string MainMenu = "MainMenu";
    public const string Training = "Training";
    public const string Basket_Match = "Basket_Match";
    public const string Tournament = "Tournament";
}
