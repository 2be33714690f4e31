using System.Numerics;
using HoopNations.Engine.Input;
using HoopNations.Game.Content.Court;
using HoopNations.Game.Match;
using static HoopNations.Game.Match.InGameState;

namespace HoopNations.Game.Tests.Match;

// Throw-ins and passes, flown by the real physics, come down where the chosen team-mate can take them.
public class ReceiverReachTests
{
    // Along the court's long axis the thrower stands behind one baseline; the far end is 28 away.
    [Theory]
    [InlineData(true, 2.5f)]
    [InlineData(true, 8f)]
    [InlineData(true, 12f)]
    [InlineData(true, 16f)]
    [InlineData(true, 19.5f)]
    [InlineData(true, 26f)]     // beyond the window: the first of the team receives
    [InlineData(false, 2.5f)]
    [InlineData(false, 10f)]
    [InlineData(false, 14.5f)]
    [InlineData(false, 19.5f)]
    [InlineData(false, 26f)]
    public void A_baseline_throw_in_reaches_the_team_mate_it_was_aimed_at(bool human, float distance)
    {
        // The receiver is the first of his team and stands on the thrower's line to the centre.
        float endZ = CourtSize.HalfLength + 0.4f;
        Vector3 spot = human ? new Vector3(0, 0, -endZ) : new Vector3(0, 0, endZ);
        Vector3 ahead = human ? Vector3.UnitZ : -Vector3.UnitZ;
        Vector3 receiverAt = spot + ahead * distance;
        Vector3 throwerAt = spot + ahead * 1.2f + new Vector3(0.8f, 0, 0);
        Vector3[] throwing = { receiverAt, throwerAt };
        Vector3[] others = { new Vector3(-6.5f, 0, -ahead.Z * 2), new Vector3(-6.5f, 0, ahead.Z * 8) };
        var f = new MatchFixture(human ? throwing : others, human ? others : throwing, ball: throwerAt + new Vector3(0, 0.12f, 0)).Enabled();
        var mine = human ? f.Home : f.Away;
        var theirs = human ? f.Away : f.Home;
        var r = f.Referee;
        if (human) r.center!.Position = spot + ahead * 30f;   // the human thrower faces the far end
        // The ball lay within the thrower's reach while the players were enabled; it lies out of court
        // behind him again, as a ball that crossed the line does (at his feet he would take it and run).
        f.Ball.owner = null;
        f.Ball.Body.IsKinematic = false;
        f.Ball.Body.Velocity = Vector3.Zero;
        f.Ball.Transform.Position = spot - ahead * 0.6f + new Vector3(0, 0.12f, 0);
        mine[0].Transform.Position = receiverAt;
        mine[1].Transform.Position = throwerAt;
        r.lastTouched = theirs[0].SceneObject;
        r.positionSide = spot;
        r.baseLine = true;
        r.state = GameState.THROW_IN;
        f.Frames(1);
        Assert.Equal(GameState.THROW_IN_CHASING, r.state);
        Assert.Same(mine[1].SceneObject, r.candidateToThrowIn);
        if (human) f.T.Session.Input.SetKey(Key.Z, true);

        bool caught = f.T.Host.RunUntil(() => f.Ball.owner == mine[0].SceneObject, 360);

        Assert.True(caught, $"the ball came down at {f.Ball.Transform.Position} in state {r.state}");
        Assert.Same(mine[0].SceneObject, r.candidateToGetPass);
    }

    // A computer throw-in from each line of the court: its receiver walks at the ball as it comes.
    public static TheoryData<int, float> LinesAndDistances()
    {
        var rows = new TheoryData<int, float>();
        foreach (int line in new[] { 0, 1, 2, 3 })
            foreach (float d in new[] { 2.5f, 3.25f, 4f, 4.75f, 6f, 7f })
                rows.Add(line, d);
        return rows;
    }

