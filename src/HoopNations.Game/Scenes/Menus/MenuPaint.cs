// Small pictures of the menus painted as pixel data: a rounded frame with a
// clear middle (level cards and their highlight) and a padlock.
using System.Numerics;
using HoopNations.Engine.Rendering;
using HoopNations.Game.Scenes.MatchScenes;

namespace HoopNations.Game.Scenes.Menus;

public static class MenuPaint
{
    /// <summary>A white rounded frame <paramref name="border"/> pixels wide around a faintly tinted middle.</summary>
    public static Texture Frame(int size, float border, byte middleAlpha) => BannerPictures.Paint("menu frame", size, size, (u, v) =>
    {
        float x = MathF.Min(u, 1f - u) * size, y = MathF.Min(v, 1f - v) * size, r = size * 0.16f;
        // Distance inside the rounded rectangle's edge.
        float inside = x < r && y < r ? r - Vector2.Distance(new Vector2(x, y), new Vector2(r, r)) : MathF.Min(x, y);
        if (inside < 0f) return Vector4.Zero;
        return inside < border ? new Vector4(255, 255, 255, 255) : new Vector4(255, 255, 255, middleAlpha);
    });

    /// <summary>A closed padlock in white: a shackle over a body with a keyhole.</summary>
    public static Texture Padlock(int size = 64) => BannerPictures.Paint("padlock", size, size, (u, v) =>
    {
        var white = new Vector4(240, 242, 250, 255);
        bool body = u > 0.18f && u < 0.82f && v > 0.45f && v < 0.92f;
        if (body)
        {
            bool hole = (Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.62f)) < 0.07f) || (MathF.Abs(u - 0.5f) < 0.03f && v > 0.62f && v < 0.78f);
            return hole ? new Vector4(30, 34, 50, 255) : white;
        }
        float d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.45f));
        bool shackle = v < 0.45f && d > 0.2f && d < 0.3f;
        return shackle ? white : Vector4.Zero;
    });
}
