// Who holds what in a match for two, and that each hand reaches only its own
// seat: the split keyboard, a pad plugged in beside it, and two pads.
using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Game.Controls;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using Xunit;

namespace HoopNations.Game.Tests.Versus;

public sealed class VersusSeatsTests
{
    [Theory]
    [InlineData(false, false, "left", SeatPad.None, "right", SeatPad.None)]
    [InlineData(true, false, null, SeatPad.Main, "right", SeatPad.None)]
    [InlineData(false, true, "left", SeatPad.None, null, SeatPad.Second)]
    [InlineData(true, true, null, SeatPad.Main, null, SeatPad.Second)]
    public void SeatsFollowThePadsPluggedIn(bool main, bool second, string? oneKeys, SeatPad onePad, string? twoKeys, SeatPad twoPad)
    {
        // Each pad belongs to a fixed seat, whichever is plugged in: the main one to player one,
        // the second to player two. A seat with a pad gives up its keys, while the other keeps its
        // own half of the keyboard.
        var input = new InputState { GamepadConnected = main };
        input.SecondPad.Connected = second;
        var (one, two) = VersusSeating.For(input);
        Assert.Equal(Hand(oneKeys), one.Keys);
        Assert.Equal(onePad, one.Pad);
        Assert.Equal(Hand(twoKeys), two.Keys);
        Assert.Equal(twoPad, two.Pad);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows above name a hand and this turns the name
    /// into the key set; null stands for no keys.
    /// </summary>
    static SeatKeys? Hand(string? name) => name switch { "left" => VersusSeating.LeftHand, "right" => VersusSeating.RightHand, _ => null };

    /// <summary>
    /// Opens the court directly in a match of two against two, with the settings the menus would
    /// have stored.
    /// </summary>
    static GameTestSession Court() => new(SceneNames.Basket_Match, 2,
        (StoredKeys.Type, StoredKeys.LevelMode), (StoredKeys.Versus, 1), (StoredKeys.VersusSize, 2), (StoredKeys.LevelNo, 1),
        (StoredKeys.Round, 1), (StoredKeys.PlayerSelect, 0), (StoredKeys.OponentSelect, 1));

    [Fact]
    public void EachHandOfASplitKeyboardSteersAndPressesForItsOwnSeat()
    {
        var g = Court();
        g.Frames(2);
        var ball = g.Find<Sphere>();
        var input = g.Session.Input;

        // Both keys are down in the same frame, so each stick must show its own direction and
        // nothing of the other's: up for player one, left for player two.
        input.SetKey(Key.W, true);
        input.SetKey(Key.Left, true);
        g.Frames(1);
        Assert.Equal(new Vector2(0f, 1f), ball.Home.Stick);
        Assert.Equal(new Vector2(-1f, 0f), ball.Away.Stick);
        input.SetKey(Key.W, false);
        input.SetKey(Key.Left, false);

        // Z and the arrows' neighbours are not player one's pass: his is F, player two's K.
        input.SetKey(Key.K, true);
        g.Frames(1);
        Assert.True(ball.Away.PassRequest);
        Assert.False(ball.Home.PassRequest);
        // A key set in the input stays down until it is released here, so K has to go up before F
        // is tried or both seats would ask for a pass.
        input.SetKey(Key.K, false);
        input.SetKey(Key.F, true);
        g.Frames(1);
        Assert.True(ball.Home.PassRequest);
        Assert.False(ball.Away.PassRequest);
        input.SetKey(Key.F, false);

        input.SetKey(Key.L, true);
        g.Frames(1);
        Assert.True(ball.Away.ShootHeld);
        input.SetKey(Key.L, false);
        // The hold lasts as long as the key is down and must be gone within two frames of its
        // release.
        g.Frames(2);
        Assert.False(ball.Away.ShootHeld);
    }

    [Fact]
    public void ASecondPadTakesOverPlayerTwosSeatAtOnce()
    {
        var g = Court();
        g.Frames(2);
        var ball = g.Find<Sphere>();
        var input = g.Session.Input;
        // The pad is plugged in while the match is running, and a single frame has to be enough
        // for the seat to change hands. The stick points right and the key up, so the two sources
        // can be told apart on different axes.
        input.SecondPad.Connected = true;
        input.SecondPad.SetStick(new Vector2(1f, 0f));
        input.SetKey(Key.Up, true);
        g.Frames(1);
        // The arrows belong to nobody once player two holds a pad and player one the left hand.
        Assert.Equal(1f, ball.Away.Horizontal);
        // Zero here shows that the arrow key no longer reaches player two; the next line shows
        // that it did not pass to player one either.
        Assert.Equal(0f, ball.Away.Vertical);
        Assert.Equal(Vector2.Zero, ball.Home.Stick);
    }

    [Fact]
    public void Player_two_has_his_own_attack_arrow_pointing_the_other_way()
    {
        var g = Court();
        g.Frames(30);
        var attack = g.Find<AttackDirection>();
        Assert.NotNull(attack.OtherArrow);
        // Which way player one attacks is not assumed: the expected sprite follows AttacksRight,
        // and the other arrow must carry the opposite one. Same compares the sprite objects
        // themselves.
        Assert.Same(attack.AttacksRight ? attack.PointsRight : attack.PointsLeft, attack.Arrow!.Sprite);
        Assert.Same(attack.AttacksRight ? attack.PointsLeft : attack.PointsRight, attack.OtherArrow!.Sprite);
        // Player two's team shoots at the other basket.
        var two = g.Find<Sphere>().oponents[0].Get<Player>()!;
        // Target is the basket the first arrow belongs to, so the second team's dunk position must
        // be a different object.
        Assert.NotSame(attack.Target, two.dunkTransformation);

        // The same court without the versus settings is a match for one, where no second arrow may
        // exist.
        var one = new GameTestSession(SceneNames.Basket_Match, 2, (StoredKeys.Type, StoredKeys.LevelMode), (StoredKeys.LevelNo, 1),
            (StoredKeys.Round, 1), (StoredKeys.PlayerSelect, 0), (StoredKeys.OponentSelect, 1));
        one.Frames(2);
        Assert.Null(one.Find<AttackDirection>().OtherArrow);
    }
}
