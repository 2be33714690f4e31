// In a match for two, the court's hint texts name both people's controls in
// place of the one-person words: the hint bar both seats, the throw-in prompt
// whose throw-in it is. Writes only when the seating or the thrower changes.
using HoopNations.Engine.Scenes;
using HoopNations.Engine.UI;
using HoopNations.Game.Match;

namespace HoopNations.Game.Controls;

public sealed class VersusHints : Component, IAfterFrame
{
    public enum Line { Controls, ThrowIn }

    public Text? Text;
    public Line Shows;
    public Sphere? Ball;
    public InGameState? Referee;

    SeatDevices one, two;
    int shownFor = -1;
    bool cleared;

    public void OnAfterFrame()
    {
        Ball ??= Referee?.sphere;
        if (Ball is not { Versus: true } || Text is null) return;
        if (!cleared)
        {
            // The one-person words would write over these at the next change of device.
            if (Text.SceneObject.Get<DeviceHints>() is { } words) words.Enabled = false;
            if (Text.SceneObject.Parent?.Get<DeviceHints>() is { } parentWords) parentWords.Enabled = false;
            cleared = true;
        }
        var (a, b) = VersusSeating.For(Session.Input);
        int thrower = Shows == Line.ThrowIn && Referee is not null && !ThrowIns.ByHumanTeam(Referee) ? 2 : 1;
        if (a == one && b == two && thrower == shownFor) return;
        one = a;
        two = b;
        shownFor = thrower;
        Text.Content = Shows == Line.Controls ? VersusWords.HintLine(a, b) : VersusWords.ThrowInLine(thrower == 2, thrower == 2 ? b : a);
    }
}
