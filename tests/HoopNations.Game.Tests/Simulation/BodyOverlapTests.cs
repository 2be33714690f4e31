// When two players' bodies count as overlapping: deeper than a quarter of a
// capsule's width, with the players' own capsules.
using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Game.Simulation;
using HoopNations.Game.Tests.Match;

namespace HoopNations.Game.Tests.Simulation;

public class BodyOverlapTests
{
    // Where the second player stands relative to the first (his feet), and whether the two overlap.
    // Radius 0.35: overlapping means axes nearer than 0.525.
    [Theory]
    [InlineData(0.50f, 0f, 0f, true)]
    [InlineData(0.54f, 0f, 0f, false)]       // shoulder to shoulder
    [InlineData(0.3f, 0f, 0.4f, true)]       // 0.5 apart on a slant
    [InlineData(0f, 1.5f, 0f, true)]         // one in the air, his feet inside the other's head
    [InlineData(0f, 1.95f, 0f, false)]       // and above it
    public void Two_bodies_overlap_when_deeper_than_a_quarter_of_a_capsule_width(float x, float y, float z, bool overlap)
    {
        var f = new MatchFixture(home: [Vector3.Zero], away: [new Vector3(x, y, z), new Vector3(5, 0, 5)]);
        var bodies = new[] { f.Home[0], f.Away[0], f.Away[1] }
            .Select(p => BodyOverlap.Upright.Of(p.SceneObject.Get<CapsuleCollider>()!)).ToArray();
        Assert.Equal(overlap, BodyOverlap.Overlap(bodies[0], bodies[1]));
        Assert.Equal(overlap, BodyOverlap.Crowded(bodies));
        Assert.False(BodyOverlap.Crowded(bodies.AsSpan(1)));
    }
}
