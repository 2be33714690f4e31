// The flight of a ball thrown to a team-mate: it leaves at the given speed
// along the ground and with the upward speed that, under the world's gravity,
// brings it down to a height the receiver's body and hands reach when it gets
// to him. A fixed share of the speed upwards would sail long passes over his
// head and short ones into the floor.
using System.Numerics;

namespace HoopNations.Game.Match;

public static class PassFlight
{
    /// <summary>Where a pass meets the receiver: about his hands, where a carried ball sits.</summary>
    public const float PassHeight = 1.0f;

    /// <summary>
    /// A throw-in arrives lower: its receiver often walks at the ball, and meets it earlier in the arc,
    /// where it must still be below his head.
    /// </summary>
    public const float ThrowInHeight = 0.8f;

    /// <summary>Shortest flight: a team-mate right beside the thrower gets a soft toss, not a spike.</summary>
    public const float ShortestFlight = 0.2f;

    /// <summary>
    /// Where a receiver who runs straight at the ball as it leaves meets it: of the gap between them the
    /// ball covers its ground speed's share, he the rest. Aimed at his feet, a throw to a computer
    /// receiver met him early in its arc, still over his head.
    /// </summary>
    public static Vector3 MeetingPoint(Vector3 from, Vector3 receiverFeet, float groundSpeed, float receiverSpeed)
    {
        float share = groundSpeed / (groundSpeed + MathF.Max(receiverSpeed, 0f));
        return new Vector3(from.X + (receiverFeet.X - from.X) * share, receiverFeet.Y, from.Z + (receiverFeet.Z - from.Z) * share);
    }

    /// <summary>
    /// Release velocity from <paramref name="from"/> to the point above <paramref name="receiverFeet"/> at
    /// <paramref name="height"/>, travelling <paramref name="groundSpeed"/> along the ground (slower when
    /// that would make the flight shorter than <see cref="ShortestFlight"/>). Gravity is the magnitude.
    /// </summary>
    public static Vector3 Velocity(Vector3 from, Vector3 receiverFeet, float height, float groundSpeed, float gravity)
    {
        var flat = new Vector2(receiverFeet.X - from.X, receiverFeet.Z - from.Z);
        float along = flat.Length();
        float t = MathF.Max(along / groundSpeed, ShortestFlight);
        Vector2 ground = along > 1e-4f ? flat / t : Vector2.Zero;
        float rise = receiverFeet.Y + height - from.Y;
        float up = rise / t + 0.5f * gravity * t;
        return new Vector3(ground.X, up, ground.Y);
    }
}
