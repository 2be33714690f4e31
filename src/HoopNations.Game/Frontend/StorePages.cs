// The game's addresses on the web, in one place: the home page (the same as
// the home page in the Linux metainfo, packaging/linux), the store page where
// players rate the game, and the page with the developer's other games.
namespace HoopNations.Game.Frontend;

public static class StorePages
{
    public const string Home = "https://hoopnations.org/";
    public const string Rate = Home + "rate";
    public const string MoreApps = Home + "games";

    /// <summary>The line a player sees when no browser could be started.</summary>
    public static string CannotOpen(string address) => "No browser could be opened. The page is " + address;
}