    [Theory]
    [MemberData(nameof(LinesAndDistances))]
    public void A_computer_throw_in_from_any_line_reaches_its_receiver(int line, float distance)
    {
        // 0 and 1 the baselines at +z and -z, 2 and 3 the sidelines at +x and -x; the receiver stands straight in.
        Vector3 spot = line switch
        {
            0 => new Vector3(1.5f, 0, CourtSize.HalfLength + 0.4f),
            1 => new Vector3(-1.5f, 0, -(CourtSize.HalfLength + 0.4f)),
            2 => new Vector3(CourtSize.HalfWidth + 0.1f, 0, 3f),
            _ => new Vector3(-(CourtSize.HalfWidth + 0.1f), 0, -3f),
        };
        Vector3 ahead = line switch { 0 => -Vector3.UnitZ, 1 => Vector3.UnitZ, 2 => -Vector3.UnitX, _ => Vector3.UnitX };
        Vector3 receiverAt = spot + ahead * distance;
        Vector3 throwerAt = spot + ahead * 0.5f;
        Vector3[] defenders = { new Vector3(-6f, 0, -9f), new Vector3(6f, 0, -9f) };
        var f = new MatchFixture(defenders, new[] { receiverAt, throwerAt }, ball: throwerAt + new Vector3(0, 0.12f, 0)).Enabled();
        var r = f.Referee;
        // While the players were enabled the ball may have gone out and a defender been put on the line.
        for (int i = 0; i < defenders.Length; i++) f.Home[i].Transform.Position = defenders[i];
        f.Ball.owner = null;
        f.Ball.Body.IsKinematic = false;
        f.Ball.Body.Velocity = Vector3.Zero;
        // Out of court behind the thrower, as a ball that crossed the line lies: at his feet he would take it,
        // and beside the basket his side attacks he would shoot at once.
        f.Ball.Transform.Position = spot - ahead * 0.6f + new Vector3(0, 0.12f, 0);
        f.Away[0].Transform.Position = receiverAt;
        f.Away[1].Transform.Position = throwerAt;
        r.lastTouched = f.Home[0].SceneObject;
        r.positionSide = spot;
        r.baseLine = line < 2;
        r.state = GameState.THROW_IN;
        f.Frames(1);
        Assert.Same(f.Away[1].SceneObject, r.candidateToThrowIn);

        bool caught = f.T.Host.RunUntil(() => f.Ball.owner == f.Away[0].SceneObject, 360);

        Assert.True(caught, $"the ball came down at {f.Ball.Transform.Position} in state {r.state}, the receiver at {f.Away[0].Transform.Position}");
        Assert.Same(f.Away[0].SceneObject, r.candidateToGetPass);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(5f)]
    [InlineData(10f)]
    [InlineData(14.5f)]
    [InlineData(14.9f)]
    public void A_pass_reaches_the_team_mate_ahead_at_every_distance_the_choice_allows(float ahead)
    {
        var f = new MatchFixture(new[] { new Vector3(0, 0, -10), new Vector3(0, 0, -10 + ahead) },
                                 new[] { new Vector3(-6, 0, 12), new Vector3(6, 0, 12) }, ball: new Vector3(6, 0.12f, -12)).Enabled();
        var passer = f.Home[0];
        f.Ball.inputPlayer = passer.SceneObject;
        f.Ball.timeToSelectAgain = -1000f;   // keep control where the test puts it
        f.Ball.owner = passer.SceneObject;
        passer.state = Player.Player_State.CONTROLLING;
        f.Frames(2);
        f.T.Session.Input.SetKey(Key.Z, true);
        f.Frames(1);
        f.T.Session.Input.SetKey(Key.Z, false);
        Assert.Equal(Player.Player_State.PASSING, passer.state);

        bool caught = f.T.Host.RunUntil(() => f.Ball.owner == f.Home[1].SceneObject, 180);

        Assert.True(caught, $"the pass came down at {f.Ball.Transform.Position}");
    }
}
