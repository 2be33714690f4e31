// How good a shot of the controlled player would be from where he stands,
// by the rings' own rule (the chance of a shot drops by distance in steps of
// two units; beyond 7 it is worth three), and whether the screen prompts it
// at all. The shoot prompts colour themselves from this, and a policy that
// plays by what the screen shows reads it here. Runs after ShootButtonGuard,
// so Shown is the button as it is drawn this frame.
using System.Numerics;
using HoopNations.Engine.Scenes;

namespace HoopNations.Game.Match;

public sealed class ShotQuality : Component, IAfterFrame
{
    /// <summary>Chance bands: Sure under 4 units, Even (one in two) to 6, Poor (one in three) to 8, Slim beyond.</summary>
    public enum Band { Sure, Even, Poor, Slim }


    public Sphere? Sphere;
    /// <summary>The SHOOT button; it shows exactly when a press could shoot.</summary>
    public SceneObject? Button;

    public override int ExecutionOrder => FrameOrder.ShotQuality;

    /// <summary>Whether a shoot prompt is on the screen this frame.</summary>
    public bool Shown { get; private set; }
    public Band Current { get; private set; }
    public bool ThreePoints { get; private set; }

    SceneObject? known;
    Player? knownPlayer;

    /// <summary>The rings' divisor: a contact from above goes in one time in this many (1 for a sure shot).</summary>
    public static int Odds(float distance) => Math.Max(1, Ring.ChanceDivisor(distance));

    public static Band Of(float distance) => Odds(distance) switch
    {
        1 => Band.Sure,
        2 => Band.Even,
        3 => Band.Poor,
        _ => Band.Slim,
    };

    /// <summary>The rings count a basket from strictly beyond 7 as three points.</summary>
    public static bool IsThree(float distance) => Ring.IsThree(distance);

    public void OnAfterFrame()
    {
        Shown = Button is not null && Button.IsSwitchedOn;
        if (!Shown || Sphere is null) return;
        var me = Sphere.inputPlayer;
        if (me != known) { known = me; knownPlayer = me?.Get<Player>(); }
        if (knownPlayer?.dunkTransformation is not { } target) return;
        // The ball as it is held; the release, higher up, is a little nearer, so the band never promises too much.
        float d = Vector3.Distance(target.Position, Sphere.Transform.Position);
        Current = Of(d);
        ThreePoints = IsThree(d);
    }
}
