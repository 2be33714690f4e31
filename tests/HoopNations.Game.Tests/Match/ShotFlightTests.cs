/*
 * Loads the training scene for each distance and angle, puts a shooter on that spot, starts the
 * shot through the shoot script and steps frames until the ball first touches the rim. RimWatch
 * notes that touch in the rim's own space, where the sign of Y tells above from below and X and Z
 * give the distance from the middle. It has to be on the ball before the shot, and the shooter
 * must own the ball before Shoot is called.
 */
using System.Numerics;
using HoopNations.Engine.Physics;
using HoopNations.Engine.Scenes;
using HoopNations.Game.Match;
using Xunit.Abstractions;

namespace HoopNations.Game.Tests.Match;

// Shots released through the real clips and physics on the training court
// must come down onto the rim from above in every distance band.
public class ShotFlightTests(ITestOutputHelper output)
{
    // On the ball, so it sees the touch before the ring reacts to it.
    sealed class RimWatch : Component, IContactListener
    {
        public Vector3? FirstBallLocal;
        public void OnContactBegin(in Contact contact)
        {
            // Only the first touch is kept; a bounce would otherwise overwrite it.
            if (FirstBallLocal is null && contact.OtherObject.Tag == MatchTags.OponentRing)
                FirstBallLocal = contact.OtherObject.Transform.ToLocal(Transform.Position);
        }
    }

    [Theory]
    [InlineData(1.2f, 0f, true)]     // dunk, in the area
    [InlineData(1.3f, 35f, true)]
    [InlineData(2.6f, 0f, false)]    // below 3, outside the area
    [InlineData(2.7f, -40f, false)]
    [InlineData(4.5f, 0f, false)]    // 3 to 6
    [InlineData(5.5f, 60f, false)]
    [InlineData(3.6f, -25f, false)]
    [InlineData(7.5f, 0f, false)]    // beyond 6, a three
    [InlineData(6.6f, -70f, false)]
    [InlineData(8.5f, 20f, false)]
    public void A_released_shot_drops_onto_the_rim_from_above(float distance, float angle, bool dunk)
    {
        var t = new GameTestSession("Training");
        t.Frames(1);
        var ball = t.Find<Sphere>();
        var watch = ball.SceneObject.Add<RimWatch>();
        var players = t.Scene.AllTagged(MatchTags.PlayerTeam);
        var shooter = players[0].Get<Player>()!;
        for (int i = 1; i < players.Length; i++) players[i].Transform.Position = new Vector3(-6 + i, 0, -12);

        Vector3 target = shooter.dunkTransformation!.Position;
        // The angle is measured at the rim, with 0 straight out towards smaller z. For 5.5 at 60
        // degrees the shooter stands 4.76 along x and 2.75 back in z.
        float a = angle * MathF.PI / 180f;
        var from = new Vector3(target.X + MathF.Sin(a) * distance, 0, target.Z - MathF.Cos(a) * distance);
        shooter.Transform.Position = from;
        shooter.Transform.LookAt(new Vector3(target.X, 0, target.Z));
        t.Seconds(2.7f);

        ball.owner = shooter.SceneObject;
        ball.inputPlayer = shooter.SceneObject;
        shooter.state = Player.Player_State.CONTROLLING;
        t.Frames(3);
        // The game sets inArea itself while the frames run, so this confirms that the spot leads
        // to the intended kind of shot.
        Assert.Equal(dunk, shooter.inArea);
        t.Find<Shoot_Script>().Shoot();

        float released = -1;
        // Stops at the first touch, or after 240 frames, four seconds, if there is none.
        for (int f = 0; f < 240 && watch.FirstBallLocal is null; f++)
        {
            t.Frames(1);
            if (released < 0 && ball.owner is null) released = f;
        }
        output.WriteLine($"d={distance} angle={angle} distThrowed={ball.distThrowed:F2} released at frame {released} first rim contact at ball local {watch.FirstBallLocal}");
        // Checked first, so a shot that never left the hands is told apart from one that missed
        // the rim.
        Assert.True(released >= 0, "the shot was never released");
        Assert.NotNull(watch.FirstBallLocal);
        var local = watch.FirstBallLocal!.Value;
        Assert.True(local.Y > 0f, $"the ball met the rim from below ({local})");
        Assert.True(new Vector2(local.X, local.Z).Length() < 0.5f, $"the ball met the rim off the hoop ({local})");
    }
}
