// How different two colours look. Colours are compared in the OKLab space,
// where equal distances look about equally different, and compared again as
// they appear with deuteranopia and protanopia, the two commonest colour-vision
// deficiencies (full-severity simulation matrices applied in linear RGB).
using System.Collections.Immutable;
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Teams;

public enum Vision { Normal, Deuteranopia, Protanopia }

public static class ColourDifference
{
    public static readonly ImmutableArray<Vision> Visions = [Vision.Normal, Vision.Deuteranopia, Vision.Protanopia];

    /// <summary>Distance in OKLab between the two colours as seen with this vision (0 = the same; black to white is 1).</summary>
    public static float Perceived(Rgba a, Rgba b, Vision vision) =>
        Vector3.Distance(OkLab(Seen(Linear(a), vision)), OkLab(Seen(Linear(b), vision)));

    /// <summary>A colour as it appears with this vision, in sRGB (for looking at kits).</summary>
    public static Rgba Simulate(Rgba c, Vision vision)
    {
        var v = Seen(Linear(c), vision);
        return new Rgba(Encode(v.X), Encode(v.Y), Encode(v.Z), c.A);
    }

    static Vector3 Seen(Vector3 rgb, Vision vision)
    {
        Vector3 r = vision switch
        {
            Vision.Deuteranopia => new(
                0.367322f * rgb.X + 0.860646f * rgb.Y - 0.227968f * rgb.Z,
                0.280085f * rgb.X + 0.672501f * rgb.Y + 0.047413f * rgb.Z,
                -0.011820f * rgb.X + 0.042940f * rgb.Y + 0.968881f * rgb.Z),
            Vision.Protanopia => new(
                0.152286f * rgb.X + 1.052583f * rgb.Y - 0.204868f * rgb.Z,
                0.114503f * rgb.X + 0.786281f * rgb.Y + 0.099216f * rgb.Z,
                -0.003882f * rgb.X - 0.048116f * rgb.Y + 1.051998f * rgb.Z),
            _ => rgb,
        };
        return Vector3.Clamp(r, Vector3.Zero, Vector3.One);
    }

    static Vector3 OkLab(Vector3 rgb)
    {
        float l = MathF.Cbrt(0.4122214708f * rgb.X + 0.5363325363f * rgb.Y + 0.0514459929f * rgb.Z);
        float m = MathF.Cbrt(0.2119034982f * rgb.X + 0.6806995451f * rgb.Y + 0.1073969566f * rgb.Z);
        float s = MathF.Cbrt(0.0883024619f * rgb.X + 0.2817188376f * rgb.Y + 0.6299787005f * rgb.Z);
        return new(
            0.2104542553f * l + 0.7936177850f * m - 0.0040720468f * s,
            1.9779984951f * l - 2.4285922050f * m + 0.4505937099f * s,
            0.0259040371f * l + 0.7827717662f * m - 0.8086757660f * s);
    }

    static Vector3 Linear(Rgba c) => new(Decode(c.R), Decode(c.G), Decode(c.B));

    static float Decode(byte v)
    {
        float c = v / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    static byte Encode(float c)
    {
        float s = c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;
        return (byte)Math.Clamp(MathF.Round(s * 255f), 0f, 255f);
    }
}
