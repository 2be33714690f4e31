// What a clip does when its time reaches its end.
namespace HoopNations.Engine.Animation;

public enum WrapMode
{
    /// <summary>Stops playing at the end and keeps the last pose until another clip plays.</summary>
    Once,
    /// <summary>Starts again from the beginning.</summary>
    Loop,
    /// <summary>Keeps playing, holding the last pose.</summary>
    HoldLast,
    /// <summary>Runs back to the beginning, then forward again.</summary>
    PingPong,
}
