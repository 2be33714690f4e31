// The tournament's points table: for each standing after a decided match it
// writes the fixed numbers of the four rows (played, won, lost) and, once the
// third match is decided, turns off the next-match button.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;

namespace HoopNations.Game.Progression;

public sealed class Point_Table : Component
{
    public Button? nextMatch;
    public Button? LoseMatch;
    public Image? Congratx;
    public Text[] match = Array.Empty<Text>();
    public Text[] win = Array.Empty<Text>();
    public Text[] lose = Array.Empty<Text>();

    public void PointsTableforFirstWin() => Rows("110", "110", "101", "101");
    public void PointTableAfterFirstLose() => Rows("110", "101", "110", "101");
    public void PointsTableforSecondWin() => Rows("220", "220", "211", "202");
    public void FirstWinAndFirstLose() => Rows("220", "211", "211", "202");
    public void PointTableAfterSecondLose() => Rows("220", "220", "202", "202");
    public void PointsTableforThirdWin() { Rows("330", "321", "312", "312"); EndOfTournament(); }
    public void SecondWinAndFirstLose() { Rows("330", "321", "312", "303"); EndOfTournament(); }
    public void FirstWinAndSecondLose() { Rows("330", "321", "312", "303"); EndOfTournament(); }
    public void PointTableAfterThirdLose() { Rows("330", "321", "312", "303"); EndOfTournament(); }

    void EndOfTournament()
    {
        if (nextMatch is not null) nextMatch.Interactable = false;
    }

    // Each row as three digits: matches played, won, lost.
    void Rows(string r0, string r1, string r2, string r3)
    {
        Row(0, r0); Row(1, r1); Row(2, r2); Row(3, r3);
    }

    void Row(int i, string digits)
    {
        Set(match, i, digits[0]);
        Set(win, i, digits[1]);
        Set(lose, i, digits[2]);
    }

    static void Set(Text[] column, int i, char digit)
    {
        if (i < column.Length) column[i].Content = digit.ToString();
    }
}
