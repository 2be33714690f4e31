using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Game.Match;
using HoopNations.Game.Progression;
using HoopNations.Game.Scenes.MatchScenes;

namespace HoopNations.Game.Tests.Match;

// Whoever has just taken the ball keeps it a moment against a touch, on either team and however he
// took it; then a touch takes it as before. A loose ball is picked up at once.
public class CarrierProtectionTests
{
    // Two home players and one away player apart from each other; their state steps never start, so
    // nobody walks. The ball waits far from all of them and is held up to a player's hands only for a touch.
    sealed class Scrum
    {
        static readonly Vector3 Parked = new(5, 0.12f, -9);
        public readonly MatchFixture F = new(new[] { new Vector3(0, 0, 0), new Vector3(3, 0, 0) }, new[] { new Vector3(0, 0, 3) }, ball: Parked);
        public Player Home => F.Home[0];
        public Player Mate => F.Home[1];
        public Player Away => F.Away[0];

        public Scrum()
        {
            foreach (var p in new[] { Home, Mate, Away })
            {
                p.timeToBeSelectable = -100f;
                p.temporallyUnselectable = false;
                F.T.Session.Scheduler.CancelCalls(p, nameof(Player.JustEnable));
            }
        }

        public void Touches(Player p)
        {
            p.temporallyUnselectable = false;
            var ball = F.Ball.Transform;
            ball.Position = p.Transform.Position + p.Transform.Forward * 0.4f + Vector3.UnitY;
            var collider = F.Ball.SceneObject.Get<SphereCollider>()!;
            p.OnContactBegin(new Contact(collider, new ContactPoint(ball.Position, Vector3.UnitZ, 0f)));
            ball.Position = Parked;
        }

        /// <summary>Gives the ball to the player as a touch would, and lets the ball see its new carrier.</summary>
        public void Takes(Player p)
        {
            Touches(p);
            Assert.Same(p.SceneObject, F.Ball.owner);
            F.Frames(1);
        }
    }

    public enum Taken { LooseByHome, LooseByAway, StolenByAway, StolenBackByHome, PassedToMate }

    [Theory]
    [InlineData(Taken.LooseByHome, 2.9f, true)]
    [InlineData(Taken.LooseByHome, 3.1f, false)]
    [InlineData(Taken.LooseByAway, 2.9f, true)]
    [InlineData(Taken.LooseByAway, 3.1f, false)]
    [InlineData(Taken.StolenByAway, 0.5f, true)]      // the loser cannot take it straight back
    [InlineData(Taken.StolenByAway, 2.9f, true)]
    [InlineData(Taken.StolenByAway, 3.1f, false)]
    [InlineData(Taken.StolenBackByHome, 2.9f, true)]
    [InlineData(Taken.PassedToMate, 2.9f, true)]
    [InlineData(Taken.PassedToMate, 3.1f, false)]
    public void A_new_carrier_keeps_the_ball_for_a_moment_and_then_a_touch_takes_it(Taken how, float after, bool kept)
    {
        var s = new Scrum();
        Player carrier, thief;
        switch (how)
        {
            case Taken.LooseByHome: s.Takes(carrier = s.Home); thief = s.Away; break;
            case Taken.LooseByAway: s.Takes(carrier = s.Away); thief = s.Home; break;
            case Taken.StolenByAway:
                s.Takes(s.Home); s.F.Seconds(3.2f); s.Takes(carrier = s.Away); thief = s.Home; break;
            case Taken.StolenBackByHome:
                s.Takes(s.Away); s.F.Seconds(3.2f); s.Takes(carrier = s.Home); thief = s.Away; break;
            default:
                s.Takes(s.Home); s.F.Seconds(3.2f);
                s.F.Ball.owner = null; s.F.Frames(1);
                s.Takes(carrier = s.Mate); thief = s.Away; break;
        }
        s.F.Seconds(after - 1f / 60f);
        s.Touches(thief);
        Assert.Same(kept ? carrier.SceneObject : thief.SceneObject, s.F.Ball.owner);
    }

    [Fact]
    public void A_ball_that_comes_loose_is_picked_up_at_once()
    {
        var s = new Scrum();
        s.Takes(s.Home);
        s.F.Ball.owner = null;
        s.Touches(s.Away);
        Assert.Same(s.Away.SceneObject, s.F.Ball.owner);
    }

    [Theory]
    [InlineData(true, 3.9f, true)]     // the level lets a human carrier keep it 4 s
    [InlineData(true, 4.1f, false)]
    [InlineData(false, 1.4f, true)]    // and a computer carrier 1.5 s
    [InlineData(false, 1.6f, false)]
    public void The_level_sets_how_long_each_side_keeps_a_ball_it_has_just_taken(bool human, float after, bool kept)
    {
        var s = new Scrum();
        DifficultyParts.Build(s.F.Court, Difficulty.Default with { HumanHold = 4f, ComputerHold = 1.5f });
        var carrier = human ? s.Home : s.Away;
        var thief = human ? s.Away : s.Home;
        s.Takes(carrier);
        s.F.Seconds(after - 1f / 60f);
        s.Touches(thief);
        Assert.Same(kept ? carrier.SceneObject : thief.SceneObject, s.F.Ball.owner);
    }
}
