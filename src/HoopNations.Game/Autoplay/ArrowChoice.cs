// Which of the eight arrow-key directions walks a player closest to where he
// should go. The game steers a key press along the camera's right (Left and
// Right) and forward (Up and Down) axes laid on the floor, so a diagonal is
// their sum, not always 45 degrees. A direction held already is kept while it
// still points within KeepDegrees of the way, as a hand does not shift for
// every small turn.
using System.Numerics;

namespace HoopNations.Game.Autoplay;

public readonly record struct Arrows(int Horizontal, int Vertical)
{
    public static readonly Arrows None = new(0, 0);
    public bool IsNone => Horizontal == 0 && Vertical == 0;
}

public static class ArrowChoice
{
    public const float KeepDegrees = 32f;
    static readonly float KeepCos = MathF.Cos(KeepDegrees * MathF.PI / 180f);

    /// <summary>The arrows for walking along <paramref name="way"/> (floor direction); None when there is no way to go.</summary>
    public static Arrows Choose(Vector3 way, Vector3 cameraRight, Vector3 cameraForward, Arrows held)
    {
        way.Y = 0f;
        if (way.LengthSquared() < 1e-6f) return Arrows.None;
        way = Vector3.Normalize(way);
        if (!held.IsNone && Fit(held, way, cameraRight, cameraForward) >= KeepCos) return held;
        var best = Arrows.None;
        float bestFit = float.NegativeInfinity;
        for (int h = -1; h <= 1; h++)
            for (int v = -1; v <= 1; v++)
            {
                var a = new Arrows(h, v);
                if (a.IsNone) continue;
                float fit = Fit(a, way, cameraRight, cameraForward);
                if (fit > bestFit) { bestFit = fit; best = a; }
            }
        return best;
    }

    /// <summary>The floor direction a press of these arrows walks in.</summary>
    public static Vector3 Walk(Arrows a, Vector3 cameraRight, Vector3 cameraForward)
    {
        var w = cameraRight * a.Horizontal + cameraForward * a.Vertical;
        w.Y = 0f;
        return w.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(w);
    }

    static float Fit(Arrows a, Vector3 way, Vector3 r, Vector3 f) => Vector3.Dot(Walk(a, r, f), way);
}
