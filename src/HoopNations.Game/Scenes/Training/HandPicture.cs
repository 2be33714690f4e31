// The pointing hand of the training hints, drawn as pixel data: a sleeve
// cuff, the back of the hand and the index finger pointing down, with an
// outline so it reads over the court and the buttons.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Game.Scenes.MatchScenes;

namespace HoopNations.Game.Scenes.Training;

public static class HandPicture
{
    static readonly Vector4 Skin = new(255, 222, 186, 255), Outline = new(86, 46, 24, 255), Sleeve = new(30, 110, 220, 255), Cuff = new(240, 240, 240, 255);

    public static Texture PointingDown(int size = 96) => BannerPictures.Paint("pointing hand", size, size, (u, v) =>
    {
        var p = new Vector2(u, v);
        float line = 0.035f;
        // Sleeve and cuff at the top.
        float sleeve = Box(p, new Vector2(0.5f, 0.07f), new Vector2(0.24f, 0.07f), 0.02f);
        float cuff = Box(p, new Vector2(0.5f, 0.18f), new Vector2(0.25f, 0.05f), 0.02f);
        // The back of the hand, the curled fingers beside the pointing one, the thumb and the index finger.
        float palm = Box(p, new Vector2(0.5f, 0.38f), new Vector2(0.21f, 0.16f), 0.08f);
        float curled = MathF.Min(Circle(p, new Vector2(0.64f, 0.55f), 0.075f), Circle(p, new Vector2(0.71f, 0.46f), 0.07f));
        float thumb = Capsule(p, new Vector2(0.3f, 0.36f), new Vector2(0.24f, 0.56f), 0.06f);
        float finger = Capsule(p, new Vector2(0.44f, 0.5f), new Vector2(0.44f, 0.9f), 0.07f);
        float hand = MathF.Min(MathF.Min(palm, curled), MathF.Min(thumb, finger));

        if (sleeve < 0) return sleeve > -line ? Outline : Sleeve;
        if (cuff < 0) return cuff > -line ? Outline : Cuff;
        if (hand < 0)
        {
            if (hand > -line) return Outline;
            // A crease between the pointing finger and the curled ones.
            if (MathF.Abs(finger) < line * 0.6f && p.Y < 0.62f) return Outline;
            return Skin;
        }
        return Vector4.Zero;
    });

    // Signed distances: negative inside.
    static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    static float Box(Vector2 p, Vector2 c, Vector2 half, float round)
    {
        var d = Vector2.Abs(p - c) - half + new Vector2(round);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - round;
    }

    static float Capsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var pa = p - a; var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - r;
    }
}
