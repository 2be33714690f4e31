// Basket feedback on the training court: each basket pops up its points for
// a moment, and a running count of the points since the player came onto the
// court stays on the scoreboard. The ring plays the basket sound itself.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;

namespace HoopNations.Game.Frontend;

public sealed class TrainingScore : Component, IAfterFrame
{
    public const float PopUpSeconds = 1.5f;

    public InGameState? InGame;
    /// <summary>The pop-up's object and text ("+2", "+3").</summary>
    public SceneObject? PopUp;
    public Text? PopUpText;
    /// <summary>The running count on the scoreboard.</summary>
    public Text? Count;

    int seen;
    float popUpLeft;

    protected override void OnStart()
    {
        var tally = Session.State<TrainingTally>();
        int load = Session.Scenes.LoadCount;
        // A restart of the court follows its own load directly; anything else is a fresh visit.
        if (tally.LastLoad != load - 1) { tally.Points = 0; tally.Baskets = 0; }
        tally.LastLoad = load;
        seen = InGame?.score_local ?? 0;
        PopUp?.SwitchOn(false);
        ShowCount(tally);
    }

    public void OnAfterFrame()
    {
        if (InGame is null) return;
        var tally = Session.State<TrainingTally>();
        int points = InGame.score_local - seen;
        if (points > 0)
        {
            seen = InGame.score_local;
            tally.Points += points;
            tally.Baskets++;
            ShowCount(tally);
            if (PopUpText is not null) PopUpText.Content = points == 3 ? "+3" : "+2";
            PopUp?.SwitchOn(true);
            popUpLeft = PopUpSeconds;
        }
        else if (popUpLeft > 0f)
        {
            popUpLeft -= Session.Time.FrameSeconds;
            if (popUpLeft <= 0f) PopUp?.SwitchOn(false);
        }
    }

    void ShowCount(TrainingTally tally)
    {
        if (Count is not null) Count.Content = "POINTS " + tally.Points.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
