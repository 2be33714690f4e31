// The shirt's texture: the front number on the left half, the bigger back
// number on the right half, a trim line along the collar. The torso mesh maps
// its front and back faces onto the two halves.
using HoopNations.Engine.Rendering;

namespace HoopNations.Game.Content.Figure;

public static class ShirtTexture
{
    public const int Width = 128, Height = 64;

    public static Texture Create(Rgba shirt, Rgba trim, int number)
    {
        if (number is < 0 or > 99) throw new ArgumentOutOfRangeException(nameof(number), "Shirt numbers run from 0 to 99.");
        return new Texture($"shirt {number}", Width, Height, () =>
        {
            var pixels = new Rgba[Width * Height];
            Array.Fill(pixels, shirt);
            for (int y = 0; y < 4; y++)
                for (int x = 0; x < Width; x++) pixels[y * Width + x] = trim;
            // Front: a smaller number on the chest; back: a big one between the shoulders.
            // The number's ink is the trim colour, outlined in a darker shirt colour for contrast.
            var edge = Rgba.Lerp(shirt, Rgba.Black, 0.45f);
            DigitPainter.PaintNumber(pixels, Width, Width / 4, 27, number, 3, trim, edge);
            DigitPainter.PaintNumber(pixels, Width, Width * 3 / 4, 30, number, 5, trim, edge);
            return pixels;
        });
    }
}
