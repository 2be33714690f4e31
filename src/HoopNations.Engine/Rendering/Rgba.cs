// An 8-bit-per-channel colour, the format of textures and vertex colours.
namespace HoopNations.Engine.Rendering;

/// <summary>
/// Holds a colour as four bytes and blends or tints on the raw byte values, dropping fractions.
/// </summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>
    /// The casts keep the low eight bits of each shift: 0xFF8000 gives 255, 128, 0, and the top
    /// byte is ignored.
    /// </summary>
    public static Rgba FromHex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Rgba WithAlpha(byte a) => new(R, G, B, a);

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        // Keeps the results below within a byte; halfway from 0 to 255 gives 127.
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>Channel-wise product, as a tint.</summary>
    public static Rgba operator *(Rgba a, Rgba b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
