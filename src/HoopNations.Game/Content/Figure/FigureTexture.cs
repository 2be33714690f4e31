// The texture of a figure's whole body: the shirt texture on top and a white
// band below it. The torso maps its coordinates onto the shirt; every plain
// part samples the middle of the white band and takes its colour from the
// vertices, so the body needs a single material. The band is tall enough to
// stay white in the smaller mip levels a distant figure samples.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Figure;

public static class FigureTexture
{
    public const int Width = ShirtTexture.Width, Height = ShirtTexture.Height + WhiteRows;
    const int WhiteRows = 32;

    /// <summary>Maps the shirt's own coordinates into the top part.</summary>
    public static readonly Vector2 ShirtUvScale = new(1f, ShirtTexture.Height / (float)Height);
    /// <summary>The middle of the white band.</summary>
    public static readonly Vector2 WhiteUv = new(0.5f, (ShirtTexture.Height + WhiteRows / 2f) / Height);

    public static Texture Create(Rgba shirt, Rgba trim, int number)
    {
        var top = ShirtTexture.Create(shirt, trim, number);
        return new Texture($"kit {number}", Width, Height, () =>
        {
            var pixels = new Rgba[Width * Height];
            Array.Copy(top.Pixels, pixels, top.Pixels.Length);
            Array.Fill(pixels, Rgba.White, top.Pixels.Length, Width * WhiteRows);
            return pixels;
        });
    }
}
